/*
 * Carries out a change from one full screen to another and reports whether it happened. GoToScreen
 * checks the request, closes open windows, hides the old root, then records and shows the new one.
 * EnterScreen follows with frame rate, popup moments and play setup, except for Victory and
 * CropScreen, which finish inside GoToScreen. The steps share CurrentScreen and PreviousScreen, so
 * their order matters: hiding reads the old values, entering reads the new ones.
 */
namespace Orvanta.Game.Screens;

public sealed partial class MenuManager
{
    /// <summary>The one screen change. False when it was refused, or when the target is already shown.</summary>
    public bool GoToScreen(ScreenType nextScreen)
    {
        // Touch comes back on before any check, so a caller that switched it off regains it even
        // when the change is refused.
        SetTouchInputStatus(true);
        if (_screenTypeMap.Count == 0)
        {
            Log("Screen does not exist in screenTypeMap. Screenmap empty");
            return false;
        }

        // The current screen needs a registered root too, so a change away from an unregistered
        // one is refused as well.
        if (!_screenTypeMap.ContainsKey(nextScreen) || !_screenTypeMap.ContainsKey(CurrentScreen))
        {
            var missing = _screenTypeMap.ContainsKey(nextScreen) ? CurrentScreen : nextScreen;
            Log($"Screen does not exist in screenTypeMap {missing}");
            return false;
        }

        // Runs before the same-screen test: asking for the screen already shown still closes its
        // windows, though the result is false.
        WindowScreenManager.Instance.CloseAllOpenWindows();
        if (nextScreen == CurrentScreen)
        {
            return false;
        }

        ServiceRequests.Current.SwitchBlackPanel(nextScreen != ScreenType.PlayPuzzle);
        if (CurrentScreen == ScreenType.PlayPuzzle)
        {
            PuzzleManager.Instance.IsAbleToResume = false;
        }

        Pointer.ForgetAimedPresses();
        HideOldScreen(nextScreen);
        OnBeforeScreenTransformation?.Invoke(nextScreen);
        // PreviousScreen must be taken before CurrentScreen is overwritten; EnterScreen relies on
        // it to know where the player came from.
        PreviousScreen = CurrentScreen;
        CurrentScreen = nextScreen;
        // SelectCategory is left out because the switch below activates it, both as a target and
        // as the layer under other screens.
        if (nextScreen != ScreenType.SelectCategory)
        {
            _screenTypeMap[nextScreen].Active = true;
        }

        switch (nextScreen)
        {
            case ScreenType.Victory:
                OnAfterScreenTransformation?.Invoke(nextScreen);
                return true;
            case ScreenType.CropScreen:
                PerformanceManager.Instance.SetFrameRateMode(PerformanceManager.FrameRateMode.Maximum);
                ServiceRequests.Current.HideBannerAndBlackPanel();
                OnAfterScreenTransformation?.Invoke(nextScreen);
                return true;
            case not ScreenType.PlayPuzzle:
                SetScreenActiveStatus(ScreenType.SelectCategory, true);
                break;
        }

        EnterScreen(nextScreen);
        OnAfterScreenTransformation?.Invoke(nextScreen);
        return true;
    }

    /// <summary>
    /// Must run while CurrentScreen is still the old screen. Settings hides nothing, so the screen
    /// it was opened from stays active beneath it.
    /// </summary>
    private void HideOldScreen(ScreenType nextScreen)
    {
        if (nextScreen == ScreenType.Settings)
        {
            return;
        }

        var current = CurrentScreen;
        if (current is ScreenType.PlayPuzzle or ScreenType.Victory
            && nextScreen is ScreenType.MainMenu or ScreenType.Victory)
        {
            GameLayoutManager.Instance.SetGameCanvasActive(false);
        }

        // The categories stay underneath the puzzle lists.
        if (current != ScreenType.SelectCategory)
        {
            SetScreenActiveStatus(current, false);
        }

        if (nextScreen is ScreenType.Victory or ScreenType.PlayPuzzle or ScreenType.CropScreen)
        {
            SetScreenActiveStatus(ScreenType.SelectCategory, false);
        }
    }

    private void EnterScreen(ScreenType screen)
    {
        var performance = PerformanceManager.Instance;
        // Settings and Tutorial keep the frame rate already in force; PlayPuzzle sets its own in
        // EnterPlayScreen.
        if (screen is not (ScreenType.PlayPuzzle or ScreenType.Settings or ScreenType.Tutorial))
        {
            performance.SetFrameRateMode(PerformanceManager.FrameRateMode.Maximum);
        }

        switch (screen)
        {
            case ScreenType.MainMenu:
                PopupManager.Instance.HandlePromoPopupMoment(PromoMoment.BackToCanvas);
                break;
            case ScreenType.SelectCategory:
                CategoryManager.Instance.SetTxtNumberOfPuzzles();
                PlayerSettings.CategoryScreenViewDate = DateTimeUtil.GetFormattedCurrentDate();
                if (PreviousScreen == ScreenType.Victory)
                {
                    PopupManager.Instance.HandlePromoPopupMoment(PromoMoment.BackToCanvas);
                }

                break;
            case ScreenType.PlayPuzzle:
                EnterPlayScreen();
                break;
        }
    }

    private void EnterPlayScreen()
    {
        const int SmallPuzzle = 30;
        const float SoonAfterSmallPuzzle = 30;
        const float SoonAfterLargePuzzle = 90;

        PerformanceManager.Instance.SetFrameRateMode(PerformanceManager.FrameRateMode.Medium);
        GameCanvas.Active = true;
        InGameMenuManager.Instance.SetPuzzleCanvas(true);
        InGameMenuManager.Instance.SetUIButtonsActiveOnGameCanvas(true);
        // The old screen's root is not always the only one active: from MainMenu through Settings
        // to PlayPuzzle, HideOldScreen hides just Settings, so the menu has to be switched off
        // here.
        SetScreenActiveStatus(ScreenType.MainMenu, false);
        SetScreenActiveStatus(ScreenType.SelectPuzzle, false);

        // The comparison is strict: 29 pieces give 30, while exactly 30 pieces already give 90.
        var wait = PuzzleManager.Instance.Puzzle.PieceCount < SmallPuzzle ? SoonAfterSmallPuzzle : SoonAfterLargePuzzle;
        ServiceRequests.Current.OfferPlayReview(wait);
    }

    /// <summary>
    /// A screen without a registered root is passed over silently.
    /// </summary>
    private void SetScreenActiveStatus(ScreenType screen, bool active)
    {
        if (_screenTypeMap.TryGetValue(screen, out var root))
        {
            root.Active = active;
        }
    }

    private static void Log(string message) =>
        DebugManager.Log(DebugManager.DebugPrefix.ExceptionError, message, DebugManager.LogType.Normal);
}
