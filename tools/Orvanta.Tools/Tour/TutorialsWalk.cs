/*
 * Pictures the hand over the puzzle options, then opens a puzzle and follows one tutorial after
 * another until NextHand returns null.
 */
namespace Orvanta.Tools.Tour;

/// <summary>The tutorials' hand on a fresh profile, followed through each tutorial in turn.</summary>
public sealed class TutorialsWalk : Walk
{
    protected override void Go()
    {
        var (puzzler, follower) = (new Puzzler(Game), new HandFollower(Game));
        follower.ShowPuzzleOptions();
        // This first hand is only pictured, not followed, and its windows are closed before the
        // puzzle opens.
        if (follower.NextHand() is { } first)
        {
            Picture($"tutorial-{first}");
        }

        WindowScreenManager.Instance.CloseAllOpenWindows();
        puzzler.Open(24);
        while (follower.NextHand() is { } tutorial)
        {
            Picture($"tutorial-{tutorial}");
            follower.Follow(tutorial, () => Picture($"tutorial-{tutorial}-menu"));
            Game.RunUntil(() => TutorHandManager.IsTutorialFinished(tutorial));
            // With 5 pieces left in the scroll rect a new puzzle is opened; with 6 the same one
            // carries on.
            if (puzzler.Puzzle.GetNumberOfScrollRectPieces() < 6)
            {
                puzzler.Open(24);
            }
        }
    }
}
