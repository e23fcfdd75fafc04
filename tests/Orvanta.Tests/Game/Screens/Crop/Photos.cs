/*
 * Makes encoded test pictures in memory, so the crop tests need no image files. Encoded paints a
 * gradient with Colour, passes it through Converted when another colour type is asked for, and
 * encodes it. TurnedJpeg and Giant start from the bytes Encoded returns and change the container
 * around the pixels. Since Colour is a pure function of place and size, a test can call it again
 * to learn what a loaded pixel should be.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvanta.Tests.Game.Screens.Crop;

/// <summary>Small pictures made on the spot: each pixel's colour tells where it lies.</summary>
internal static class Photos
{
    /// <summary>A CMYK JPEG, 24 by 16: cyan on the left half, yellow on the right.</summary>
    public static readonly byte[] CmykJpeg = Convert.FromBase64String(
        "/9j/7gAOQWRvYmUAZAAAAAAA/9sAQwACAQEBAQECAQEBAgICAgIEAwICAgIFBAQDBAYFBgYGBQYGBgcJCAYHCQcGBggLCAkKCgoKCgYICwwL" +
        "CgwJCgoK/8AAFAgAEAAYBEMRAE0RAFkRAEsRAP/EAB8AAAEFAQEBAQEBAAAAAAAAAAABAgMEBQYHCAkKC//EALUQAAIBAwMCBAMFBQQEAAAB" +
        "fQECAwAEEQUSITFBBhNRYQcicRQygZGhCCNCscEVUtHwJDNicoIJChYXGBkaJSYnKCkqNDU2Nzg5OkNERUZHSElKU1RVVldYWVpjZGVmZ2hp" +
        "anN0dXZ3eHl6g4SFhoeIiYqSk5SVlpeYmZqio6Slpqeoqaqys7S1tre4ubrCw8TFxsfIycrS09TV1tfY2drh4uPk5ebn6Onq8fLz9PX29/j5" +
        "+v/aAA4EQwBNAFkASwAAPwD+f+v38r9/K/fyv3+/4MY/+bov+5J/9z9FfgD/AMHzn/Nrv/c7f+4Civ3+or8AaK/gDor+/wAor9/v+DGP/m6L" +
        "/uSf/c/RX4A/8Hzn/Nrv/c7f+4Civ3+or8AaK//Z");

    public static byte[] Encoded(int width, int height, SKEncodedImageFormat format = SKEncodedImageFormat.Png,
        SKColorType colorType = SKColorType.Rgba8888, SKAlphaType alpha = SKAlphaType.Opaque)
    {
        // Painted as Rgba8888 whatever colorType is, because the loop below packs pixels for that
        // layout.
        using var colours = new SKBitmap(width, height, SKColorType.Rgba8888, alpha);
        var pixels = MemoryMarshal.Cast<byte, uint>(colours.GetPixelSpan());
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var colour = Colour(x, y, width, height);
                var transparent = alpha != SKAlphaType.Opaque && x < width / 2;
                // Red is the lowest byte and alpha the highest, which little-endian memory lays
                // out as R, G, B, A. A transparent pixel is zero in all four.
                pixels[(y * width) + x] = transparent ? 0 : colour.Red | ((uint)colour.Green << 8)
                    | ((uint)colour.Blue << 16) | 0xFF000000;
            }
        }

        using var bitmap = colorType == SKColorType.Rgba8888 ? colours : Converted(colours, colorType);
        using var data = bitmap.Encode(format, 95);
        return data.ToArray();
    }

    /// <summary>
    /// The caller owns the new bitmap; the source is left as it was.
    /// </summary>
    private static SKBitmap Converted(SKBitmap bitmap, SKColorType colorType)
    {
        var converted = new SKBitmap(bitmap.Width, bitmap.Height, colorType, bitmap.AlphaType);
        bitmap.CopyTo(converted, colorType);
        return converted;
    }

    /// <summary>Red grows to the right and green downwards.</summary>
    public static SKColor Colour(int x, int y, int width, int height) =>
        new((byte)(255 * x / Math.Max(1, width - 1)), (byte)(255 * y / Math.Max(1, height - 1)), 96);

    /// <summary>A JPEG with an EXIF orientation: turned a quarter clockwise, it stands upright.</summary>
    public static byte[] TurnedJpeg(int width, int height)
    {
        var jpeg = Encoded(width, height, SKEncodedImageFormat.Jpeg);
        // An APP1 segment of length 0x22, or 34: 2 for the length itself, 6 for the Exif mark, 8
        // for the TIFF header, 2 for the entry count, 12 for the entry and 4 for the end. The
        // entry sets tag 0x0112, orientation, to 6.
        byte[] exif =
        [
            0xFF, 0xE1, 0x00, 0x22, (byte)'E', (byte)'x', (byte)'i', (byte)'f', 0, 0,
            (byte)'I', (byte)'I', 0x2A, 0x00, 0x08, 0x00, 0x00, 0x00,
            0x01, 0x00, 0x12, 0x01, 0x03, 0x00, 0x01, 0x00, 0x00, 0x00, 0x06, 0x00, 0x00, 0x00,
            0x00, 0x00, 0x00, 0x00,
        ];
        // The segment goes right behind the two-byte start marker, ahead of the others.
        return [.. jpeg[..2], .. exif, .. jpeg[2..]];
    }

    /// <summary>A PNG whose header claims a picture far too large to be real.</summary>
    public static byte[] Giant()
    {
        var png = Encoded(8, 8);
        var claimed = png.ToArray();
        // Eight signature bytes, a four-byte length and the name IHDR put the width at 16 and the
        // height at 20.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(claimed.AsSpan(16), 90_000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(claimed.AsSpan(20), 90_000);
        return claimed;
    }
}
