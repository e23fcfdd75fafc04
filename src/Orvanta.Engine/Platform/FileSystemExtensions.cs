namespace Orvanta.Engine.Platform;

public static class FileSystemExtensions
{
    public const string TwinSuffix = "_tmp";

    internal const string SetAsideSuffix = ".damaged";

    /// <summary>
    /// A busy disk, or a scanner that holds the file, may refuse a read for a moment. Taking that for damage would
    /// set aside a sound file, and with it what only that file knows.
    /// </summary>
    private const int ReadAttempts = 3;

    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Tries a refused read again before it throws.</summary>
    public static byte[] ReadAllBytes(this IFileSystem files, string path) => Retried(() =>
    {
        using var stream = files.OpenRead(path);
        if (stream.Length > Array.MaxLength)
        {
            throw new IOException($"The file '{path}' is too large to read.");
        }

        var content = new byte[stream.Length];
        stream.ReadExactly(content);
        return content;
    });

    /// <inheritdoc cref="ReadAllBytes"/>
    public static string ReadAllText(this IFileSystem files, string path) => Retried(() =>
    {
        using var reader = new StreamReader(files.OpenRead(path));
        return reader.ReadToEnd();
    });

    /// <summary>Writes through a twin, so that after a crash at any point the file is wholly old or wholly new.</summary>
    public static void WriteSafely(this IFileSystem files, string path, ReadOnlySpan<byte> content)
    {
        var twin = path + TwinSuffix;
        try
        {
            files.WriteAllBytes(twin, content);
            files.Move(twin, path);
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            files.TryDelete(twin);
            throw;
        }
    }

    public static bool TryDelete(this IFileSystem files, string path)
    {
        try
        {
            files.Delete(path);
            return true;
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return false;
        }
    }

    private static T Retried<T>(Func<T> read)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return read();
            }
            catch (Exception failure) when (failure.IsFileError() && attempt < ReadAttempts
                && failure is not (FileNotFoundException or DirectoryNotFoundException))
            {
                // Once more.
            }
        }
    }

    /// <summary>Renames a damaged file so that nothing overwrites it, and gives its new path.</summary>
    public static string SetAside(this IFileSystem files, string path)
    {
        var target = path + SetAsideSuffix;
        for (var copy = 2; files.FileExists(target); copy++)
        {
            target = $"{path}{SetAsideSuffix}{copy}";
        }

        files.Move(path, target);
        return target;
    }
}
