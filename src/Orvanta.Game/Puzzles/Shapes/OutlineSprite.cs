using SkiaSharp;

namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>
/// A piece's shape in the tint's colour: filled, or as a line whose width in cells is the effect's x.
/// </summary>
internal sealed class OutlineSprite(SKPath outline, SKRect bounds) : Sprite
{
    public override bool IsAlive => outline.Handle != 0;

    public override float Overhang(Vector2 effect) => effect.X;

    public override void Paint(in PaintContext context)
    {
        if (context.Effect.X > 0)
        {
            context.Paint.Style = SKPaintStyle.Stroke;
            context.Paint.StrokeJoin = SKStrokeJoin.Round;
            context.Paint.StrokeWidth = context.Effect.X;
        }

        context.Canvas.Translate(-bounds.Left, -bounds.Top);
        context.Canvas.DrawPath(outline, context.Paint);
    }
}
