using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.Harness;

/// <summary>
/// What a reader would frown at in the labels on the screen: a text that is cut off, sticks out or had to shrink, a
/// key shown in place of its text, a placeholder or a list of counted forms left unfilled, English in another
/// language, and Japanese or Chinese broken where their rules forbid it.
/// </summary>
public static partial class TextCheck
{
    // A label drawn smaller than this share of its size no longer matches its neighbours.
    private const float LeastShare = 0.8f;

    // Small kana, the prolonged-sound mark and closing punctuation start no line; opening brackets end none.
    private const string NeverFirst = "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶー、。，．」』）】〉》！？…・：；";
    private const string NeverLast = "「『（【〈《";

    // A last line this short stands alone where the lines above could share with it.
    private const int ShortestLastLine = 3;

    private static readonly Lazy<IReadOnlyDictionary<string, string>> English = new(() => TextTable.Load("en"));

    /// <summary>One line for each fault, naming the label.</summary>
    public static IEnumerable<string> Problems(HeadlessGame game)
    {
        var language = LanguageManager.LanguageCode;
        var english = English.Value;
        var englishOnly = language == "en"
            ? []
            : english.Where(pair => LanguageManager.FindTranslatedText(pair.Key) != pair.Value)
                .Select(pair => pair.Value)
                .ToHashSet();
        foreach (var label in game.Player.Labels.Where(label => label.Text.Length > 0))
        {
            var text = label.Text;
            var keys = KeyLike().Matches(text).Select(match => match.Value).Where(english.ContainsKey).ToList();
            var problem = label.IsClipped ? "is cut off"
                : label.ShownFontSize < label.FontSize * LeastShare ? "shrinks to fit"
                : keys.Count > 0 ? $"shows the key {keys[0]}"
                : Placeholder().IsMatch(text) ? "has a placeholder left in it"
                : text.Contains(PluralRule.Separator, StringComparison.Ordinal) ? "shows every counted form"
                : englishOnly.Contains(text) ? "is still in English"
                : BadBreak(label) is { } fault ? fault
                : null;
            if (problem is not null)
            {
                yield return $"'{text.ReplaceLineEndings(" ")}' {problem} ({label})";
            }
        }
    }

    private static string? BadBreak(Label label)
    {
        var lines = label.ShownLines.ToList();
        if (lines.Count < 2 || !lines.Exists(line => line.Any(IsKanaOrKanji)))
        {
            return null;
        }

        var bad = lines.Skip(1).FirstOrDefault(line => line.Length > 0 && NeverFirst.Contains(line[0]))
            ?? lines.SkipLast(1).FirstOrDefault(line => line.Length > 0 && NeverLast.Contains(line[^1]));
        return bad is not null ? $"breaks a line at '{bad}'"
            : new StringInfo(lines[^1]).LengthInTextElements < ShortestLastLine && lines[^1].Any(IsKanaOrKanji)
                ? $"leaves '{lines[^1]}' alone on its last line"
                : null;
    }

    private static bool IsKanaOrKanji(char c) => c is (>= '\u3040' and <= '\u30FF') or (>= '\u4E00' and <= '\u9FFF');

    [GeneratedRegex(@"\b[A-Z][A-Za-z]*(\.[A-Za-z0-9_]+)+\b")]
    private static partial Regex KeyLike();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
