/*
 * Holds one table from window to trait flags, which the window manager asks at each step of
 * opening and closing to decide on side effects such as sounds, pausing and banners. Changing how
 * a window behaves mostly means changing its entry here, not the manager.
 */
namespace Orvanta.Game.Screens;

/// <summary>The traits of every window of the hub.</summary>
internal static class WindowRules
{
    private const WindowTraits TutorialWindow = WindowTraits.Tutorial | WindowTraits.HidesInstantly;

    /// <summary>
    /// A window without special behaviour needs no entry. Among the tutorials,
    /// TutorialMoveLargeGroups alone also pauses play.
    /// </summary>
    private static readonly Dictionary<WindowPanel, WindowTraits> Table = new()
    {
        [WindowPanel.GeneralSettingsMenu] = WindowTraits.ClosesCurrentOnly,
        [WindowPanel.GeneralSettingsContactMenu] = WindowTraits.NeedsInternet | WindowTraits.AlwaysSounds,
        [WindowPanel.InGamePreviewWindow] = WindowTraits.Companion | WindowTraits.Deferred,
        [WindowPanel.InGameSettingsMenu] = WindowTraits.PausesPlay | WindowTraits.HidesPlayButtons
            | WindowTraits.BlocksTray | WindowTraits.CoversBanner | WindowTraits.Deferred,
        [WindowPanel.InGameChangeBackgroundMenu] = WindowTraits.PausesPlay | WindowTraits.HidesPlayButtons
            | WindowTraits.CoversBanner | WindowTraits.HidesInstantly,
        [WindowPanel.PopupMorePuzzles] = WindowTraits.RestoresBanners,
        [WindowPanel.PopupNoInternet] = WindowTraits.PausesPlay | WindowTraits.HidesPlayButtons
            | WindowTraits.LocksTouches,
        [WindowPanel.PopupMyProfile] = WindowTraits.NeedsInternet | WindowTraits.NeedsSignIn,
        [WindowPanel.PopupRateUs] = WindowTraits.NeedsInternet,
        [WindowPanel.PopupFeedback] = WindowTraits.NeedsInternet,
        [WindowPanel.PopupDownloading] = WindowTraits.LocksTouches | WindowTraits.Silent | WindowTraits.HidesInstantly,
        [WindowPanel.PopupPrivacyPolicy] = WindowTraits.LocksTouches | WindowTraits.SurvivesCloseAll,
        [WindowPanel.TutorialZoom] = TutorialWindow,
        [WindowPanel.TutorialMagnifyingGlass] = TutorialWindow,
        [WindowPanel.TutorialMoveLargeGroups] = TutorialWindow | WindowTraits.PausesPlay,
        [WindowPanel.Notification] = WindowTraits.LocksTouches | WindowTraits.Silent | WindowTraits.HidesInstantly,
        [WindowPanel.Question] = WindowTraits.HidesInstantly,
    };

    /// <summary>
    /// A window missing from the table, such as PopupWelcome, gets the enum's zero value, which has
    /// no flag set.
    /// </summary>
    public static WindowTraits For(WindowPanel window) => Table.GetValueOrDefault(window);

    /// <summary>
    /// True only if all the flags asked for are set. PopupNoInternet has PausesPlay and
    /// HidesPlayButtons together, but asked for PausesPlay and CoversBanner it answers false, as it
    /// lacks the second.
    /// </summary>
    public static bool Has(this WindowPanel window, WindowTraits traits) => (For(window) & traits) == traits;
}
