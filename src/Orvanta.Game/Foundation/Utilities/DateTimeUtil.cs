using System.Globalization;

namespace Orvanta.Game.Foundation.Utilities;

/// <summary>Dates and times as they are stored, sent and shown: the same under every calendar and language.</summary>
public static class DateTimeUtil
{
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";
    public const string DayFormat = "yyyyMMdd";

    private const string EveryYear = "9999";
    private const int OneYear = 1_00_00;
    private const int LastDay = 9999_99_99;
    private const int July = 7;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>"02:05", or from an hour on "1:02:05".</summary>
    public static string TimeToString(double seconds)
    {
        var time = TimeSpan.FromSeconds(double.IsFinite(seconds) ? (int)Math.Max(seconds, 0) : 0);
        return time.TotalHours < 1
            ? string.Create(Invariant, $"{time.Minutes:00}:{time.Seconds:00}")
            : string.Create(Invariant, $"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}");
    }

    public static string DateTimeToStringPlayerPrefs(DateTime dateTime) => dateTime.ToString(DateTimeFormat, Invariant);

    /// <summary>Now, for a text that is no date.</summary>
    public static DateTime StringToDateTimePlayerPrefs(string? text) => Parse(text, DateTimeFormat) ?? Time.Now;

    public static string HourToStringPlayerPrefs(DateTime dateTime) => dateTime.ToString("HH", Invariant);

    public static string WeekDayToStringPlayerPrefs(DateTime dateTime) => dateTime.ToString("dddd", Invariant);

    /// <summary>Whole seconds, and never fewer than none.</summary>
    public static int GetDifferenceInSeconds(DateTime endDate, DateTime startDate) =>
        (int)Math.Clamp((endDate - startDate).TotalSeconds, 0, int.MaxValue);

    /// <summary>Today as the number yyyyMMdd.</summary>
    public static int GetFormattedCurrentDate() => int.Parse(DayText(Time.Now), Invariant);

    /// <summary>A beta build's first start is yesterday, so that the second shows the change of day.</summary>
    public static string GetFormattedCurrentDateString() =>
        DayText(AppSettings.IsBetaVersion && PlayerSettings.IsFirstAppStart ? Time.Now.AddDays(-1) : Time.Now);

    /// <summary>A date that is not marked as UTC is the game's local time.</summary>
    public static long ConvertToUnixTimestamp(DateTime date)
    {
        var offset = date.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Host.Clock.LocalTimeZone.GetUtcOffset(date);
        return (long)Math.Floor((date - DateTime.UnixEpoch - offset).TotalSeconds);
    }

    public static bool IsWithinDateRange(DateTime useFrom, DateTime useUntil) =>
        IsWithinDateRange(DayText(useFrom), DayText(useUntil));

    /// <summary>Whether today lies strictly between two yyyyMMdd days; the year 9999 stands for every year.</summary>
    public static bool IsWithinDateRange(string? dateFrom, string? dateUntil)
    {
        if (dateFrom is null || dateUntil is null)
        {
            return true;
        }

        var (start, end) = (DayNumber(dateFrom) ?? 0, DayNumber(dateUntil) ?? LastDay);
        if (end < start)
        {
            (start, end) = Time.Now.Month >= July ? (start, end + OneYear) : (start - OneYear, end);
        }

        var today = GetFormattedCurrentDate();
        return start < today && today < end;
    }

    /// <summary>The smallest date, for a text that is no yyyyMMdd day.</summary>
    public static DateTime Convert8DateStringIntoDateTime(string? day) => Parse(day, DayFormat) ?? DateTime.MinValue;

    public static int GetYearFrom8StringDate(string? day) => Number(Digits(day, ..4)) ?? -1;

    public static int GetMonthFrom8StringDate(string? day) => Number(Digits(day, 4..6)) ?? -1;

    public static int GetDayFrom8StringDate(string? day) => Number(Digits(day, 6..)) ?? -1;

    public static string? GetMonthDayFrom8StringDate(string? day) => Digits(day, 4..);

    public static string? ReplaceYear8StringDate(string? day, string yearReplacement) =>
        GetMonthDayFrom8StringDate(day) is { } monthDay ? yearReplacement + monthDay : null;

    public static bool IsMonthAndDayOfStartDateBeforeEndDate8StringDate(string? start, string? end) =>
        Number(GetMonthDayFrom8StringDate(start)) < Number(GetMonthDayFrom8StringDate(end));

    private static string DayText(DateTime date) => date.ToString(DayFormat, Invariant);

    private static DateTime? Parse(string? text, string format) =>
        DateTime.TryParseExact(text, format, Invariant, DateTimeStyles.None, out var date) ? date : null;

    private static string? Digits(string? day, Range part) => day?.Length == DayFormat.Length ? day[part] : null;

    private static int? Number(string? digits) =>
        int.TryParse(digits, NumberStyles.None, Invariant, out var number) ? number : null;

    private static int? DayNumber(string day) => Digits(day, ..4) == EveryYear
        ? (Time.Now.Year * OneYear) + Number(GetMonthDayFrom8StringDate(day))
        : Number(Digits(day, ..));
}
