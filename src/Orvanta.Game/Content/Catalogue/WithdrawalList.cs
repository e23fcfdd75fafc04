/*
 * Removes withdrawn pictures while the catalogue is read, and remembers the state of the pass in a
 * stored preference. CategoryXmlHelper calls ApplyTo for a category before adding it from its
 * file, which sets the state to running, and EndPass at the end of ReadCatalogue, which turns
 * running into processed and so ends the work for good.
 */
namespace Orvanta.Game.Content.Catalogue;

/// <summary>Takes pictures that are no longer offered out of an old install's catalogue, in one pass ever.</summary>
internal static class WithdrawalList
{
    public const string FileName = "itbrconfig.list";

    private const string StateKey = "itbrProcessed";
    private const string Running = "running";
    private const string Processed = "processed";

    public static string LocalPath => DownloadPackageManager.GetPacksFolderFullPath() + FileName;

    /// <summary>A picture that the player already has stays.</summary>
    public static void ApplyTo(CategoryInfo category)
    {
        if (Preferences.GetString(StateKey) == Processed || DownloadPackageManager.GetItbgList() is not { } lines)
        {
            return;
        }

        Preferences.SetString(StateKey, Running);
        var removed = category.PuzzleInfoList.RemoveAll(puzzle =>
            !puzzle.Downloaded && Names(lines, puzzle.ID)
            && !Files.FileExists(DownloadPackageManager.GetFullLocalStoragePathPuzzle(puzzle.ID)));
        if (removed == 0)
        {
            return;
        }

        // Done after the removal, so that the new cover is a picture that remains.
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
        // Without a list the state never became running, so a later reading tries again.
        if (Preferences.GetString(StateKey) == Running)
        {
            Preferences.SetString(StateKey, Processed);
        }
    }

    /// <summary>
    /// The line "12" names the id "city_12", but not "city12".
    /// </summary>
    private static bool Names(IReadOnlyList<string> lines, string puzzleId) => lines.Any(line =>
        !string.IsNullOrWhiteSpace(line) && puzzleId.Contains($"_{line.Trim()}", StringComparison.Ordinal));
}
