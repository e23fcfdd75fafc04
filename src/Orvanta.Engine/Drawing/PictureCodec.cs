using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>Reads JPEG, PNG and WebP pictures, which may come from anywhere.</summary>
public static class PictureCodec
{
    private const long MostPixels = 160_000_000;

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
        if (ReadPixels(codec, scale, wanted) is not { } picture)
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

    private static Texture? ReadPixels(SKCodec codec, float scale, SKSizeI wanted)
    {
        // A JPEG decodes at eighths of its size, which spares a large photo most of the work.
        var size = codec.GetScaledDimensions(MathF.Ceiling(scale * 8) / 8);
        size = size.Width < wanted.Width || size.Height < wanted.Height ? codec.Info.Size : size;
        var layout = Texture.Layout(size.Width, size.Height, codec.Info.AlphaType == SKAlphaType.Opaque);
        using var bitmap = new SKBitmap();
        using var srgb = SKColorSpace.CreateSrgb();
        return bitmap.TryAllocPixels(layout)
            && codec.GetPixels(layout.WithColorSpace(srgb), bitmap.GetPixels()) == SKCodecResult.Success
                ? Texture.Adopt(bitmap)
                : null;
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
