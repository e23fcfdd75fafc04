using System.IO.Compression;
using System.Xml;
using System.Xml.Linq;

namespace Orvanta.Game.Content.Downloads;

/// <summary>A zip archive that holds one category's file and some of its pictures and thumbnails.</summary>
internal static class PackArchive
{
    private const string ThumbnailFolder = "Thumbnails/";
    private const int MostEntries = 10_000;
    private const long LongestEntry = 64 << 20;
    private const long LongestContent = 512 << 20;

    /// <summary>
    /// Unpacks the pictures and thumbnails, deletes the archive and gives the category's document, which is the
    /// caller's to store. Null when anything is amiss. Meant for a worker.
    /// </summary>
    public static XDocument? Unpack(string path, string categoryId)
    {
        try
        {
            using var content = Files.OpenRead(path);
            using var archive = new ZipArchive(content);
            return Unpack(archive, categoryId);
        }
        catch (Exception failure) when (failure.IsFileError()
            || failure is InvalidDataException or XmlException or NotSupportedException)
        {
            Logger.Warning($"The package of {categoryId} is refused: {failure.Message}");
            return null;
        }
        finally
        {
            DownloadPackageManager.RemoveFile(path);
        }
    }

    private static XDocument? Unpack(ZipArchive archive, string categoryId)
    {
        var entries = archive.Entries;
        if (entries.Count > MostEntries
            || entries.Any(entry => entry.Length is < 0 or > LongestEntry)
            || entries.Sum(entry => entry.Length) > LongestContent)
        {
            throw new InvalidDataException("It is too large.");
        }

        var categoryFile = archive.GetEntry(categoryId + ContentPaths.CategoryExtension)
            ?? throw new InvalidDataException("It holds no category file.");
        var document = SafeXml.Parse(Read(categoryFile));
        if (CategoryReader.Generic(document).TextOf("ID") != categoryId)
        {
            throw new InvalidDataException("It holds another category.");
        }

        var media = entries.Where(entry => IsPictureOrThumbnail(entry.FullName));
        return media.All(entry =>
                ContentFiles.TryWrite(DownloadPackageManager.GetPacksFolderFullPath() + entry.FullName, Read(entry)))
            ? document
            : null;
    }

    /// <summary>Nothing else is unpacked, so no archive reaches another folder or another category's file.</summary>
    private static bool IsPictureOrThumbnail(string name) => name.StartsWith(ThumbnailFolder, StringComparison.Ordinal)
        ? SafeName.IsValid(name[ThumbnailFolder.Length..])
            && Path.GetExtension(name) is ContentPaths.ThumbnailExtension or ContentPaths.OlderExtension
        : SafeName.IsValid(name) && Path.GetExtension(name) == ContentPaths.PictureExtension;

    /// <summary>Reads no more than the entry claims to hold.</summary>
    private static byte[] Read(ZipArchiveEntry entry)
    {
        using var source = entry.Open();
        var content = new byte[entry.Length];
        source.ReadExactly(content);
        return content;
    }
}
