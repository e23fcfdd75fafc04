/*
 * Serves as both point and offset in double precision, narrowing to float when handed to Skia.
 * Pairs convert implicitly, so shapes can be written as lists of (x, y).
 */
using SkiaSharp;

namespace Orvanta.Painter.Kit;

internal readonly record struct Vec(double X, double Y)
{
    public static Vec Zero => default;

    public double Length => Sqrt(X * X + Y * Y);

    public double Angle => Atan2(Y, X);

    public static implicit operator Vec((double X, double Y) pair) => new(pair.X, pair.Y);

    public static implicit operator SKPoint(Vec v) => new((float)v.X, (float)v.Y);

    public static Vec operator +(Vec a, Vec b) => new(a.X + b.X, a.Y + b.Y);

    public static Vec operator -(Vec a, Vec b) => new(a.X - b.X, a.Y - b.Y);

    public static Vec operator *(Vec v, double factor) => new(v.X * factor, v.Y * factor);

    public static Vec Polar(double angle, double length) => new(Cos(angle) * length, Sin(angle) * length);

    public Vec Step(double angle, double length) => this + Polar(angle, length);

    /// <summary>
    /// A t outside 0 to 1 runs past either end, which is how Scaled can enlarge a shape.
    /// </summary>
    public Vec Towards(Vec other, double t) => this + (other - this) * t;

    /// <summary>
    /// With y pointing down, positive angles turn clockwise: (10, 0) turned by PI / 2 becomes (0,
    /// 10).
    /// </summary>
    public Vec Turned(double angle) => Polar(angle, X) + Polar(angle + PI / 2, Y);
}
