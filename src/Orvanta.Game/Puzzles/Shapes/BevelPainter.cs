using SkiaSharp;

namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>Paints the rounded rim that the knife presses into the card, lit from the screen's top left.</summary>
internal static class BevelPainter
{
    private static readonly Vector2 LightTravel = new(0.6f, 0.8f);
    private static readonly SKColor Light = new(255, 253, 245, 120);
    private static readonly SKColor Shade = new(8, 6, 12, 135);
    private static readonly SKColor Seam = new(10, 8, 12, 135);

    public static void Paint(SKCanvas canvas, SKPath outline, float thickness, int turns)
    {
        // With y downwards a positive angle turns clockwise, which undoes the piece's own turn.
        var travel = Vector2.Transform(LightTravel, Matrix3x2.CreateRotation(turns * MathF.PI / 2)) * thickness * 0.8f;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.42f * thickness);
        using var surroundings = new SKPath(outline) { FillType = SKPathFillType.InverseWinding };
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur };
        PaintRim(travel, Light);
        PaintRim(-travel, Shade);

        // Beyond the outline there is only the seam, which is what a neighbour's rim is overlapped with.
        paint.MaskFilter = null;
        paint.BlendMode = SKBlendMode.Src;
        paint.Color = Seam;
        canvas.DrawPath(surroundings, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 0.22f * thickness;
        canvas.DrawPath(outline, paint);

        void PaintRim(Vector2 shift, SKColor color)
        {
            canvas.Save();
            canvas.Translate(shift.X, shift.Y);
            paint.Color = color;
            canvas.DrawPath(surroundings, paint);
            canvas.Restore();
        }
    }
}
