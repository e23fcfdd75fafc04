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
    public static void Store(List<(string Key, string Value)> delivered, Action<MonetizationProfile> whenOverridden)
    {
        var hadProfile = Preferences.HasKey(MonetizationProfiles.Key);
        foreach (var (key, value) in delivered.Where(setting => !Protected.Contains(setting.Key)))
        {
            Store(key, value);
        }

        AppSettingsReader.ReadAppSettings();
        var settings = AppSettingsReader.WsSettings;
        if (!hadProfile && Preferences.HasKey(MonetizationProfiles.Key))
        {
            settings.monetization_profile = Preferences.GetInt(MonetizationProfiles.Key);
            if (ProfileForLanguage(settings.monetization_profile_countries) is { } profile)
            {
                Preferences.SetInt(MonetizationProfiles.Key, profile);
                whenOverridden((MonetizationProfile)profile);
            }
        }

        settings.interstitial_moments = ValidateInterstitialMoments(settings.interstitial_moments);
        Preferences.SetString(nameof(settings.interstitial_moments), settings.interstitial_moments);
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

    /// <summary>The moments that the text mentions: in small letters, in their own order, between spaces.</summary>
    private static string ValidateInterstitialMoments(string text)
    {
        var packed = string.Concat(text.Where(character => !char.IsWhiteSpace(character)));
        var mentioned = Enum.GetNames<InterstitialMoments>()
            .Where(moment => packed.Contains(moment, StringComparison.OrdinalIgnoreCase));
        return string.Join(' ', mentioned).ToLowerInvariant();
    }

    /// <summary>The first match in a list such as "de>1,nl>4".</summary>
    private static int? ProfileForLanguage(string overrides) => overrides.Split(',')
        .Select(entry => entry.Split('>', StringSplitOptions.RemoveEmptyEntries) is [var language, var profile]
            && language.Equals(LanguageManager.LanguageCode, StringComparison.OrdinalIgnoreCase)
                ? WholeNumber(profile)
                : null)
        .FirstOrDefault(profile => profile is not null);

    private static int? WholeNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
