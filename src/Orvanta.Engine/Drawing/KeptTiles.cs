using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>
/// Each tile's pixels as they stood part way through its last painting, below the first command that had changed
/// since the frame before, kept between frames with the commands that made them. A tile whose commands begin with
/// the same ones copies them and paints only the rest: what moves over a still scene, such as a carried piece, costs
/// only itself. The pixels are copied from the target as the tile was being painted, so the copy is exact.
/// </summary>
internal sealed class KeptTiles : IDisposable
{
    // Room for the commands of a crowded tile, made with the tiles so that no frame grows them.
    private const int RoomForCommands = 128;

    private readonly SKPixmap _pixels = new();
    private SKBitmap? _bitmap;
    private Kept[] _tiles = [];

    /// <summary>Forgets every tile when the target's layout or tiling changes.</summary>
    public void Fit(SKImageInfo layout, int tiles)
    {
        if (_bitmap?.Info != layout)
        {
            _bitmap?.Dispose();
            _bitmap = new SKBitmap(layout);
            _pixels.Reset(layout, _bitmap.GetPixels(), _bitmap.RowBytes);
            _tiles = [];
        }

        if (_tiles.Length != tiles)
        {
            _tiles = [.. Enumerable.Range(0, tiles).Select(_ => new Kept(RoomForCommands))];
        }
    }

    /// <summary>
    /// How many of the tile's commands, from the bottom, are in the kept pixels; zero when they are not the first
    /// of these. Tiles may be asked at once.
    /// </summary>
    public int Match(int tile, ReadOnlySpan<DrawCommand> commands, List<int> visible, Color background)
    {
        var kept = _tiles[tile];
        var count = kept.Commands.Count;
        if (count == 0 || count > visible.Count || kept.Background != background)
        {
            return 0;
        }

        for (var i = 0; i < count; i++)
        {
            if (!kept.Commands[i].Equals(commands[visible[visible.Count - 1 - i]]))
            {
                return 0;
            }
        }

        return count;
    }

    /// <summary>Keeps the area of the target as the tile's pixels after its first commands.</summary>
    public void Keep(
        in KeptTile tile, SKRectI area, ReadOnlySpan<DrawCommand> commands, List<int> visible, int count,
        Color background)
    {
        Copy(tile.Target, _pixels, area);
        var kept = _tiles[tile.Index];
        kept.Commands.Clear();
        kept.Commands.EnsureCapacity(count);
        for (var i = 0; i < count; i++)
        {
            kept.Commands.Add(commands[visible[visible.Count - 1 - i]]);
        }

        kept.Background = background;
    }

    /// <summary>Lets go of the tile's pixels, and of the sprites they were made of.</summary>
    public void Forget(int tile) => _tiles[tile].Commands.Clear();

    public void CopyTo(SKPixmap target, SKRectI area) => Copy(_pixels, target, area);

    public void Dispose()
    {
        _bitmap?.Dispose();
        _pixels.Dispose();
    }

    private static void Copy(SKPixmap from, SKPixmap to, SKRectI area)
    {
        // Each of the pixmap's properties asks the native library, so they are asked once.
        var source = from.GetPixelSpan();
        var target = to.GetPixelSpan();
        var (sourceRow, targetRow, pixel) = (from.RowBytes, to.RowBytes, from.BytesPerPixel);
        var bytes = area.Width * pixel;
        for (var row = area.Top; row < area.Bottom; row++)
        {
            source.Slice((row * sourceRow) + (area.Left * pixel), bytes)
                .CopyTo(target[((row * targetRow) + (area.Left * pixel))..]);
        }
    }

    private sealed class Kept(int room)
    {
        public List<DrawCommand> Commands { get; } = new(room);

        public Color Background { get; set; }
    }
}

/// <summary>
/// A tile as one worker paints it: where it is kept, and how many of the commands that touch it, from the top, come
/// after the first that differs from the frame before.
/// </summary>
internal readonly record struct KeptTile(KeptTiles Holder, SKPixmap Target, int Index, int Changed);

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
