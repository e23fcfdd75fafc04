/*
 * Steers what surrounds the board during a game: it swaps the menu bar for the finished bar, opens
 * the settings and preview windows, and saves and leaves for the main menu. PlayControls wires its
 * buttons to the methods here, and these act on the table view, the PuzzleManager and the window
 * manager. PrepareForNewGame puts the bars, the pointer and the tray back to their starting state.
 * Leaving runs from a button through a routine that blocks the tray for a frame before it saves.
 */
namespace Orvanta.Game.Screens.Play;

/// <summary>The controls around the board, the finished bar, and the way out of a game.</summary>
public sealed class InGameMenuManager : BaseUiManager<InGameMenuManager>
{
    private const int FramesBetweenSettingsPresses = 30;

    /// <summary>
    /// Starts one interval below zero, so that the first press counts from frame 1 on. After a
    /// press at frame 100, presses up to frame 130 are ignored and frame 131 is the first to count.
    /// </summary>
    private int _settingsPressedAtFrame = -FramesBetweenSettingsPresses;

    /// <summary>
    /// Built at the first read, since building adds nodes to the table; later reads return the same
    /// controls, so nothing is added twice.
    /// </summary>
    public PlayControls Controls => field ??= new PlayControls(this, Table);

    /// <summary>Whether the in-game settings menu offers to rate the game.</summary>
    public bool IsAskingForRating { get; private set; } = true;

    private static TableView Table => GameLayoutManager.Instance.View;

    private static PuzzleManager Play => PuzzleManager.Instance;

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    /// <summary>
    /// Guards the settings, preview and back buttons: they do nothing while pieces are being
    /// created or while input is refused.
    /// </summary>
    private static bool IsBoardReady => !Play.IsCreatingPuzzlePiecesProcess && Play.IsAcceptingUserInput;

    /// <summary>Every game starts with the menu bar and with controls that answer.</summary>
    public void PrepareForNewGame()
    {
        HideFinishedPanel();
        SetUIButtonsActiveOnGameCanvas(true);
        DisableScrollRect(false);
        SetZoomMode();
        MatChooser.ApplyStoredChoice();
    }

    public void SetUIButtonsActiveOnGameCanvas(bool enable) => Table.Interface.IgnoresPointer = !enable;

    public void DisableScrollRect(bool disable) => Table.MenuBar.TrayBlocker.Active = disable;

    public void SetPuzzleCanvas(bool enable) => Table.Hud.Active = enable;

    public void SetMenuBarMovesTo(int currentMoves) => Controls.InfoLabel.ShowMoves(currentMoves);

    /// <summary>Fills the finished bar and puts it in the menu bar's place.</summary>
    public void SetPuzzleFinishedData(float timePlayed, int moveCount, int score)
    {
        // The figures are written before the bar becomes active, so it never appears with those of
        // the last game.
        Controls.FinishedBar.SetResult(timePlayed, moveCount, score);
        (Table.MenuBar.Active, Controls.FinishedBar.Active) = (false, true);
        Table.Zoomer.SetTooltipVisibility(false);
    }

    public void HideFinishedPanel() => (Table.MenuBar.Active, Controls.FinishedBar.Active) = (true, false);

    public void SetAskForRatingOption(bool enable) => IsAskingForRating = enable;

    public void SetZoomMode() => Table.Zoomer.SetTooltipVisibility(true);

    public void ToggleSettingsButton()
    {
        if (!IsBoardReady || Time.FrameCount <= _settingsPressedAtFrame + FramesBetweenSettingsPresses)
        {
            return;
        }

        _settingsPressedAtFrame = Time.FrameCount;
        Windows.ToggleWindow(WindowPanel.InGameSettingsMenu);
    }

    public void TogglePreviewButton()
    {
        if (IsBoardReady)
        {
            Windows.ToggleWindow(WindowPanel.InGamePreviewWindow);
        }

        AnalyticsHandler.SetPreviewWindowUsed();
    }

    public void OnContinue()
    {
        // Moves on only while PuzzleChanged is false; otherwise the click does nothing and the
        // finished bar stays.
        if (!Play.PuzzleChanged)
        {
            HideFinishedPanel();
            PuzzleFinishedManager.Instance.GoToPuzzleFinishedScreenTarvos();
        }
    }

    public void OnClickBtnBackInGame()
    {
        // Besides a ready board, leaving needs an empty processing batch, so that no save starts
        // while pieces are still in it.
        if (IsBoardReady && !Play.PiecesExistInProcessingBatch)
        {
            OnClickSavePuzzleAndShowMainScreen();
        }
    }

    public void OnClickSavePuzzleAndShowMainScreen()
    {
        AudioManager.Instance.PlayAudio(AudioFile.BackButton);
        StartRoutine(SavePuzzleAndShowMainScreen());
    }

    public void ExecuteSavePuzzleAndShowMainScreen()
    {
        if (Play.PuzzleCreated)
        {
            Windows.CloseAllOpenWindows();
            // Time on the clock marks the puzzle as changed. This must be read before the timer is
            // reset below and set before the save.
            Play.PuzzleChanged = Play.PuzzleTimer.ElapsedTimeInSeconds > 0;
            Play.SavePuzzleAndResetPuzzleScene(false);
            Play.PuzzleTimer.Reset();
            Play.PausePlaying();
        }

        MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
        DisableScrollRect(false);
    }

    public void MoveAllPiecesToScrollRect()
    {
        // Refusing input first also turns IsBoardReady false, so the settings, preview and back
        // buttons stay quiet while the pieces move.
        Play.IsAcceptingUserInput = false;
        Windows.CloseWindowWithAnimation(WindowPanel.InGameSettingsMenu, true);
        Play.MoveAllOrphansToScrollRect();
    }

    public void RateUs()
    {
        if (!DeviceInfo.Has4GorWifiEnabled)
        {
            Windows.OpenWindow(WindowPanel.PopupNoInternet);
            return;
        }

        Windows.CloseWindowInstantly(WindowPanel.InGameSettingsMenu);
        AnalyticsHandler.LogDefaultActivityEvent(
            AnalyticsHandler.LogType.RateUsInPlayStore, "RateUsFrom", "InGameSettingsMenu");
        MenuManager.Instance.OpenRateUsLink();
    }

    protected override void OnCreate()
    {
        PlayerSettings.SettingsChanged += OnSettingChanged;
        PlayerSettings.MagnifyingGlassSwitched += _ => SetZoomMode();
    }

    private static void OnSettingChanged(object? sender, SettingChangedEventArgs args)
    {
        // Reacts only to a pattern with a name or a colour that is set. An event about another
        // setting, or one that clears a choice, leaves the mat as it is.
        if (args.SettingChangedOptions is { BackgroundPattern.Length: > 0 } or { BackgroundSolidColor: not null })
        {
            MatChooser.ApplyStoredChoice();
        }
    }

    private Routine SavePuzzleAndShowMainScreen()
    {
        // The tray is blocked a frame ahead of the save; ExecuteSavePuzzleAndShowMainScreen lifts
        // the block at its end.
        DisableScrollRect(true);
        yield return Wait.Frame;
        ExecuteSavePuzzleAndShowMainScreen();
    }
}
