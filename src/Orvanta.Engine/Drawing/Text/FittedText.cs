/*
 * Finds the font size and line breaks with which a shaped text fits a frame. Fit breaks the same
 * shaping again at smaller and smaller sizes, and only when the smallest fails does Cut shorten
 * the string. Since a shortened string has other glyphs, Cut shapes and breaks it anew on each
 * try.
 */
using System.Text;

namespace Orvanta.Engine.Drawing.Text;

/// <summary>A text broken into lines at a font size.</summary>
/// <param name="IsClipped">Some of the text was cut off, or sticks out of the frame.</param>
internal sealed record FittedText(ShapedText Text, float FontSize, List<Line> Lines, bool IsClipped = false)
{
    private const float ShrinkStep = 0.5f;
    private const float EllipsisWidth = 0.8f;
    private const float EllipsisRetryStep = 0.25f;

    public float Width => FontSize * Lines.Max(line => line.Width);

    /// <summary>Wraps between words, then shrinks, then breaks words, and as the last resort cuts the text.</summary>
    public static FittedText Fit(ShapedText text, TextFrame frame)
    {
        var fit = Break(text, frame, frame.FontSize);
        // A broken word counts as a failure until the smallest size is reached. From 10 with a
        // minimum of 8.8 the sizes are 10, 9.5, 9 and 8.8.
        while (fit.FontSize > frame.MinFontSize
            && (!fit.Fits(frame) || fit.Lines.Exists(line => line.Ending == LineEnding.InsideWord)))
        {
            fit = Break(text, frame, MathF.Max(frame.MinFontSize, fit.FontSize - ShrinkStep));
        }

        return fit.Fits(frame) ? fit : fit.Cut(frame) with { IsClipped = true };
    }

    public static FittedText Break(ShapedText text, TextFrame frame, float fontSize)
    {
        // Without wrapping only paragraph ends break lines, but Fits still holds them to the
        // frame's width.
        var width = frame.Wraps ? frame.WidthInEms(fontSize) : float.PositiveInfinity;
        return new FittedText(text, fontSize, LineBreaker.Break(text.Graphemes, width));
    }

    private bool Fits(TextFrame frame) => Text.Text.Length == 0 || Fits(frame, frame.LinesAt(FontSize));

    private bool Fits(TextFrame frame, int lineCount) =>
        Lines.Count <= lineCount && Lines.TrueForAll(line => line.Width <= frame.WidthInEms(FontSize));

    // A joined letter may grow when it becomes the last of its word, so one cut is not always enough.
    private FittedText Cut(TextFrame frame)
    {
        // At least one line stays, even in a frame too low for it.
        var lineCount = Math.Clamp(frame.LinesAt(FontSize), 1, Lines.Count);
        var width = frame.WidthInEms(FontSize);
        for (var kept = width - EllipsisWidth; ; kept -= EllipsisRetryStep)
        {
            var cut = Break(new ShapedText(Shorten(lineCount, width, kept), Text.Weight), frame, FontSize);
            // An infinite width never shrinks by subtraction, so without the first test the loop
            // might not end.
            if (!float.IsFinite(kept) || kept <= 0 || cut.Fits(frame, lineCount))
            {
                return cut;
            }
        }
    }

    private string Shorten(int lineCount, float width, float keptWidth)
    {
        var result = new StringBuilder();
        for (var i = 0; i < lineCount; i++)
        {
            var (line, isLast) = (Lines[i], i == lineCount - 1);
            var start = Text.IndexOf(line.First);
            if (line.Width > width || (isLast && lineCount < Lines.Count))
            {
                // The kept part may run past this line's own end into words that had wrapped, so
                // the ellipsis comes as late as the width allows.
                result.Append(Text.Text.AsSpan(start..EndOfKept(line.First, keptWidth)).TrimEnd()).Append('…');
            }
            else
            {
                result.Append(Text.Text.AsSpan(start..Text.IndexOf(line.End)));
            }

            // A line's end leaves out the paragraph's closing character, so it is put back here;
            // wrapped lines are simply joined and break again.
            result.Append(!isLast && line.Ending == LineEnding.Paragraph ? "\n" : "");
        }

        return result.ToString();
    }

    private int EndOfKept(int first, float width)
    {
        foreach (var grapheme in Text.Graphemes[first..])
        {
            width -= grapheme.Advance;
            // With 1.2 ems and advances of 0.5, the third grapheme brings the rest to -0.3, so the
            // text ends where that one starts.
            if (width < 0 || Characters.IsLineEnd(grapheme.Rune))
            {
                return grapheme.Start;
            }
        }

        return Text.Text.Length;
    }
}
