/*
 * Copies the settings out of a preferences store when it is constructed, each property through its
 * own initializer. Later changes to the store do not reach an existing object, and setting a
 * property does not write to the store, so AppSettingsReader does both when it corrects a value.
 * The reader holds the current object and AppSettings exposes most of its values to the game. At a
 * start BuiltInSettings fills the store first, so the fallbacks given here matter chiefly for keys
 * that it does not write.
 */
namespace Orvanta.Game.Foundation.Configuration;

/// <summary>
/// The remote-tunable settings as they stood in the preferences store at one moment. A member's name is its key, both
/// in the store and on the site, so none of them can be renamed.
/// </summary>
public sealed class AppSettingsInternal(PreferenceStore store)
{
    public string analytics_mode { get; set; } = store.GetString(nameof(analytics_mode), "max");

    /// <summary>
    /// BuiltInSettings does not write this key, so the fallback, an enum member's name as text,
    /// applies while nothing is stored.
    /// </summary>
    public string analytics_services { get; set; } =
        store.GetString(nameof(analytics_services), nameof(AnalyticsService.Firebase));

    public string buttons_on_index { get; set; } = store.GetString(nameof(buttons_on_index));

    public int configUpdate { get; set; } = store.GetInt(nameof(configUpdate));

    /// <summary>
    /// Text and not a number, matching the SetString in BuiltInSettings; AppSettings compares it
    /// with "1".
    /// </summary>
    public string event_logging { get; set; } = store.GetString(nameof(event_logging));

    public string exclude_language_for_rating { get; set; } = store.GetString(nameof(exclude_language_for_rating));

    public int inapp_review_enablefromsession { get; set; } = store.GetInt(nameof(inapp_review_enablefromsession), 2);

    public int inapp_review_maxtries { get; set; } = store.GetInt(nameof(inapp_review_maxtries), 5);

    public string inapp_review_moment { get; set; } = store.GetString(nameof(inapp_review_moment), "Play");

    public int interstitial_afterAppStart_seconds { get; set; } =
        store.GetInt(nameof(interstitial_afterAppStart_seconds), 15);

    public int interstitial_before_when_min_pieces { get; set; } =
        store.GetInt(nameof(interstitial_before_when_min_pieces));

    public string interstitial_enabled { get; set; } = store.GetString(nameof(interstitial_enabled));

    public int interstitial_firsttime_beforeshow_seconds { get; set; } =
        store.GetInt(nameof(interstitial_firsttime_beforeshow_seconds));

    /// <summary>
    /// The raw number, without a lower limit; AppSettings.InterstitialIntervalSeconds applies the
    /// floor and the beta value.
    /// </summary>
    public int interstitial_interval_seconds { get; set; } = store.GetInt(nameof(interstitial_interval_seconds));

    /// <summary>
    /// Has two forms. A start reads the built-in text, separated by commas, as it stands; after a
    /// fetch, ProcessAfterRemoteConfigUpdate replaces it here and in the store with known names
    /// separated by spaces.
    /// </summary>
    public string interstitial_moments { get; set; } = store.GetString(nameof(interstitial_moments));

    /// <summary>
    /// Only the exact text "rotate" has an effect in AppSettings; the built-in "sequence", like
    /// other text, means no rotation.
    /// </summary>
    public string interstitial_network_sort_order { get; set; } =
        store.GetString(nameof(interstitial_network_sort_order));

    public string interstitial_networks_and_sequence { get; set; } =
        store.GetString(nameof(interstitial_networks_and_sequence));

    public bool leaderboardEnabled { get; set; } = store.GetBool(nameof(leaderboardEnabled));

    public int max_game_services_popup_show_count { get; set; } =
        store.GetInt(nameof(max_game_services_popup_show_count));

    public int min_memory_for_review { get; set; } = store.GetInt(nameof(min_memory_for_review));

    public int min_screenheight_for_rating { get; set; } = store.GetInt(nameof(min_screenheight_for_rating));

    public int min_screenheight_for_review { get; set; } = store.GetInt(nameof(min_screenheight_for_review));

    public int min_seconds_before_first_promoscreen { get; set; } =
        store.GetInt(nameof(min_seconds_before_first_promoscreen));

    public int min_seconds_between_promoscreens { get; set; } = store.GetInt(nameof(min_seconds_between_promoscreens));

    /// <summary>
    /// Read under the shared constant that CheckCountryOverrideForMonetizationProfile also writes
    /// to. BuiltInSettings leaves this key alone, so writing the defaults at the next start does
    /// not undo an override.
    /// </summary>
    public int monetization_profile { get; set; } = store.GetInt(MonetizationProfiles.Key);

    /// <summary>
    /// Entries that do not parse are passed over: for the language nl, "nl&gt;x,nl&gt;4" gives
    /// profile 4. If no entry fits, the profile stays as it was.
    /// </summary>
    public string monetization_profile_countries { get; set; } =
        store.GetString(nameof(monetization_profile_countries));

    public string notificationIcon { get; set; } = store.GetString(nameof(notificationIcon), "notification-icon");

    public string notifications_comeback { get; set; } = store.GetString(nameof(notifications_comeback));

    public string notifications_finishpuzzle { get; set; } = store.GetString(nameof(notifications_finishpuzzle));

    public int notificationScenario { get; set; } = store.GetInt(nameof(notificationScenario), 1);

    public string notificationType { get; set; } = store.GetString(nameof(notificationType), "all");

    /// <summary>
    /// The fallback of 1 counts while nothing is stored, since BuiltInSettings has no entry for
    /// this key.
    /// </summary>
    public int PieceCountButtonMode { get; set; } = store.GetInt(nameof(PieceCountButtonMode), 1);

    public string popup_at_app_close { get; set; } = store.GetString(nameof(popup_at_app_close));

    public string popup_at_back_from_opened_ad { get; set; } = store.GetString(nameof(popup_at_back_from_opened_ad));

    public string popup_at_back_to_index { get; set; } = store.GetString(nameof(popup_at_back_to_index));

    public string popup_at_interstitial_close { get; set; } = store.GetString(nameof(popup_at_interstitial_close));

    public string popup_at_start { get; set; } = store.GetString(nameof(popup_at_start));

    public int schedule_push_notifications { get; set; } = store.GetInt(nameof(schedule_push_notifications));

    public int seconds_before_first_video_ad { get; set; } = store.GetInt(nameof(seconds_before_first_video_ad));

    public int seconds_between_video_ads { get; set; } = store.GetInt(nameof(seconds_between_video_ads));

    public string specific_app_packagename { get; set; } = store.GetString(nameof(specific_app_packagename));

    public int start_delay { get; set; } = store.GetInt(nameof(start_delay));

    public int start_freq { get; set; } = store.GetInt(nameof(start_freq));

    public int update_latest_google_play_store_build_version { get; set; } =
        store.GetInt(nameof(update_latest_google_play_store_build_version));

    public int update_popup_number_of_times_to_show { get; set; } =
        store.GetInt(nameof(update_popup_number_of_times_to_show));

    public int use_superawesome_banner { get; set; } = store.GetInt(nameof(use_superawesome_banner));
}
