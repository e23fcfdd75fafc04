namespace Orvanta.Engine.Drawing.Text;

/// <summary>A line as a stretch of graphemes. From <paramref name="VisibleEnd"/> on there are only blanks.</summary>
/// <param name="Width">In ems, without those blanks.</param>
internal readonly record struct Line(int First, int VisibleEnd, int End, float Width, LineEnding Ending);

internal enum LineEnding
{
    Paragraph,
    BetweenWords,
    InsideWord,
}

internal static class LineBreaker
{
    /// <summary>Fills lines of a width in ems one after the other. Even an empty text has one.</summary>
    public static List<Line> Break(ReadOnlySpan<Grapheme> text, float width)
    {
        var lines = new List<Line>(1);
        var first = 0;
        do
        {
            lines.Add(NextLine(text, first, width));

            // The character that ends a paragraph belongs to no line.
            first = lines[^1].End + (lines[^1].Ending == LineEnding.Paragraph ? 1 : 0);
        }
        while (first <= text.Length);

        return lines;
    }

    private static Line NextLine(ReadOnlySpan<Grapheme> text, int first, float width)
    {
        var line = new Line(first, first, first, 0, LineEnding.Paragraph);
        Line? lastBreak = null;
        var pen = 0f;
        for (var i = first; i < text.Length && !Characters.IsLineEnd(text[i].Rune); i++)
        {
            pen += text[i].Advance;
            if (Characters.IsBlank(text[i].Rune))
            {
                line = line with { End = i + 1 };
                continue;
            }

            if (line.VisibleEnd > first)
            {
                lastBreak = text[i].MayStartLine ? line with { Ending = LineEnding.BetweenWords } : lastBreak;
                if (pen > width)
                {
                    return lastBreak ?? line with { Ending = LineEnding.InsideWord };
                }
            }

            line = line with { VisibleEnd = i + 1, End = i + 1, Width = pen };
        }

        return line;
    }
}
