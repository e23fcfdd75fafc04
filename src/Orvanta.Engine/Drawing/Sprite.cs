using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>
/// Something that can be painted into a rectangle. A sprite never changes, because damage is found by comparing
/// references, and it is painted from several threads at once.
/// </summary>
public abstract class Sprite
{
    /// <summary>The size, and so the proportions, it prefers; zero when it has none.</summary>
    public virtual Vector2 NaturalSize => Vector2.Zero;

    /// <summary>False once its pixels have been released; it is then left out.</summary>
    public virtual bool IsAlive => true;

    /// <summary>How far, in local units, it paints beyond its rectangle.</summary>
    public virtual float Overhang(Vector2 effect) => 0;

    /// <summary>True when, with an opaque tint, nothing shows through any part of its rectangle.</summary>
    public virtual bool IsOpaque(Vector2 effect) => false;

    public abstract void Paint(in PaintContext context);
}

/// <summary>What a sprite paints with. The origin is its rectangle's top left corner, with y downwards.</summary>
/// <param name="Paint">Freshly reset, anti-aliased and of the tint's colour; the sprite may change it freely.</param>
/// <param name="Effect">Two numbers whose meaning is the sprite's own, such as a corner radius.</param>
/// <param name="PixelsPerUnit">The scale from local units to the target's pixels.</param>
public readonly record struct PaintContext(
    SKCanvas Canvas, SKPaint Paint, Vector2 Size, Color Tint, Vector2 Effect, float PixelsPerUnit)
{
    public SKRect Area => new(0, 0, Size.X, Size.Y);
}
