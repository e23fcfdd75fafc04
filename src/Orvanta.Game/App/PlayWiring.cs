namespace Orvanta.Game.App;

/// <summary>Connects what the play asks of the screens to the screens' managers.</summary>
internal static class PlayWiring
{
    public static void Connect()
    {
        var requests = ScreenRequests.Current;
        requests.CurrentScreen = () => MenuManager.Instance.CurrentScreen;
        requests.IsPausingPlay = () => WindowScreenManager.Instance.IsPausingPlay;
        requests.ScreenWanted += screen => MenuManager.Instance.GoToScreen(screen);
        requests.WindowsClosingAfter += seconds =>
            PuzzleManager.Instance.StartRoutine(WindowScreenManager.Instance.CloseAllOpenWindowsAfterSeconds(seconds));

        // The pictures fetched while choosing count again from the next opening on.
        requests.PuzzleOpening += () =>
        {
            var selection = PuzzleSelectionManager.Instance;
            if (selection.UserDownloadedNumberOfPuzzlesBeforeStartingToPlay > 1)
            {
                selection.UserDownloadedNumberOfPuzzlesBeforeStartingToPlay = 0;
            }
        };

        requests.NewGamePrepared += () => InGameMenuManager.Instance.PrepareForNewGame();
        requests.PreviewPrepared += () => UIManager.Instance.SetupPreviewScreen();
        requests.MovesChanged += moves => InGameMenuManager.Instance.SetMenuBarMovesTo(moves);
        requests.ControlsSwitched += enabled =>
        {
            var menu = InGameMenuManager.Instance;
            menu.SetUIButtonsActiveOnGameCanvas(enabled);
            menu.DisableScrollRect(!enabled);
        };

        requests.PiecesReturning += () => InGameMenuManager.Instance.MoveAllPiecesToScrollRect();
        requests.Finishing += () => WindowScreenManager.Instance.CloseWindowInstantly(WindowPanel.InGamePreviewWindow);
        requests.ResultReady += (pieces, seconds, moves, score) =>
        {
            PuzzleFinishedManager.Instance.StorePuzzleResult(pieces, (int)seconds, moves, score);
            InGameMenuManager.Instance.SetPuzzleFinishedData(seconds, moves, score);
            PuzzleFinishedManager.Instance.SetPuzzleResult(pieces, seconds, moves, score);
        };

        requests.AutoPlayLeaving += () =>
        {
            InGameMenuManager.Instance.HideFinishedPanel();
            PuzzleFinishedManager.Instance.GoToPuzzleFinishedScreen();
        };
    }
}
