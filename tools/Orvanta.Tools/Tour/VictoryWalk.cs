namespace Orvanta.Tools.Tour;

/// <summary>From the options window through a finished puzzle to the victory screen and the finish's card.</summary>
public sealed class VictoryWalk : Walk
{
    protected override void Go()
    {
        var options = PuzzleOptionsManager.Instance;
        Game.RunUntil(() => DeviceInfo.LastProbeSucceeded && CategoryXmlHelper.GetPuzzles(false, false, false, false)
            .Count > 0);
        Player.Click("MainMenu.NewPuzzle");
        Player.Click("RandomPuzzle");
        Game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
        Picture("options-pieces");

        Player.Click(options.Popup.UpperCounts.Children[0].Name);
        Picture("options-play");

        // The first visit's tutorial has opened the grid's tooltip; another info button moves it.
        Player.Click("GlueInfo");
        Picture("options-tooltip");

        // Without the grid its children's row stays where it is, switched off, so that nothing moves under the pointer.
        Player.Click("PuzzleOptions.MagneticGrid");
        Picture("options-without-grid");
        Player.Click("PuzzleOptions.MagneticGrid");

        Player.Click("PuzzleOptions.Start");
        var puzzler = new Puzzler(Game);
        Game.RunUntil(() => puzzler.Manager.PuzzleCreated && !puzzler.Manager.IsCreatingPuzzlePiecesProcess);
        puzzler.Solve();
        Player.Click("Play.Continue");
        Picture("victory");

        Player.Click("Victory.Home");
        Player.Click("MainMenu.HallOfFame");
        Picture("hall-of-fame");
        Player.Click("HallOfFameCell");
        Picture("finished-puzzle");
    }
}
