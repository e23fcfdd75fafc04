using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>
/// A small texture stretched over a large, upright area, such as a vignette over the screen. It is stretched once,
/// into pixels of the screen's grid where it is shown, and that copy is laid down pixel for pixel: stretching it afresh
/// in every frame that paints beneath it costs five times as much. Turned, it is stretched as usual.
/// </summary>
public sealed class PreparedStretch(Texture picture) : Sprite, IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Lock _gate = new();
    private (Texture Pixels, SKRect Area)? _prepared;

    public override Vector2 NaturalSize => picture.NaturalSize;

    public override bool IsAlive => picture.IsAlive;

    public override bool IsOpaque(Vector2 effect) => picture.IsOpaque(effect);

    public override void Paint(in PaintContext context)
    {
        var matrix = context.Canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0)
        {
            picture.Paint(context);
            return;
        }

        var area = matrix.MapRect(context.Area);
        var grid = new SKRectI(
            (int)MathF.Floor(area.Left), (int)MathF.Floor(area.Top), (int)MathF.Ceiling(area.Right),
            (int)MathF.Ceiling(area.Bottom));
        context.Canvas.ResetMatrix();
        context.Canvas.DrawImage(Prepared(area, grid).Image, grid.Left, grid.Top, Smooth, context.Paint);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _prepared?.Pixels.Dispose();
            _prepared = null;
        }
    }

    /// <summary>Painters share one copy; another area replaces it, which happens between frames.</summary>
    private Texture Prepared(SKRect area, SKRectI grid)
    {
        lock (_gate)
        {
            if (_prepared is not var (pixels, kept) || kept != area)
            {
                _prepared?.Pixels.Dispose();
                pixels = Texture.Create(Math.Max(1, grid.Width), Math.Max(1, grid.Height), canvas =>
                {
                    using var paint = new SKPaint { IsAntialias = true };
                    var within = area;
                    within.Offset(-grid.Left, -grid.Top);
                    canvas.DrawImage(picture.Image, within, Smooth, paint);
                });
                _prepared = (pixels, area);
            }

            return pixels;
        }
    }
}
