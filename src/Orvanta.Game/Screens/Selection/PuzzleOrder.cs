namespace Orvanta.Game.Screens.Selection;

/// <summary>The order of a category's tiles. Titles compare as the player's language sorts them; ties keep theirs.</summary>
public static class PuzzleOrder
{
    private static StringComparer Titles => StringComparer.Create(Host.Locale, ignoreCase: false);

    public static List<PuzzleInfo> Of(CategoryInfo category) => category.CatType switch
    {
        CategoryType.CustomPuzzle => [.. category.PuzzleInfoList],
        CategoryType.PuzzleOfTheDay => [.. category.PuzzleInfoList
            .Where(puzzle => puzzle.PuzzleStatus == PuzzleStatus.InUse)
            .OrderByDescending(puzzle => puzzle.DateSelected)
            .ThenBy(puzzle => puzzle.Title, Titles)],
        _ => [.. category.PuzzleInfoList.OrderBy(puzzle => puzzle.Title, Titles)],
    };
}
