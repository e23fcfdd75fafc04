using System.Text.Json;

namespace Orvanta.Game.Puzzles.Scoring;

/// <summary>The player's standing on the weekly leaderboards, kept as JSON in the preferences.</summary>
public sealed class LeaderBoardPlayerStats
{
    public List<LeaderBoardPlayerStatsEntry> LeaderBoardPlayerStatsEntryList { get; set; } = [];

    /// <summary>The stored standing; an empty or damaged preference gives a new, empty record.</summary>
    public static LeaderBoardPlayerStats GetStatistics()
    {
        var stats = Read(PlayerSettings.LeaderBoardPlayerStats) ?? new LeaderBoardPlayerStats();
        var entries = stats.LeaderBoardPlayerStatsEntryList ?? [];
        stats.LeaderBoardPlayerStatsEntryList = [.. entries.OfType<LeaderBoardPlayerStatsEntry>()];
        return stats;
    }

    public LeaderBoardPlayerStatsEntry? GetByPieceCount(int pieceCount) =>
        LeaderBoardPlayerStatsEntryList.Find(entry => entry.PieceCount == pieceCount);

    public void CheckEndOfLeaderBoard(int leaderBoardId) =>
        LeaderBoardPlayerStatsEntryList.ForEach(entry => entry.CheckForNewLeaderBoard(leaderBoardId));

    private static LeaderBoardPlayerStats? Read(string json)
    {
        try
        {
            return json.Length > 0 ? JsonSerializer.Deserialize<LeaderBoardPlayerStats>(json) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
