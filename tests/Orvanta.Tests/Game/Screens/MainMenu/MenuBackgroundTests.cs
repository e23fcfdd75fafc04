using Orvanta.Tests.Engine;
using static Orvanta.Game.Screens.MainMenu.IndexBackgroundRotator.ImageHolder;

namespace Orvanta.Tests.Game.Screens.MainMenu;

/// <summary>The main menu's picture, which turns to another every few seconds.</summary>
public sealed class MenuBackgroundTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    // Each of the blends rounds to a level, in whichever order they come.
    private const int MostLevelsOff = 3;

    [Fact]
    public void ThePictureTurnsToAnotherOfThePuzzlesOfTheDayAndLetsGoOfTheOldOnes()
    {
        var background = TurningBackground();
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

    [Fact]
    public void AFadeShowsWhatPaintingBothPicturesAndTheScrimsAfreshWouldShow()
    {
        var background = TurningBackground();
        var (width, height) = (_game.World.Display.Width, _game.World.Display.Height);
        using var comparison = new FreshComparison(_game);
        var (fading, worst) = (0, 0);
        _game.FrameRan += () =>
        {
            // The background alone is the two pictures and the scrims painted as they stand, within rounding.
            var (top, bottom) = (background.LayerImage(TopLayer), background.LayerImage(BottomLayer));
            if (top.Active && bottom.Active)
            {
                fading++;
                using var live = IndexBackgroundRotator.Paint(
                    [(background.PictureOf(BottomLayer)!, 1), (background.PictureOf(TopLayer)!, top.Alpha)]);
                using var expected = live.Image.PeekPixels();
                var camera = new Camera { Subject = background };
                camera.ShowScreen(_game.World.Display);
                using var layers = camera.Capture(width, height);
                using var shown = layers.Image.PeekPixels();
                worst = Math.Max(worst, LevelsOff(expected.GetPixelSpan(), shown.GetPixelSpan()));
            }
        };

        // Two whole fades: one onto the bottom layer, one onto the top.
        for (var fade = 0; fade < 2; fade++)
        {
            var shown = background.CurrentBackground;
            _game.RunUntil(() => background.CurrentBackground != shown, 30);
            _game.RunUntil(() => !(background.LayerImage(TopLayer).Active && background.LayerImage(BottomLayer).Active));
        }

        Assert.Empty(comparison.Differing);
        Assert.True(fading > 300, $"Only {fading} frames of two fades.");
        Assert.InRange(worst, 0, MostLevelsOff);
    }

    /// <summary>The menu with the built-in picture and three that the puzzles of the day lend it.</summary>
    private IndexBackgroundRotator TurningBackground()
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
        return background;
    }

    private static int LevelsOff(ReadOnlySpan<byte> expected, ReadOnlySpan<byte> actual)
    {
        var worst = 0;
        for (var i = 0; i < expected.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(expected[i] - actual[i]));
        }

        return worst;
    }

    private static Texture Shown(Node background) => background.Children.OfType<Image>()
        .Where(layer => layer.Active && layer.Alpha > 0.99f)
        .Select(layer => layer.Sprite)
        .OfType<Texture>()
        .Single();
}
