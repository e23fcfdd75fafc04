/*
 * Answers questions about the running build, the data folders and the remote-tunable settings,
 * mostly through static properties worked out at each call. Remote values come through Remote,
 * which takes the current snapshot from AppSettingsReader, so they change as soon as the reader
 * replaces or edits that snapshot. Some properties turn raw text or numbers into a decision, and
 * the interstitial interval depends on the build as well. HighResImages differs from the rest,
 * since its first read stores the answer in the preferences.
 */
using System.Globalization;

namespace Orvanta.Game.Foundation.Configuration;

/// <summary>The read side of the configuration: the build, the data folders and the remote-tunable settings.</summary>
public static class AppSettings
{
    public const string ContentVersionId = "V3";
    public const int ReleaseNotesVersion = 162;

    private const int BetaInterstitialInterval = 20;
    private const int ShortestInterstitialInterval = 10;

    private const string HighResImagesKey = "HighResImages";
    private const int WidestLowResScreen = 1024;
    private const int FirstHighResSettingsBuild = 23;
    private const int FirstHighResSdk = 24;

    /// <summary>The digits of the version text as one number: 2.5.31 is 2531.</summary>
    public static int BundleVersion => PerGame<Build>.Value.Number;

    /// <summary>
    /// The last digit of the version decides: 2.5.31 gives 2531, which is odd and so a beta, while
    /// 2.5.30 gives 2530 and is not.
    /// </summary>
    public static bool IsBetaVersion => int.IsOddInteger(BundleVersion);

    /// <summary>A beta build made for filming: tutorials, beta tools and promotions stay away.</summary>
    public static bool VideoRecordingAppVersion => IsBetaVersion && BuildSettings.VideoRecordingVersionWhenBeta;

    public static string BaseFolder => Host.DataFolder;

    /// <summary>
    /// ContentPaths builds file paths on this folder and those below, so a new name here would put
    /// files already stored under the old one out of reach.
    /// </summary>
    public static string BaseFolderPacks => BaseFolder + "/Packs";

    public static string BaseFolderThumbnails => BaseFolderPacks + "/Thumbnails";

    public static string BaseFolderScreenshots => BaseFolderPacks + "/Screenshots";

    public static string BaseFolderCustomPuzzles => BaseFolder + "/custom_puzzles";

    /// <summary>Decided once per install, so that its pictures all come from the same folder of the site.</summary>
    public static bool HighResImages
    {
        get
        {
            // The presence of the key, not its value, shows that the choice was made, so a stored
            // false is kept as well.
            if (!Preferences.HasKey(HighResImagesKey))
            {
                // All three conditions must hold, and the width is strict: 1024 fails, 1025
                // passes. AppSettingsReader.OnCreate records 0 as the first build of an install
                // that was not new, which is below 23 and gives false here. That record has to
                // exist before the first read, because the answer is then fixed.
                var isCapable = Display.Width > WidestLowResScreen
                    && PlayerSettings.BuildVersionFirstInstall >= FirstHighResSettingsBuild
                    && TarvosNativeTools.DeviceInfo.DeviceSDK >= FirstHighResSdk;
                Preferences.SetBool(HighResImagesKey, isCapable);
            }

            return Preferences.GetBool(HighResImagesKey);
        }
    }

    /// <summary>For each moment, the names of its promotional popups, separated by commas.</summary>
    public static IReadOnlyDictionary<PromoMoment, string> PromoMomentMap => new Dictionary<PromoMoment, string>
    {
        [PromoMoment.AppClose] = PopupAtAppClose,
        [PromoMoment.AppStart] = PopupAtAppStart,
        [PromoMoment.BackFromOpenedAd] = PopupAtBackFromOpenedAd,
        [PromoMoment.BackToCanvas] = PopupAtBackToIndex,
        [PromoMoment.InterstitialClose] = PopupAtInterstitialClose,
    };

    public static int ConfigUpdate => Remote.configUpdate;

    /// <summary>Starts that pass before promotional popups and the rate-us icon appear.</summary>
    public static int StartDelay => Remote.start_delay;

    /// <summary>After the delay, a promotional popup shows at every start that is a multiple of this.</summary>
    public static int StartFrequency => Remote.start_freq;

    public static int MinimumSecondsBeforeFirstPromoPopup => Remote.min_seconds_before_first_promoscreen;

    public static int MinimumSecondsBetweenPromoPopups => Remote.min_seconds_between_promoscreens;

    public static int SchedulePushNotification => Remote.schedule_push_notifications;

    public static int MinimumMemoryForReview => Remote.min_memory_for_review;

    public static int MinimumScreenHeightForReview => Remote.min_screenheight_for_review;

    public static int SecondsBeforeFirstVideoAd => Remote.seconds_before_first_video_ad;

    public static int SecondsBetweenVideoAds => Remote.seconds_between_video_ads;

    public static int LatestGooglePlayStoreBuildVersion => Remote.update_latest_google_play_store_build_version;

    public static int TimesUpdatePopUpHasToShow => Remote.update_popup_number_of_times_to_show;

    public static int InterstitialBeforeWhenMinPieces => Remote.interstitial_before_when_min_pieces;

    public static int InterstitialFirstTimeBeforeShowSeconds => Remote.interstitial_firsttime_beforeshow_seconds;

    /// <summary>
    /// A beta build gets 20 whatever the remote value is. In other builds the remote value has a
    /// floor: 90 stays 90, while 4, 0 or a negative number becomes 10.
    /// </summary>
    public static int InterstitialIntervalSeconds => IsBetaVersion
        ? BetaInterstitialInterval
        : Math.Max(ShortestInterstitialInterval, Remote.interstitial_interval_seconds);

    public static int InterstitialAfterAppStartSeconds => Remote.interstitial_afterAppStart_seconds;

    public static string PopupAtAppStart => Remote.popup_at_start;

    public static string PopupAtBackToIndex => Remote.popup_at_back_to_index;

    public static string PopupAtAppClose => Remote.popup_at_app_close;

    public static string PopupAtInterstitialClose => Remote.popup_at_interstitial_close;

    public static string PopupAtBackFromOpenedAd => Remote.popup_at_back_from_opened_ad;

    public static int MaxGameServicesPopupShowCount => Remote.max_game_services_popup_show_count;

    public static string ButtonsOnIndex => Remote.buttons_on_index;

    public static string SpecificAppPackageName => Remote.specific_app_packagename;

    public static string InterstitialNetworksAndSequence => Remote.interstitial_networks_and_sequence;

    public static string InterstitialMoments => Remote.interstitial_moments;

    public static string NotificationsFinishPuzzle => Remote.notifications_finishpuzzle;

    public static string NotificationsComeBack => Remote.notifications_comeback;

    public static string AnalyticsMode => Remote.analytics_mode;

    public static string AnalyticsServices => Remote.analytics_services;

    public static bool InterstitialRotateNetwork => Remote.interstitial_network_sort_order == "rotate";

    /// <summary>
    /// Compared as exact text, so an empty value or "true" counts as off.
    /// </summary>
    public static bool InterstitialEnabled => Remote.interstitial_enabled == "1";

    public static bool EventLogging => Remote.event_logging == "1";

    public static bool UseSuperAwesomeBanner => Remote.use_superawesome_banner == 1;

    public static int MonetizationProfile => Remote.monetization_profile;

    public static string MonetizationProfileForCountries => Remote.monetization_profile_countries;

    public static int PieceCountButtonMode => Remote.PieceCountButtonMode;

    /// <summary>
    /// Looked up at each use and not kept in a field, because ReadAppSettings puts a new object in
    /// place of the old one.
    /// </summary>
    private static AppSettingsInternal Remote => AppSettingsReader.WsSettings;

    /// <summary>
    /// Entries are compared whole, with case and spaces counting: "de,nl" excludes "nl", but "de,
    /// nl" does not. An empty list excludes no language.
    /// </summary>
    public static bool IsLanguageExcludedForRating(string language) =>
        Remote.exclude_language_for_rating is { Length: > 0 } languages && languages.Split(',').Contains(language);

    /// <summary>
    /// The limit itself is still allowed: with 480, a height of 479 is excluded and 480 is not.
    /// </summary>
    public static bool IsScreenHeightExcludedForRating() => Display.Height < Remote.min_screenheight_for_rating;

    /// <summary>
    /// Searches the whole text for the icon's name, without splitting at commas, so a name that is
    /// part of a longer entry counts as enabled too.
    /// </summary>
    public static bool FloatingBarButtonEnabled(FloatingBarIcon icon) =>
        ButtonsOnIndex.Contains(icon.ToString(), StringComparison.OrdinalIgnoreCase);

    private sealed class Build
    {
        /// <summary>
        /// Worked out once for each Build object. A version without digits, or with more than an
        /// int can hold, gives 0, which IsBetaVersion takes as not beta.
        /// </summary>
        public int Number { get; } = int.TryParse(Digits, CultureInfo.InvariantCulture, out var number) ? number : 0;

        private static string Digits => new(Host.Version.Where(char.IsAsciiDigit).ToArray());
    }
}
