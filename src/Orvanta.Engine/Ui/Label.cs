using Orvanta.Engine.Drawing;
using Orvanta.Engine.Drawing.Text;

namespace Orvanta.Engine.Ui;

/// <summary>Shows a text. What does not fit is shrunk, and as the last resort cut off with an ellipsis.</summary>
public class Label : Graphic
{
    private const float DefaultShrinkLimit = 0.6f;

    private ShapedText? _shaped;
    private TextLayout? _layout;
    private (ShapedText? Text, TextFrame Frame, Align Align) _laidOutFor;

    public string Text { get; set => Reshape(ref field, value); } = "";

    public float FontSize { get; set => Reshape(ref field, value); } = 28;

    /// <summary>The size it may shrink to when the text does not fit; null for 60 % of the font size.</summary>
    public float? MinFontSize { get; set => Reshape(ref field, value); }

    public FontWeight Weight { get; set => Reshape(ref field, value); }

    /// <summary>Start is the right, and End the left, in a paragraph that runs right to left.</summary>
    public Align Align { get; set; }

    public Align VerticalAlign { get; set; } = Align.Center;

    public bool Wrap { get; set => Reshape(ref field, value); }

    /// <summary>0 for no limit.</summary>
    public int MaxLines { get; set => Reshape(ref field, value); }

    /// <summary>The size the text is drawn at: less than <see cref="FontSize"/> when it had to shrink to fit.</summary>
    public float ShownFontSize => Layout.Fit.FontSize;

    /// <summary>The text as it is broken into lines, each without the blanks at its end.</summary>
    public IEnumerable<string> ShownLines
    {
        get
        {
            var fit = Layout.Fit;
            return fit.Lines.Select(line => fit.Text.Text[fit.Text.IndexOf(line.First)..fit.Text.IndexOf(line.VisibleEnd)]);
        }
    }

    /// <summary>True when some of the text is cut off or sticks out of the label.</summary>
    public bool IsClipped => Layout.Fit.IsClipped;

    internal TextLayout Layout
    {
        get
        {
            var wanted = (Shaped, Frame: FrameOf(Size), Align);
            if (_layout is null || _laidOutFor != wanted)
            {
                _laidOutFor = wanted;
                _layout = new TextLayout(FittedText.Fit(Shaped, wanted.Frame), Size.X, Align.Before(1));
            }

            return _layout;
        }
    }

    private ShapedText Shaped =>
        _shaped?.Text == Text && _shaped.Weight == Weight ? _shaped : _shaped = new ShapedText(Text, Weight);

    /// <summary>Where its text is drawn, on the screen: less than the label where the text leaves room.</summary>
    public Rect TextWorldRect
    {
        get
        {
            var corner = TextCorner();
            return new Rect(corner + new Vector2(Layout.Left, -Layout.NaturalSize.Y), Layout.NaturalSize)
                .Transformed(LocalToWorld);
        }
    }

    protected internal override void Draw(DrawContext context) => Layout.Draw(context, TextCorner(), Color);

    /// <summary>The top left corner of the text's frame, in local space.</summary>
    private Vector2 TextCorner()
    {
        var (layout, area) = (Layout, LocalRect);
        return new Vector2(area.Min.X, area.Max.Y - VerticalAlign.Before(area.Height - layout.NaturalSize.Y));
    }

    // Lines count at their full height even when shrunk, so that neighbouring labels stay level.
    protected override Vector2 MeasureContent(float availableWidth)
    {
        var room = new Vector2(MathF.Max(0, availableWidth), Height ?? float.PositiveInfinity);
        var fit = FittedText.Fit(Shaped, FrameOf(room));
        var width = fit.IsClipped && float.IsFinite(room.X) ? room.X : fit.Width;
        return new Vector2(width, fit.Lines.Count * FontSize * TextFrame.LineHeight);
    }

    private TextFrame FrameOf(Vector2 size) =>
        new(size, FontSize, MinFontSize ?? (DefaultShrinkLimit * FontSize), Wrap, MaxLines);
}
