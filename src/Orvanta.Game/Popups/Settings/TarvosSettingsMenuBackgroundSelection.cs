namespace Orvanta.Game.Popups.Settings;

/// <summary>
/// The picker of the table's background over the board. A pick dresses the table at once and the window stays; its
/// back button returns to the in-game settings menu. The hub shows and hides it without animation.
/// </summary>
public sealed class TarvosSettingsMenuBackgroundSelection : PopupWindow
{
    private const float PickerWidth = (5 * 160) + (4 * Theme.Gap) + (2 * Theme.Margin);

    public TarvosSettingsMenuBackgroundSelection()
        : base(WindowPanel.InGameChangeBackgroundMenu, "Play.Backgrounds", PickerWidth)
    {
        var back = new IconButton(Icon.BackArrow, ButtonStyle.Quiet, CloseButton.Size.X)
        {
            Name = "BackToSettings",
            Clicked = ButtonBackPressed,
        };
        Header.Children.Add(back);
        back.SiblingIndex = 0;
        CloseButton.Clicked = ButtonClosedPressed;
        Overlay.Clicked = ButtonClosedPressed;
        Body.Children.Add(Buttons);
    }

    public BackgroundChooser Buttons { get; } = new();

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    public override void Show(bool animated) => base.Show(animated: false);

    public override void Hide(bool animated, bool playAudio) => DisableInstantly();

    public void DisableInstantly() => base.Hide(animated: false, playAudio: false);

    public void ButtonClosedPressed()
    {
        Windows.CloseWindowWithAnimation(WindowPanel.InGameChangeBackgroundMenu, playAudio: true);
        AnalyticsHandler.SetChangedBackgroundUsed();
    }

    public void ButtonBackPressed()
    {
        Windows.CloseWindowInstantly(WindowPanel.InGameChangeBackgroundMenu);
        Windows.OpenWindow(WindowPanel.InGameSettingsMenu, animated: false, forceAudioOff: true);
        AudioManager.Instance.PlayAudio(AudioFile.BackButton);
    }
}
