/*
 * Draws frames without OpenGL, through the surface that SDL keeps for the window. Present fetches
 * the surface and lets the renderer paint its damaged areas, directly if the pixel format fits and
 * otherwise into a staging bitmap that is then converted. Show finally sends the painted areas to
 * the screen. The pixmap only points at the pixels in use, so it must be reset whenever they move
 * or change size.
 */
using SkiaSharp;

namespace Orvanta.Desktop.Windowing;

/// <summary>Paints the damage straight into the window's pixels, and sends only those areas to the screen.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private readonly SKPixmap _pixels = new();
    private SKBitmap? _staging;
    private SDL_Rect[] _areas = [];

    public void Present(Renderer renderer)
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface is null)
        {
            throw new InvalidOperationException($"The window has no pixels to draw on: {SDL_GetError()}");
        }

        // In memory on a little-endian machine both formats are laid out as Skia's Bgra8888, so no
        // conversion is needed.
        var isDirect = surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var layout = new SKImageInfo(surface->w, surface->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        var (address, pitch) = isDirect ? (surface->pixels, surface->pitch) : (Stage(layout), layout.RowBytes);
        // New pixels hold nothing of the last frame, so painting only the damage would leave the
        // rest of the picture missing.
        if (address != _pixels.GetPixels() || layout.Size != _pixels.Size)
        {
            _pixels.Reset(layout, address, pitch);
            renderer.DamageAll();
        }

        var painted = renderer.PaintDamage(_pixels);
        if (!isDirect)
        {
            SDL_ConvertPixels(
                layout.Width, layout.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, address, pitch,
                surface->format, surface->pixels, surface->pitch);
        }

        Show(painted, layout.Rect);
    }

    public void Dispose()
    {
        _pixels.Dispose();
        _staging?.Dispose();
    }

    /// <summary>Pixels of our own, for a window whose format cannot be painted on.</summary>
    private nint Stage(SKImageInfo layout)
    {
        // The bitmap is kept while the layout stays the same, since undamaged areas rely on what
        // earlier frames left in it.
        if (_staging?.Info != layout)
        {
            _staging?.Dispose();
            _staging = new SKBitmap(layout);
        }

        return _staging.GetPixels();
    }

    private void Show(IReadOnlyList<SKRectI> painted, SKRectI bounds)
    {
        // The array grows to twice the need and is reused, so only its first painted.Count entries
        // belong to this frame.
        if (_areas.Length < painted.Count)
        {
            _areas = new SDL_Rect[2 * painted.Count];
        }

        for (var i = 0; i < painted.Count; i++)
        {
            var area = SKRectI.Intersect(painted[i], bounds);
            _areas[i] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        }

        fixed (SDL_Rect* areas = _areas)
        {
            SDL_UpdateWindowSurfaceRects(window, areas, painted.Count);
        }
    }
}
