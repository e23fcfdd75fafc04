namespace Orvanta.Game.Puzzles.Table;

/// <summary>The limits on the preview window's size and position, in screen pixels.</summary>
/// <param name="Viewport">The free area left of the menu bar and above the banner.</param>
public readonly record struct PreviewPlacement(Rect Viewport)
{
    private const float SmallestShareOfHeight = 0.5f;
    private const float VisibleShareOfHeight = 0.15f;

    /// <summary>
    /// The size changed by a factor, as far as its height stays between half the viewport's and all of it.
    /// </summary>
    public Vector2 Resized(Vector2 size, float factor) =>
        size * (Math.Clamp(size.Y * factor, SmallestShareOfHeight * Viewport.Height, Viewport.Height) / size.Y);

    /// <summary>The nearest place for the window's middle from which enough of it reaches into the viewport.</summary>
    public Vector2 WithinReach(Rect window)
    {
        var outside = (window.Size / 2) - new Vector2(VisibleShareOfHeight * Viewport.Max.Y);
        return Vector2.Clamp(window.Center, Viewport.Min - outside, Viewport.Max + outside);
    }
}
