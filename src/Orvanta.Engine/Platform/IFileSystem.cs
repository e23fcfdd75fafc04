namespace Orvanta.Engine.Platform;

/// <summary>
/// The only way to the disk. Paths are absolute. A failing operation throws an exception for which
/// <see cref="FileSystemExtensions.IsFileError"/> holds. Safe to use from any thread.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    DateTime GetLastWriteTimeUtc(string path);

    /// <summary>Full paths, in ordinal order.</summary>
    string[] GetFiles(string folder, string pattern = "*", bool recursive = false);

    string[] GetDirectories(string folder);

    Stream OpenRead(string path);

    /// <summary>Creates or overwrites the file, and returns once the content is on the disk.</summary>
    void WriteAllBytes(string path, ReadOnlySpan<byte> content);

    /// <summary>Renames a file, atomically replacing the target.</summary>
    void Move(string from, string to);

    /// <summary>Does nothing when there is no such file.</summary>
    void Delete(string path);

    void CreateDirectory(string path);

    /// <summary>Deletes the folder with all it holds; does nothing when there is none.</summary>
    void DeleteDirectory(string path);
}
