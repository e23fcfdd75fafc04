/*
 * Keeps the puzzle-of-the-day category: builds or loads it, merges packs into it, counts what is
 * left and writes it back to its file. Apart from loading and creating, the methods work on the
 * category that the catalogue returns, looked up anew at each use, and changes reach the file only
 * when SavePodCategoryXml runs. That call also refreshes the extra backgrounds, which are derived
 * from the same entries. A new pack goes through AddRemotePODCategoryToPODCategory first and
 * AddPODCategoryInUse second, because only the second one saves.
 */
namespace Orvanta.Game.Content.Daily;

// The category into which every pack is merged. Without it in the catalogue, the counts are -1.
public sealed partial class PuzzleOfTheDayManager
{
    public string PODCategoryXMLFile => ContentPaths.DailyCategory;

    private PuzzleInfoList? Entries => GetPODCategory()?.PuzzleInfoList;

    public CategoryInfo? GetPODCategory() => CategoryXmlHelper.GetCategoryInfoById(PuzzleOfTheDayCategoryId);

    /// <summary>The stored category, else an empty one.</summary>
    public CategoryInfo InitPuzzleOfTheDayCategory()
    {
        // A missing file stays quiet; a file that exists but cannot be loaded is reported to the
        // player.
        var document = Files.FileExists(PODCategoryXMLFile)
            ? XmlHelper.LoadXDocument(PODCategoryXMLFile, showNotification: true)
            : null;
        var category = CategoryXmlHelper.GetCategoryInfo(document) ?? CreateNewPODCategory();
        // A null list would make AddPODCategoryInUse record nothing.
        category.PODCategoriesDownloaded ??= [];
        return category;
    }

    public CategoryInfo CreateNewPODCategory() => new()
    {
        Name = nameof(CategoryType.PuzzleOfTheDay),
        ID = PuzzleOfTheDayCategoryId,
        CatType = CategoryType.PuzzleOfTheDay,
        DateAdded = DateTimeUtil.GetFormattedCurrentDateString(),
        IsPreProcessed = true,
        PODCategoriesDownloaded = [],
    };

    public void SavePodCategoryXml()
    {
        XmlHelper.SaveXDocument(CategoryXmlHelper.GetCategory(PuzzleOfTheDayCategoryId), PODCategoryXMLFile);
        SaveAllAdditionalBackgrounds();
    }

    public bool IsCategoryDownloaded(string categoryID) =>
        GetPODCategory()?.PODCategoriesDownloaded?.Contains(categoryID) ?? false;

    /// <summary>Records a pack and saves. Merge first, so that the file never lists a pack that it lacks.</summary>
    public void AddPODCategoryInUse(string categoryID)
    {
        if (GetPODCategory()?.PODCategoriesDownloaded is { } packs && !packs.Contains(categoryID))
        {
            packs.Add(categoryID);
            SavePodCategoryXml();
        }
    }

    /// <summary>
    /// Alters the given puzzles themselves before adding them, so newPod's entries carry this
    /// category's id afterwards. Without the category in the catalogue they are altered but added
    /// nowhere.
    /// </summary>
    public void AddRemotePODCategoryToPODCategory(CategoryInfo newPod)
    {
        foreach (var puzzle in newPod.PuzzleInfoList)
        {
            puzzle.Downloaded = puzzle.DownloadedThumbnail = true;
            puzzle.CatType = CategoryType.PuzzleOfTheDay;
            puzzle.CategoryId = PuzzleOfTheDayCategoryId;
            Entries?.Add(puzzle);
        }
    }

    public int GetNumberOfPuzzlesOfTheDayLeftWithinDateRange(bool prio) =>
        Entries is { } entries ? DailyPool.Candidates(entries, Time.Now, prio).Count : -1;

    public int GetNumberOfPuzzlesOfTheDayWithoutDateRangeLeft() =>
        Entries?.Count(entry => entry.PuzzleStatus == PuzzleStatus.UnUsed && entry.IsUndated()) ?? -1;

    public int GetNumberOfPuzzlesOfTheDayInUse() =>
        Entries?.Count(entry => entry.PuzzleStatus == PuzzleStatus.InUse) ?? -1;

    public int GetNumberOfPuzzlesOfTheDayDownloaded() => Entries?.Count ?? -1;

    /// <summary>The ids of the pictures that may dress the main menu, separated by commas.</summary>
    public string GetBackgroundsFromPod(bool prioOnly) =>
        string.Join(',', DailyPool.Backgrounds(Entries ?? [], Time.Now, prioOnly).Select(entry => entry.ID));

    /// <summary>
    /// Priority entries win outright: the wider selection is used only when there is no priority
    /// background at all.
    /// </summary>
    public void SaveAllAdditionalBackgrounds() => ThemeSettings.ExtraBackgrounds =
        GetBackgroundsFromPod(prioOnly: true) is { Length: > 0 } ids ? ids : GetBackgroundsFromPod(prioOnly: false);

    /// <summary>Drops the entries whose files are gone, looking at one a frame.</summary>
    public Routine CheckIfPuzzlesStillExist()
    {
        var downloads = DownloadPackageManager.Instance;
        var gone = new HashSet<PuzzleInfo>();
        // The array is a snapshot: the list may change while the routine waits for the next frame,
        // and that would break an enumeration of the list itself.
        foreach (var entry in Entries?.ToArray() ?? [])
        {
            if (!downloads.IsPuzzlePresent(entry.ID) || !downloads.IsThumbnailPresent(entry.ID))
            {
                gone.Add(entry);
            }

            yield return Wait.Frame;
        }

        if (Entries?.RemoveAll(gone.Contains) > 0)
        {
            SavePodCategoryXml();
            // A new choice is forced only if the current puzzle was dropped; otherwise the call
            // returns early when today's is already shown.
            ShowPuzzleOfTheDay(forceNew: CurrentPuzzleOfTheDay is { } shown && gone.Contains(shown));
        }
    }
}
