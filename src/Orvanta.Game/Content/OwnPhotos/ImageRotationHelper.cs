using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvanta.Game.Content.OwnPhotos;

/// <summary>Turns pixels by quarter turns. Rows lie top row first, as in the game's textures.</summary>
public static class ImageRotationHelper
{
    /// <summary>A new array, <paramref name="height"/> wide and <paramref name="width"/> high.</summary>
    public static T[] RotateMatrix<T>(T[] pixelArray, int width, int height, bool clockwise)
    {
        var turned = new T[pixelArray.Length];
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var target = clockwise
                    ? (column * height) + (height - 1 - row)
                    : ((width - 1 - column) * height) + row;
                turned[target] = pixelArray[(row * width) + column];
            }
        }

        return turned;
    }

    /// <summary>Copies the block out of the picture and turns it upright, pixel for pixel.</summary>
    public static Texture Cut(Texture picture, PixelBlock block)
    {
        var alpha = picture.IsOpaque(default) ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var source = new SKBitmap(new SKImageInfo(block.Width, block.Height, SKColorType.Rgba8888, alpha));
        if (!picture.Image.ReadPixels(source.Info, source.GetPixels(), source.RowBytes, block.X, block.Y))
        {
            throw new ArgumentOutOfRangeException(nameof(block), block, "The block is not in the picture.");
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan()).ToArray();
        var (width, height) = (block.Width, block.Height);
        for (var turn = 0; turn < block.QuarterTurns; turn++)
        {
            pixels = RotateMatrix(pixels, width, height, clockwise: true);
            (width, height) = (height, width);
        }

        using var turned = new SKBitmap(source.Info.WithSize(width, height));
        MemoryMarshal.Cast<uint, byte>(pixels).CopyTo(turned.GetPixelSpan());
        return Texture.Adopt(turned);
    }
}
