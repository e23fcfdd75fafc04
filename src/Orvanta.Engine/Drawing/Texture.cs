using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>
/// Pixels, stretched over their rectangle; of the tint they take the alpha. Any thread may make one. Whoever made it
/// disposes it, on the main thread, after which it is simply not drawn.
/// </summary>
public sealed class Texture(SKImage image) : Sprite, IDisposable
{
    // Below this many pixels a copy is made on one thread; above, in bands on all cores.
    private const int BandPixels = 256 * 1024;

    // How far, in the target's pixels, a texture may be from lying on whole pixels and still be copied as it is.
    private const float PixelSlack = 1f / 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Lock _halving = new();
    private Texture? _half;
    private bool _isDisposed;

    public SKImage Image { get; } = image;

    public int Width { get; } = image.Width;

    public int Height { get; } = image.Height;

    public override Vector2 NaturalSize => new(Width, Height);

    public override bool IsAlive => !_isDisposed;

    /// <summary>Paints a new texture on a canvas that starts out transparent, or black when it is opaque.</summary>
    public static Texture Create(int width, int height, Action<SKCanvas> paint, bool isOpaque = false)
    {
        using var bitmap = new SKBitmap(Layout(width, height, isOpaque));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(isOpaque ? SKColors.Black : SKColors.Transparent);
            paint(canvas);
        }

        return Adopt(bitmap);
    }

    /// <summary>Takes over the bitmap's pixels without copying them.</summary>
    public static Texture Adopt(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return new Texture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>A smoothly scaled copy. The halved copies it passes through are kept for drawing.</summary>
    public Texture Resized(int width, int height)
    {
        if (2 * width < Width && 2 * height < Height)
        {
            return Half().Resized(width, height);
        }

        return Resample(width, height, new SKSamplingOptions(SKCubicResampler.CatmullRom));
    }

    public byte[] EncodeJpeg(int quality) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public override bool IsOpaque(Vector2 effect) => Image.AlphaType == SKAlphaType.Opaque;

    public override void Paint(in PaintContext context)
    {
        // Linear filtering skips pixels below half size, so smaller views come from halved copies.
        var wanted = context.Size * context.PixelsPerUnit;
        var level = this;
        while (level.Width > 1 && level.Width > 2 * wanted.X && level.Height > 2 * wanted.Y)
        {
            level = level.Half();
        }

        if (PixelForPixel(context.Canvas.TotalMatrix, context.Size, level) is { } at)
        {
            // Filtering would only blur by rounding errors; a plain copy is several times faster.
            context.Canvas.ResetMatrix();
            context.Canvas.DrawImage(level.Image, at.X, at.Y, SKSamplingOptions.Default, context.Paint);
            return;
        }

        context.Canvas.DrawImage(level.Image, context.Area, Smooth, context.Paint);
    }

    /// <summary>Where the texture lands when the matrix maps its pixels onto whole pixels of the target, one to one.</summary>
    private static SKPointI? PixelForPixel(SKMatrix matrix, Vector2 size, Texture level)
    {
        var (scaleX, scaleY) = (matrix.ScaleX * size.X / level.Width, matrix.ScaleY * size.Y / level.Height);
        var at = new SKPointI((int)MathF.Round(matrix.TransX), (int)MathF.Round(matrix.TransY));
        return matrix.SkewX == 0 && matrix.SkewY == 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0
            && MathF.Abs(scaleX - 1) * level.Width < PixelSlack && MathF.Abs(scaleY - 1) * level.Height < PixelSlack
            && MathF.Abs(matrix.TransX - at.X) < PixelSlack && MathF.Abs(matrix.TransY - at.Y) < PixelSlack
            ? at
            : null;
    }

    public void Dispose()
    {
        _isDisposed = true;
        _half?.Dispose();
        Image.Dispose();
    }

    internal static SKImageInfo Layout(int width, int height, bool isOpaque) =>
        new(width, height, SKImageInfo.PlatformColorType, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    private Texture Half()
    {
        lock (_halving)
        {
            return _half ??= Halve();
        }
    }

    private Texture Halve() => Resample(Math.Max(1, Width / 2), Math.Max(1, Height / 2), Smooth);

    private Texture Resample(int width, int height, SKSamplingOptions sampling)
    {
        var layout = Layout(width, height, IsOpaque(default));
        using var bitmap = new SKBitmap(layout);
        var bands = Math.Clamp((long)width * height / BandPixels, 1, Environment.ProcessorCount);
        Parallel.For(0, bands, band =>
        {
            var (top, bottom) = ((int)(band * height / bands), (int)((band + 1) * height / bands));
            var pixels = bitmap.GetPixels() + (top * bitmap.RowBytes);
            using var surface = SKSurface.Create(layout.WithSize(width, bottom - top), pixels, bitmap.RowBytes);
            surface.Canvas.Clear(layout.AlphaType == SKAlphaType.Opaque ? SKColors.Black : SKColors.Transparent);
            surface.Canvas.Translate(0, -top);
            surface.Canvas.DrawImage(Image, new SKRect(0, 0, width, height), sampling);
        });
        return Adopt(bitmap);
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Image.Encode(format, quality) ?? throw new IOException("The picture cannot be encoded.");
        return data.ToArray();
    }
}
