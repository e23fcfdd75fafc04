/*
 * Wraps the file system for paths relative to the data folder. Most operations hand a delegate to
 * Attempt, which runs it, turns file errors into logged warnings and reports success as a bool;
 * Read builds on that to give content or null. Rooted makes the full path exactly once on the way,
 * so callers must not pass one that is already full. DeleteFiles, GetFilesList, ReadFileStream and
 * UnzipFile bypass Attempt and let their exceptions out.
 */
using System.IO.Compression;
using System.Text;

namespace Orvanta.Game.Foundation.Storage;

/// <summary>
/// Files under the data folder; every path is relative to it. Unless an operation says that it throws, a failure is
/// logged and ends in false or null.
/// </summary>
public static partial class KeldaraIO
{
    /// <summary>
    /// Counts the dot, so ".png" just fits and ".jpeg" does not.
    /// </summary>
    private const int LongestExtension = 4;

    public static string AppRootDevicePath => Host.DataFolder;

    /// <summary>
    /// Only trailing slashes go, and outer blanks before them: " a/b// " becomes "a/b", while a
    /// leading slash stays.
    /// </summary>
    public static string StripAndTrimDirectory(string path) => path.Trim().TrimEnd('/');

    /// <summary>Null parts are left out; an empty one still adds its separator.</summary>
    public static string GetCombinedPath(string? first, params string?[] parts) =>
        string.Join('/', parts.OfType<string>().Prepend(first ?? "").Select(StripAndTrimDirectory));

    /// <summary>Unless forced, only an extension of up to three letters goes.</summary>
    public static string RemoveExtensionFromFilePath(string filePath, bool force = false)
    {
        var dot = filePath.LastIndexOf('.');
        // The dot must come after the last slash, or "v1.2/file" would be cut inside its folder
        // name. For "a/b.png" the length 7 less the dot's index 3 gives 4, so the extension goes.
        var isExtension = dot > filePath.LastIndexOf('/') && (force || filePath.Length - dot <= LongestExtension);
        return isExtension ? filePath[..dot] : filePath;
    }

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the slice starts at 0 and the whole name is kept.
    /// </summary>
    public static string RemovePathFromFilePath(string filePath) => filePath[(filePath.LastIndexOf('/') + 1)..];

    public static bool DirectoryExists(string path) => Files.DirectoryExists(Rooted(path));

    public static bool Exists(string path) => Files.FileExists(Rooted(path));

    public static bool CreateDirectory(string path) =>
        Attempt(path, "Failed creating the folder", Files.CreateDirectory);

    /// <summary>True also when there was no such file.</summary>
    public static bool Delete(string path) => Attempt(path, "Deleting file failed", Files.Delete);

    /// <summary>Leaves subfolders alone. Throws on failure.</summary>
    public static void DeleteFiles(string path, string selection)
    {
        // A missing folder counts as nothing to delete, not as a failure.
        if (DirectoryExists(path))
        {
            // GetFilesList gives full paths, so they go straight to Files.Delete; the Delete of
            // this class would put the data folder in front a second time.
            Array.ForEach(GetFilesList(path, selection), Files.Delete);
        }
    }

    /// <summary>
    /// Both ends are relative to the data folder, and a failure logs the reason and each of them.
    /// </summary>
    public static bool Rename(string pathFrom, string pathTo) => Attempt(
        () => Files.Move(Rooted(pathFrom), Rooted(pathTo)),
        reason => [$"Renaming Failed: {reason}", $"Renaming From: {pathFrom}", $"Renaming To: {pathTo}"]);

    public static byte[]? ReadBytes(string path) => Read(path, Files.ReadAllBytes);

    public static string? ReadText(string path) => Read(path, Files.ReadAllText);

    /// <summary>
    /// Makes no promise about what is left of the file if the write breaks off; SecureWriteBytes
    /// does.
    /// </summary>
    public static bool WriteBytes(string path, byte[] content) =>
        Attempt(path, "Error writing file", file => Files.WriteAllBytes(file, content));

    /// <summary>
    /// GetBytes adds no byte order mark, so the file holds the encoded text alone.
    /// </summary>
    public static bool WriteText(string path, string content) => Attempt(
        () => Files.WriteAllBytes(Rooted(path), Encoding.UTF8.GetBytes(content)),
        reason => [$"Failed to write data, path: {Rooted(path)}", $"Failed to write data, because: {reason}"]);

    /// <summary>Whatever goes wrong, the file is left wholly old or wholly new.</summary>
    public static bool SecureWriteBytes(string path, byte[] content) =>
        Attempt(path, "Error writing file", file => Files.WriteSafely(file, content));

    /// <inheritdoc cref="SecureWriteBytes"/>
    public static bool SecureWriteText(string path, string content) =>
        SecureWriteBytes(path, Encoding.UTF8.GetBytes(content));

    public static bool CreateEmptyFile(string path) =>
        Attempt(path, "Failed to create file", file => Files.WriteAllBytes(file, []));

    /// <summary>Local time; the smallest date on failure.</summary>
    public static DateTime GetLastWriteTime(string path)
    {
        var time = DateTime.MinValue;
        // The inner attempt logs nothing itself, because the warning below covers both a missing
        // file and a failed query.
        if (!Exists(path) || !Attempt(() => time = Files.GetLastWriteTimeUtc(Rooted(path)), _ => []))
        {
            Warn($"Error getting the lastWriteFile time of: {Rooted(path)}");
            return DateTime.MinValue;
        }

        return TimeZoneInfo.ConvertTime(time, Host.Clock.LocalTimeZone);
    }

    /// <summary>The files' names, without their folder.</summary>
    public static string[]? GetFileList(string folderPath, string searchPattern = "*")
    {
        // Stays null if listing fails, since the assignment comes last; a folder without matches
        // gives an empty array instead.
        string[]? names = null;
        Attempt(
            () => names = [.. GetFilesList(folderPath, searchPattern).Select(file => Path.GetFileName(file))],
            Warnings("Error getting filelist from", folderPath));
        return names;
    }

    /// <summary>The files' full paths. Throws on failure.</summary>
    public static string[] GetFilesList(
        string folderPath, string searchPattern, SearchOption searchOption = SearchOption.TopDirectoryOnly) =>
        Files.GetFiles(Rooted(folderPath), searchPattern, recursive: searchOption == SearchOption.AllDirectories);

    /// <summary>What is written reaches the file when the stream is disposed.</summary>
    public static Stream? CreateFileStream(string path) =>
        Attempt(() => Files.WriteAllBytes(Rooted(path), []), Warnings("Error creating filestream", path))
            ? new FileBuffer(Files, Rooted(path))
            : null;

    /// <summary>Null when there is no such file. Throws on failure.</summary>
    public static Stream? ReadFileStream(string path) => Exists(path) ? Files.OpenRead(Rooted(path)) : null;

    /// <summary>Throws on failure, and at an entry that would land outside the folder.</summary>
    public static void UnzipFile(string zipArchive, string toPath)
    {
        // The closing slash matters for the check below: without it, a folder "data/pack" would
        // also accept "data/pack2/x".
        var folder = Path.GetFullPath(Rooted(toPath) + '/');
        using var archive = new ZipArchive(Files.OpenRead(Rooted(zipArchive)));
        // An entry that stands for a folder has an empty Name and is skipped; folders are made
        // only when a file needs them.
        foreach (var entry in archive.Entries.Where(entry => entry.Name.Length > 0))
        {
            // Resolves any ".." in the entry's name, so that the prefix test sees the place where
            // the file would really land.
            var target = Path.GetFullPath(entry.FullName, folder);
            if (!target.StartsWith(folder, StringComparison.Ordinal))
            {
                // Ends the whole extraction; entries written before this one stay on disk.
                throw new InvalidDataException($"The entry '{entry.FullName}' lies outside the archive's folder.");
            }

            using var source = entry.Open();
            Files.CreateDirectory(Path.GetDirectoryName(target)!);
            // The entry is unpacked into memory first, because WriteSafely takes the complete
            // content as one array.
            Files.WriteSafely(target, ReadToEnd(source));
        }
    }

    /// <summary>
    /// Prefixes even a path that is already full: with the data folder "/data", "/data/x" becomes
    /// "/data//data/x".
    /// </summary>
    private static string Rooted(string path) => GetCombinedPath(AppRootDevicePath, path);

    private static byte[] ReadToEnd(Stream source)
    {
        using var content = new MemoryStream();
        source.CopyTo(content);
        return content.ToArray();
    }

    /// <summary>
    /// The delegate sets the captured variable only when the read succeeds, so null means failure
    /// and the result of Attempt can be ignored.
    /// </summary>
    private static T? Read<T>(string path, Func<string, T> read)
        where T : class
    {
        T? content = null;
        Attempt(path, "Error reading file", file => content = read(file));
        return content;
    }

    private static Func<string, string[]> Warnings(string problem, string path) =>
        reason => [$"{problem}: {path}", $"{problem} msg: {reason}"];

    /// <summary>
    /// The operation and the warnings both get the full path, so the log shows where the file was
    /// really sought.
    /// </summary>
    private static bool Attempt(string path, string problem, Action<string> operation) =>
        Attempt(() => operation(Rooted(path)), Warnings(problem, Rooted(path)));

    /// <summary>
    /// The one place where failures become warnings and false. Exceptions that are neither file
    /// errors nor argument errors are not caught, so they reach the caller.
    /// </summary>
    private static bool Attempt(Action operation, Func<string, string[]> warnings)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception failure) when (failure.IsFileError() || failure is ArgumentException)
        {
            Array.ForEach(warnings(failure.Message), Warn);
            return false;
        }
    }

    private static void Warn(string warning) => Logger.Warning($"KeldaraIO: {warning}");

    /// <summary>
    /// Collects what CreateFileStream's caller writes; until disposal the file stays as empty as
    /// CreateFileStream left it.
    /// </summary>
    private sealed class FileBuffer(IFileSystem files, string path) : MemoryStream
    {
        protected override void Dispose(bool disposing)
        {
            // A disposed MemoryStream is no longer writable, so a second Dispose does not write
            // the file again. The write must therefore come before base.Dispose.
            if (disposing && CanWrite)
            {
                files.WriteAllBytes(path, ToArray());
            }

            base.Dispose(disposing);
        }
    }
}
