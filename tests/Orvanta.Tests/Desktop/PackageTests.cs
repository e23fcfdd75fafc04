/*
 * Writes the icon files from blank pictures and reads their bytes back by hand, so a wrong offset,
 * length or type shows up as a picture that fails to decode or has the wrong width. Both icon
 * tests get their pictures from Png and take the expected sizes from the lists in IconFiles. The
 * notices test instead compares two files of the working copy, found through Repository.Root.
 */
using System.Buffers.Binary;
using System.Xml.Linq;
using Orvanta.Tools.Icons;
using SkiaSharp;

namespace Orvanta.Tests.Desktop;

/// <summary>What the archives carry besides the game: its icons and the notices of what it is built on.</summary>
public sealed class PackageTests
{
    [Fact]
    public void EachSizeOfAWindowsIconIsFoundWhereItsEntrySays()
    {
        var pictures = IconFiles.WindowsSides.Select(side => (side, Png(side))).ToList();
        var file = IconFiles.WriteIco(pictures);

        // An ICO file opens with six bytes, little-endian: two reserved, two for the type, and at
        // byte 4 the number of entries.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        var sides = Enumerable.Range(0, count).Select(index =>
        {
            // Entries of 16 bytes follow the header, so the third starts at 6 + 32 = 38. Its last
            // two fields give the picture's size in bytes and its offset from the start of the
            // file.
            var entry = file.AsSpan(6 + (16 * index), 16);
            var size = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            using var picture = SKBitmap.Decode(file.AsSpan(offset, size));
            // The side is stored in one byte, which cannot hold 256; that size is written as 0.
            Assert.Equal(entry[0] == 0 ? 256 : entry[0], picture.Width);
            return picture.Width;
        });

        // Select is lazy: the entries are decoded and checked only as this comparison walks them,
        // in file order.
        Assert.Equal(IconFiles.WindowsSides, sides);
    }

    [Fact]
    public void EachSizeOfAMacIconIsFoundUnderItsType()
    {
        var file = IconFiles.WriteIcns([.. IconFiles.MacSides.Select(mac => (mac.Type, Png(mac.Side)))]);

        Assert.Equal("icns"u8.ToArray(), file[..4]);
        // ICNS numbers are big-endian, and the length in the header counts the whole file, its own
        // eight bytes included.
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var found = new List<(int, string)>();
        for (var offset = 8; offset < file.Length;)
        {
            // A block's length includes its eight bytes of type and length: a picture of 100 bytes
            // says 108, which is also the step to the next block.
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset + 4));
            using var picture = SKBitmap.Decode(file.AsSpan(offset + 8, length - 8));
            found.Add((picture.Width, System.Text.Encoding.ASCII.GetString(file, offset, 4)));
            offset += length;
        }

        Assert.Equal(IconFiles.MacSides.Select(mac => (mac.Side, mac.Type)), found);
    }

    /// <summary>A package added to the build must be added to the notices too.</summary>
    [Fact]
    public void TheNoticesNameEveryPackageOfTheBuild()
    {
        var notices = File.ReadAllText(Path.Combine(Repository.Root, "src/Orvanta.Desktop/Package/THIRD-PARTY-NOTICES.txt"));
        var packages = XDocument.Load(Path.Combine(Repository.Root, "Directory.Packages.props"))
            .Descendants("PackageVersion")
            .Select(package => (string)package.Attribute("Include")!);

        Assert.All(packages, package => Assert.Contains(package, notices, StringComparison.Ordinal));
    }

    /// <summary>
    /// The pixels stay blank, since the tests look only at the width.
    /// </summary>
    private static byte[] Png(int side)
    {
        using var picture = new SKBitmap(side, side);
        using var image = SKImage.FromBitmap(picture);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
