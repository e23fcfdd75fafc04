namespace Orvanta.Engine.Drawing.Text;

/// <summary>A line aligned in its frame: where each of its graphemes lies.</summary>
internal sealed class PlacedLine
{
    private readonly ShapedText _text;
    private readonly Line _line;
    private readonly float _fontSize;
    private readonly float[] _lefts;

    /// <param name="alignment">0 for the side at which the paragraph starts, 1 for the other.</param>
    public PlacedLine(FittedText fit, Line line, float frameWidth, float alignment)
    {
        (_text, _line, _fontSize) = (fit.Text, line, fit.FontSize);
        _lefts = new float[line.End - line.First];
        var graphemes = _text.Graphemes;

        // An empty last line goes on in the direction of the paragraph before it.
        IsRightToLeft = !graphemes.IsEmpty && graphemes[Math.Min(line.First, graphemes.Length - 1)].ParagraphLevel > 0;
        var width = line.Width * _fontSize;
        Left = (frameWidth - width) * (IsRightToLeft ? 1 - alignment : alignment);
        Right = Left + width;
        PlaceGraphemes();
    }

    public bool IsRightToLeft { get; }

    public float Left { get; }

    public float Right { get; }

    public ReadOnlySpan<Grapheme> Graphemes => _text.Graphemes[_line.First.._line.End];

    /// <summary>The string index of its first caret position.</summary>
    public int Start => _text.IndexOf(_line.First);

    /// <summary>Its last caret position. The very end of a wrapped line is the start of the next one.</summary>
    public int End => _text.IndexOf(_line.Ending == LineEnding.Paragraph ? _line.End : _line.End - 1);

    public float LeftOf(int grapheme) => _lefts[grapheme];

    public float RightOf(int grapheme) => _lefts[grapheme] + (Graphemes[grapheme].Advance * _fontSize);

    /// <summary>The caret keeps to the grapheme before it, so that it follows what is being typed.</summary>
    public float CaretAt(int index)
    {
        for (var i = Graphemes.Length - 1; i >= 0; i--)
        {
            if (Graphemes[i].End <= index)
            {
                return Graphemes[i].IsRightToLeft ? LeftOf(i) : RightOf(i);
            }
        }

        return IsRightToLeft ? Right : Left;
    }

    public int IndexAt(float x)
    {
        var (nearest, distance) = (Start, MathF.Abs(CaretAt(Start) - x));
        for (var i = 0; i < Graphemes.Length && Graphemes[i].End <= End; i++)
        {
            var toCaret = MathF.Abs((Graphemes[i].IsRightToLeft ? LeftOf(i) : RightOf(i)) - x);
            (nearest, distance) = toCaret < distance ? (Graphemes[i].End, toCaret) : (nearest, distance);
        }

        return nearest;
    }

    private void PlaceGraphemes()
    {
        var graphemes = Graphemes;
        var order = Enumerable.Range(0, _line.VisibleEnd - _line.First).ToArray();
        Bidi.Reorder(order, graphemes);
        var pen = Left;
        foreach (var i in order)
        {
            _lefts[i] = pen;
            pen = RightOf(i);
        }

        // Closing blanks hang beyond the line's end.
        pen = IsRightToLeft ? Left : Right;
        for (var i = order.Length; i < graphemes.Length; i++)
        {
            var step = graphemes[i].Advance * (IsRightToLeft ? -_fontSize : _fontSize);
            _lefts[i] = MathF.Min(pen, pen + step);
            pen += step;
        }
    }
}
