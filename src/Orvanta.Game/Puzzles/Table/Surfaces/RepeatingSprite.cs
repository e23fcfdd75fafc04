using SkiaSharp;

namespace Orvanta.Game.Puzzles.Table.Surfaces;

/// <summary>
/// An opaque tile repeated from the middle of its rectangle outwards. Its effect is the corner radius and the
/// magnification; of the tint it takes the alpha.
/// </summary>
public sealed class RepeatingSprite(Texture tile, float stretch) : Sprite
{
    private readonly SKShader _shader = tile.Image.ToShader(
        SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear));

    /// <summary>The side of one repeat, in local units, when it is not magnified.</summary>
    public float Period => tile.Width * stretch;

    public override bool IsOpaque(Vector2 effect) => effect.X == 0;

    public override void Paint(in PaintContext context)
    {
        var scale = context.Effect.Y * stretch;
        var (half, radius) = (context.Size / 2 / scale, context.Effect.X / scale);
        context.Paint.Shader = _shader;
        context.Canvas.Scale(scale);
        context.Canvas.Translate(half.X, half.Y);
        context.Canvas.DrawRoundRect(new SKRect(-half.X, -half.Y, half.X, half.Y), radius, radius, context.Paint);
    }
}
