using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>A rectangle in the tint's colour. Its effect is the corner radius and, for an outline, the line's width.</summary>
public sealed class Box : Sprite
{
    private Box() { }

    public static Box Instance { get; } = new();

    public override bool IsOpaque(Vector2 effect) => effect == Vector2.Zero;

    public override void Paint(in PaintContext context)
    {
        var area = context.Area;
        var line = context.Effect.Y;
        var radius = MathF.Min(context.Effect.X, MathF.Min(area.Width, area.Height) / 2);
        if (line > 0)
        {
            context.Paint.Style = SKPaintStyle.Stroke;
            context.Paint.StrokeWidth = line;
            area.Inflate(-line / 2, -line / 2);
            radius = MathF.Max(0, radius - (line / 2));
        }

        context.Canvas.DrawRoundRect(area, radius, radius, context.Paint);
    }
}
