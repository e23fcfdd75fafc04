/*
 * Makes its shader once, in a unit square, and Paint scales the canvas so that this square fills
 * the size asked for. One shader thus serves different sizes, and an outward gradient turns
 * elliptical where the sides differ.
 */
using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>Evenly spaced colours across a rectangle. Its effect is the corner radius; of the tint it takes the alpha.</summary>
public sealed class Gradient : Sprite
{
    private readonly SKShader _shader;
    private readonly bool _isOpaque;

    private Gradient(Color[] colors, Func<SKColor[], SKShader> createShader)
    {
        _shader = createShader([.. colors.Select(color => (SKColor)color)]);
        _isOpaque = colors.All(color => color.A == byte.MaxValue);
    }

    public static Gradient Downwards(params Color[] colors) => Linear(new SKPoint(0, 1), colors);

    public static Gradient Rightwards(params Color[] colors) => Linear(new SKPoint(1, 0), colors);

    /// <summary>From the centre to the corners.</summary>
    public static Gradient Outwards(params Color[] colors) => new(colors, stops =>
        SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.5f), MathF.Sqrt(0.5f), stops, SKShaderTileMode.Clamp));

    /// <summary>
    /// Rounded corners leave pixels uncovered, so a radius rules out opacity even when the colours
    /// all have full alpha.
    /// </summary>
    public override bool IsOpaque(Vector2 effect) => _isOpaque && effect.X == 0;

    public override void Paint(in PaintContext context)
    {
        var size = context.Size;
        var radius = MathF.Min(context.Effect.X, MathF.Min(size.X, size.Y) / 2);
        context.Paint.Shader = _shader;
        context.Paint.IsDither = true;
        context.Canvas.Scale(size.X, size.Y);
        // The canvas scale multiplies the radii again, hence the division: at 200 by 100 a radius
        // of 80 is capped to 50 and passed as 0.25 and 0.5.
        context.Canvas.DrawRoundRect(new SKRect(0, 0, 1, 1), radius / size.X, radius / size.Y, context.Paint);
    }

    private static Gradient Linear(SKPoint end, Color[] colors) =>
        new(colors, stops => SKShader.CreateLinearGradient(default, end, stops, SKShaderTileMode.Clamp));
}
