/*
 * Converts coordinates to text and back. Both directions use the invariant culture, because a
 * decimal comma would add separators and Parse accepts exactly two parts.
 */
using System.Globalization;

namespace Orvanta.Game.Puzzles.Records;

/// <summary>A picture's coordinates as a saved game holds them: "latitude,longitude", or empty.</summary>
internal static class GpsText
{
    public static string Format(float[]? coordinates) => coordinates is [var latitude, var longitude]
        ? FormattableString.Invariant($"{latitude},{longitude}")
        : "";

    public static float[]? Parse(string text) =>
        text.Split(',') is [var first, var second] && Read(first) is { } latitude && Read(second) is { } longitude
            ? [latitude, longitude]
            : null;

    /// <summary>
    /// Rejects infinities and NaN as well as non-numbers; one bad half makes Parse return null for
    /// the pair.
    /// </summary>
    private static float? Read(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;
}
