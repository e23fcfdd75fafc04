/*
 * Stores a colour in four bytes and does its arithmetic in floats, with each result rounded and
 * clamped on its way back to a byte.
 */
using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>An sRGB colour with straight alpha.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = byte.MaxValue)
{
    public static Color White => Hex(0xFFFFFF);

    public static Color Black => Hex(0x000000);

    public static Color Clear => default;

    public float Opacity => A / 255f;

    public static implicit operator SKColor(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Takes red from the top: 0xFF8000 gives 255, 128, 0. Alpha stays opaque.
    /// </summary>
    public static Color Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>From channels between 0 and 1.</summary>
    public static Color FromUnit(float r, float g, float b, float a = 1) =>
        new(ToByte(255 * r), ToByte(255 * g), ToByte(255 * b), ToByte(255 * a));

    public static Color Lerp(Color from, Color to, float amount) => new(
        ToByte(float.Lerp(from.R, to.R, amount)),
        ToByte(float.Lerp(from.G, to.G, amount)),
        ToByte(float.Lerp(from.B, to.B, amount)),
        ToByte(float.Lerp(from.A, to.A, amount)));

    public Color WithOpacity(float opacity) => this with { A = ToByte(255 * opacity) };

    /// <summary>
    /// Scales the alpha there is, where WithOpacity replaces it: alpha 128 faded by 0.5 becomes 64.
    /// </summary>
    public Color Faded(float factor) => this with { A = ToByte(A * factor) };

    /// <summary>
    /// Adding a half makes the cast round to nearest: 127.5 gives 128. Values outside the range
    /// stop at 0 or 255.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp(value + 0.5f, 0, byte.MaxValue);
}
