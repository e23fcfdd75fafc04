using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>Reads JPEG, PNG and WebP pictures, which may come from anywhere.</summary>
public static class PictureCodec
{
    private const long MostPixels = 160_000_000;

    // A large picture is decoded by several decoders at once, each skipping to its band of rows. Skipping still reads
    // the compressed data, so the bottom band costs the most and more bands give less.
    private const int Bands = 4;
    private const long BandedPixels = 1_000_000;

    /// <summary>
    /// The picture in sRGB, turned upright, with its longer side reduced to the limit. Null when the data is no
    /// picture, is cut off or claims absurd dimensions.
    /// </summary>
    public static Texture? Decode(ReadOnlySpan<byte> content, int longestSide = int.MaxValue)
    {
        using var data = SKData.CreateCopy(content);
        using var codec = SKCodec.Create(data);
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Jpeg or SKEncodedImageFormat.Png
                or SKEncodedImageFormat.Webp)
            || (long)codec.Info.Width * codec.Info.Height > MostPixels)
        {
            return null;
        }

        var scale = MathF.Min(1, (float)longestSide / Math.Max(codec.Info.Width, codec.Info.Height));
        var wanted = new SKSizeI(Scaled(codec.Info.Width, scale), Scaled(codec.Info.Height, scale));
        if (ReadPixels(data, codec, scale, wanted) is not { } picture)
        {
            return null;
        }

        if (picture.Width != wanted.Width || picture.Height != wanted.Height)
        {
            using var larger = picture;
            picture = larger.Resized(wanted.Width, wanted.Height);
        }

        return Upright(picture, codec.EncodedOrigin);
    }

    private static int Scaled(int side, float scale) => Math.Max(1, (int)MathF.Round(side * scale));

    private static Texture? ReadPixels(SKData data, SKCodec codec, float scale, SKSizeI wanted)
    {
        // A JPEG decodes at eighths of its size, which spares a large photo most of the work.
        var size = codec.GetScaledDimensions(MathF.Ceiling(scale * 8) / 8);
        size = size.Width < wanted.Width || size.Height < wanted.Height ? codec.Info.Size : size;
        using var srgb = SKColorSpace.CreateSrgb();
        var layout = Texture.Layout(size.Width, size.Height, codec.Info.AlphaType == SKAlphaType.Opaque)
            .WithColorSpace(srgb);
        using var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(layout))
        {
            return null;
        }

        // Without a colour space the decoder hands over the pixels as they are stored, which are then taken as sRGB.
        var target = codec.EncodedFormat == SKEncodedImageFormat.Png && PngGamma.MeansSrgb(data.AsSpan())
            ? layout.WithColorSpace(null)
            : layout;
        var read = codec.EncodedFormat == SKEncodedImageFormat.Jpeg && size == codec.Info.Size
            && (long)size.Width * size.Height >= BandedPixels && IsSequentialJpeg(data)
            ? ReadBands(data, layout, bitmap)
            : codec.GetPixels(target, bitmap.GetPixels()) == SKCodecResult.Success;
        return read ? Texture.Adopt(bitmap) : null;
    }

    /// <summary>Gives the same pixels as one decoder would.</summary>
    private static bool ReadBands(SKData data, SKImageInfo layout, SKBitmap bitmap)
    {
        var complete = true;
        Parallel.For(0, Bands, band =>
        {
            var (top, bottom) = (band * layout.Height / Bands, (band + 1) * layout.Height / Bands);
            using var codec = SKCodec.Create(data);
            var read = codec.StartScanlineDecode(layout) == SKCodecResult.Success
                && codec.ScanlineOrder == SKCodecScanlineOrder.TopDown
                && codec.SkipScanlines(top)
                && codec.GetScanlines(bitmap.GetPixels() + (top * bitmap.RowBytes), bottom - top, bitmap.RowBytes)
                    == bottom - top;
            if (!read)
            {
                complete = false;
            }
        });
        return complete;
    }

    /// <summary>
    /// Whether the data is a JPEG whose rows come one after the other. A progressive one would have to be decoded
    /// whole for each band.
    /// </summary>
    private static bool IsSequentialJpeg(SKData data)
    {
        var bytes = data.AsSpan();
        for (var at = 2; at + 4 <= bytes.Length && bytes[at] == 0xFF;)
        {
            var marker = bytes[at + 1];
            if (marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC))
            {
                return marker is 0xC0 or 0xC1;
            }

            at += 2 + ((bytes[at + 2] << 8) | bytes[at + 3]);
        }

        return false;
    }

    private static Texture Upright(Texture picture, SKEncodedOrigin origin)
    {
        float w = picture.Width, h = picture.Height;
        SKMatrix? turn = origin switch
        {
            SKEncodedOrigin.TopRight => new SKMatrix(-1, 0, w, 0, 1, 0, 0, 0, 1),
            SKEncodedOrigin.BottomRight => new SKMatrix(-1, 0, w, 0, -1, h, 0, 0, 1),
            SKEncodedOrigin.BottomLeft => new SKMatrix(1, 0, 0, 0, -1, h, 0, 0, 1),
            SKEncodedOrigin.LeftTop => new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1),
            SKEncodedOrigin.RightTop => new SKMatrix(0, -1, h, 1, 0, 0, 0, 0, 1),
            SKEncodedOrigin.RightBottom => new SKMatrix(0, -1, h, -1, 0, w, 0, 0, 1),
            SKEncodedOrigin.LeftBottom => new SKMatrix(0, 1, 0, -1, 0, w, 0, 0, 1),
            _ => null,
        };
        if (turn is not { } matrix)
        {
            return picture;
        }

        using (picture)
        {
            var size = matrix.MapRect(new SKRect(0, 0, w, h)).Size.ToSizeI();
            return Texture.Create(size.Width, size.Height, Paint, picture.IsOpaque(default));
        }

        void Paint(SKCanvas canvas)
        {
            canvas.SetMatrix(matrix);
            canvas.DrawImage(picture.Image, 0, 0, SKSamplingOptions.Default);
        }
    }
}
