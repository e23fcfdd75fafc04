/*
 * Plays through the whole series of tutorials and checks their order, that each one goes away when
 * done and that none returns after a restart. The puzzler opens puzzles and the follower finds and
 * obeys the hand, both working on the same game. The magnetic grid's tutorial is taken first, from
 * the puzzle options; the loop then handles the others until NextHand returns null.
 */
using Tutorial = Orvanta.Game.Popups.Tutorials.TutorHandManager.Tutorial;

namespace Orvanta.Tests.Game.Popups;

public sealed class TutorialTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private readonly Puzzler _puzzler;
    private readonly HandFollower _follower;

    public TutorialTests() => (_puzzler, _follower) = (new Puzzler(_game), new HandFollower(_game));

    private static TutorHandManager Tutor => World.Current.Root.FindAll<TutorHandManager>().Single();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheScriptedPlayerFollowsTheHandThroughEveryTutorialAndNoneReturns()
    {
        var taught = new List<Tutorial>();
        (int Width, int Height)[] sizes = [(1024, 640), (2560, 1080), (1920, 1080), (1280, 800)];
        _follower.ShowPuzzleOptions();
        Assert.Equal(Tutorial.MagneticGridInfo, _follower.NextHand());
        var popup = PuzzleOptionsManager.Instance.Popup;
        Assert.Equal(TarvosTooltip.TooltipID.MagneticGrid, popup.Tooltip.ActiveTooltipID);
        // The fingertip has to lie on the info button whose tooltip is open.
        Assert.True(popup.GridInfo.WorldRect.Contains(HandFollower.Fingertip));
        _follower.Follow(Tutorial.MagneticGridInfo);
        AssertGone(Tutorial.MagneticGridInfo);
        taught.Add(Tutorial.MagneticGridInfo);
        WindowScreenManager.Instance.CloseAllOpenWindows();
        _puzzler.Open(24);

        while (_follower.NextHand() is { } tutorial)
        {
            // The hand follows its control when the window changes while it shows.
            var size = sizes[taught.Count % sizes.Length];
            // The list already holds the grid tutorial, so the loop begins with the second size: a
            // count of 1 gives 2560 by 1080, and a count of 4 comes round to 1024 by 640.
            _game.Resize(size.Width, size.Height);
            _game.Run(0.5);
            Assert.Equal(tutorial == Tutorial.Zoom, _game.Player.Sees("Turn the mouse wheel to zoom"));
            _follower.Follow(tutorial);
            // The done mark can come some frames after the player's action, so it is awaited
            // before the hand is checked.
            _game.RunUntil(() => TutorHandManager.IsTutorialFinished(tutorial), what: $"{tutorial} done");
            AssertGone(tutorial);
            if (tutorial == Tutorial.BackgroundPreview)
            {
                // Its switch lies in the settings menu, which the finished tutorial closes.
                Assert.False(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.InGameSettingsMenu));
            }

            taught.Add(tutorial);
            // A nearly empty tray would leave the later tutorials too few pieces, so a new puzzle
            // is opened below six.
            if (_puzzler.Puzzle.GetNumberOfScrollRectPieces() < 6)
            {
                _puzzler.Open(24);
            }
        }

        // Comparing the whole list catches a tutorial that is missing, repeated or out of order.
        Assert.Equal(
            [Tutorial.MagneticGridInfo, Tutorial.MoveAllFromScrollrectToBoard, Tutorial.ScrollrectDragPieceOut,
                Tutorial.ScrollrectSwipeUp, Tutorial.EdgePieceButton, Tutorial.TimeMovesSwitch,
                Tutorial.BackgroundPreview, Tutorial.Zoom],
            taught);

        _game.Restart();
        // Read from the preferences after the restart, so the marks must have been stored and not
        // just held in memory.
        Assert.All(StoredFlags, key => Assert.Equal(1, Preferences.GetInt(key)));
        _puzzler.Resume();
        // Even with a puzzle open again, no hand may appear.
        Assert.Null(_follower.NextHand());
    }

    // The done marks as the preferences keep them; the tutorial of the board's pieces is marked at every start.
    private static readonly string[] StoredFlags =
    [
        "TarvosTutorialDragOutOfScrollrect", "TarvosTutorialSwipeUpScrollrect", "TarvosTutorialEdgePieceButton",
        "TarvosTutorialTimeMovesSwitch", "TarvosTutorialMoveAllFromScrollrectToBoard",
        "TarvosTutorialMoveAllFromBoardToScrollrect", "TarvosTutorialZoom", "TarvosTutorialBackgroundPreview",
        "TarvosTutorialMagneticGrid",
    ];

    /// <summary>The player's action ended the tutorial: its hand is hidden and it is no longer current.</summary>
    private static void AssertGone(Tutorial tutorial)
    {
        Assert.NotEqual(tutorial, Tutor.CurrentTutorial);
        // This fails for a visible hand of whichever tutorial is active, so it has to run before
        // NextHand brings up the following one. The hand is looked at only while a tutorial is
        // active.
        Assert.False(TutorHandManager.IsATutorialActive && Tutor.Hand!.Hand.IsActiveInScene, $"{tutorial}'s hand");
    }
}
