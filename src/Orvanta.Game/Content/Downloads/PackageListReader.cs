/*
 * Turns the site's package list into items that say which pack may be used, in what period and by
 * which app. Read drops entries by their id and hands the others to ReadEntry, which fills gaps
 * with defaults. Dates that recur yearly first pass through Window, which places them in a real
 * year as seen from the caller's day, so a result kept for long can hold a past window. No state
 * is kept between calls.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Orvanta.Game.Content.Downloads;

public static class PackageListReader
{
    /// <summary>
    /// A USEFROM in this year, such as 99991201, marks a recurring window; the year in USEUNTIL is
    /// not looked at.
    /// </summary>
    private const int EveryYear = 9999;

    /// <summary>The list states every wait ten days longer than it is.</summary>
    private const int WaitOffset = 10;

    /// <summary>Leaves out an entry whose id cannot name a file, or belongs to a category of the game's own.</summary>
    public static List<PackageListItem> Read(
        XDocument list, DateTime today, string packageName, bool acceptOtherApps) =>
    [
        .. list.Descendants("CATEGORY")
            .Where(entry => IsAcceptable(entry.TextOf("CATID")))
            .Select(entry => ReadEntry(entry, today, packageName, acceptOtherApps)),
    ];

    private static bool IsAcceptable(string id) => SafeName.IsValid(id)
        && !id.Equals(PuzzleOfTheDayManager.PuzzleOfTheDayCategoryId, StringComparison.OrdinalIgnoreCase)
        && !id.Equals(SaveAndLoadManager.CUSTOM_PUZZLES_CATEGORY_NAME, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Unless other apps are accepted, an entry with PACKAGENAMES is valid only if the package name
    /// occurs somewhere in that text; without the element it is valid for every app.
    /// </summary>
    private static PackageListItem ReadEntry(XElement entry, DateTime today, string packageName, bool acceptOtherApps)
    {
        var (from, until) = Window(
            entry.Element("USEFROM")?.Value ?? "10000101", entry.Element("USEUNTIL")?.Value ?? "20770101", today);
        var type = CategoryTypes.Parse(entry.TextOf("CATTYPE"));
        return new PackageListItem(
            entry.TextOf("CATID"),
            type is CategoryType.PlaceHolder or CategoryType.Unknown ? CategoryType.BuiltIn : type,
            DateTimeUtil.Convert8DateStringIntoDateTime(from),
            DateTimeUtil.Convert8DateStringIntoDateTime(until),
            ValidForThisApp: acceptOtherApps
                || entry.Element("PACKAGENAMES") is not { } apps
                || apps.Value.Contains(packageName, StringComparison.OrdinalIgnoreCase),
            PrioDownload: entry.TextOf("DOWNLOAD").Trim().Equals("PRIO", StringComparison.OrdinalIgnoreCase),
            entry.Element("WAITFORDAYS") is { } wait ? WholeNumber(wait.Value) - WaitOffset : 0);
    }

    private static int WholeNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>A window that comes round every year becomes the one that is open, or else this year's.</summary>
    private static (string? From, string? Until) Window(string from, string until, DateTime today)
    {
        if (DateTimeUtil.GetYearFrom8StringDate(from) != EveryYear)
        {
            return (from, until);
        }

        // From 99991201 until 99990131 crosses the new year, as month 1 is less than 12. On 10
        // January 2025 the window began last year and becomes 20241201 to 20250131; on 15 December
        // 2025 it becomes 20251201 to 20260131.
        var crossesNewYear = DateTimeUtil.GetMonthFrom8StringDate(until) < DateTimeUtil.GetMonthFrom8StringDate(from);
        var todayText = today.ToString(DateTimeUtil.DayFormat, CultureInfo.InvariantCulture);
        var beganLastYear =
            crossesNewYear && DateTimeUtil.IsMonthAndDayOfStartDateBeforeEndDate8StringDate(todayText, until);
        var firstYear = today.Year - (beganLastYear ? 1 : 0);
        return (InYear(from, firstYear), InYear(until, firstYear + (crossesNewYear ? 1 : 0)));
    }

    private static string? InYear(string day, int year) =>
        DateTimeUtil.ReplaceYear8StringDate(day, year.ToString(CultureInfo.InvariantCulture));
}
