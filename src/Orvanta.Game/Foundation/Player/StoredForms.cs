/*
 * Extends the preferences store, which keeps numbers and texts, with flags, dates, colours, pairs
 * and values that may be missing. Each getter has to parse what its setter writes, so the two
 * change together or stored preferences stop reading. Numbers inside texts use the invariant
 * culture, because a decimal comma would clash with the comma between the parts.
 */
using System.Globalization;

namespace Orvanta.Game.Foundation.Player;

/// <summary>How values other than numbers and texts are kept in the preferences store.</summary>
public static class StoredForms
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>
    /// The fallback also decides how odd numbers read: a stored 2 is true when the fallback is
    /// true, and false when it is false.
    /// </summary>
    public static bool GetBool(this PreferenceStore store, string key, bool fallback = false) =>
        fallback ? store.GetInt(key, 1) != 0 : store.GetInt(key) == 1;

    public static void SetBool(this PreferenceStore store, string key, bool value) => store.SetInt(key, value ? 1 : 0);

    /// <summary>A stored text that is no date reads as now.</summary>
    public static DateTime GetDate(this PreferenceStore store, string key, DateTime fallback) =>
        store.HasKey(key) ? DateTimeUtil.StringToDateTimePlayerPrefs(store.GetString(key)) : fallback;

    public static void SetDate(this PreferenceStore store, string key, DateTime value) =>
        store.SetString(key, DateTimeUtil.DateTimeToStringPlayerPrefs(value));

    public static int? GetOptionalInt(this PreferenceStore store, string key) =>
        store.HasKey(key) ? store.GetInt(key) : null;

    public static string? GetOptionalString(this PreferenceStore store, string key) =>
        store.HasKey(key) ? store.GetString(key) : null;

    /// <summary>
    /// Null removes the key, so that GetOptionalString finds none and gives null again.
    /// </summary>
    public static void SetOptionalString(this PreferenceStore store, string key, string? value)
    {
        if (value is null)
        {
            store.DeleteKey(key);
        }
        else
        {
            store.SetString(key, value);
        }
    }

    /// <summary>
    /// Parts after the third are ignored, and one outside 0 to 255 makes the whole colour null:
    /// "256,0,0" gives null, not a clamped red.
    /// </summary>
    public static Color? GetColor(this PreferenceStore store, string key) =>
        store.GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries) is [var red, var green, var blue, ..]
        && byte.TryParse(red, Invariant, out var r)
        && byte.TryParse(green, Invariant, out var g)
        && byte.TryParse(blue, Invariant, out var b)
            ? new Color(r, g, b)
            : null;

    public static void SetColor(this PreferenceStore store, string key, Color? value) =>
        store.SetString(key, value is { } color ? string.Create(Invariant, $"{color.R},{color.G},{color.B}") : "");

    /// <summary>
    /// Exactly two parts are needed. Adding them tests both at once, since infinity or NaN in
    /// either one makes the sum not finite.
    /// </summary>
    public static Vector2 GetPair(this PreferenceStore store, string key) =>
        store.GetString(key).Split(',') is [var first, var second]
        && float.TryParse(first, Invariant, out var x)
        && float.TryParse(second, Invariant, out var y)
        && float.IsFinite(x + y)
            ? new Vector2(x, y)
            : Vector2.Zero;

    public static void SetPair(this PreferenceStore store, string key, Vector2 value) =>
        store.SetString(key, string.Create(Invariant, $"{value.X},{value.Y}"));
}
