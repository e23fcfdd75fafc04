/*
 * Tests the random puzzle button in a headless game: which picture it draws online and offline,
 * and when the options popup opens for it. OpenCategories brings the game to the category grid
 * first, because Selector looks up the random box there. The tests then press the button, read the
 * drawn puzzle at once and run the game until downloads and windows catch up. Going offline comes
 * only after the categories have loaded.
 */
namespace Orvanta.Tests.Game.Screens.Categories;

public sealed class RandomPuzzleTests : IDisposable
{
    private const int CatalogueCategories = 5;

    private readonly HeadlessGame _game = new();

    private static RandomPuzzleSelector Selector =>
        CategoryManager.Instance.Grid.Boxes.First(box => box.Kind == CategoryBoxKind.Random)
            .GetComponent<RandomPuzzleSelector>()!;

    [Fact]
    public void OnlineItFetchesAPictureThatIsNotOnTheComputerYetAndStartsItsPuzzle()
    {
        OpenCategories();

        _game.Player.Click("RandomPuzzle");

        var drawn = Selector.CurrentRandomPuzzle!;
        Assert.NotEqual(CategoryType.PuzzleOfTheDay, drawn.CatType);
        // Has to be read before the game runs on, since the finished download turns it to true.
        Assert.False(drawn.Downloaded);
        _game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
        Assert.True(drawn.Downloaded);
        _game.Player.Click(PuzzleOptionsManager.Instance.Popup.UpperCounts.Children[0].Name);
        _game.Player.Click("PuzzleOptions.Start");
        _game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.PlayPuzzle
            && !PuzzleManager.Instance.IsCreatingPuzzlePiecesProcess);

        Assert.Equal(drawn.ID, PuzzleManager.Instance.Puzzle.ImageId);
        Assert.False(CategoryManager.Instance.Grid.IsBuilt);
    }

    [Fact]
    public void OfflineItDrawsOnlyPicturesOnTheComputerAndWithoutAnySaysSo()
    {
        OpenCategories();
        GoOffline();

        _game.Player.Click("RandomPuzzle");
        Assert.Null(Selector.CurrentRandomPuzzle);
        _game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupNoInternet));
        WindowScreenManager.Instance.CloseAllOpenWindows();

        var pictures = CategoryXmlHelper.GetPuzzles(false, false, false, false).Take(2).ToList();
        pictures.ForEach(puzzle => puzzle.Downloaded = true);
        // Draws six times, as a single random draw could land on a marked picture by luck.
        for (var press = 0; press < 6; press++)
        {
            Selector.SelectPuzzle();
            Assert.Contains(Selector.CurrentRandomPuzzle, pictures);
        }
    }

    [Fact]
    public void OnlyTheLatestOfTwoPressesOpensItsPuzzle()
    {
        OpenCategories();
        _game.Player.Click("RandomPuzzle");
        var first = Selector.CurrentRandomPuzzle!;
        // A draw may repeat the first puzzle, so it draws until another comes, ten times at most;
        // ten repeats fail the NotSame check below.
        for (var press = 0; press < 10 && Selector.CurrentRandomPuzzle == first; press++)
        {
            Selector.SelectPuzzle();
        }

        var second = Selector.CurrentRandomPuzzle!;
        Assert.NotSame(first, second);
        _game.RunUntil(() => first.Downloaded && second.Downloaded
            && WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
        // Leaves time for the first picture to take over the popup, if it still could.
        _game.Run(1);

        Assert.Equal(second.ID, PuzzleManager.Instance.CurrentPuzzleConfigurationOptions?.ImageID);
    }

    [Fact]
    public void OnlineWithEveryPictureOnTheComputerItOpensOneAtOnce()
    {
        OpenCategories();
        // With nothing left to fetch, an online draw has to fall back on pictures already here.
        CategoryXmlHelper.GetPuzzles(false, false, false, false).ForEach(puzzle => puzzle.Downloaded = true);

        _game.Player.Click("RandomPuzzle");

        Assert.True(Selector.CurrentRandomPuzzle!.Downloaded);
        Assert.False(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupDownloading));
        _game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
    }

    public void Dispose() => _game.Dispose();

    private void GoOffline() => _game.Desktop.IsNetworkReachable = false;

    private void OpenCategories()
    {
        _game.RunUntil(() => CategoryXmlHelper.NumberOfCategories() == CatalogueCategories, 60);
        _game.Player.Click("MainMenu.NewPuzzle");
        // Five catalogue boxes and three others make eight.
        _game.RunUntil(() => CategoryManager.Instance.Grid.Boxes.Count() == 3 + CatalogueCategories);
    }
}
