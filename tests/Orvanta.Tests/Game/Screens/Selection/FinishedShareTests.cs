/*
 * Checks how the finished share of a category is counted and rounded, using made-up categories and
 * progress records added straight to the saved overview. A headless game is started first in each
 * test, because the records go into its save manager.
 */
namespace Orvanta.Tests.Game.Screens.Selection;

public sealed class FinishedShareTests
{
    /// <summary>
    /// Fractions round up, but an unfinished category stops at 99: 1 of 3 is 33.3 and gives 34, 1
    /// of 1000 gives 1, while 199 of 200 is 99.5 and gives 99. An empty category gives 0 instead of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(10, 1, 10)]
    [InlineData(10, 3, 30)]
    [InlineData(5, 3, 60)]
    [InlineData(3, 1, 34)]
    [InlineData(7, 1, 15)]
    [InlineData(200, 199, 99)]
    [InlineData(1000, 1, 1)]
    [InlineData(10, 10, 100)]
    [InlineData(0, 0, 0)]
    public void TheShareIsRoundedUpAndFullOnlyWhenEveryPuzzleIsFinished(int puzzles, int finished, int percent)
    {
        using var game = new HeadlessGame();
        var category = Category("lakes", puzzles);
        Finish(category, finished);

        Assert.Equal(percent, SavedPuzzleManager.GetPuzzlesFinishedInCategoryPercentage(category));
    }

    [Fact]
    public void APuzzleCountsOnceAndOnlyWhileItIsInTheCategory()
    {
        using var game = new HeadlessGame();
        var category = Category("lakes", 4);
        Finish(category, 2);
        // Adds a second record for lakes-0, so three records now stand for two distinct puzzles.
        Finish(category, 1);
        var games = SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles;
        // None of these three may count: the first image isn't in the category, the second is
        // unfinished, and the third belongs to another category. That leaves 2 of 4, or 50
        // percent.
        games.Add(new PuzzleInstanceOverviewData { ImageID = "gone", CategoryID = "lakes", Progress = 100 });
        games.Add(new PuzzleInstanceOverviewData { ImageID = "lakes-3", CategoryID = "lakes", Progress = 60 });
        games.Add(new PuzzleInstanceOverviewData { ImageID = "lakes-3", CategoryID = "other", Progress = 100 });

        Assert.Equal(2, SavedPuzzleManager.GetNumberOfDistinctPuzzlesFinishedInCategory(category));
        Assert.Equal(50, SavedPuzzleManager.GetPuzzlesFinishedInCategoryPercentage(category));
        Assert.Equal(-1, SavedPuzzleManager.GetNumberOfDistinctPuzzlesFinishedInCategory(null));
    }

    private static CategoryInfo Category(string id, int puzzles) => new()
    {
        ID = id,
        PuzzleInfoList = [.. Enumerable.Range(0, puzzles).Select(index => new PuzzleInfo { ID = $"{id}-{index}" })],
    };

    /// <summary>
    /// Takes puzzles from the front of the list, so repeated calls overlap and produce duplicate
    /// records.
    /// </summary>
    private static void Finish(CategoryInfo category, int count) =>
        SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles.AddRange(category.PuzzleInfoList.Take(count)
            .Select(puzzle => new PuzzleInstanceOverviewData
            {
                ImageID = puzzle.ID,
                PuzzleID = $"{puzzle.ID}-game",
                CategoryID = category.ID,
                Progress = PuzzleInstanceOverviewData.FinishedProgress,
            }));
}
