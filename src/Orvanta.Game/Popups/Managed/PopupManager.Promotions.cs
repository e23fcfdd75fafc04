/*
 * Decides whether a promotional moment or the app's start opens something. HandlePromoPopupMoment
 * filters the moment's list, shuffles it and hands the first entry to TryOpenPopup, which checks
 * the gates against the current situation and opens a hub window or a managed popup.
 * HandleApplicationStartOrFocus, started by OnStart, deals with the release notes and the privacy
 * policy first and goes on to the AppStart moment only when no window is open. PlayerSettings
 * carries the dates and versions that these decisions compare.
 */
namespace Orvanta.Game.Popups.Managed;

// The promotional moments, and the windows of the start.
public sealed partial class PopupManager
{
    /// <summary>Offers a popup of the moment's list when the gates allow, a frame later at the soonest.</summary>
    public void HandlePromoPopupMoment(PromoMoment moment)
    {
        if (!DeviceInfo.HasInternetConnection
            || !AppSettings.PromoMomentMap.TryGetValue(moment, out var list)
            || PromoGates.IsQuietScreen(Menu.CurrentScreen)
            || PlayerSettings.IsIntentRunning)
        {
            return;
        }

        var candidates = PromoGates.Candidates(list);
        if (PlayerSettings.UserPressedRateUsButton)
        {
            candidates.Remove(PopupType.RateUsUI);
        }

        if (candidates.Count == 0)
        {
            return;
        }

        // A Fisher-Yates shuffle: with three entries the first place draws from indexes 0 to 2,
        // the second from 1 to 2, and the last takes what is left.
        for (var i = 0; i < candidates.Count - 1; i++)
        {
            var other = Dice.Next(i, candidates.Count);
            (candidates[i], candidates[other]) = (candidates[other], candidates[i]);
        }

        // The update window goes ahead of the drawn popup, but only once the list has proved
        // non-empty.
        if (moment == PromoMoment.AppStart && PlayerSettings.DoesUpdatePopUpHasToShowUp)
        {
            WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupAppUpdate, animated: false, forceAudioOff: true);
            PlayerSettings.IncreaseUpdatePopUpCount();
            return;
        }

        // After an interstitial, a draw of 1 out of 0 and 1 ends the attempt. A None entry
        // shuffled to the front means no offer, so having one in a list lowers the odds.
        if ((moment == PromoMoment.InterstitialClose && Dice.Next(0, 2) == 1) || candidates[0] == PopupType.None)
        {
            return;
        }

        StartRoutine(TryOpenPopup(moment, candidates[0]));
    }

    public Routine TryOpenPopup(PromoMoment moment, PopupType type)
    {
        if (moment == PromoMoment.AppStart)
        {
            yield return Wait.Frame;
            yield return Wait.Seconds(1);
        }

        // Read after the wait, so the gates judge the screen and windows as they are now; one time
        // serves both differences and the stored date.
        var now = Time.Now;
        var offer = new OfferSituation(
            moment,
            type,
            Menu.CurrentScreen,
            PlayerSettings.IsIntentRunning,
            WindowScreenManager.Instance.IsWindowOrPopupOpened,
            PlayerSettings.AppStartCount,
            DateTimeUtil.GetDifferenceInSeconds(now, PlayerSettings.FirstStartDate),
            DateTimeUtil.GetDifferenceInSeconds(now, PlayerSettings.LastPromoPopupDate));
        if (PromoGates.FirstClosed(offer, PromoSpacing.Current) != OfferGate.Open)
        {
            yield break;
        }

        // Stored before anything opens, so the spacing counts from this attempt even when nothing
        // appears afterwards.
        PlayerSettings.LastPromoPopupDate = now;
        yield return Wait.Frame;
        if (AppSettings.VideoRecordingAppVersion)
        {
            yield break;
        }

        switch (type)
        {
            case PopupType.Review or PopupType.RateUsUI:
                WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupRateUs, animated: false, forceAudioOff: true);
                break;
            case PopupType.Feedback:
                WindowScreenManager.Instance.OpenWindow(
                    WindowPanel.PopupFeedback, animated: false, forceAudioOff: true);
                break;
            default:
                ShowPopup(type);
                break;
        }

        yield return Wait.Frame;
    }

    /// <summary>Runs once, a frame after the start: the release notes, then the policy or the start's offer.</summary>
    public Routine HandleApplicationStartOrFocus()
    {
        yield return Wait.Frame;
        var windows = WindowScreenManager.Instance;
        if (PlayerSettings.IsFirstAppStart)
        {
            // A first start only records the version, so these notes are not shown at the next
            // start as news.
            PlayerSettings.ReleaseNotesShown = AppSettings.ReleaseNotesVersion;
        }
        else if (PlayerSettings.ReleaseNotesShown != AppSettings.ReleaseNotesVersion
            && AppSettings.BundleVersion >= AppSettings.ReleaseNotesVersion)
        {
            windows.OpenWindow(WindowPanel.PopupReleaseNotes, animated: true, forceAudioOff: false);
            PlayerSettings.ReleaseNotesShown = AppSettings.ReleaseNotesVersion;
        }

        if (!PlayerSettings.AcceptedPrivacyPolicy)
        {
            windows.OpenWindow(WindowPanel.PopupPrivacyPolicy, animated: false, forceAudioOff: true);
        }
        else if (!windows.IsWindowOrPopupOpened && !PlayerSettings.IsIntentRunning)
        {
            HandlePromoPopupMoment(PromoMoment.AppStart);
        }
    }
}
