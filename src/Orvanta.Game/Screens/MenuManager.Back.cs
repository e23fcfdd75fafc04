namespace Orvanta.Game.Screens;

public sealed partial class MenuManager
{
    private const float QuitGuardSeconds = 0.4f;

    private double _timeLastBackButton = double.NegativeInfinity;
    private bool _didQuitButShowedPopup;

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    /// <summary>The back key: it closes the window in front, or walks back from the current screen.</summary>
    public void GoToPreviousScreen()
    {
        if (!CloseFrontWindow())
        {
            WalkBack();
        }

        _timeLastBackButton = Time.Seconds;
    }

    /// <summary>The back key on a managed popup.</summary>
    public void ClosePopup()
    {
        LeavePopupScreen();
        if (CurrentScreen == ScreenType.PlayPuzzle)
        {
            InGameMenuManager.Instance.SetUIButtonsActiveOnGameCanvas(true);
        }

        PopupManager.Instance.ClosePopup(PopupManager.Instance.ActivePopupType, false);
    }

    /// <summary>
    /// Every window but the policy window is closed first, whatever the screen. The in-game windows have their own
    /// ways back, below.
    /// </summary>
    private static bool CloseFrontWindow()
    {
        var front = Windows.FrontWindow;
        if (front is WindowPanel.None or WindowPanel.PopupPrivacyPolicy or WindowPanel.InGameSettingsMenu
            or WindowPanel.InGameChangeBackgroundMenu or WindowPanel.PopupPuzzleOptions)
        {
            return false;
        }

        Windows.CloseWindowWithAnimation(front, playAudio: true);
        return true;
    }

    private void WalkBack()
    {
        switch (CurrentScreen)
        {
            case ScreenType.MainMenu when !PuzzleOptionsBack():
                AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
                QuitApplication();
                break;
            case ScreenType.SelectCategory:
                CategoryManager.Instance.GoBackToMainMenu();
                break;
            case ScreenType.SelectPuzzle when !PuzzleOptionsBack():
                LeavePuzzleList(toMainMenu: PuzzleSelectionManager.Instance.ShowCustomPuzzles);
                break;
            case ScreenType.OwnPuzzleSelection when !PuzzleOptionsBack():
                LeavePuzzleList(toMainMenu: PreviousScreen == ScreenType.MainMenu);
                break;
            case ScreenType.Victory:
                PuzzleFinishedManager.Instance.GoToHomeScreen();
                break;
            case ScreenType.LoadPuzzle:
                PuzzleSelectionManager.Instance.GoBackToMainMenu();
                break;
            case ScreenType.PlayPuzzle:
                LeavePlayScreen();
                break;
            case ScreenType.Settings:
                SettingsManager.Instance.LeaveSettingsScreen();
                break;
            case ScreenType.Popup:
                ClosePopup();
                break;
            case ScreenType.CropScreen:
                Cropper.Instance.PressCancelButton();
                PuzzleSelectionManager.Instance.ShowCustomPuzzlesCategory();
                break;
            case ScreenType.PersonalHallOfFame:
                PuzzleSelectionManager.Instance.CleanUpPersonalHallOfFame();
                CategoryManager.Instance.GoBackToMainMenu();
                break;
        }
    }

    private static bool PuzzleOptionsBack()
    {
        if (!Windows.IsWindowOpen(WindowPanel.PopupPuzzleOptions))
        {
            return false;
        }

        PuzzleOptionsManager.Instance.BackButtonOptionsPanel();
        return true;
    }

    private static void LeavePuzzleList(bool toMainMenu)
    {
        if (toMainMenu)
        {
            PuzzleSelectionManager.Instance.GoBackToMainMenu();
        }
        else
        {
            PuzzleSelectionManager.Instance.GoBackToCategoryScreen();
        }
    }

    /// <summary>Closing a menu over the board lets play go on; only leaving the board ends the game's turn.</summary>
    private static void LeavePlayScreen()
    {
        var play = PuzzleManager.Instance;
        if (play.IsCreatingPuzzlePiecesProcess || play.PiecesExistInProcessingBatch)
        {
            return;
        }

        if (Windows.IsWindowOpen(WindowPanel.InGameSettingsMenu))
        {
            Windows.CloseWindowWithAnimation(WindowPanel.InGameSettingsMenu, playAudio: true);
        }
        else if (Windows.IsWindowOpen(WindowPanel.InGameChangeBackgroundMenu))
        {
            Windows.CloseWindowInstantly(WindowPanel.InGameChangeBackgroundMenu);
            Windows.OpenWindow(WindowPanel.InGameSettingsMenu, animated: false, forceAudioOff: true);
            AudioManager.Instance.PlayAudio(AudioFile.BackButton);
        }
        else if (play.Puzzle.IsPuzzleFinished && play.PuzzleCreated)
        {
            play.IsAbleToResume = false;
            InGameMenuManager.Instance.HideFinishedPanel();
            PuzzleFinishedManager.Instance.GoToPuzzleFinishedScreen();
        }
        else
        {
            play.IsAbleToResume = false;
            InGameMenuManager.Instance.OnClickSavePuzzleAndShowMainScreen();
        }
    }

    /// <summary>
    /// Quits from the main menu, unless the back key was pressed moments before. The first time, the closing offer
    /// has its chance first: when it shows a popup the game stays, and the next press quits.
    /// </summary>
    private void QuitApplication()
    {
        if (Time.Seconds - _timeLastBackButton <= QuitGuardSeconds)
        {
            return;
        }

        if (_didQuitButShowedPopup)
        {
            Quit();
            return;
        }

        _didQuitButShowedPopup = true;
        PopupManager.Instance.HandlePromoPopupMoment(PromoMoment.AppClose);
        StartRoutine(QuitUnlessOffered());
    }

    private Routine QuitUnlessOffered()
    {
        // The offer opens its popup a frame later at the earliest.
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (PopupManager.Instance.ActivePopupType == PopupManager.PopupType.None)
        {
            Quit();
        }
    }

    private static void Quit()
    {
        Preferences.Save();
        Application.Quit();
    }
}
