/*
 * Describes paint as a plain colour or as a recipe for a gradient. The recipe runs when the easel
 * draws, since that is when the shape's bounds are known, and it builds a new shader on each run
 * for the easel to dispose. Gradient inks carry opaque white as their colour, so the paint's
 * opacity leaves their stops unchanged.
 */
using SkiaSharp;

namespace Orvanta.Painter.Kit;

/// <summary>What a shape is filled with: a colour, or a gradient that may depend on the shape's bounds.</summary>
internal readonly record struct Ink(Colour Colour, Func<SKRect, SKShader>? Shader = null)
{
    public static implicit operator Ink(Colour colour) => new(colour);

    /// <summary>
    /// C# will not chain two user-defined conversions, so a bare 0xRRGGBB needs its own way to Ink.
    /// </summary>
    public static implicit operator Ink(int rgb) => new(rgb);

    public static Ink Linear(Vec from, Vec to, params Colour[] stops) => new(Colour.White, _ => Line(from, to, stops));

    public static Ink Vertical(params Colour[] stops) =>
        new(Colour.White, box => Line(new(0, box.Top), new(0, box.Bottom), stops));

    public static Ink Horizontal(params Colour[] stops) =>
        new(Colour.White, box => Line(new(box.Left, 0), new(box.Right, 0), stops));

    /// <summary>
    /// Beyond the radius the last stop continues, so a shape larger than the gradient is still
    /// covered.
    /// </summary>
    public static Ink Radial(Vec centre, double radius, params Colour[] stops) => new(
        Colour.White, _ => SKShader.CreateRadialGradient(centre, (float)radius, Skia(stops), SKShaderTileMode.Clamp));

    /// <summary>A ball lit from the top left.</summary>
    public static Ink Ball(Vec centre, double radius, Colour colour) => Radial(
        centre - (radius * 0.35, radius * 0.4), radius * 1.5, colour.Light(0.45), colour, colour.Shade(0.55));

    private static SKShader Line(SKPoint from, SKPoint to, Colour[] stops) =>
        SKShader.CreateLinearGradient(from, to, Skia(stops), SKShaderTileMode.Clamp);

    /// <summary>
    /// The conversion clamps channels, so a stop brightened past 1 is cut off here.
    /// </summary>
    private static SKColor[] Skia(Colour[] stops) => Array.ConvertAll(stops, stop => (SKColor)stop);
}
