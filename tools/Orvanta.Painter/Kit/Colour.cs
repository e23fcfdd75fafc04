using System.Numerics;
using SkiaSharp;

namespace Orvanta.Painter.Kit;

/// <summary>Red, green, blue and opacity, each from 0 to 1. An integer converts as 0xRRGGBB.</summary>
internal readonly record struct Colour(Vector4 Rgba)
{
    public static Colour White => 0xFFFFFF;

    public double Brightness => Vector4.Dot(Rgba, new Vector4(0.3f, 0.59f, 0.11f, 0));

    public static implicit operator Colour(int rgb) =>
        new(new Vector4((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255, 255) / 255);

    public static implicit operator Colour(SKColor c) => new(new Vector4(c.Red, c.Green, c.Blue, c.Alpha) / 255);

    public static implicit operator SKColor(Colour colour)
    {
        var v = Vector4.Clamp(colour.Rgba, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new SKColor((byte)v.X, (byte)v.Y, (byte)v.Z, (byte)v.W);
    }

    /// <summary>The colour a fraction <paramref name="t"/> of the way along evenly spaced stops.</summary>
    public static Colour Ramp(double t, params ReadOnlySpan<Colour> stops)
    {
        var place = Clamp(t, 0, 1) * (stops.Length - 1);
        var index = Min((int)place, stops.Length - 2);
        return stops[index].Mix(stops[index + 1], place - index);
    }

    public Colour Mix(Colour other, double t) => new(Rgba + (other.Rgba - Rgba) * (float)t);

    public Colour Alpha(double opacity) => new(Rgba with { W = (float)opacity });

    public Colour Times(double red, double green, double blue) =>
        new(Rgba * new Vector4((float)red, (float)green, (float)blue, 1));

    public Colour Times(double gain) => Times(gain, gain, gain);

    /// <summary>Shadows lean to violet and lights to cream: mixing in black or white looks dead.</summary>
    public Colour Shade(double amount) => Mix(new Colour(Rgba * Rgba).Times(0.3, 0.25, 0.4).Mix(0x140C34, 0.3), amount);

    public Colour Light(double amount) => Times(1 + amount * 0.4).Mix(0xFFF8DC, amount * 0.8);

    /// <summary>Lighter above zero and darker below.</summary>
    public Colour Tone(double amount) => amount < 0 ? Shade(-amount) : Light(amount);
}
