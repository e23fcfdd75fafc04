/*
 * Writes a fixed set of starting values into a preferences store. AppSettingsReader calls it at
 * every start, and once more after a migration, before it takes the snapshot that AppSettings
 * reads. Values already stored under these keys are overwritten, so those fetched in an earlier
 * run last only until the next start.
 */
namespace Orvanta.Game.Foundation.Configuration;

/// <summary>The values that the remote-tunable settings have until the site says otherwise.</summary>
internal static class BuiltInSettings
{
    /// <summary>
    /// The keys are plain text that the compiler cannot check against AppSettingsInternal, so a
    /// misspelt one would leave its setting without a built-in value. A running snapshot sees these
    /// values only after ReadAppSettings.
    /// </summary>
    public static void WriteTo(PreferenceStore store)
    {
        store.SetString("event_logging", "1");
        store.SetInt("use_superawesome_banner", 0);
        store.SetInt("seconds_before_first_video_ad", 5);
        store.SetInt("seconds_between_video_ads", 60);
        store.SetInt("update_latest_google_play_store_build_version", 30);
        store.SetInt("update_popup_number_of_times_to_show", 3);
        store.SetInt("configUpdate", 0);
        store.SetInt("start_delay", 2);
        store.SetInt("start_freq", 2);
        store.SetString("popup_at_start", "");
        store.SetString("popup_at_back_to_index", "");
        store.SetString("analytics_mode", "max");
        store.SetString("popup_at_app_close", "none");
        store.SetString("popup_at_interstitial_close", "none");
        store.SetString("popup_at_back_from_opened_ad", "");
        store.SetInt("max_game_services_popup_show_count", 10);
        store.SetInt("min_seconds_before_first_promoscreen", 300);
        store.SetInt("min_seconds_between_promoscreens", 120);
        // Matches the icon names RateUs and Share in AppSettings.FloatingBarButtonEnabled,
        // whatever their case.
        store.SetString("buttons_on_index", "RateUs,Share");
        store.SetString("specific_app_packagename", "com.fennick.orlith");
        store.SetInt("schedule_push_notifications", 1);
        store.SetInt("min_memory_for_review", 900);
        store.SetInt("min_screenheight_for_review", 700);
        // Above the floor of 10 in AppSettings, so it applies unchanged outside beta builds.
        store.SetInt("interstitial_interval_seconds", 90);
        store.SetInt("interstitial_firsttime_beforeshow_seconds", 400);
        store.SetString("interstitial_networks_and_sequence", "orvanta");
        store.SetString("interstitial_network_sort_order", "sequence");
        store.SetInt("interstitial_before_when_min_pieces", 2);
        store.SetString("interstitial_moments", "startnewgame,startsavedgame");
        store.SetString("exclude_language_for_rating", "");
        store.SetString("interstitial_enabled", "1");
        store.SetString("notifications_finishpuzzle", "3");
        store.SetString("notifications_comeback", "1,8,15,31");
        store.SetInt("min_screenheight_for_rating", 480);
        store.SetInt("inapp_review_maxtries", 5);
        store.SetInt("inapp_review_enablefromsession", 2);
        store.SetString("inapp_review_moment", "Play");
        store.SetInt("leaderboardEnabled", 0);
    }
}
