using System.Globalization;
using System.Text;

namespace Orvanta.Engine.Drawing.Text;

/// <summary>
/// The implicit rules of the Unicode bidirectional algorithm, applied to whole graphemes. Odd levels run right to
/// left. Of the explicit controls only the two marks count.
/// </summary>
internal static class Bidi
{
    private const string OpeningBrackets = "([{";
    private const string ClosingBrackets = ")]}";

    private enum Kind : byte
    {
        Neutral,
        Left,
        Right,
        Number,
        Separator,
        Unit,
    }

    /// <summary>Gives each grapheme of a paragraph its level. The first letter decides the paragraph's own.</summary>
    public static void Resolve(Span<Grapheme> paragraph)
    {
        var kinds = new Kind[paragraph.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = KindOf(paragraph[i].Rune);
        }

        if (!kinds.AsSpan().Contains(Kind.Right))
        {
            return;
        }

        var flow = Array.Find(kinds, kind => kind is Kind.Left or Kind.Right);
        ResolveNumbers(kinds, flow);
        ResolveBrackets(paragraph, kinds, flow);
        ResolveNeutrals(kinds, flow);
        for (var i = 0; i < kinds.Length; i++)
        {
            paragraph[i].ParagraphLevel = flow == Kind.Right ? 1 : 0;
            paragraph[i].Level = kinds[i] switch
            {
                Kind.Right => 1,
                Kind.Left when flow == Kind.Left => 0,
                _ => 2,
            };
        }
    }

    /// <summary>Sorts the indices of a line's graphemes from reading order into left-to-right order.</summary>
    public static void Reorder(Span<int> line, ReadOnlySpan<Grapheme> graphemes)
    {
        for (var level = 2; level > 0; level--)
        {
            for (int start = 0, end = 0; end <= line.Length; end++)
            {
                if (end == line.Length || graphemes[line[end]].Level < level)
                {
                    line[start..end].Reverse();
                    start = end + 1;
                }
            }
        }
    }

    private static Kind KindOf(Rune rune) => rune.Value switch
    {
        _ when Rune.IsDigit(rune) => Kind.Number,
        ',' or '.' or ':' or '/' or '+' or '-' or '،' or '٫' or '٬' or 0xA0 => Kind.Separator,
        '%' or '٪' or '#' or '°' => Kind.Unit,
        _ when Characters.IsRightToLeft(rune) => Kind.Right,
        _ when Rune.IsLetter(rune) || rune.Value == Characters.LeftToRightMark => Kind.Left,
        _ => Rune.GetUnicodeCategory(rune) == UnicodeCategory.CurrencySymbol ? Kind.Unit : Kind.Neutral,
    };

    // Separators and units join the number they touch, and a number after a Latin word goes on with that word.
    private static void ResolveNumbers(Kind[] kinds, Kind flow)
    {
        for (var i = 0; i < kinds.Length; i++)
        {
            var followsNumber = i > 0 && kinds[i - 1] == Kind.Number;
            var precedesNumber = i + 1 < kinds.Length && kinds[i + 1] == Kind.Number;
            kinds[i] = kinds[i] switch
            {
                Kind.Separator => followsNumber && precedesNumber ? Kind.Number : Kind.Neutral,
                Kind.Unit => followsNumber || precedesNumber ? Kind.Number : Kind.Neutral,
                var kind => kind,
            };
        }

        var lastLetter = flow;
        for (var i = 0; i < kinds.Length; i++)
        {
            lastLetter = kinds[i] is Kind.Left or Kind.Right ? kinds[i] : lastLetter;
            kinds[i] = kinds[i] == Kind.Number && lastLetter == Kind.Left ? Kind.Left : kinds[i];
        }
    }

    // Both brackets of a pair must run the same way, or they would not enclose their content.
    private static void ResolveBrackets(ReadOnlySpan<Grapheme> paragraph, Kind[] kinds, Kind flow)
    {
        var open = new Stack<int>();
        for (var i = 0; i < kinds.Length; i++)
        {
            var character = paragraph[i].Rune.IsAscii ? (char)paragraph[i].Rune.Value : ' ';
            if (OpeningBrackets.Contains(character))
            {
                open.Push(i);
            }
            else if (ClosingBrackets.Contains(character) && open.TryPop(out var start))
            {
                var inside = kinds[start..i].Where(kind => kind != Kind.Neutral).Select(DirectionOf).ToList();
                var before = DirectionOf(kinds[..start].LastOrDefault(kind => kind != Kind.Neutral, flow));
                kinds[start] = kinds[i] = inside.Count == 0 ? Kind.Neutral : inside.Contains(flow) ? flow : before;
            }
        }
    }

    private static void ResolveNeutrals(Kind[] kinds, Kind flow)
    {
        var before = flow;
        for (int start = 0, end = 0; end <= kinds.Length; end++)
        {
            if (end == kinds.Length || kinds[end] != Kind.Neutral)
            {
                var after = end == kinds.Length ? flow : DirectionOf(kinds[end]);
                kinds.AsSpan(start..end).Fill(before == after ? after : flow);
                (before, start) = (after, end + 1);
            }
        }
    }

    private static Kind DirectionOf(Kind kind) => kind == Kind.Number ? Kind.Right : kind;
}
