using Orvanta.Engine.Ui;
using Orvanta.Game.Look;
using Orvanta.Game.Look.Widgets;
using SkiaSharp;

namespace Orvanta.Desktop.Windowing;

/// <summary>The piece that stands for the game in the title bar and the task bar.</summary>
internal static class WindowIcon
{
    private const int Side = 128;

    public static unsafe void SetOn(GameWindow window)
    {
        using var picture = AppBadge.Paint(Side);

        using var pixels = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        picture.Image.ReadPixels(pixels.Info, pixels.GetPixels());
        var surface = SDL_CreateSurfaceFrom(
            Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(window.Handle, surface);
        SDL_DestroySurface(surface);
    }
}
