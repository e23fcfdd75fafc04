/*
 * Checks how windows over a puzzle in play affect each other, the back key and the clock. The
 * constructor registers the two menus if they are missing, then opens a puzzle and solves part of
 * it, so each test starts in mid-game. Windows are opened through WindowScreenManager, and the
 * outcome is read from its open windows and the puzzle's timer.
 */
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Screens.Navigation;

public sealed class PlayScreenWindowTests : PlayTest
{
    public PlayScreenWindowTests()
    {
        foreach (var window in new[] { WindowPanel.InGameSettingsMenu, WindowPanel.InGameChangeBackgroundMenu })
        {
            // A window that is already registered is kept.
            if (Windows.GetWindow<IWindowPanel>(window) is null)
            {
                Windows.AddWindow(window, () => new PopupWindow(window, "General.Error"));
            }
        }

        Puzzler.Open(24);
        Puzzler.Solve(2);
    }

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    [Fact]
    public void TheBackKeyOverAMenuOnlyClosesIt()
    {
        Windows.OpenWindow(WindowPanel.InGameSettingsMenu);
        Game.Run(1);
        Assert.False(Manager.PuzzleTimer.IsRunning);

        Player.Back();
        Game.Run(1);

        Assert.False(Windows.IsWindowOpen(WindowPanel.InGameSettingsMenu));
        Assert.Equal(ScreenType.PlayPuzzle, MenuManager.Instance.CurrentScreen);
        Assert.True(Manager.IsAbleToResume);
        Assert.True(Manager.PuzzleTimer.IsRunning);
        // Solving on shows that the board takes moves again.
        Puzzler.Solve(3);
    }

    [Fact]
    public void AWindowOpenedLaterDoesNotKeepAnOlderOneOpen()
    {
        Windows.OpenWindow(WindowPanel.InGameSettingsMenu);
        Game.Run(1);
        Windows.OpenWindow(WindowPanel.InGameChangeBackgroundMenu);
        Game.Step();

        Assert.Equal([WindowPanel.InGameChangeBackgroundMenu], Windows.OpenWindows);
        // Back takes away the newer window and brings the older one up again.
        Player.Back();
        Game.Run(1);
        Assert.Equal([WindowPanel.InGameSettingsMenu], Windows.OpenWindows);
    }

    [Fact]
    public void AClickThatOpensTheMenuCannotCloseItAtOnce()
    {
        Windows.OpenWindow(WindowPanel.InGameSettingsMenu);
        // No frame runs between opening and closing, as when one click does both; the close
        // request must be ignored.
        Windows.CloseWindowWithAnimation(WindowPanel.InGameSettingsMenu, playAudio: true);
        Game.Step();

        Assert.True(Windows.IsWindowOpen(WindowPanel.InGameSettingsMenu));
        Assert.True(Windows.GetWindow<IWindowPanel>(WindowPanel.InGameSettingsMenu)!.IsShown);
    }

    [Fact]
    public void TheClockStandsUnderAPausingWindowWhenTheFocusReturns()
    {
        Windows.OpenWindow(WindowPanel.InGameChangeBackgroundMenu);
        Game.Run(1);
        Game.SetFocus(false);
        // The returning focus must not restart the clock while the window still pauses it.
        Game.SetFocus(true);
        var before = Manager.SecondsPlayed;
        Game.Run(2);

        Assert.Equal(before, Manager.SecondsPlayed);
        Windows.CloseWindowWithAnimation(WindowPanel.InGameChangeBackgroundMenu, playAudio: true);
        Game.Run(2);
        Assert.True(Manager.SecondsPlayed > before);
    }
}
