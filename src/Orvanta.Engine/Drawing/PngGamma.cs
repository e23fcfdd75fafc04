using System.Buffers.Binary;

namespace Orvanta.Engine.Drawing;

/// <summary>
/// Many programs tag an ordinary sRGB picture with nothing but a gamma of 1/2.2. Taken literally, that is a pure power
/// curve, which darkens the shadows against sRGB's (a grey of 18 becomes 10); picture viewers show it as sRGB.
/// </summary>
internal static class PngGamma
{
    /// <summary>1/2.2 as a PNG stores it, in hundred-thousandths.</summary>
    private const uint SrgbLikeGamma = 45455;

    /// <summary>Writers round 1/2.2 in their own ways; this is far closer than any other gamma in use.</summary>
    private const uint GammaTolerance = 500;

    private const int SignatureLength = 8;
    private const int ChunkFrame = 12;

    /// <summary>
    /// True for a PNG whose only word on colour, ahead of its pixels, is a gamma of about 1/2.2: no profile, no sRGB
    /// mark, no primaries and no coding points, any of which says what is meant.
    /// </summary>
    public static bool MeansSrgb(ReadOnlySpan<byte> png)
    {
        uint? gamma = null;
        for (var at = SignatureLength; at + ChunkFrame <= png.Length;)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            var type = png.Slice(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8) || length > png.Length - at - ChunkFrame)
            {
                break;
            }

            if (type.SequenceEqual("iCCP"u8) || type.SequenceEqual("sRGB"u8) || type.SequenceEqual("cHRM"u8)
                || type.SequenceEqual("cICP"u8))
            {
                return false;
            }

            if (type.SequenceEqual("gAMA"u8) && length == 4)
            {
                gamma = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8)..]);
            }

            at += ChunkFrame + (int)length;
        }

        return gamma is { } value && Math.Abs((long)value - SrgbLikeGamma) <= GammaTolerance;
    }
}
