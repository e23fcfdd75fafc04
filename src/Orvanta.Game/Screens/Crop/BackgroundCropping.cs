namespace Orvanta.Game.Screens.Crop;

/// <summary>How a background picture is sized to a panel: as wide as the panel when that is wider than it.</summary>
public static class BackgroundCropping
{
    public static Vector2 SizeFor(Vector2 texture, Vector2 panel) => panel.X > texture.X
        ? new Vector2(panel.X, panel.X / (texture.X / texture.Y))
        : new Vector2(texture.X, panel.Y);
}
