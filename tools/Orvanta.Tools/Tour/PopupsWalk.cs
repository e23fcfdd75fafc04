namespace Orvanta.Tools.Tour;

/// <summary>
/// The start-up windows, the managed popups, the notices and the tutorial windows. What only a remote setting or a
/// later start opens is opened directly.
/// </summary>
public sealed class PopupsWalk : Walk
{
    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    protected override GameOptions Prepare(GameOptions options) => options with { IsNewcomer = true };

    protected override void Go()
    {
        Game.RunUntil(() => Windows.IsWindowOpen(WindowPanel.PopupPrivacyPolicy));
        Picture("privacy-policy");
        Player.Click("AcceptPolicy");

        // Offline, the lists of pictures say so at their foot.
        Game.Desktop.IsNetworkReachable = false;
        if (MenuManager.Instance.GoToScreen(ScreenType.SelectCategory))
        {
            Picture("no-internet-slider");
            MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
        }

        Game.Desktop.IsNetworkReachable = true;
        Game.RunUntil(() => DeviceInfo.HasInternetConnection);

        foreach (var window in new[]
        {
            WindowPanel.PopupReleaseNotes, WindowPanel.PopupAppUpdate, WindowPanel.PopupRateUs,
            WindowPanel.PopupFeedback,
            WindowPanel.PopupWelcome, WindowPanel.PopupMorePuzzles, WindowPanel.PopupNoInternet,
            WindowPanel.TutorialZoom, WindowPanel.TutorialMagnifyingGlass, WindowPanel.TutorialMoveLargeGroups,
        })
        {
            Windows.OpenWindow(window);
            Picture(Kebab(window.ToString()));
            Windows.CloseAllOpenWindows();
        }

        // Nothing here signs a player in yet, so the profile is seeded.
        (PlayerSettings.IsAuthenticated, PlayerSettings.UserIdNoAndroid, PlayerSettings.UserNameNoAndroid) =
            (true, "7", "Ada Puzzler");
        Windows.OpenWindow(WindowPanel.PopupMyProfile);
        Picture("popup-my-profile");
        Windows.CloseAllOpenWindows();

        PlayerSettings.AppStartCount = 4;
        Windows.OpenWindow(WindowPanel.PopupRateUs);
        Picture("popup-review-request");
        Windows.CloseAllOpenWindows();

        foreach (var popup in Enum.GetValues<PopupManager.PopupType>())
        {
            if (PopupManager.Instance.ShowPopup(popup) is not null)
            {
                Picture($"managed-{Kebab(popup.ToString())}");
                PopupManager.Instance.ClosePopupNoAnimation(popup);
            }
        }
    }

    private static string Kebab(string name) => string.Concat(
        name.Select((letter, i) => (char.IsUpper(letter) && i > 0 ? "-" : "") + char.ToLowerInvariant(letter)));
}
