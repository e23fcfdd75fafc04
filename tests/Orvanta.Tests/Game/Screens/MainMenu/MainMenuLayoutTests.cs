/*
 * Opens a puzzle, solves part of it and returns to the main menu, so that the Continue card is
 * there, then resizes the window and compares rectangles. No card may overlap a button or pass the
 * checked window edges.
 */
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Screens.MainMenu;

/// <summary>How the main menu lays itself out in windows of every shape.</summary>
public sealed class MainMenuLayoutTests : PlayTest
{
    [Theory]
    [InlineData(1024, 640)]
    [InlineData(1024, 800)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1440)]
    public void TheCardsKeepClearOfTheButtons(int width, int height)
    {
        Puzzler.Open(24);
        Puzzler.Solve(2);
        Player.Back();
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        // Resized with the menu already showing, so a standing layout has to adapt.
        Game.Resize(width, height);
        Game.Run(1);

        var view = MainMenuManager.Instance.View;
        Assert.True(view.Continue.IsActiveInScene);
        var buttons = new Node[] { view.NewPuzzle, view.SavedGames, view.OwnPhotos, view.HallOfFame };
        // The Daily card may be inactive and is then skipped; Continue was asserted above, so the
        // loop has at least one card.
        foreach (var card in new Node[] { view.Continue, view.Daily }.Where(card => card.IsActiveInScene))
        {
            Assert.All(buttons, button => Assert.False(
                card.WorldRect.Overlaps(button.WorldRect), $"{card.Name} covers {button.Name} at {width}x{height}."));
            Assert.True(card.WorldRect.Max.X <= Display.Width && card.WorldRect.Min.Y >= 0, card.Name);
        }
    }
}
