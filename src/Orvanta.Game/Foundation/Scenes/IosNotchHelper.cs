namespace Orvanta.Game.Foundation.Scenes;

public static class IosNotchHelper
{
    /// <summary>The pixels that a notch takes at the left (x) and the right (y). A window has none.</summary>
    public static Vector2 SafeAreaMarginLeftRight
    {
        get => PerGame<SafeArea>.Value.Margins;
        set => PerGame<SafeArea>.Value.Margins = value;
    }

    private sealed class SafeArea
    {
        public Vector2 Margins { get; set; }
    }
}
