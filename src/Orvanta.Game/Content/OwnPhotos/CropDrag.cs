namespace Orvanta.Game.Content.OwnPhotos;

/// <summary>
/// How the crop box and its corner handles follow a finger, in screen pixels with y upwards. A handle moves only
/// along the box's diagonal, so the box keeps its aspect; it stops on the picture's edges and at the smallest box.
/// </summary>
public static class CropDrag
{
    /// <summary>Points no farther apart than this count as one.</summary>
    public const float Tiny = 0.00001f;

    /// <summary>A handle's hit area is a circle of this share of the box's shorter side.</summary>
    public const float HitShare = 0.25f;

    /// <summary>What rounding may leave of a corner beyond the picture's edge.</summary>
    private const float Slack = 0.01f;

    /// <summary>The picture as it lies on the screen: a quarter turn stands its width upright.</summary>
    public static Rect PictureBounds(Vector2 position, Vector2 imgHalfSizeDelta, bool isTurned) =>
        Rect.Around(position, 2 * (isTurned ? new Vector2(imgHalfSizeDelta.Y, imgHalfSizeDelta.X) : imgHalfSizeDelta));

    /// <summary>The unit vector from one point to the other, or zero where they are one.</summary>
    public static Vector2 Direction(Vector2 from, Vector2 to) =>
        Vector2.Distance(from, to) <= Tiny ? Vector2.Zero : Vector2.Normalize(to - from);

    /// <summary>Where along the diagonal a finger took the handle, so that the handle does not jump to it.</summary>
    public static Vector2 ParallelOffset(Vector2 touch, Vector2 handle, Vector2 opposite)
    {
        var diagonal = Direction(opposite, handle);
        return Vector2.Dot(touch - handle, diagonal) * diagonal;
    }

    public static float HitRadius(Vector2 handle, Vector2 neighbourH, Vector2 neighbourV) =>
        HitShare * MathF.Min(Vector2.Distance(handle, neighbourH), Vector2.Distance(handle, neighbourV));

    /// <summary>
    /// How far a handle moves towards the finger in this frame, or null where it cannot move at all. Only the part of
    /// the finger's movement along the diagonal counts, the less the more it crosses the diagonal. Outwards the box
    /// grows up to the picture's edges, inwards it shrinks down to <paramref name="minBoxSize"/>.
    /// </summary>
    public static Vector2? HandleMove(
        Vector2 handle,
        Vector2 opposite,
        Vector2 touch,
        Vector2 parallelOffset,
        Rect picture,
        Vector2 minBoxSize,
        float snappingDistance)
    {
        var diagonal = Direction(opposite, handle);
        var moved = touch - (handle + parallelOffset);
        var alignment = moved.Length() <= Tiny ? 0 : Vector2.Dot(diagonal, Vector2.Normalize(moved));
        var step = diagonal * MathF.Abs(Vector2.Dot(moved, diagonal)) * alignment;
        return alignment > 0
            ? Grow(handle, step, picture, minBoxSize, snappingDistance)
            : Shrink(handle, opposite, step, minBoxSize);
    }

    /// <summary>Where the box goes with the finger that holds it: as far as it stays on the picture.</summary>
    public static Vector2 BoxPosition(
        Vector2 box, Vector2 halfSizeDelta, Vector2 touch, Vector2 touchOffset, Rect picture)
    {
        var wanted = Vector2.Distance(touch, box + touchOffset) <= Tiny ? box : touch - touchOffset;
        var lowest = picture.Min + halfSizeDelta;
        return Vector2.Clamp(wanted, lowest, Vector2.Max(lowest, picture.Max - halfSizeDelta));
    }

    /// <summary>The box whose corners the handles are.</summary>
    public static Rect BoxAround(ReadOnlySpan<Vector2> handles)
    {
        var (lowest, highest, sum) = (handles[0], handles[0], Vector2.Zero);
        foreach (var handle in handles)
        {
            (lowest, highest, sum) = (Vector2.Min(lowest, handle), Vector2.Max(highest, handle), sum + handle);
        }

        return Rect.Around(sum / handles.Length, highest - lowest);
    }

    /// <summary>
    /// The step as it is while it stays on the picture. Otherwise the corner snaps onto an edge within the snapping
    /// distance that the box can reach with its aspect kept, the sides before the top and the bottom.
    /// </summary>
    private static Vector2? Grow(Vector2 handle, Vector2 step, Rect picture, Vector2 minBoxSize, float snappingDistance)
    {
        var target = Vector2.Clamp(handle + step, picture.Min, picture.Max);
        if (target == handle + step)
        {
            return step;
        }

        var (boxAspectX, boxAspectY) = (minBoxSize.X / minBoxSize.Y, minBoxSize.Y / minBoxSize.X);
        var (signX, signY) = (SignOf(step.X), SignOf(step.Y));
        foreach (var edge in (ReadOnlySpan<float>)[picture.Min.X, picture.Max.X])
        {
            var dx = edge - handle.X;
            var move = new Vector2(dx, boxAspectY * signY * MathF.Abs(dx));
            if (MathF.Abs(edge - target.X) < snappingDistance && StaysOn(picture, handle + move))
            {
                return move;
            }
        }

        foreach (var edge in (ReadOnlySpan<float>)[picture.Min.Y, picture.Max.Y])
        {
            var dy = edge - handle.Y;
            var move = new Vector2(boxAspectX * signX * MathF.Abs(dy), dy);
            if (MathF.Abs(edge - target.Y) < snappingDistance && StaysOn(picture, handle + move))
            {
                return move;
            }
        }

        return null;
    }

    /// <summary>The handle goes with the step, but never past the point where the box is smallest.</summary>
    private static Vector2 Shrink(Vector2 handle, Vector2 opposite, Vector2 step, Vector2 minBoxSize)
    {
        var limit = opposite + (minBoxSize * new Vector2(SignOf(handle.X - opposite.X), SignOf(handle.Y - opposite.Y)));
        var target = Vector2.Clamp(handle + step, Vector2.Min(handle, limit), Vector2.Max(handle, limit));
        return target - handle;
    }

    private static bool StaysOn(Rect picture, Vector2 point) =>
        point.X >= picture.Min.X - Slack && point.X <= picture.Max.X + Slack
        && point.Y >= picture.Min.Y - Slack && point.Y <= picture.Max.Y + Slack;

    private static float SignOf(float value) => value < 0 ? -1 : 1;
}
