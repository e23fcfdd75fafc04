/*
 * Supplies a picture's thumbnails from disk or from memory. Thumbnail returns the prepared file if
 * it exists and its real path lies in the catalogue folder; otherwise it has Jpeg cut one and
 * keeps the bytes as long as this object lives. PrepareThumbnails writes the files that Thumbnail
 * looks for.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvanta.Site.Catalogue;

/// <summary>The two sizes of thumbnail. The names are segments of addresses.</summary>
internal enum Quality
{
    High,
    Low,
}

/// <summary>A picture on disk and its thumbnails: prepared ahead where they can be, else made once and kept.</summary>
internal sealed class PictureFile(string path, SKSizeI size, string thumbnailFolder, string id)
{
    private const int HighThumbnailHeight = 480;
    private const int LowThumbnailHeight = 200;

    private readonly ConcurrentDictionary<Quality, Lazy<byte[]>> _made = new();

    public string Location => path;

    public SKSizeI Size => size;

    private string CatalogueFolder => Path.GetDirectoryName(Path.GetFullPath(thumbnailFolder))!;

    public byte[] Thumbnail(Quality quality)
    {
        var prepared = new FileInfo(ThumbnailPath(quality));
        // Racing callers may each build a Lazy, but GetOrAdd hands all of them the stored one, so
        // the costly cut runs once per quality. A failed cut is kept too, and throws again on
        // later calls.
        return prepared.Exists && RealPath.LiesWithin(prepared.FullName, CatalogueFolder)
            ? File.ReadAllBytes(prepared.FullName)
            : _made.GetOrAdd(quality, _ => new Lazy<byte[]>(() => MakeThumbnail(quality))).Value;
    }

    public void PrepareThumbnails()
    {
        Directory.CreateDirectory(thumbnailFolder);
        foreach (var quality in Enum.GetValues<Quality>())
        {
            File.WriteAllBytes(ThumbnailPath(quality), MakeThumbnail(quality));
        }
    }

    /// <summary>
    /// The enum member's name is part of the file name, so renaming a member orphans the prepared
    /// files.
    /// </summary>
    private string ThumbnailPath(Quality quality) => Path.Combine(thumbnailFolder, $"{id}.{quality}.jpg");

    private byte[] MakeThumbnail(Quality quality) =>
        Jpeg.Cut(path, SKRectI.Create(size), quality == Quality.High ? HighThumbnailHeight : LowThumbnailHeight);
}
