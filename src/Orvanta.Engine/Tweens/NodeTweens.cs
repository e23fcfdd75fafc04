using Orvanta.Engine.Drawing;
using Orvanta.Engine.Scene;
using Orvanta.Engine.Ui;

namespace Orvanta.Engine.Tweens;

/// <summary>Starts tweens that a node owns.</summary>
public static class NodeTweens
{
    private const int FewestPunchSwings = 2;

    public static Sequence Sequence(this Node node) => new(node);

    /// <summary>Calls the action with the eased progress from 0 to 1.</summary>
    public static ValueTween Animate(this Node node, float seconds, Action<float> apply) =>
        new(node, seconds, () => apply);

    /// <summary>Calls the action with the value as it was when the tween began, and the eased progress.</summary>
    public static ValueTween Animate<T>(this Node node, float seconds, Func<T> read, Action<T, float> apply) =>
        new(node, seconds, () =>
        {
            var start = read();
            return progress => apply(start, progress);
        });

    public static ValueTween MoveTo(this Node node, Vector3 world, float seconds) => node.Animate(
        seconds, () => node.WorldPosition, (start, t) => node.WorldPosition = Vector3.Lerp(start, world, t));

    public static ValueTween LocalMoveTo(this Node node, Vector3 local, float seconds) => node.Animate(
        seconds, () => node.LocalPosition, (start, t) => node.LocalPosition = Vector3.Lerp(start, local, t));

    public static ValueTween OffsetTo(this Node node, Vector2 offset, float seconds) =>
        node.Animate(seconds, () => node.Offset, (start, t) => node.Offset = Vector2.Lerp(start, offset, t));

    public static ValueTween ScaleTo(this Node node, float scale, float seconds) =>
        node.ScaleTo(new Vector2(scale), seconds);

    public static ValueTween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        node.Animate(seconds, () => node.Scale, (start, t) => node.Scale = Vector2.Lerp(start, scale, t));

    /// <summary>Turns through the whole difference, not the shorter way round.</summary>
    public static ValueTween RotateTo(this Node node, float degrees, float seconds) =>
        node.Animate(seconds, () => node.Rotation, (start, t) => node.Rotation = float.Lerp(start, degrees, t));

    public static ValueTween FadeTo(this Node node, float alpha, float seconds) =>
        node.Animate(seconds, () => node.Alpha, (start, t) => node.Alpha = float.Lerp(start, alpha, t));

    public static ValueTween ColorTo(this Graphic graphic, Color color, float seconds) =>
        graphic.Animate(seconds, () => graphic.Color, (start, t) => graphic.Color = Color.Lerp(start, color, t));

    /// <summary>Moves to a world point in one arc of the given height.</summary>
    public static ValueTween JumpTo(this Node node, Vector3 world, float height, float seconds) => node.Animate(
        seconds,
        () => node.WorldPosition,
        (start, t) => node.WorldPosition = Vector3.Lerp(start, world, t) + (Vector3.UnitY * 4 * height * t * (1 - t)));

    /// <summary>Kicks the scale by an amount and lets it swing back to where it was.</summary>
    /// <param name="vibrato">Swings a second; there are always at least two in all.</param>
    /// <param name="elasticity">From 0 to 1: how far it swings through to the other side.</param>
    public static ValueTween PunchScale(
        this Node node, Vector2 amount, float seconds, int vibrato = 10, float elasticity = 1)
    {
        var swings = Math.Max(FewestPunchSwings, (int)(vibrato * seconds));
        elasticity = Math.Clamp(elasticity, 0, 1);
        return node.Animate(seconds, () => node.Scale, (rest, t) => node.Scale = rest + (amount * Deflection(t)))
            .Eased(Ease.Linear);

        // Each swing is weaker and takes longer than the one before.
        float Deflection(float time)
        {
            var position = (MathF.Sqrt(1 + (4 * time * swings * (swings + 1))) - 1) / 2;
            var swing = Math.Min((int)position, swings - 1);
            return float.Lerp(Peak(swing - 1), Peak(swing), Ease.OutQuad.At(position - swing));
        }

        float Peak(int swing) =>
            swing < 0 || swing == swings - 1 ? 0 : (1 - ((float)swing / swings)) * (swing % 2 == 0 ? 1 : -elasticity);
    }
}
