using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Ui;

/// <summary>
/// Covers the screen with a rectangle 1000 units high, whatever the window's size. In a window too narrow for that,
/// it grows higher instead of cramping its content. Its ancestors must not be moved or scaled.
/// </summary>
public class Canvas : Node
{
    public const float ReferenceHeight = 1000;
    public const float SmallestWidth = 1400;

    public Canvas() => FitScreen();

    public float PixelsPerUnit => Scale.Y;

    internal void FitScreen()
    {
        var screen = Runtime.Display.Size;
        var scale = MathF.Min(screen.Y / ReferenceHeight, screen.X / SmallestWidth);
        (Size, Scale, Offset) = (screen / scale, new Vector2(scale), screen / 2);
    }
}
