/*
 * Replays the changes that an install has missed, judged only by the build number that stored its
 * settings. From walks the table of steps, applies those whose LastBuild is not below that number,
 * and then handles one build on its own. It does not record the new build, so that is left to the
 * caller.
 */
namespace Orvanta.Game.Foundation.Configuration;

/// <summary>Brings the keys that an older settings build stored up to date.</summary>
internal static class SettingsMigration
{
    /// <summary>
    /// Compared for equality, unlike the steps: builds 3 and 5 keep their snap flags.
    /// </summary>
    private const int BuildWithStraySnapFlags = 4;

    // Each step is for installs up to its build. The newest runs first, so where two disagree the older one holds.
    private static readonly (int LastBuild, Action Apply)[] Steps =
    [
        (27, RetireExtraAds),
        (26, () => PlayerSettings.UserPressedRateUsButton = false),
        (25, () => MonetizationProfiles.Force(MonetizationProfile.ClassicAdsOnlyPlayScreenBanners)),
        (24, MonetizationProfiles.ReplaceUnsupported),
        (22, () => PlayerSettings.TryMeFirstButtonShowed = true),
        (22, () => PlayerSettings.LastPackageListDownload = new DateTime(1000, 1, 1)),
        (16, () => MonetizationProfiles.Force(MonetizationProfile.ClassicAds)),
        (14, () => Preferences.SetBool(PlayerSettings.MagnifyingGlassKey, false)),
        (13, () => PlayerSettings.BackgroundPattern = "a-change-background-option-sayagata"),
        (10, PlayerSettings.ResetPreviewScreenSize),
        (6, () => Preferences.DeleteKey(PlayerSettings.AntiAliasingKey)),
    ];

    /// <summary>
    /// A stored build of 23 runs the steps for 27, 26, 25 and 24; one of 28 or more runs none. For
    /// 16, the step for 25 forces its profile first and the step for 16 then forces ClassicAds,
    /// which is why the table's order matters.
    /// </summary>
    public static void From(int storedBuild)
    {
        foreach (var step in Steps.Where(step => storedBuild <= step.LastBuild))
        {
            step.Apply();
        }

        if (storedBuild == BuildWithStraySnapFlags)
        {
            Preferences.SetBool(PlayerSettings.SnapToGridKey, false);
            Preferences.SetBool(PlayerSettings.SnapToGridAlternateKey, false);
        }
    }

    private static void RetireExtraAds()
    {
        // Players on another profile keep it; only this one is moved.
        if (PlayerSettings.MonetizationProfile == MonetizationProfile.ClassicAdsExtra)
        {
            MonetizationProfiles.Force(MonetizationProfile.ClassicAdsOnlyPlayScreenBanners);
        }
    }
}
