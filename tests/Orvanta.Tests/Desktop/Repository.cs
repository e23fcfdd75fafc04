/*
 * Climbs from the folder of the test binaries until one holds Orvanta.slnx, and throws
 * DirectoryNotFoundException when no parent is left.
 */
namespace Orvanta.Tests.Desktop;

/// <summary>The working copy that the tests were built from.</summary>
internal static class Repository
{
    public static string Root { get; } = Find(AppContext.BaseDirectory);

    /// <summary>
    /// Without the trim, a trailing separator would make GetDirectoryName return the same folder.
    /// </summary>
    private static string Find(string folder) =>
        File.Exists(Path.Combine(folder, "Orvanta.slnx"))
            ? folder
            : Find(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder))
                ?? throw new DirectoryNotFoundException("The tests were not built in a working copy."));
}
