/*
 * Draws a pale track and, over it from the same corner, an accent fill as wide as the value's
 * share.
 */
namespace Orvanta.Game.Look.Widgets;

public sealed class ProgressBar : Node
{
    public ProgressBar() => Height = 8;

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set; }

    protected override void Draw(DrawContext context)
    {
        var (track, round) = (LocalRect, new Vector2(Size.Y, 0));
        context.Draw(Box.Instance, track, Color.White.WithOpacity(0.2f), round);
        // Value is stored unchecked and clamped only here: at a width of 400, 0.25 fills 100 and
        // 1.3 fills 400.
        context.Draw(Box.Instance, track with { Size = Size * new Vector2(Math.Clamp(Value, 0, 1), 1) }, Theme.Accent, round);
    }
}
