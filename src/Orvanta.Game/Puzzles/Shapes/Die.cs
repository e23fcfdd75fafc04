using SkiaSharp;

namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>What all pieces of one shape share in a puzzle: the outline, the bevel and the shadow.</summary>
internal sealed class Die : IDisposable
{
    public const int QuarterTurns = 4;

    private const float MarginPixels = 1.5f;
    private const float ShadowCellPixels = 56;

    private readonly Lock _gate = new();
    private readonly SKShader?[] _bevels = new SKShader?[QuarterTurns];
    private readonly float _pieceSize;

    /// <param name="pieceSize">The side of a cell on the unzoomed board, in pixels.</param>
    public Die(PieceShape shape, float pieceSize)
    {
        _pieceSize = pieceSize;
        Outline = ShapeLibrary.Outline(shape);
        Bounds = SKRect.Inflate(Outline.TightBounds, MarginPixels / pieceSize, MarginPixels / pieceSize);
        Thickness = Math.Clamp(0.024f * pieceSize, 1, 4.2f) / pieceSize;
        Silhouette = new OutlineSprite(Outline, Bounds);
        var blur = 1.35f * Thickness;
        ShadowBounds = SKRect.Inflate(Bounds, 3 * blur, 3 * blur);
        Shadow = Paint(ShadowBounds, MathF.Max(ShadowCellPixels, pieceSize / 2), canvas =>
        {
            using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black, MaskFilter = filter };
            canvas.DrawPath(Outline, paint);
        });
    }

    /// <summary>Like all measures here, in cells from the cell's top left corner, with y downwards.</summary>
    public SKPath Outline { get; }

    public SKRect Bounds { get; }

    public SKRect ShadowBounds { get; }

    /// <summary>
    /// The width of the bevel. Large pieces are cut from the same card as small ones, so theirs is finer.
    /// </summary>
    public float Thickness { get; }

    public OutlineSprite Silhouette { get; }

    public Texture Shadow { get; }

    /// <summary>Paints an area, given in cells, into a new texture.</summary>
    public static Texture Paint(SKRect area, float cellPixels, Action<SKCanvas> paint)
    {
        var width = (int)MathF.Ceiling(area.Width * cellPixels);
        var height = (int)MathF.Ceiling(area.Height * cellPixels);
        return Texture.Create(width, height, canvas =>
        {
            canvas.Scale(width / area.Width, height / area.Height);
            canvas.Translate(-area.Left, -area.Top);
            paint(canvas);
        });
    }

    /// <summary>Stretches a texture over an area given in cells.</summary>
    public static SKShader Spread(Texture texture, SKRect area) => texture.Image.ToShader(
        SKShaderTileMode.Clamp,
        SKShaderTileMode.Clamp,
        new SKSamplingOptions(SKFilterMode.Linear),
        SKMatrix.CreateScaleTranslation(area.Width / texture.Width, area.Height / texture.Height, area.Left, area.Top));

    /// <summary>Light and shade to lay over the picture, for a piece turned counter-clockwise that often.</summary>
    public SKShader Bevel(int turns)
    {
        lock (_gate)
        {
            if (_bevels[turns] is null)
            {
                using var texture = Paint(
                    Bounds,
                    Math.Clamp(2 * _pieceSize, 144, MathF.Max(512, _pieceSize)),
                    canvas => BevelPainter.Paint(canvas, Outline, Thickness, turns));
                _bevels[turns] = Spread(texture, Bounds);
            }

            return _bevels[turns]!;
        }
    }

    public void Dispose()
    {
        Array.ForEach(_bevels, bevel => bevel?.Dispose());
        Shadow.Dispose();
        Outline.Dispose();
    }
}
