namespace Orvanta.Engine.Platform;

public static class FileSystemExtensions
{
    public const string TwinSuffix = "_tmp";

    private const string SetAsideSuffix = ".damaged";

    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static byte[] ReadAllBytes(this IFileSystem files, string path)
    {
        using var stream = files.OpenRead(path);
        if (stream.Length > Array.MaxLength)
        {
            throw new IOException($"The file '{path}' is too large to read.");
        }

        var content = new byte[stream.Length];
        stream.ReadExactly(content);
        return content;
    }

    public static string ReadAllText(this IFileSystem files, string path)
    {
        using var reader = new StreamReader(files.OpenRead(path));
        return reader.ReadToEnd();
    }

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
