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
    // Text written without blanks should not end a paragraph with a line of one or two characters.
    private const int ShortestLastLine = 3;

    /// <summary>Fills lines of a width in ems one after the other. Even an empty text has one.</summary>
    public static List<Line> Break(ReadOnlySpan<Grapheme> text, float width)
    {
        var lines = new List<Line>(1);
        var first = 0;
        do
        {
            lines.Add(NextLine(text, first, width));
            if (lines[^1].Ending == LineEnding.Paragraph)
            {
                AvoidShortLastLine(text, lines, width);
            }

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

    /// <summary>
    /// Moves the last break of a paragraph written without blanks back, so that its last line is not one or two
    /// characters alone. A paragraph of two lines is evened out; a longer one gives up only what it must.
    /// </summary>
    private static void AvoidShortLastLine(ReadOnlySpan<Grapheme> text, List<Line> lines, float width)
    {
        if (lines.Count < 2 || lines[^2].Ending != LineEnding.BetweenWords)
        {
            return;
        }

        var (before, last) = (lines[^2], lines[^1]);
        if (last.VisibleEnd - last.First >= ShortestLastLine || !Characters.IsIdeographic(text[last.First].Rune))
        {
            return;
        }

        var isWholeParagraph = lines.Count == 2 || lines[^3].Ending == LineEnding.Paragraph;
        (Line Kept, float Difference)? best = null;
        for (var cut = before.End - 1; cut > before.First; cut--)
        {
            var moved = Measure(text, cut, last.End, LineEnding.Paragraph);
            if (moved.Width > width)
            {
                break;
            }

            if (!text[cut].MayStartLine || Characters.IsBlank(text[cut].Rune))
            {
                continue;
            }

            var kept = Measure(text, before.First, cut, LineEnding.BetweenWords);
            var difference = MathF.Abs(kept.Width - moved.Width);
            if (best is { } chosen && difference >= chosen.Difference)
            {
                break;
            }

            best = (kept, difference);
            if (!isWholeParagraph && moved.VisibleEnd - moved.First >= ShortestLastLine)
            {
                break;
            }
        }

        if (best is { Kept: var line })
        {
            lines[^2] = line;
            lines[^1] = Measure(text, line.End, last.End, LineEnding.Paragraph);
        }
    }

    private static Line Measure(ReadOnlySpan<Grapheme> text, int first, int end, LineEnding ending)
    {
        var visibleEnd = end;
        while (visibleEnd > first && Characters.IsBlank(text[visibleEnd - 1].Rune))
        {
            visibleEnd--;
        }

        var width = 0f;
        foreach (var grapheme in text[first..visibleEnd])
        {
            width += grapheme.Advance;
        }

        return new Line(first, visibleEnd, end, width, ending);
    }
}
