namespace Orvanta.Game.Popups.Tutorials;

/// <summary>
/// Where the hand taps a control: its fingertip on the control, and the finger and palm clear of what the player must
/// read and on the screen. Screen pixels with y upwards; turns in degrees counter-clockwise, 0 with the finger up.
/// </summary>
/// <param name="scale">Screen pixels per unit of the hand's drawing.</param>
public sealed class HandPlacement(float scale, Rect screen)
{
    // The finger, and the palm with the cuff, in units of the drawing, from the fingertip with y upwards.
    private static readonly Rect Finger = Rect.Between(new Vector2(-9, -59), new Vector2(9, 1));
    private static readonly Rect Palm = Rect.Between(new Vector2(-35, -125), new Vector2(51, -38));

    // Sides from which the finger may come, with the turn that points it at the control.
    private static readonly (Vector2 Side, float Turn)[] Approaches =
    [
        (new(0, -1), 0), (new(-1, 0), -90), (new(1, 0), 90), (new(-1, -1), -45), (new(1, -1), 45),
        (new(0, 1), 180), (new(-1, 1), -135), (new(1, 1), 135),
    ];

    private static readonly float[] AlongTheSide = [0.5f, 0.25f, 0.75f];

    /// <summary>How far inside the control's edge the fingertip rests, so that a click there still hits it.</summary>
    private const float TipInset = 6;

    /// <summary>
    /// The control's middle at the preferred turn when that leaves everything in view, else the first side of the
    /// control, nearest in turn to the preferred one, from which the hand covers nothing it must keep clear of: all
    /// of it where it can, else what it must.
    /// </summary>
    public (Vector2 Tip, float Turn) Place(
        Rect target, float preferredTurn, IReadOnlyList<Rect> mustKeepClear, IReadOnlyList<Rect> rather)
    {
        return Find(target, preferredTurn, [.. mustKeepClear, .. rather])
            ?? Find(target, preferredTurn, mustKeepClear)
            ?? (target.Center, preferredTurn);
    }

    private (Vector2 Tip, float Turn)? Find(Rect target, float preferredTurn, IReadOnlyList<Rect> keepClear)
    {
        if (Fits(target.Center, preferredTurn, keepClear))
        {
            return (target.Center, preferredTurn);
        }

        var inner = target.Inflated(-MathF.Min(TipInset, MathF.Min(target.Width, target.Height) / 4));
        foreach (var (side, turn) in Approaches.OrderBy(approach => TurnBetween(approach.Turn, preferredTurn)))
        {
            foreach (var along in AlongTheSide)
            {
                var tip = PointOn(inner, side, along);
                if (Fits(tip, turn, keepClear))
                {
                    return (tip, turn);
                }
            }
        }

        return null;
    }

    /// <summary>The finger's and the palm's corners on the screen.</summary>
    public IEnumerable<Vector2[]> Outline(Vector2 tip, float turn)
    {
        var rotation = Matrix3x2.CreateRotation(float.DegreesToRadians(turn));
        foreach (var part in (Rect[])[Finger, Palm])
        {
            yield return [.. Corners(part).Select(corner => tip + Vector2.Transform(corner * scale, rotation))];
        }
    }

    public static bool Overlaps(Vector2[] quad, Rect box)
    {
        var corners = Corners(box);
        var axes = new[] { Vector2.UnitX, Vector2.UnitY, quad[1] - quad[0], quad[3] - quad[0] };
        return axes.All(axis => Overlap(Project(quad, axis), Project(corners, axis)));
    }

    private bool Fits(Vector2 tip, float turn, IReadOnlyList<Rect> keepClear) => Outline(tip, turn).All(
        quad => quad.All(screen.Contains) && !keepClear.Any(box => Overlaps(quad, box)));

    private static Vector2 PointOn(Rect area, Vector2 side, float along)
    {
        var point = area.Center + (side * area.Size / 2);
        return side.X == 0 ? point with { X = area.Min.X + (along * area.Width) }
            : side.Y == 0 ? point with { Y = area.Min.Y + (along * area.Height) }
            : point;
    }

    private static float TurnBetween(float a, float b) => MathF.Abs(((a - b + 540) % 360) - 180);

    private static Vector2[] Corners(Rect box) =>
        [box.Min, new Vector2(box.Max.X, box.Min.Y), box.Max, new Vector2(box.Min.X, box.Max.Y)];

    private static (float Min, float Max) Project(Vector2[] points, Vector2 axis)
    {
        var values = points.Select(point => Vector2.Dot(point, axis)).ToArray();
        return (values.Min(), values.Max());
    }

    private static bool Overlap((float Min, float Max) a, (float Min, float Max) b) => a.Min < b.Max && b.Min < a.Max;
}
