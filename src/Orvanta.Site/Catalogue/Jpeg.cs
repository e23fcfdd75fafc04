/*
 * Cuts a rectangle out of an image file, scales it to a given height and returns it as JPEG bytes.
 * PictureFile calls it for both thumbnail sizes, with the picture's declared size as the area. A
 * file that does not decode, or that is smaller than the area, ends in InvalidDataException.
 */
using SkiaSharp;

namespace Orvanta.Site.Catalogue;

internal static class Jpeg
{
    private const int EncoderQuality = 88;

    // Halving steps first, so that fine detail averages out and does not shimmer.
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>An area of a picture file, scaled to a height and encoded.</summary>
    public static byte[] Cut(string file, SKRectI area, int height)
    {
        using var encoded = SKImage.FromEncodedData(file);
        using var source = encoded?.ToRasterImage(ensurePixelData: true)
            ?? throw new InvalidDataException($"{file} does not decode.");
        if (!SKRectI.Create(source.Width, source.Height).Contains(area))
        {
            throw new InvalidDataException($"{file} is smaller than the area to be cut from it.");
        }

        // The width keeps the area's proportions: 1600 by 1200 at height 480 gives 640.
        var width = (int)Math.Round((double)height * area.Width / area.Height);
        using var part = source.Subset(area);
        using var surface = SKSurface.Create(
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul, SKColorSpace.CreateSrgb()));
        // JPEG holds no transparency, so see-through parts of a picture show this white.
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.DrawImage(part, SKRect.Create(width, height), Smooth);
        using var result = surface.Snapshot();
        using var data = result.Encode(SKEncodedImageFormat.Jpeg, EncoderQuality);
        return data.ToArray();
    }
}
