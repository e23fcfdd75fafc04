/*
 * Runs the game in Egyptian Arabic and checks by world rectangles and drawn colours that the
 * layout is mirrored. The tests cover the main menu, the play screen with its back button and
 * tray, and the difficulty line in the options window. Positions are compared with the middle of
 * the display, so they hold at whatever width the base class sets up.
 */
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Screens;

/// <summary>Arabic sees the menus in a mirror, with every way back at the right and pointing there.</summary>
public sealed class ReadingDirectionTests() : PlayTest(new GameOptions { Locale = "ar-EG" })
{
    private float Middle => Display.Width / 2f;

    [Fact]
    public void TheMainMenuStandsInAMirror()
    {
        Game.Run(1);
        var view = MainMenuManager.Instance.View;
        var name = Assert.Single(view.FindAll<WordMark>()).FindAll<Label>().Single();

        Assert.True(LanguageManager.IsRightToLeft);
        Assert.All(
            new Node[] { name, view.NewPuzzle, view.HallOfFame },
            node => Assert.True(node.WorldRect.Min.X > Middle, node.Name));
        Assert.All(
            new Node[] { view.Settings, view.Daily },
            node => Assert.True(node.WorldRect.Max.X < Middle, node.Name));
        // The settings button must stand further left than the floating bar's own left edge, not
        // merely in the left half.
        Assert.True(view.Settings.WorldRect.Min.X < view.FloatingBar.WorldRect.Min.X);

        // The name keeps its letters in their order, at the right of the column as the buttons' texts are.
        Assert.Equal(view.NewPuzzle.WorldRect.Max.X, name.WorldRect.Max.X, 1);
    }

    [Fact]
    public void ThePlayScreensWayBackStandsAtTheRightOfTheTableAndPiecesKeepClearOfIt()
    {
        Puzzler.Open(24);
        var layout = GameLayoutManager.Instance;
        layout.Zoomer.ZoomToMinimum();
        var back = Player.Find("BackInGame")!;
        var tray = layout.Scrollrect.WorldRect;

        Assert.Same(Icons.ArrowRight, Assert.Single(back.FindAll<Icon>()).Sprite);
        // The button has to fit between the middle of the display and the tray's left edge, so it
        // can't overlap the tray.
        Assert.True(back.WorldRect.Min.X > Middle && back.WorldRect.Max.X <= tray.Min.X);
        Assert.True(tray.Min.X > Middle, "The tray keeps to the right.");

        // The corner under the button is kept clear; the mirrored corner, where nothing stands, is not.
        var under = back.WorldRect.Center;
        Puzzler.Move(Puzzle[1, 1], Puzzle.Table.ToLocal(under));
        Assert.False(back.WorldRect.Contains(Puzzle[1, 1].WorldRect.Center));

        // Reflects the button's centre across the viewport: with a right edge at 1000 and a centre
        // at 900, x becomes 100. A piece dropped there must stay within 2 units, which shows that
        // the clearing isn't applied to both corners.
        var free = new Vector2(layout.Viewport.WorldRect.Max.X - under.X, under.Y);
        Puzzler.Move(Puzzle[2, 2], Puzzle.Table.ToLocal(free));
        AssertNear(free, Puzzle[2, 2].WorldRect.Center, 2);
    }

    [Fact]
    public void TheLineOfDifficultyGrowsRedTowardsTheLargeCountsAtTheLeft()
    {
        Game.RunUntil(() => Picture is not null);
        var options = PuzzleOptionsManager.Instance;
        options.StartRoutine(options.InitializePuzzleOptionsScreen(Picture!));
        Game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
        Game.Run(1);

        var line = options.Popup.FindAll<Image>().Single(image => image.Name == "DifficultyLine").WorldRect;
        var counts = options.Popup.UpperCounts.Children;
        Assert.True(counts[0].WorldRect.Min.X > counts[^1].WorldRect.Max.X, "The smallest count stands at the right.");
        // Samples lie 2 units inside each end, so that they hit the line and not what is beside
        // it.
        Assert.True(Redness(new(line.Min.X + 2, line.Center.Y)) > Redness(new(line.Max.X - 2, line.Center.Y)));
    }

    // Stays null until some category has a puzzle whose image is available, which is why the test
    // waits for it before opening the options.
    private static PuzzleInfo? Picture => CategoryXmlHelper.CategoryInfoList
        .SelectMany(category => category.PuzzleInfoList)
        .FirstOrDefault(SaveAndLoadManager.Instance.IsPuzzleImageAvailable);

    // Red minus green ranks the colours: pure red gives 255, any grey 0 and pure green -255.
    private int Redness(Vector2 point)
    {
        var color = Game.ColorAt(point);
        return color.R - color.G;
    }
}
