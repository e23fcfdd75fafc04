/*
 * Holds an upright rectangle as its least corner and its size, and works out the far corner and
 * centre from these. Sizes are not checked: Intersected gives a negative one for rectangles that
 * lie apart, and Overlaps relies on IsEmpty to recognise it.
 */
using SkiaSharp;

namespace Orvanta.Engine.Drawing;

public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + (Size / 2);

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>
    /// Negated so that a NaN size, which fails both comparisons, counts as empty too.
    /// </summary>
    public bool IsEmpty => !(Size.X > 0 && Size.Y > 0);

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    public bool Overlaps(Rect other) => !Intersected(other).IsEmpty;

    public Rect Intersected(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>
    /// An empty rectangle still counts by its corners, so uniting with a default one stretches the
    /// result to the origin.
    /// </summary>
    public Rect United(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// A negative amount shrinks it: by -3, a width of 4 becomes -2, which is empty.
    /// </summary>
    public Rect Inflated(float by) => new(Min - new Vector2(by), Size + new Vector2(2 * by));

    public Rect Moved(Vector2 by) => this with { Min = Min + by };

    /// <summary>The upright box around the transformed rectangle.</summary>
    public Rect Transformed(in Matrix3x2 matrix) => Around(
        Vector2.Transform(Center, matrix),
        Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
        + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height));

    public SKRect ToSkia() => new(Min.X, Min.Y, Max.X, Max.Y);

    public override string ToString() => $"{Min} to {Max}";
}
