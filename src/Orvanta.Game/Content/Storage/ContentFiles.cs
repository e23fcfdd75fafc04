namespace Orvanta.Game.Content.Storage;

/// <summary>File operations, for any thread, that log a failure and answer false or nothing.</summary>
internal static class ContentFiles
{
    /// <summary>Creates the folder as needed, and leaves the file wholly old or wholly new.</summary>
    public static bool TryWrite(string path, byte[] content) => Try(path, file =>
    {
        Files.CreateDirectory(Path.GetDirectoryName(file)!);

        // Two downloads of one picture may end together, and would share the twin.
        lock (PerGame<WriteLocks>.Value.For(file))
        {
            Files.WriteSafely(file, content);
        }
    });

    public static bool TrySetAside(string path) => Try(path, file => Files.SetAside(file));

    public static byte[]? ReadBytes(string path) => Files.FileExists(path) ? Get(path, Files.ReadAllBytes) : null;

    public static string? ReadText(string path) => Files.FileExists(path) ? Get(path, Files.ReadAllText) : null;

    public static string[] List(string folder) =>
        (Files.DirectoryExists(folder) ? Get(folder, path => Files.GetFiles(path)) : null) ?? [];

    /// <summary>
    /// Whether a file is there and cannot be opened: locked, forbidden or failing. Such a file is not damaged, and is
    /// left as it is.
    /// </summary>
    public static bool IsUnreadable(string path)
    {
        try
        {
            using var stream = Files.OpenRead(path);
            return false;
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return Files.FileExists(path);
        }
    }

    public static bool Try(string path, Action<string> operation)
    {
        try
        {
            operation(path);
            return true;
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            Logger.Warning($"Cannot use {path}: {failure.Message}");
            return false;
        }
    }

    private static T? Get<T>(string path, Func<string, T> read)
        where T : class
    {
        T? result = null;
        Try(path, file => result = read(file));
        return result;
    }

    private sealed class WriteLocks
    {
        private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lock> _locks = new();

        public Lock For(string path) => _locks.GetOrAdd(path, _ => new Lock());
    }
}
