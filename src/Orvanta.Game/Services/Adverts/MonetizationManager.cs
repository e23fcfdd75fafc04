namespace Orvanta.Game.Services.Adverts;

/// <summary>The ad profile of this install, which decides how banners are prepared on screens without one.</summary>
public sealed class MonetizationManager : Singleton<MonetizationManager>
{
    /// <summary>The stored profile; a first read stores the default, which is reported once.</summary>
    public static MonetizationProfile MonetizationProfile => PlayerSettings.MonetizationProfile;

    public static MonetizationProfile GetDefaultProfile => MonetizationProfiles.Default;

    /// <summary>Any profile but None replaces the stored one.</summary>
    public static void ForceMonetizationProfile(MonetizationProfile profile) => MonetizationProfiles.Force(profile);

    public static void SetAllNonSupportedProfilesToClassicAds() => MonetizationProfiles.ReplaceUnsupported();

    protected override void OnCreate()
    {
        PlayerSettings.MonetizationProfileAssigned += Report;
        AppSettingsReader.MonetizationProfileOverridden += Report;
    }

    protected override void OnDestroy()
    {
        PlayerSettings.MonetizationProfileAssigned -= Report;
        AppSettingsReader.MonetizationProfileOverridden -= Report;
        base.OnDestroy();
    }

    private static void Report(MonetizationProfile profile) => AnalyticsHandler.LogDefaultActivityEvent(
        AnalyticsHandler.LogType.MonetizationProfile, profile.ToString(), "Yes");
}
