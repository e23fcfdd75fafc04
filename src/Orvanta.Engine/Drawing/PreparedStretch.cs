using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>
/// A sprite painted once at the size in pixels that it is shown at, and from then on laid down pixel for pixel at the
/// nearest whole pixel: a vignette stretched over the screen beneath which the table changes in every frame, or a
/// carried piece. Scaling a picture as it is painted costs five to ten times as much as laying down its pixels.
/// Turned or mirrored, it is painted as usual. The sprite must take only the alpha of the tint. Its edges are never
/// taken for opaque, as the copy's last row and column may be partly covered.
/// </summary>
public sealed class PreparedStretch(Sprite picture) : Sprite, IDisposable
{
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly Lock _gate = new();
    private (Texture Pixels, Vector2 Size, Vector2 Effect)? _prepared;

    public override Vector2 NaturalSize => picture.NaturalSize;

    public override bool IsAlive => picture.IsAlive;

    public override float Overhang(Vector2 effect) => picture.Overhang(effect);

    public override void Paint(in PaintContext context)
    {
        var matrix = context.Canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0
            || context.Size.X <= 0 || context.Size.Y <= 0 || picture.Overhang(context.Effect) != 0)
        {
            picture.Paint(context);
            return;
        }

        var area = matrix.MapRect(context.Area);
        var prepared = Prepared(new Vector2(area.Width, area.Height), context);
        context.Canvas.ResetMatrix();
        context.Canvas.DrawImage(
            prepared.Image, MathF.Round(area.Left), MathF.Round(area.Top), Exact, context.Paint);
    }

    /// <summary>Lets the prepared pixels go; they are made again if it is painted after all.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _prepared?.Pixels.Dispose();
            _prepared = null;
        }
    }

    /// <summary>Painters share one copy; another size replaces it, which happens between frames.</summary>
    private Texture Prepared(Vector2 size, in PaintContext context)
    {
        lock (_gate)
        {
            if (_prepared is var (pixels, kept, effect) && kept == size && effect == context.Effect)
            {
                return pixels;
            }

            _prepared?.Pixels.Dispose();
            var (scale, sprite, of) = (size / context.Size, picture, context);
            pixels = Texture.Create(
                Math.Max(1, (int)MathF.Ceiling(size.X)), Math.Max(1, (int)MathF.Ceiling(size.Y)), canvas =>
                {
                    using var paint = new SKPaint { IsAntialias = true };
                    canvas.Scale(scale.X, scale.Y);
                    sprite.Paint(of with { Canvas = canvas, Paint = paint, Tint = Color.White });
                });
            _prepared = (pixels, size, context.Effect);
            return pixels;
        }
    }
}
