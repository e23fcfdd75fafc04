/*
 * Carries out file operations directly through System.IO and keeps no state of its own. Listings
 * come back sorted, and deleting something absent does nothing. FileSystemExtensions.WriteSafely
 * relies on WriteAllBytes followed by Move.
 */
namespace Orvanta.Engine.Platform;

// The one class of the engine that touches the disk: everything else goes through IFileSystem.
#pragma warning disable RS0030
public sealed class DiskFileSystem : IFileSystem
{
    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public DateTime GetLastWriteTimeUtc(string path) => File.GetLastWriteTimeUtc(path);

    public string[] GetFiles(string folder, string pattern = "*", bool recursive = false) =>
        Sorted(Directory.GetFiles(
            folder, pattern, recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly));

    public string[] GetDirectories(string folder) => Sorted(Directory.GetDirectories(folder));

    /// <summary>
    /// Full sharing lets others write, rename or delete the file while it is being read.
    /// </summary>
    public Stream OpenRead(string path) =>
        new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        stream.Write(content);
        // Pushes the content past the system's cache before returning, so that a rename that
        // follows does not put an unwritten file in place.
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void DeleteDirectory(string path)
    {
        // Directory.Delete throws when the folder is missing.
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
    }

    private static string[] Sorted(string[] paths)
    {
        // Ordinal order does not depend on the culture: "B" comes before "a" on any machine.
        Array.Sort(paths, StringComparer.Ordinal);
        return paths;
    }
}
