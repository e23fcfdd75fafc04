/*
 * Closes windows and takes back what their opening changed. The public close methods all lead to
 * CloseWindow, which decides whether the window may go yet; Hide removes it from the open list,
 * closes its dependent window and reverses the effects of its traits, and ResumePlay lets the game
 * go on.
 */
namespace Orvanta.Game.Screens;

public sealed partial class WindowScreenManager
{
    /// <param name="mayDefer">
    /// False where the close makes room for another window or screen, which must not open over a window left behind.
    /// </param>
    private void CloseWindow(WindowPanel window, bool animation, bool playAudio, bool mayDefer = true)
    {
        // Also ends calls made for None, so the current popup can be closed without first checking
        // that there is one.
        if (!IsWindowOpen(window))
        {
            return;
        }

        MenuManager.Instance.SetTouchInputStatus(true);
        // The frame count matters only for a Deferred window whose close may wait. With a minimum
        // of 15, a window opened at frame 100 can be hidden from frame 116 on.
        if (!mayDefer || !window.Has(WindowTraits.Deferred) || MinimumTimeWindowOpenBeforeCloseExceeded(window))
        {
            Hide(window, animation, playAudio);
        }

        CurrentActivePopupWindow = WindowPanel.None;
        OnClosePopup?.Invoke(window);
        GameLayoutManager.Instance.SetVisibilityBannerBackground(GameLayoutManager.BannerArea.AlwaysOnTop);
    }

    /// <summary>Counted from this window's own opening, so that opening another window does not keep it.</summary>
    private bool MinimumTimeWindowOpenBeforeCloseExceeded(WindowPanel window) =>
        Time.FrameCount > _openedAtFrame.GetValueOrDefault(window) + MinimumFramesOpen;

    private void Hide(WindowPanel window, bool animation, bool playAudio)
    {
        // Must come before ResumePlay, as IsPausingPlay goes through this list and would still
        // count the closing window.
        _openWindows.Remove(window);
        if (window == WindowPanel.GeneralSettingsMenu)
        {
            // The contact menu goes with the settings it belongs to, without a second sound; if it
            // is not open, the call returns at once.
            CloseWindow(WindowPanel.GeneralSettingsContactMenu, animation, false);
        }
        else if (window == WindowPanel.InGameSettingsMenu)
        {
            CloseWindow(WindowPanel.InGameChangeBackgroundMenu, animation, false);
        }

        var view = View(window);
        // Without a view, or with one already hidden, the sound and the hiding are skipped, but
        // the trait effects below are still reversed.
        var isShown = view?.IsShown ?? false;
        if (isShown && !window.Has(WindowTraits.Companion))
        {
            Pointer.ForgetAimedPresses();
        }

        if (isShown && playAudio && !window.Has(WindowTraits.Silent | WindowTraits.Companion))
        {
            AudioManager.Instance.PlayAudio(AudioFile.ClosePanel);
        }

        if (isShown)
        {
            view!.Hide(animation && !window.Has(WindowTraits.HidesInstantly), playAudio);
        }

        if (window.Has(WindowTraits.Tutorial))
        {
            MenuManager.Instance.LeaveTutorialScreen();
        }

        if (window.Has(WindowTraits.RestoresBanners))
        {
            ServiceRequests.Current.SwitchBanners(true);
        }

        if (window.Has(WindowTraits.BlocksTray))
        {
            PlayScreen.DisableScrollRect(false);
        }

        ResumePlay(window);
    }

    /// <summary>Play goes on on the board once no open window holds it.</summary>
    private void ResumePlay(WindowPanel window)
    {
        if (!window.Has(WindowTraits.PausesPlay) || MenuManager.Instance.CurrentScreen != ScreenType.PlayPuzzle)
        {
            return;
        }

        if (window.Has(WindowTraits.HidesPlayButtons))
        {
            PlayScreen.SetUIButtonsActiveOnGameCanvas(true);
        }

        // Another open window may still hold the game, so the stopwatch goes on only when the last
        // pausing one is gone.
        if (!IsPausingPlay)
        {
            Play.ContinuePlayAfterPause();
        }
    }
}
