using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>A limit on painting, in the target's pixels: a box, and within it the innermost rounded rectangle.</summary>
internal readonly record struct Clip(SKRectI Box, Rect Rounded = default, float Radius = 0)
{
    /// <summary>Whether the rounded corners take anything off the area.</summary>
    public bool RoundsOff(SKRectI area)
    {
        if (Radius <= 0)
        {
            return false;
        }

        var outer = Rounded.ToSkia();
        return !SKRect.Inflate(outer, -Radius, 0).Contains(area) && !SKRect.Inflate(outer, 0, -Radius).Contains(area);
    }
}

/// <summary>One sprite on the target. Equal commands paint equal pixels, and none outside their bounds.</summary>
internal readonly record struct DrawCommand(
    Sprite Sprite, Matrix3x2 ToPixels, Vector2 Size, Color Tint, Vector2 Effect, Clip Clip, SKRectI Bounds)
{
    /// <summary>Whether nothing painted earlier shows anywhere in the area.</summary>
    public bool Hides(SKRectI area) =>
        Tint.A == byte.MaxValue
        && ToPixels is { M12: 0, M21: 0 }
        && Bounds.Contains(area)
        && Sprite.IsOpaque(Effect)
        && !Clip.RoundsOff(area)
        && new Rect(default, Size).Transformed(ToPixels).ToSkia().Contains(area);

    /// <summary>
    /// As the generated comparison, field by field, but with the sprite compared by reference, as sprites are, and
    /// the bounds, which differ most often, first: frames compare thousands of commands.
    /// </summary>
    public bool Equals(DrawCommand other) =>
        Bounds == other.Bounds
        && ReferenceEquals(Sprite, other.Sprite)
        && ToPixels.Equals(other.ToPixels)
        && Size.Equals(other.Size)
        && Tint == other.Tint
        && Effect.Equals(other.Effect)
        && Clip.Equals(other.Clip);

    public override int GetHashCode() => HashCode.Combine(Sprite, ToPixels.Translation, Size);
}
