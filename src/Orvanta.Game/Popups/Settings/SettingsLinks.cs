/*
 * Builds the column of links that lead out of the settings menu and holds the handlers behind all
 * of them but the sign-out. The settings menu constructs it once, places View in its right column
 * and calls Refresh at every opening, because two of the links depend on state that can change in
 * between. The handlers are static and reach the window hub and the managers through their shared
 * instances, so nothing about a press is kept here.
 */
namespace Orvanta.Game.Popups.Settings;

/// <summary>Where the settings menu of the menu screens leads: the settings screen, the maker, the forms, the profile.</summary>
public sealed class SettingsLinks
{
    public SettingsLinks(bool isOffered)
    {
        Profile = TarvosSettingsMenu.Link("Settings.Profile", Icons.AccountCircle, ButtonUserProfilePressed);
        // The instance behind this handler is read now, so SettingsManager.Instance must exist
        // when the menu is built; the other handlers look up their managers at the press.
        SignOut = TarvosSettingsMenu.Link("Settings.SignOut", Icons.Logout, SettingsManager.Instance.ReleaseSignOutButton);
        View = TarvosSettingsMenu.Section(
            "Settings.More",
            isOffered,
            TarvosSettingsMenu.Link("Settings.MoreSettings", Icons.Cog, ButtonMoreSettingsPressed),
            TarvosSettingsMenu.Link("Settings.ContactForm", Icons.EmailEditOutline, ButtonContactFormPressed),
            TarvosSettingsMenu.Link("Settings.SupportEmail", Icons.EmailOutline, ButtonContactPressed),
            TarvosSettingsMenu.Link("Settings.Feedback", Icons.CommentTextOutline, ButtonFeedbackPressed),
            TarvosSettingsMenu.Link("Settings.AboutUs", Icons.OpenInNew, ButtonAboutUsPressed),
            Profile,
            SignOut);
    }

    public Column View { get; }

    public TextButton Profile { get; }

    /// <summary>Shown by the settings manager to a signed-in player.</summary>
    public TextButton SignOut { get; }

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    private static bool HasLeaderboard => AppSettingsReader.WsSettings.leaderboardEnabled;

    /// <summary>The profile and the sign-out lead nowhere while the leaderboard is off.</summary>
    public void Refresh()
    {
        Profile.Active = HasLeaderboard;
        // Both conditions are read only when this runs, so a sign-in while the menu is open
        // reaches this line at the next opening.
        SignOut.Active = HasLeaderboard && PlayerSettings.IsAuthenticated;
    }

    public static void ButtonMoreSettingsPressed()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        // Silent because the click has just sounded. The id is fixed, so this link closes the
        // general menu and no other.
        Windows.CloseWindowWithAnimation(WindowPanel.GeneralSettingsMenu, playAudio: false);
        MenuManager.Instance.ShowSettingsScreen();
    }

    public static void ButtonContactFormPressed()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ActionClick);
        Windows.OpenWindow(WindowPanel.GeneralSettingsContactMenu);
    }

    public static void ButtonContactPressed()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ActionClick);
        SupportEmail.Send();
    }

    public static void ButtonFeedbackPressed()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ActionClick);
        Windows.CloseCurrentPopupWindow();
        PopupManager.Instance.ShowPopup(PopupManager.PopupType.Feedback);
    }

    public static void ButtonUserProfilePressed()
    {
        // Cleared before the profile opens, so that a destination set earlier is no longer waiting
        // in NextScreen.
        MenuManager.Instance.NextScreen = ScreenType.None;
        Windows.OpenWindow(WindowPanel.PopupMyProfile);
    }

    public static void ButtonAboutUsPressed()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        Windows.CloseCurrentPopupWindow();
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.WhoAreWe);
        Host.Shell.OpenUrl(ThemeSettings.WhoAreWe);
    }
}
