namespace Orvanta.Game.Content.Catalogue;

/// <summary>Takes pictures that are no longer offered out of an old install's catalogue, in one pass ever.</summary>
internal static class WithdrawalList
{
    public const string FileName = "itbrconfig.list";

    private const string StateKey = "itbrProcessed";
    private const string Running = "running";
    private const string Processed = "processed";

    public static string LocalPath => DownloadPackageManager.GetPacksFolderFullPath + FileName;

    /// <summary>One fragment of a puzzle id a line; null while the list has not been fetched.</summary>
    public static string[]? Lines => PerGame<Cache>.Value.Lines ??=
        ContentFiles.ReadText(LocalPath)?.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');

    /// <summary>A picture that the player already has stays.</summary>
    public static void ApplyTo(CategoryInfo category)
    {
        if (Preferences.GetString(StateKey) == Processed || Lines is not { } lines)
        {
            return;
        }

        Preferences.SetString(StateKey, Running);
        var removed = category.PuzzleInfoList.RemoveAll(puzzle =>
            !puzzle.Downloaded && Names(lines, puzzle.ID) && !Files.FileExists(DownloadPackageManager.GetFullLocalStoragePathPuzzle(puzzle.ID)));
        if (removed == 0)
        {
            return;
        }

        if (Names(lines, category.CoverId))
        {
            var cover = category.PuzzleInfoList.FirstOrDefault();
            category.CoverId = cover?.ID ?? "";
            DownloadPackageManager.Instance.DownloadThumbnail(cover, prioDownload: true, endOfCategory: false);
        }

        CategoryXmlHelper.SaveCategoryToXML(category);
    }

    public static void EndPass()
    {
        if (Preferences.GetString(StateKey) == Running)
        {
            Preferences.SetString(StateKey, Processed);
        }
    }

    private static bool Names(string[] lines, string puzzleId) => lines.Any(line =>
        !string.IsNullOrWhiteSpace(line) && puzzleId.Contains($"_{line.Trim()}", StringComparison.Ordinal));

    private sealed class Cache
    {
        public string[]? Lines { get; set; }
    }
}
