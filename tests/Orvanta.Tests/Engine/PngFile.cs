/*
 * Builds a small PNG in memory: the signature, a header, the caller's chunks, the compressed rows
 * and the end mark. Each chunk goes through one method that adds its length and checksum, so the
 * caller gives only a type and its data. The caller's chunks are written as given, in their order
 * and without a check.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Orvanta.Tests.Engine;

/// <summary>Writes a PNG chunk by chunk, so that a test chooses exactly what it says about colour.</summary>
internal static class PngFile
{
    /// <summary>
    /// Entry n is the CRC-32 of the byte n, worked out bit by bit with the reflected polynomial.
    /// For 128, seven shifts leave 1 and the eighth step gives 0xEDB88320.
    /// </summary>
    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var bit = 0; bit < 8; bit++)
        {
            c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }

        return c;
    })];

    /// <summary>An opaque grey picture, with the given chunks between its header and its pixels.</summary>
    public static byte[] Grey(byte level, int width, int height, params (string Type, byte[] Data)[] chunks)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // After the two sizes come 8 bits a sample and colour type 2, which is RGB; the last three
        // bytes stay zero for the standard compression and filtering and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 2);
        Chunk(file, "IHDR", header);
        foreach (var (type, data) in chunks)
        {
            Chunk(file, type, data);
        }

        using var pixels = new MemoryStream();
        // The inner block must end before the bytes are taken, since closing the stream writes the
        // last of the compressed data.
        using (var deflate = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            // The first byte of a row names its filter and stays 0, for none. A width of 8 makes
            // 25 bytes, and equal samples make grey.
            var row = new byte[1 + (width * 3)];
            row.AsSpan(1).Fill(level);
            for (var y = 0; y < height; y++)
            {
                deflate.Write(row);
            }
        }

        Chunk(file, "IDAT", pixels.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>A gAMA chunk of the given gamma in hundred-thousandths (45455 is 1/2.2).</summary>
    public static (string, byte[]) Gamma(uint value)
    {
        var data = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(data, value);
        return ("gAMA", data);
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        // The type must be four ASCII characters, as the data starts at byte 8. The length counts
        // the data alone.
        var frame = new byte[8 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, data.Length);
        Encoding.ASCII.GetBytes(type, frame.AsSpan(4));
        data.CopyTo(frame, 8);
        file.Write(frame);
        // The checksum covers type and data but not the length; it starts with all bits set and is
        // inverted when written.
        var crc = frame.AsSpan(4).ToArray().Aggregate(0xFFFFFFFFu, (c, b) => CrcTable[(c ^ b) & 0xFF] ^ (c >> 8));
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, ~crc);
        file.Write(tail);
    }
}
