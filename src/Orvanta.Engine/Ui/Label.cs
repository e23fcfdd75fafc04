using Orvanta.Engine.Drawing;
using Orvanta.Engine.Drawing.Text;
using SkiaSharp;

namespace Orvanta.Engine.Ui;

/// <summary>Shows a text.</summary>
public class Label : Graphic
{
    private Line? _line;

    public string Text { get; set => Reshape(ref field, value); } = "";

    public float FontSize { get; set => Reshape(ref field, value); } = 28;

    /// <summary>The size it may shrink to when the text does not fit; null for 60 % of the font size.</summary>
    public float? MinFontSize { get; set => Reshape(ref field, value); }

    public FontWeight Weight { get; set => Reshape(ref field, value); }

    public Align Align { get; set => Reshape(ref field, value); }

    public Align VerticalAlign { get; set => Reshape(ref field, value); } = Align.Center;

    public bool Wrap { get; set => Reshape(ref field, value); }

    /// <summary>0 for no limit.</summary>
    public int MaxLines { get; set => Reshape(ref field, value); }

    /// <summary>True when some of the text cannot be seen.</summary>
    public bool IsClipped => MeasureContent(Size.X).X > Size.X;

    protected internal override void Draw(DrawContext context)
    {
        var size = MeasureContent(Size.X);
        var spare = Size - size;
        var corner = LocalRect.Min + new Vector2(Align.Before(spare.X), spare.Y - VerticalAlign.Before(spare.Y));
        context.Draw(_line!, new Rect(corner, size), Color);
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        _line = _line?.Text == Text && _line.Font.Size == FontSize ? _line : new Line(Text, FontSize);
        return _line.NaturalSize;
    }

    private sealed class Line(string text, float size) : Sprite
    {
        public string Text => text;

        public SKFont Font { get; } = new(SKTypeface.Default, size);

        public override Vector2 NaturalSize => new(Font.MeasureText(text), 1.36f * size);

        public override void Paint(in PaintContext context) =>
            context.Canvas.DrawText(text, 0, size, SKTextAlign.Left, Font, context.Paint);
    }
}
