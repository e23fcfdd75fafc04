namespace Orvanta.Game.Popups.Managed;

/// <summary>
/// Shows the managed popups, one at a time. While one shows, the screen is <see cref="ScreenType.Popup"/>, so no
/// screen change goes through, the banner is off and the play screen's buttons do not answer.
/// </summary>
public sealed partial class PopupManager : Singleton<PopupManager>
{
    private readonly Dictionary<PopupType, PopupBase> _allPopups = [];

    private const float PopupsDepth = -2100;

    /// <summary>Holds the popups' panels, in front of every screen and window.</summary>
    public Canvas Layer { get; } = new() { Name = "ManagedPopups", Z = PopupsDepth };

    public PopupType ActivePopupType { get; private set; } = PopupType.None;

    public PopupType PopupToCloseAtAppFocus { get; private set; } = PopupType.None;

    public PopupBase? ActivePopup => _allPopups.GetValueOrDefault(ActivePopupType);

    private static MenuManager Menu => MenuManager.Instance;

    /// <summary>
    /// Shows a popup at once, closing the one shown before, and leaves the windows as they are; answers the popup now
    /// shown, if any.
    /// </summary>
    public PopupBase? ShowPopup(PopupType type)
    {
        if (type == ActivePopupType)
        {
            return ActivePopup;
        }

        // A popup that would show nothing must not take the screen either.
        if (_allPopups.GetValueOrDefault(type) is PopupPromo { DontAskAgain: true })
        {
            return null;
        }

        ActivePopup?.Close(doCloseImmediately: true);
        ActivePopupType = type;
        if (ActivePopup is not { } popup)
        {
            ActivePopupType = PopupType.None;
            return null;
        }

        if (popup.NeedsInternetConnection && !DeviceInfo.Has4GorWifiEnabled)
        {
            WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupNoInternet, animated: true, forceAudioOff: false);
            AudioManager.Instance.PlayAudio(AudioFile.Error);
            ActivePopupType = PopupType.None;
            return null;
        }

        if (type == PopupType.Update)
        {
            PlayerSettings.IncreaseUpdatePopUpCount();
        }

        ServiceRequests.Current.SwitchBanners(false);
        popup.Show();
        Menu.EnterPopupScreen();
        InGameMenuManager.Instance.SetUIButtonsActiveOnGameCanvas(false);
        return popup;
    }

    /// <summary>The number's popup, the way <see cref="ShowPopupAfterClosingWindows"/> shows it.</summary>
    public void ShowPopup(int popupType) => ShowPopupAfterClosingWindows((PopupType)popupType);

    /// <summary>
    /// Closes every window, switches the banner off, waits a frame and pauses play before the popup shows, as a
    /// control that asks for a popup expects; <see cref="ShowPopup(PopupType)"/> shows it at once and closes nothing.
    /// </summary>
    public void ShowPopupAfterClosingWindows(PopupType type) => StartRoutine(ShowPopupManager(type));

    public void ClosePopup(PopupType popupType) => ClosePopup(popupType, false);

    public void ClosePopup(int popupType) => ClosePopup((PopupType)popupType, false);

    public void ClosePopupNoAnimation(PopupType popupType) => ClosePopup(popupType, true);

    public void ClosePopupNoAnimation(int popupType) => ClosePopup((PopupType)popupType, true);

    /// <summary>Restores banner, buttons and play even when the popup of that type is not the one shown.</summary>
    public void ClosePopup(PopupType popupType, bool flag)
    {
        AudioManager.Instance.PlayAudio(AudioFile.ClosePanel);
        if (ActivePopup is { } popup && popup.Type == popupType)
        {
            popup.Close(flag);
            ActivePopupType = PopupType.None;
        }

        if (Menu.CurrentScreen == ScreenType.PlayPuzzle)
        {
            PuzzleManager.Instance.ContinuePlayAfterPause();
        }

        ServiceRequests.Current.SwitchBanners(true);
        InGameMenuManager.Instance.SetUIButtonsActiveOnGameCanvas(true);
    }

    public void CloseAllPopups()
    {
        if (ActivePopup is not null)
        {
            Menu.ClosePopup();
        }
    }

    /// <summary>Marks the shown promotional popup of that type, and closes it.</summary>
    public void SetDontAsk(PopupType type)
    {
        if (ActivePopup is { IsPromo: true } && _allPopups.GetValueOrDefault(type) is PopupPromo popup)
        {
            popup.DontAskAgain = true;
            ClosePopup(type, false);
        }
    }

    public void SetDontAsk(int type) => SetDontAsk((PopupType)type);

    public void SetDontAskForClosedPopup(PopupType type)
    {
        if (_allPopups.GetValueOrDefault(type) is PopupPromo popup)
        {
            popup.DontAskAgain = true;
        }
    }

    public void RateUs(bool fromPromoPopup)
    {
        if (ActivePopup is not { } active)
        {
            return;
        }

        if (fromPromoPopup && active is RateUsPopup promo)
        {
            promo.RateUs();
        }
        else if (!fromPromoPopup && active is RateUsUiPopup)
        {
            RateUsUiPopup.RateUs();
        }

        ClosePopup(active.Type, false);
    }

    public void UpdateGameVersion()
    {
        if (ActivePopup is UpdatePopUp)
        {
            UpdatePopUp.OpenGooglePlayStore();
        }
    }

    public void SetPopupCloseOnApplicationFocus(PopupType type) => PopupToCloseAtAppFocus = type;

    public void CloseOpenPopupOnFocus()
    {
        if (ActivePopupType != PopupType.None && ActivePopupType == PopupToCloseAtAppFocus)
        {
            ClosePopup(ActivePopupType, false);
            PopupToCloseAtAppFocus = PopupType.None;
        }
    }

    protected override void OnCreate()
    {
        NoticeWindows.AddAll(WindowScreenManager.Instance);
        Node.Children.Add(Layer);
        Layer.Children.Add(
        [
            ManagedPopupPanel.With<ContactUsPopup>(),
            ManagedPopupPanel.With<CustomImageUploadOptionsPopup>(),
            ManagedPopupPanel.With<FeedbackPopup>(),
            ManagedPopupPanel.With<NoInternetPopup>(),
            ManagedPopupPanel.With<PieceCountPopup>(),
            ManagedPopupPanel.With<RateUsPopup>(),
            ManagedPopupPanel.With<RateUsUiPopup>(),
            ManagedPopupPanel.With<SignInPopup>(),
            ManagedPopupPanel.With<SignOutPopup>(),
            ManagedPopupPanel.With<ThankYouPopup>(),
            ManagedPopupPanel.With<UpdatePopUp>(),
        ]);
    }

    protected override void OnStart()
    {
        ActivePopupType = PopupType.None;

        // A promotional popup marked before this start stays out of the run; the scene keeps one per type.
        foreach (var popup in Layer.FindAll<PopupBase>())
        {
            if (popup is not PopupPromo { DontAskAgain: true })
            {
                _allPopups.TryAdd(popup.Type, popup);
            }
        }

        StartRoutine(HandleApplicationStartOrFocus());
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            CloseOpenPopupOnFocus();
        }
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
        {
            CloseOpenPopupOnFocus();
        }
    }

    private Routine ShowPopupManager(PopupType popupType)
    {
        WindowScreenManager.Instance.CloseAllOpenWindows("unknown source");
        ServiceRequests.Current.SwitchBanners(false);
        yield return Wait.Frame;
        if (Menu.CurrentScreen == ScreenType.PlayPuzzle)
        {
            PuzzleManager.Instance.PausePlaying();
        }

        AudioManager.Instance.PlayAudio(AudioFile.OpenPanel);
        ShowPopup(popupType);
    }
}
