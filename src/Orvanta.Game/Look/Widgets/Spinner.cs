/*
 * Shows an accent-coloured arc at the given size and leaves any movement to the animator
 * component.
 */
namespace Orvanta.Game.Look.Widgets;

public sealed class Spinner : Image
{
    /// <summary>
    /// Shared by all spinners; the path's coordinates lie in a 24 by 24 box.
    /// </summary>
    private static readonly Shape Arc = new(
        "M12 1A11 11 0 1 1 1 12A1.25 1.25 0 0 1 3.5 12A8.5 8.5 0 1 0 12 3.5A1.25 1.25 0 0 1 12 1Z", new Vector2(24));

    public Spinner(float size = 56)
    {
        (Sprite, Color, Size) = (Arc, Theme.Accent, new Vector2(size));
        Components.Add(new TarvosSpinnerAnimator());
    }
}
