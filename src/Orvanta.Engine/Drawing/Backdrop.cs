using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>
/// The pixels of the gradient that covers the whole target beneath everything else, such as a menu screen's, kept
/// between frames: a tile damaged by what moves over it copies them instead of shading them again. Each tile of them
/// is painted just as it would be on the target, dithering included, so the copy is exact.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private readonly SKPixmap _pixels = new();
    private SKBitmap? _bitmap;
    private bool[] _isPainted = [];

    public DrawCommand? Command { get; private set; }

    /// <summary>The command that lies beneath all others and is worth keeping, if any.</summary>
    public static DrawCommand? Find(ReadOnlySpan<DrawCommand> commands, SKSizeI target)
    {
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            if (commands[i].Sprite is Gradient && commands[i].Hides(SKRectI.Create(target)))
            {
                return commands[i];
            }
        }

        return null;
    }

    /// <summary>Keeps the pixels for a command, and forgets them when it is another.</summary>
    public void Keep(DrawCommand? command, SKImageInfo layout, int tiles)
    {
        if (command is null)
        {
            Release();
            return;
        }

        if (_bitmap?.Info != layout)
        {
            Release();
            _bitmap = new SKBitmap(layout);
            _pixels.Reset(layout, _bitmap.GetPixels(), _bitmap.RowBytes);
        }

        if (command != Command || _isPainted.Length != tiles)
        {
            (Command, _isPainted) = (command, new bool[tiles]);
        }
    }

    /// <summary>Copies the tile into the target, painting it first if it is new. Tiles may be done at once.</summary>
    public void Paint(in BackdropTile tile, CommandPainter painter, SKRectI area)
    {
        if (!_isPainted[tile.Index])
        {
            painter.Paint(tile.Canvas.On(_pixels), Command!.Value, area);
            _isPainted[tile.Index] = true;
        }

        var target = tile.Target;
        var bytes = area.Width * _pixels.BytesPerPixel;
        for (var row = area.Top; row < area.Bottom; row++)
        {
            _pixels.GetPixelSpan()
                .Slice((row * _pixels.RowBytes) + (area.Left * _pixels.BytesPerPixel), bytes)
                .CopyTo(target.GetPixelSpan().Slice((row * target.RowBytes) + (area.Left * target.BytesPerPixel)));
        }
    }

    public void Dispose()
    {
        Release();
        _pixels.Dispose();
    }

    private void Release()
    {
        _bitmap?.Dispose();
        (_bitmap, Command, _isPainted) = (null, null, []);
    }
}

/// <summary>A tile of the backdrop as one worker paints it.</summary>
internal readonly record struct BackdropTile(Backdrop Holder, SKPixmap Target, CanvasCache Canvas, int Index);

/// <summary>A canvas on some pixels, made again only when they move.</summary>
internal sealed class CanvasCache : IDisposable
{
    private (nint Pixels, SKImageInfo Layout, int RowBytes) _target;
    private SKSurface? _surface;

    public SKCanvas On(SKPixmap pixels)
    {
        var target = (pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        if (_surface is null || target != _target)
        {
            _surface?.Dispose();
            (_surface, _target) = (SKSurface.Create(pixels), target);
        }

        return _surface.Canvas;
    }

    public void Dispose() => _surface?.Dispose();
}
