using Orvanta.Engine.Platform;
using Orvanta.Engine.Scene;
using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>An orthographic view of the world.</summary>
public sealed class Camera
{
    public const int AllLayers = ~0;

    /// <summary>The world point in the middle of the view.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 1;

    /// <summary>The subtree it sees, whether or not its ancestors are active; null for the whole scene.</summary>
    public Node? Subject { get; set; }

    /// <summary>One bit for each layer it sees.</summary>
    public int CullingMask { get; set; } = AllLayers;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Makes one world unit one pixel, with the origin in the screen's lower left corner.</summary>
    public void ShowScreen(DisplayInfo display) => (Position, OrthographicSize) = (display.Size / 2, display.Height / 2f);

    /// <summary>Paints what the camera sees now into a new texture.</summary>
    public Texture Capture(int width, int height)
    {
        var root = World.Current.Root;
        root.UpdateLayout();
        using var renderer = new Renderer();
        using var bitmap = new SKBitmap(Texture.Layout(width, height, Background.A == byte.MaxValue));
        using (var pixels = bitmap.PeekPixels())
        {
            renderer.Prepare(root, this, pixels.Size);
            renderer.PaintDamage(pixels);
        }

        return Texture.Adopt(bitmap);
    }

    /// <summary>From the world to a rectangle that shows the view.</summary>
    internal Matrix3x2 Project(Rect area) =>
        Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateScale(area.Height / (2 * OrthographicSize))
        * Matrix3x2.CreateTranslation(area.Center);
}
