using System.IO.Compression;

namespace Orvanta.Site.Catalogue;

/// <summary>Builds the archives that the game unpacks into its packs folder.</summary>
internal static class Packages
{
    // A fixed stamp: the same catalogue gives the same bytes, which keeps caches and mirrors quiet.
    private static readonly DateTimeOffset Stamp = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The category file with the cover's thumbnail; for a pack, with every picture and thumbnail.</summary>
    public static byte[] Build(Category category, Quality quality, Translations texts)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            Add(zip, $"{category.Id}.XML", CatalogueXml.CategoryFile(category, texts), CompressionLevel.Fastest);
            foreach (var picture in category.IsPack ? category.Pictures : [category.Cover])
            {
                Add(zip, $"Thumbnails/{picture.Id}.pth", picture.File.Thumbnail(quality));
                if (category.IsPack)
                {
                    Add(zip, $"{picture.Id}.bytes", File.ReadAllBytes(picture.File.Location));
                }
            }
        }

        return bytes.ToArray();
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
