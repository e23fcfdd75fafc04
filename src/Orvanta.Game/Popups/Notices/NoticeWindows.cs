/*
 * Registers a factory for each notice under its WindowPanel key. Since lambdas are passed, a
 * window's constructor, and its use of the managers, waits until the factory is called.
 */
namespace Orvanta.Game.Popups.Notices;

/// <summary>Gives the window hub the views of the notices.</summary>
public static class NoticeWindows
{
    /// <summary>
    /// The key here must equal the one the window hands to its base constructor, because the close
    /// buttons find the window by that key.
    /// </summary>
    public static void AddAll(WindowScreenManager windows)
    {
        windows.AddWindow(WindowPanel.PopupPrivacyPolicy, () => new PrivacyPolicyWindow());
        windows.AddWindow(WindowPanel.PopupReleaseNotes, () => new ReleaseNotesWindow());
        windows.AddWindow(WindowPanel.PopupAppUpdate, () => new AppUpdateWindow());
        windows.AddWindow(WindowPanel.PopupRateUs, () => new RateUsWindow());
        windows.AddWindow(WindowPanel.PopupFeedback, () => new FeedbackWindow());
        windows.AddWindow(WindowPanel.PopupMyProfile, () => new MyProfileWindow());
        windows.AddWindow(WindowPanel.PopupWelcome, () => new WelcomeWindow());
        windows.AddWindow(WindowPanel.PopupMorePuzzles, () => new MorePuzzlesWindow());
        windows.AddWindow(WindowPanel.PopupNoInternet, () => new NoInternetWindow());
    }
}
