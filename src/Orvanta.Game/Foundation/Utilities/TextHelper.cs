using System.Text.RegularExpressions;

namespace Orvanta.Game.Foundation.Utilities;

public static partial class TextHelper
{
    private const string Dots = "...";

    [GeneratedRegex(@"\\[uU]([0-9A-Fa-f]{4})")]
    private static partial Regex ShortEscape { get; }

    /// <summary>No text at all gives the dots.</summary>
    public static string LimitString(string? text, int maxChars, bool addDots)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Dots;
        }

        if (text.Length <= maxChars)
        {
            return text;
        }

        var ending = addDots ? Dots : "";
        var kept = Math.Max(1, maxChars - ending.Length);
        return text[..(char.IsHighSurrogate(text[kept - 1]) ? kept - 1 : kept)] + ending;
    }

    /// <summary>Cuts at every n-th separator, unless that is the text's last character.</summary>
    public static IEnumerable<string> SplitBy(string input, char separator, int n)
    {
        var (start, seen) = (0, 0);
        for (var index = 0; index < input.Length - 1; index++)
        {
            if (input[index] == separator && ++seen % n == 0)
            {
                yield return input[start..index];
                start = index + 1;
            }
        }

        if (input.Length > 0)
        {
            yield return input[start..];
        }
    }

    public static string ReplaceCharacterEveryNthOccurrence(string input, char separator, int n, string replaceBy) =>
        string.Join(replaceBy, SplitBy(input, separator, n));

    /// <summary>Decodes escapes of four hexadecimal digits; two in a row may form a surrogate pair.</summary>
    public static string ConvertUTFCodesInString(string text) =>
        ShortEscape.Replace(text, escape => ((char)Convert.ToUInt16(escape.Groups[1].Value, 16)).ToString());
}
