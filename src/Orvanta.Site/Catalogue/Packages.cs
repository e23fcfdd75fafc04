using System.IO.Compression;
using System.Text;

namespace Orvanta.Site.Catalogue;

/// <summary>Builds the archives that the game unpacks into its packs folder.</summary>
internal static class Packages
{
    // A fixed stamp: the same catalogue gives the same bytes, which keeps caches and mirrors quiet.
    private static readonly DateTimeOffset Stamp = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    // What an archive adds to each entry at most: its headers twice, with the name, and a data descriptor; and once.
    private const int EntryOverhead = 30 + 46 + 16 + 64;
    private const int ArchiveOverhead = 22 + 64;

    /// <summary>
    /// The category file with the cover's thumbnail; for a pack, with every picture and thumbnail. The archive is the
    /// start of the buffer: a pack is tens of megabytes, which a growing stream would copy five times and then once.
    /// </summary>
    public static ArraySegment<byte> Build(Category category, Quality quality, Translations texts)
    {
        var document = CatalogueXml.CategoryFile(category, texts);
        var files = new List<(string Name, byte[] Content)>();
        foreach (var picture in category.IsPack ? category.Pictures : [category.Cover])
        {
            files.Add(($"Thumbnails/{picture.Id}.pth", picture.File.Thumbnail(quality)));
            if (category.IsPack)
            {
                files.Add(($"{picture.Id}.bytes", File.ReadAllBytes(picture.File.Location)));
            }
        }

        var room = ArchiveOverhead + document.Length + EntryOverhead
            + files.Sum(file => file.Content.Length + EntryOverhead + (2 * Encoding.UTF8.GetByteCount(file.Name)));
        using var bytes = new MemoryStream(room);
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(zip, $"{category.Id}.XML", document, CompressionLevel.Fastest);
            foreach (var (name, content) in files)
            {
                Add(zip, name, content);
            }
        }

        return new ArraySegment<byte>(bytes.GetBuffer(), 0, (int)bytes.Length);
    }

    private static void Add(
        ZipArchive zip, string name, byte[] content, CompressionLevel level = CompressionLevel.NoCompression)
    {
        var entry = zip.CreateEntry(name, level);
        entry.LastWriteTime = Stamp;
        using var stream = entry.Open();
        stream.Write(content);
    }
}
