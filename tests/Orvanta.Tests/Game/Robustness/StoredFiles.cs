/*
 * Checks a data folder by reading its files with the readers that their extensions call for.
 * Problems lists the files that fail, and IsPlain tells which files can be compared by content
 * between runs. Both leave out twins and files set aside as damaged.
 */
using System.IO.Compression;
using System.Text.Json;
using System.Xml.Linq;

namespace Orvanta.Tests.Game.Robustness;

/// <summary>Reads every file of a data folder as what it is. Meant for a running game, which holds the key.</summary>
internal static class StoredFiles
{
    /// <summary>Whether a file's content is the same in every run: not enciphered, and no twin.</summary>
    public static bool IsPlain(string path) =>
        !IsTwin(path) && Path.GetExtension(path) is not (".save" or ".copy")
        && !Path.GetFileName(path).StartsWith("preferences");

    /// <summary>The files, relative to the folder, that cannot be read as what their name says.</summary>
    public static string[] Problems(string folder) =>
    [
        .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => !IsTwin(path) && !IsReadable(folder, path))
            .Select(path => Path.GetRelativePath(folder, path)),
    ];

    /// <summary>
    /// The damaged mark is looked for anywhere in the path, so names with something after it count
    /// as well.
    /// </summary>
    private static bool IsTwin(string path) =>
        path.EndsWith(FileSystemExtensions.TwinSuffix, StringComparison.Ordinal) || path.Contains(".damaged");

    private static bool IsReadable(string folder, string path)
    {
        try
        {
            var relative = Path.GetRelativePath(folder, path);
            // The XML case for SaveData must stand before the general one, as those files are
            // deciphered first. Opening a zip reads its directory but does not unpack its entries,
            // and an extension without a case counts as readable.
            switch (Path.GetExtension(path).ToLowerInvariant())
            {
                case ".save" or ".copy":
                    // Deciphering and parsing throw on a bad file, which is how it is found; the
                    // parsed result is not looked at.
                    using (JsonDocument.Parse(Encryption.Decrypt(File.ReadAllText(path))))
                    {
                        return true;
                    }

                case ".xml" when relative.StartsWith("SaveData", StringComparison.Ordinal):
                    return XDocument.Parse(Encryption.Decrypt(File.ReadAllText(path))) is not null;
                case ".xml" or "":
                    return XDocument.Load(path) is not null;
                case ".bytes" or ".pth" or ".jpg" or ".png":
                    using (var picture = PictureCodec.Decode(File.ReadAllBytes(path)))
                    {
                        return picture is not null;
                    }

                case ".zip":
                    using (ZipFile.OpenRead(path))
                    {
                        return true;
                    }

                case ".txt" when relative.StartsWith("preferences", StringComparison.Ordinal):
                    // Operations other than OpenRead fail, so loading the preferences for this
                    // check cannot alter the folder under test.
                    var readOnly = new FaultyFiles
                    {
                        Fails = (operation, _) => operation != nameof(IFileSystem.OpenRead),
                    };
                    return new PreferenceStore(readOnly, folder) is not null;
                default:
                    return true;
            }
        }
        catch (Exception failure) when (failure is IOException or JsonException or System.Xml.XmlException
            or InvalidDataException or FormatException or System.Security.Cryptography.CryptographicException)
        {
            // Only the listed exceptions mean a damaged file; another kind passes through and
            // fails the test.
            return false;
        }
    }
}
