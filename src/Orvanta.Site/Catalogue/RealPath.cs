namespace Orvanta.Site.Catalogue;

/// <summary>Where a path truly leads, once every link on the way is followed.</summary>
internal static class RealPath
{
    /// <summary>As many links as the system itself follows in one path before it gives up.</summary>
    private const int MaxLinks = 40;

    /// <summary>Whether the file lies inside the folder once the links on the way to either are followed.</summary>
    public static bool LiesWithin(string path, string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(Of(folder)) + Path.DirectorySeparatorChar;
        return Of(path).StartsWith(root, StringComparison.Ordinal);
    }

    /// <exception cref="IOException">The links go round in a loop.</exception>
    public static string Of(string path, int links = 0)
    {
        var full = Path.GetFullPath(path);
        var real = Path.GetPathRoot(full)!;
        var parts = full[real.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        foreach (var part in parts)
        {
            var next = Path.Combine(real, part);
            var target = new FileInfo(next).LinkTarget;
            real = target is null ? next
                : links < MaxLinks ? Of(Path.GetFullPath(target, real), links + 1)
                : throw new IOException($"Too many links in {path}.");
        }

        return real;
    }
}
