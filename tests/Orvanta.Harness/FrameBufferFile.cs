using System.Buffers.Binary;
using SkiaSharp;

namespace Orvanta.Harness;

/// <summary>The screen that Xvfb keeps in a file with -fbdir: a header with its own length, colours, pixels.</summary>
public static class FrameBufferFile
{
    private const int ColourCountOffset = 76;
    private const int ColourEntrySize = 12;

    /// <summary>The screen of a 24-bit server of that size, opaque.</summary>
    public static SKBitmap Read(string path, int width, int height)
    {
        var dump = File.ReadAllBytes(path).AsSpan();
        var start = BinaryPrimitives.ReadInt32BigEndian(dump)
            + (ColourEntrySize * BinaryPrimitives.ReadInt32BigEndian(dump[ColourCountOffset..]));
        var screen = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = screen.GetPixelSpan();
        dump.Slice(start, pixels.Length).CopyTo(pixels);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        return screen;
    }
}
