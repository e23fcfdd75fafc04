/*
 * Opens windows in two stages. OpenWindow decides whether the window may open, clears others away
 * and turns to the no-internet window or the sign-in question where a need is not met; Open then
 * lists the window, applies its traits and shows the view. What Open switches for a trait is
 * mostly switched back by Hide, so a new effect usually needs a change in both.
 */
namespace Orvanta.Game.Screens;

public sealed partial class WindowScreenManager
{
    public void OpenWindow(WindowPanel window, bool animated = true, bool forceAudioOff = false)
    {
        // None has the highest value of the enum, so the comparison rejects it and anything
        // beyond.
        if (IsWindowOpen(window) || window >= WindowPanel.None)
        {
            return;
        }

        CurrentActivePopupWindowOpenedAtFrame = Time.FrameCount;
        if (View(window) is not { } view)
        {
            DebugManager.Log(DebugManager.DebugPrefix.ExceptionError, $"No view for the window {window}",
                DebugManager.LogType.Warning);
            return;
        }

        // A companion stands beside other windows: none is closed for it, and it neither becomes
        // the current popup nor raises OnOpenPopup.
        if (window.Has(WindowTraits.Companion))
        {
            List(window);
            view.Show(animated);
            return;
        }

        if (view.IsShown)
        {
            return;
        }

        if (window.Has(WindowTraits.ClosesCurrentOnly))
        {
            // Leaves other open windows alone, unlike the branch below; with no current popup it
            // does nothing.
            CloseWindow(CurrentActivePopupWindow, true, true);
        }
        else
        {
            CloseAllOpenWindows();
        }

        if (window.Has(WindowTraits.NeedsInternet) && !DeviceInfo.HasInternetConnection)
        {
            // The window asked for is dropped, not queued. PopupNoInternet does not itself need a
            // connection, so this call cannot repeat without end.
            OpenWindow(WindowPanel.PopupNoInternet);
            return;
        }

        if (window.Has(WindowTraits.NeedsSignIn) && !PlayerSettings.IsAuthenticated)
        {
            AskToSignIn(window);
            return;
        }

        Open(window, view, animated, forceAudioOff);
    }

    private void Open(WindowPanel window, IWindowPanel view, bool animated, bool forceAudioOff)
    {
        Pointer.ForgetAimedPresses();
        // Listed before the event, so handlers already find the window open, while
        // CurrentActivePopupWindow still has its earlier value for them.
        List(window);
        OnOpenPopup?.Invoke(window);
        CurrentActivePopupWindow = window;
        if (window.Has(WindowTraits.PausesPlay))
        {
            Play.PausePlaying();
        }

        // AlwaysSounds outweighs both reasons for silence: the contact menu sounds even when
        // forceAudioOff is true.
        if (window.Has(WindowTraits.AlwaysSounds) || !(forceAudioOff || window.Has(WindowTraits.Silent)))
        {
            AudioManager.Instance.PlayAudio(AudioFile.OpenPanel);
        }

        if (window.Has(WindowTraits.HidesPlayButtons))
        {
            PlayScreen.SetUIButtonsActiveOnGameCanvas(false);
        }

        if (window.Has(WindowTraits.BlocksTray))
        {
            PlayScreen.DisableScrollRect(true);
        }

        if (window.Has(WindowTraits.LocksTouches))
        {
            // CloseWindow turns touches on again, whichever window it closes.
            MenuManager.Instance.SetTouchInputStatus(false);
        }

        if (window.Has(WindowTraits.Tutorial))
        {
            MenuManager.Instance.EnterTutorialScreen();
        }

        ServiceRequests.Current.SwitchBanners(false);
        if (window.Has(WindowTraits.CoversBanner))
        {
            GameLayoutManager.Instance.SetVisibilityBannerBackground(GameLayoutManager.BannerArea.Normal);
        }

        view.BeforeOpen();
        view.Show(animated);
    }

    /// <summary>
    /// The order of adding decides FrontWindow, and the frame is what the minimum open time is
    /// counted from.
    /// </summary>
    private void List(WindowPanel window)
    {
        _openWindows.Add(window);
        _openedAtFrame[window] = Time.FrameCount;
    }

    /// <summary>The profile opens for a signed-in player; anyone else is asked first, and the answer opens it.</summary>
    private void AskToSignIn(WindowPanel window) => ShowQuestion(
        Translate("GooglePlayGames.txtHeader"),
        Translate("GooglePlayGames.SignInText"),
        null,
        null,
        Translate("General.Button.Continue"),
        () =>
        {
            // A given confirm action replaces the one that closes the question, and Open closes
            // nothing, so the question has to be closed here first.
            CloseWindowInstantly(WindowPanel.Question);
            if (View(window) is { } view)
            {
                Open(window, view, animated: true, forceAudioOff: false);
            }
        });

    private static string Translate(string key) => LanguageManager.GetTranslatedText(key);
}
