/*
 * Filters the entries by status, date window and priority; PuzzleOfTheDayManager draws today's
 * puzzle, its counts and the menu backgrounds from the results.
 */
namespace Orvanta.Game.Content.Daily;

/// <summary>Which entries of the puzzle-of-the-day category may be shown at a given moment.</summary>
internal static class DailyPool
{
    public static bool IsOfferedAt(this PuzzleInfo entry, DateTime now) =>
        entry.UseFrom <= now && now <= entry.UseUntil;

    /// <summary>
    /// Undated means that the window covers at least OpenStart to OpenEnd.
    /// </summary>
    public static bool IsUndated(this PuzzleInfo entry) =>
        entry.UseFrom <= PuzzleInfo.OpenStart && entry.UseUntil >= PuzzleInfo.OpenEnd;

    public static List<PuzzleInfo> Candidates(PuzzleInfoList entries, DateTime now, bool priorityOnly) =>
        entries.FindAll(entry =>
            entry.PuzzleStatus == PuzzleStatus.UnUsed && entry.IsOfferedAt(now) && (entry.Prio || !priorityOnly));

    /// <summary>
    /// Without priorityOnly, an entry in use qualifies whatever its dates or background flag.
    /// </summary>
    public static IEnumerable<PuzzleInfo> Backgrounds(PuzzleInfoList entries, DateTime now, bool priorityOnly) =>
        entries.Where(entry => priorityOnly
            ? entry.Prio && entry.UseAsBackground && entry.IsOfferedAt(now)
            : entry.PuzzleStatus == PuzzleStatus.InUse || (entry.UseAsBackground && entry.IsOfferedAt(now)));
}
