using System.Globalization;

namespace Orvanta.Game.Content.Network;

/// <summary>The rules by which settings from the site enter the preferences.</summary>
internal static class RemoteSettings
{
    /// <summary>The key to the saved games and the player's consent are not the site's to change.</summary>
    private static readonly string[] Protected = ["PP", "PPV2", "PrivacyPolicyAccepted"];

    /// <summary>Their readers expect text, also when it looks like a number.</summary>
    private static readonly string[] AlwaysText =
        ["notifications_finishpuzzle", "notifications_comeback", "interstitial_enabled", "event_logging"];

    /// <summary>Stores each value, where a blank one deletes its key, and puts the result in force.</summary>
    public static void Store(List<(string Key, string Value)> delivered)
    {
        var hadProfile = Preferences.HasKey(MonetizationProfiles.Key);
        foreach (var (key, value) in delivered.Where(setting => !Protected.Contains(setting.Key)))
        {
            Store(key, value);
        }

        if (!hadProfile && Preferences.HasKey(MonetizationProfiles.Key))
        {
            // The list of languages with a profile of their own may have come with this fetch.
            AppSettingsReader.ReadAppSettings();
            AppSettingsReader.CheckCountryOverrideForMonetizationProfile();
        }

        AppSettingsReader.ProcessAfterRemoteConfigUpdate();
    }

    private static void Store(string key, string value)
    {
        var number = AlwaysText.Contains(key) ? null : WholeNumber(value);
        if (string.IsNullOrWhiteSpace(value))
        {
            Preferences.DeleteKey(key);
        }
        else if (key == MonetizationProfiles.Key && (number is null || Preferences.HasKey(key)))
        {
            Logger.Info("The install keeps its monetization profile.");
        }
        else if (number is { } whole)
        {
            Preferences.SetInt(key, whole);
        }
        else
        {
            Preferences.SetString(key, value);
        }
    }

    private static int? WholeNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
