using System.Globalization;

namespace Orvanta.Game.Foundation.Configuration;

/// <summary>
/// Prepares the remote-tunable settings at every start. Whoever fetches newer values stores them in the preferences
/// under their own keys, then calls <see cref="ProcessAfterRemoteConfigUpdate"/>; a fetch that gives up calls
/// <see cref="AnnounceSettingsReceived"/> alone.
/// </summary>
public sealed class AppSettingsReader : Component
{
    /// <summary>Raised when fetched values are in force, just before <see cref="IsFetchOver"/> is set.</summary>
    public static event Action RemoteConfigUpdated
    {
        add => Run.RemoteConfigUpdated += value;
        remove => Run.RemoteConfigUpdated -= value;
    }

    /// <summary>Raised when the entry for this install's language in the fetched list gave it its profile.</summary>
    public static event Action<MonetizationProfile> MonetizationProfileOverridden
    {
        add => Run.MonetizationProfileOverridden += value;
        remove => Run.MonetizationProfileOverridden -= value;
    }

    /// <summary>True once the fetched values are in force, or the fetch of this start has given up.</summary>
    public static bool IsFetchOver => Run.IsFetchOver;

    public static AppSettingsInternal WsSettings => Run.Snapshot;

    private static RunState Run => PerGame<RunState>.Value;

    public static void ReadAppSettings() => Run.Snapshot = new AppSettingsInternal(Preferences);

    public static void SetDefaultAppSettings() => BuiltInSettings.WriteTo(Preferences);

    public static void AnnounceSettingsReceived() => Run.IsFetchOver = true;

    /// <summary>Puts the values that a fetch stored in force and tells those who depend on them.</summary>
    public static void ProcessAfterRemoteConfigUpdate()
    {
        ReadAppSettings();
        var settings = WsSettings;
        settings.interstitial_moments = ValidateInterstitialMoments(settings.interstitial_moments);
        Preferences.SetString(nameof(settings.interstitial_moments), settings.interstitial_moments);
        Run.RemoteConfigUpdated?.Invoke();
        AnnounceSettingsReceived();
    }

    /// <summary>The moments that the text mentions: in small letters, in their own order, between spaces.</summary>
    public static string ValidateInterstitialMoments(string text)
    {
        var packed = string.Concat(text.Where(character => !char.IsWhiteSpace(character)));
        var mentioned = Enum.GetNames<InterstitialMoments>()
            .Where(moment => packed.Contains(moment, StringComparison.OrdinalIgnoreCase));
        return string.Join(' ', mentioned).ToLowerInvariant();
    }

    /// <summary>
    /// Gives the install the profile of the first entry for its language in a list such as "de>1,nl>4". The entries
    /// are matched against the language, not the country.
    /// </summary>
    public static void CheckCountryOverrideForMonetizationProfile()
    {
        var profile = WsSettings.monetization_profile_countries
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(entry => entry.Split('>', StringSplitOptions.RemoveEmptyEntries) is [var language, var number]
                && language.Equals(LanguageManager.LanguageCode, StringComparison.OrdinalIgnoreCase)
                && int.TryParse(number, CultureInfo.InvariantCulture, out var whole)
                    ? whole
                    : (int?)null)
            .FirstOrDefault(whole => whole is not null);
        if (profile is { } overridden)
        {
            Preferences.SetInt(MonetizationProfiles.Key, overridden);
            WsSettings.monetization_profile = overridden;
            Run.MonetizationProfileOverridden?.Invoke((MonetizationProfile)overridden);
        }
    }

    public static void AppsettingsMigration()
    {
        var storedBuild = PlayerSettings.GetBuildVersion;
        if (storedBuild < PlayerSettings.currentBuildVersion)
        {
            SettingsMigration.From(storedBuild);
            PlayerSettings.SetBuildVersion();
            SetDefaultAppSettings();
        }
    }

    protected override void OnCreate()
    {
        if (!Preferences.HasKey(PlayerSettings.FirstInstallKey))
        {
            var isNewInstall = PlayerSettings.AppStartCount <= 1;
            PlayerSettings.BuildVersionFirstInstall = isNewInstall ? PlayerSettings.GetBuildVersion : 0;
        }

        AppsettingsMigration();
        SetDefaultAppSettings();
        ReadAppSettings();
    }

    private sealed class RunState
    {
        public AppSettingsInternal Snapshot { get; set; } = new(Preferences);

        public bool IsFetchOver { get; set; }

        public Action? RemoteConfigUpdated { get; set; }

        public Action<MonetizationProfile>? MonetizationProfileOverridden { get; set; }
    }
}
