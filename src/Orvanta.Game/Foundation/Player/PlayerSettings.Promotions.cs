/*
 * Remembers what popups and adverts have already done, so that they are not repeated too often.
 * Several getters here also write: reading the feedback count, the monetization profile or the
 * update check can store a value, so the moment of the first read matters. The update check works
 * with a counter that IncreaseUpdatePopUpCount raises, which the caller must do for each popup it
 * shows.
 */
namespace Orvanta.Game.Foundation.Player;

// What popups and adverts remember.
public sealed partial class PlayerSettings
{
    private const string UpdatePopUpCountKey = "TimesUpdatePopUpIsShowed";
    private const string FeedbackClosedKey = "FeedBackCloseClickedAmount";
    private const int StartsWithoutUpdatePopUp = 2;

    public static bool UserPressedRateUsButton
    {
        get => Preferences.GetBool("UserPressedRateUsButton");
        set => Preferences.SetBool("UserPressedRateUsButton", value);
    }

    /// <summary>The version of the release notes that was last shown.</summary>
    public static int ReleaseNotesShown
    {
        get => Preferences.GetInt("ReleaseNotesShown");
        set => Preferences.SetInt("ReleaseNotesShown", value);
    }

    public static DateTime LastPromoPopupDate
    {
        get => Preferences.GetDate("LastPromoPopupDate", LongAgo);
        set => Preferences.SetDate("LastPromoPopupDate", value);
    }

    public static int LoginGPGSPopupShowCountAfterPuzzleFinished
    {
        get => Preferences.GetInt("LoginGPGSPopupShowCountAfterPuzzleFinished");
        set => Preferences.SetInt("LoginGPGSPopupShowCountAfterPuzzleFinished", value);
    }

    public static int FeedbackCloseClickAmount
    {
        get
        {
            if (!Preferences.HasKey(FeedbackClosedKey))
            {
                FeedbackCloseClickAmount = 0;
            }

            return Preferences.GetInt(FeedbackClosedKey);
        }
        set => Preferences.SetInt(FeedbackClosedKey, value);
    }

    /// <summary>An install keeps its first profile; only <see cref="MonetizationProfiles"/> changes it.</summary>
    public static MonetizationProfile MonetizationProfile
    {
        get
        {
            // Takes effect only on the first read, since the setter ignores any value once the key
            // exists. That read stores the default and invokes MonetizationProfileAssigned.
            // MonetizationProfiles.Force writes to Preferences directly, so it gets past this
            // guard and does not invoke the callback.
            MonetizationProfile = MonetizationProfiles.Default;
            return (MonetizationProfile)Preferences.GetInt(MonetizationProfiles.Key, (int)MonetizationProfiles.Default);
        }
        set
        {
            if (!Preferences.HasKey(MonetizationProfiles.Key))
            {
                Preferences.SetInt(MonetizationProfiles.Key, (int)value);
                Run.MonetizationProfileAssigned?.Invoke(value);
            }
        }
    }

    /// <summary>A new install stays quiet about updates until it has once been the latest version.</summary>
    public static bool DoesUpdatePopUpHasToShowUp
    {
        get
        {
            if (AppStartCount <= StartsWithoutUpdatePopUp)
            {
                // Fills the counter to its limit, which keeps the popup off after these first
                // starts as well, until the branch below resets it.
                UpdatePopUpCount = AppSettings.TimesUpdatePopUpHasToShow;
                return false;
            }

            var latest = AppSettings.LatestGooglePlayStoreBuildVersion;
            if (AppSettings.BundleVersion == latest)
            {
                // Allows a full round of popups for the next release. Were the limit 3, an install
                // that was once up to date and then fell behind would get true until the counter
                // had been raised three times.
                UpdatePopUpCount = 0;
            }

            // An app version above the latest known one gives false as well, and leaves the
            // counter alone.
            return AppSettings.BundleVersion < latest && UpdatePopUpCount < AppSettings.TimesUpdatePopUpHasToShow;
        }
    }

    private static int UpdatePopUpCount
    {
        get => Preferences.GetInt(UpdatePopUpCountKey);
        set => Preferences.SetInt(UpdatePopUpCountKey, value);
    }

    public static void IncreaseUpdatePopUpCount() => UpdatePopUpCount++;

    public static void IncreaseFeedBackCloseClickAmount() => FeedbackCloseClickAmount++;
}
