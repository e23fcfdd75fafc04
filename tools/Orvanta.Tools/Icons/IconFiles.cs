using System.Buffers.Binary;

namespace Orvanta.Tools.Icons;

/// <summary>
/// The containers that the desktops read an application's icon from, each holding PNG pictures of one square picture
/// at several sizes.
/// </summary>
internal static class IconFiles
{
    /// <summary>The sides that a Windows icon holds: the shell picks the nearest for each place it shows one.</summary>
    public static readonly int[] WindowsSides = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The sides of a macOS icon, with the four-letter type that each is stored under.</summary>
    public static readonly (int Side, string Type)[] MacSides =
        [(16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09"), (1024, "ic10")];

    /// <summary>
    /// A Windows icon: a directory of entries, then the pictures. PNG entries are read by every Windows since Vista
    /// and by the compiler that embeds the icon in the executable.
    /// </summary>
    public static byte[] WriteIco(IReadOnlyList<(int Side, byte[] Png)> pictures)
    {
        const int HeaderSize = 6;
        const int EntrySize = 16;
        var offset = HeaderSize + (EntrySize * pictures.Count);
        var file = new byte[offset + pictures.Sum(picture => picture.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        foreach (var ((side, png), index) in pictures.Select((picture, index) => (picture, index)))
        {
            if (side is < 1 or > 256)
            {
                throw new ArgumentOutOfRangeException(nameof(pictures), side, "An icon's side is 1 to 256 pixels.");
            }

            var entry = span.Slice(HeaderSize + (EntrySize * index), EntrySize);

            // A side of 256 does not fit in a byte, and is written as 0.
            entry[0] = entry[1] = (byte)(side % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }

        return file;
    }

    /// <summary>A macOS icon: a big-endian length after the magic, then each picture as type, length and data.</summary>
    public static byte[] WriteIcns(IReadOnlyList<(string Type, byte[] Png)> pictures)
    {
        const int HeaderSize = 8;
        var file = new byte[HeaderSize + pictures.Sum(picture => HeaderSize + picture.Png.Length)];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)file.Length);
        var offset = HeaderSize;
        foreach (var (type, png) in pictures)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(span[offset..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(HeaderSize + png.Length));
            png.CopyTo(span[(offset + HeaderSize)..]);
            offset += HeaderSize + png.Length;
        }

        return file;
    }
}
