namespace Orvanta.Game.Screens.Selection;

/// <summary>How much of a category the player has finished, from the saved games.</summary>
public sealed class SavedPuzzleManager : Singleton<SavedPuzzleManager>
{
    private const int All = 100;

    /// <summary>
    /// The share of the category's puzzles that have a finished game, in whole percent rounded up: 1 for the first
    /// finish, and 100 only once every puzzle is finished. 0 when none is, or the category has no puzzles.
    /// </summary>
    public static int GetPuzzlesFinishedInCategoryPercentage(CategoryInfo? category)
    {
        var (finished, total) = (GetNumberOfDistinctPuzzlesFinishedInCategory(category), category?.PuzzleCount ?? 0);
        if (finished <= 0 || total <= 0)
        {
            return 0;
        }

        var roundedUp = (int)Math.Min(All, ((long)finished * All + total - 1) / total);
        return finished < total ? Math.Min(All - 1, roundedUp) : All;
    }

    /// <summary>
    /// The puzzles of the category that have a finished game; a puzzle finished twice counts once, and one that has
    /// left the category does not count. -1 for a missing category.
    /// </summary>
    public static int GetNumberOfDistinctPuzzlesFinishedInCategory(CategoryInfo? category)
    {
        if (category is null)
        {
            return -1;
        }

        return SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles
            .Where(game => game.CategoryID == category.ID
                && game.Progress >= PuzzleInstanceOverviewData.FinishedProgress
                && category.PuzzleInfoList[game.ImageID] is not null)
            .Select(game => game.ImageID)
            .Distinct(StringComparer.Ordinal)
            .Count();
    }
}
