namespace Orvanta.Tools.Tour;

/// <summary>The tutorials' hand on a fresh profile, followed through each tutorial in turn.</summary>
public sealed class TutorialsWalk : Walk
{
    protected override void Go()
    {
        var (puzzler, follower) = (new Puzzler(Game), new HandFollower(Game));
        follower.ShowPuzzleOptions();
        if (follower.NextHand() is { } first)
        {
            Picture($"tutorial-{first}");
        }

        WindowScreenManager.Instance.CloseAllOpenWindows();
        puzzler.Open(24);
        while (follower.NextHand() is { } tutorial)
        {
            Picture($"tutorial-{tutorial}");
            follower.Follow(tutorial);
            Game.Run(1);
            if (follower.NextHand() is { } step && step == tutorial && !TutorHandManager.IsTutorialFinished(tutorial))
            {
                Picture($"tutorial-{tutorial}-menu");
                follower.Follow(tutorial);
            }

            // A tutorial whose window is missing is passed over, so that the walk goes on.
            Game.Run(1);
            if (!TutorHandManager.IsTutorialFinished(tutorial))
            {
                World.Current.Root.FindAll<TutorHandManager>().Single().SetTutorialFinished(tutorial, false);
            }
            if (puzzler.Puzzle.GetNumberOfScrollRectPieces() < 6)
            {
                puzzler.Open(24);
            }
        }
    }
}
