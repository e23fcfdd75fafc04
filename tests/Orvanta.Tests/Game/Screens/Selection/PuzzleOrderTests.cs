/*
 * Checks the order of a category's puzzles for three category types, joining the titles into one
 * string so that order and omissions are compared together.
 */
namespace Orvanta.Tests.Game.Screens.Selection;

public sealed class PuzzleOrderTests
{
    /// <summary>
    /// The remote list sorts by title without regard to case and keeps the unused puzzle. The daily
    /// list leaves that puzzle out, and the custom list keeps it at the end although its date is
    /// the newest.
    /// </summary>
    [Theory]
    [InlineData(CategoryType.Remote, "apple Mango old Zebra")]
    [InlineData(CategoryType.PuzzleOfTheDay, "Zebra apple Mango")]
    [InlineData(CategoryType.CustomPuzzle, "Zebra apple Mango old")]
    public void EachKindOfListHasItsOrder(CategoryType type, string titles)
    {
        using var game = new HeadlessGame(new() { IsEngineOnly = true });
        var category = new CategoryInfo { CatType = type };
        category.PuzzleInfoList.AddRange(
        [
            Puzzle("Zebra", PuzzleStatus.InUse, day: 3),
            Puzzle("apple", PuzzleStatus.InUse, day: 2),
            Puzzle("Mango", PuzzleStatus.InUse, day: 2),
            Puzzle("old", PuzzleStatus.UnUsed, day: 4),
        ]);

        Assert.Equal(titles, string.Join(" ", PuzzleOrder.Of(category).Select(puzzle => puzzle.Title)));
    }

    private static PuzzleInfo Puzzle(string title, PuzzleStatus status, int day) =>
        new() { Title = title, ID = title, PuzzleStatus = status, DateSelected = new DateTime(2026, 1, day) };
}
