namespace Orvanta.Game.Foundation.Scenes;

public static class CameraControl
{
    /// <summary>The world keeps it pixel-exact through every resize: world points are screen points.</summary>
    public static Camera MainCamera => World.Current.MainCamera;
}
