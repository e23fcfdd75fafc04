namespace Orvanta.Tests.Game.Screens.MainMenu;

/// <summary>The main menu's picture, which turns to another every few seconds.</summary>
public sealed class MenuBackgroundTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePictureTurnsToAnotherOfThePuzzlesOfTheDayAndLetsGoOfTheOldOnes()
    {
        // As the days go by, the puzzles of the day lend the menu their pictures.
        _game.RunUntil(() => PuzzleOfTheDayManager.Instance.GetNumberOfPuzzlesOfTheDayDownloaded() >= 3, 60);
        _game.Run(30);
        ThemeSettings.ExtraBackgrounds = string.Join(
            ',', PuzzleOfTheDayManager.Instance.GetPODCategory()!.PuzzleInfoList.Take(3).Select(puzzle => puzzle.ID));
        _game.Player.Click("MainMenu.NewPuzzle");
        _game.Player.Click("btnBack");
        var background = MainMenuManager.Instance.View.Background;
        _game.RunUntil(() => background.CurrentBackground is not null);
        var first = background.CurrentBackground;
        var shown = Shown(background);

        _game.RunUntil(() => background.CurrentBackground != first, 30);
        var second = background.CurrentBackground;
        _game.Run(5);
        Assert.NotSame(shown, Shown(background));

        // Each layer keeps its picture until it takes the next.
        _game.RunUntil(() => background.CurrentBackground != second, 30);
        _game.Run(5);
        Assert.False(shown.IsAlive, "The picture shown first stays in memory.");
        Assert.Equal(ScreenType.MainMenu, MenuManager.Instance.CurrentScreen);
    }

    private static Texture Shown(Node background) => background.Children.OfType<Image>()
        .Where(layer => layer.Active && layer.Alpha > 0.99f)
        .Select(layer => layer.Sprite)
        .OfType<Texture>()
        .Single();
}
