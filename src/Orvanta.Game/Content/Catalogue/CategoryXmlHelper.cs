namespace Orvanta.Game.Content.Catalogue;

/// <summary>The catalogue in memory, which holds one category per id. Main thread only.</summary>
public static partial class CategoryXmlHelper
{
    /// <summary>Its first use reads the own photos and the puzzles of the day, unless that has been done.</summary>
    public static List<CategoryInfo> CategoryInfoList
    {
        get
        {
            ReadSpecialCategoryXmlFiles();
            return Categories;
        }
    }

    private static CatalogueState State => PerGame<CatalogueState>.Value;

    private static List<CategoryInfo> Categories => State.Categories;

    public static CategoryInfo? GetCategoryInfoById(string? categoryId) =>
        Categories.Find(category => category.ID == categoryId);

    public static CategoryInfo? GetCategoryInfoByPuzzleId(string? puzzleId) =>
        Categories.Find(category => category.PuzzleInfoList[puzzleId] is not null);

    public static PuzzleInfo? GetPuzzleById(string? imageID) =>
        GetCategoryInfoByPuzzleId(imageID)?.PuzzleInfoList[imageID];

    public static CategoryInfo? GetFirstCategoryInfoByCatType(CategoryType catType) =>
        Categories.Find(category => category.CatType == catType);

    /// <summary>Whatever the category's type.</summary>
    public static bool CategoryBuiltInExistsInInfoList(string? categoryID) =>
        GetCategoryInfoById(categoryID) is not null;

    /// <summary>-1 for an unknown category.</summary>
    public static int NumberOfPuzzlesInCategory(string? categoryID) =>
        NumberOfPuzzlesInCategory(GetCategoryInfoById(categoryID));

    public static int NumberOfPuzzlesInCategory(CategoryInfo? category) => category?.PuzzleCount ?? -1;

    /// <summary>The own photos count, the puzzles of the day do not.</summary>
    public static int TotalNumberOfPuzzles() => Categories
        .Where(category => category.CatType != CategoryType.PuzzleOfTheDay)
        .Sum(category => category.PuzzleCount);

    public static int NumberOfCategories() => Categories.Count(category => category.CatType == CategoryType.Remote);

    /// <summary>
    /// The puzzles in catalogue order. With either of the last two flags, a puzzle that has saved games is listed only
    /// when one of them is of a kind asked for.
    /// </summary>
    public static List<PuzzleInfo> GetPuzzles(bool downloaded, bool POD, bool puzzlesInProgress, bool puzzlesFinished)
    {
        var puzzles = Categories
            .SelectMany(category => category.PuzzleInfoList)
            .Where(puzzle => puzzle.Downloaded == downloaded
                && puzzle.CatType != CategoryType.PlaceHolder
                && (POD || puzzle.CatType != CategoryType.PuzzleOfTheDay));
        if (!puzzlesInProgress && !puzzlesFinished)
        {
            return [.. puzzles];
        }

        var games = SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles.ToLookup(game => game.ImageID);
        return [.. puzzles.Where(puzzle => !games.Contains(puzzle.ID) || games[puzzle.ID].Any(IsAskedFor))];

        bool IsAskedFor(PuzzleInstanceOverviewData game) =>
            game.Progress >= PuzzleInstanceOverviewData.FinishedProgress
                ? puzzlesFinished
                : puzzlesInProgress && game.Progress > 0;
    }

    public static void SortCategoryList() =>
        Categories.Sort((first, second) => string.CompareOrdinal(first.Name, second.Name));

    /// <summary>Puts the category first, in place of any with its id.</summary>
    public static void AddCategoryToCategoryInfoList(CategoryInfo? categoryInfo)
    {
        if (categoryInfo is not null)
        {
            RemoveCategoryFromList(categoryInfo.ID);
            Categories.Insert(0, categoryInfo);
        }
    }

    public static void RemoveCategoryFromList(string categoryID) =>
        Categories.RemoveAll(category => category.ID == categoryID);

    /// <summary>In memory only.</summary>
    public static void SetDownloadTag(string categoryId, string puzzleId, bool status) =>
        GetCategoryInfoById(categoryId)?.PuzzleInfoList[puzzleId]?.Downloaded = status;

    /// <summary>In memory only.</summary>
    public static void DeletePuzzle(string puzzleID)
    {
        var puzzles = GetCategoryInfoByPuzzleId(puzzleID)?.PuzzleInfoList;
        puzzles?.Remove(puzzles[puzzleID]!);
    }

    private sealed class CatalogueState
    {
        public List<CategoryInfo> Categories { get; } = [];

        /// <summary>Ids of the categories that were changed in memory and not written yet.</summary>
        public List<string> Changed { get; } = [];

        public bool HasReadSpecialFiles { get; set; }
    }
}
