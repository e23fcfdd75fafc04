/*
 * Opens a puzzle of 24 pieces and one of 600, solves part of each, and pictures the whole table
 * and then a close-up. A third puzzle then stays open while the table's backgrounds are changed
 * through the settings.
 */
namespace Orvanta.Tools.Tour;

/// <summary>Pieces up close, loose and joined, at the smallest and the largest count, and the table in each dress.</summary>
public sealed class PiecesWalk : Walk
{
    protected override void Go()
    {
        var puzzler = new Puzzler(Game);
        foreach (var (count, notches) in new[] { (24, 6f), (600, 16f) })
        {
            puzzler.Open(count);
            // A third of the pieces, but 40 at most: 24 gives 8, and 600 gives 40 instead of 200.
            puzzler.Solve(Math.Min(count / 3, 40));
            Player.Click("InGameSettings");
            Player.Click("Settings.AllPiecesToBoard");
            Game.RunUntil(() => puzzler.Manager.IsAcceptingUserInput && !puzzler.Manager.PiecesExistInProcessingBatch);
            Picture($"pieces-{count}");

            // Where joined pieces meet loose ones.
            var edge = puzzler.Puzzle.Pieces.First(piece => piece.HasParent);
            Player.Wheel(edge.WorldRect.Center, notches);
            Picture($"pieces-{count}-close");
            Player.Back();
            Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        }

        puzzler.Open(24);
        puzzler.Solve(8);
        // The buttons are numbered from 1, so the count itself is included.
        for (var dress = 1; dress <= TableBackgrounds.Count; dress++)
        {
            Player.Click("InGameSettings");
            Player.Click("Settings.Table");
            Player.Click($"Button{dress}");
            Player.Click("Close");
            Picture($"table-{dress}");
        }
    }
}
