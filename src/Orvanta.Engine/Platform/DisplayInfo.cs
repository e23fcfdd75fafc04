namespace Orvanta.Engine.Platform;

/// <summary>The window's size in pixels, and how many of them make one desktop pixel.</summary>
public readonly record struct DisplayInfo(int Width, int Height, float Scale = 1)
{
    private const float UnscaledDpi = 96;

    public float Dpi => UnscaledDpi * Scale;

    public Vector2 Size => new(Width, Height);
}
