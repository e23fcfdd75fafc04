namespace Orvanta.Game.Foundation.Player;

/// <summary>Which adverts an install shows. Stored by number.</summary>
public enum MonetizationProfile
{
    None = 0,
    ClassicAds = 1,
    ClassicAdsExtra = 4,
    ClassicAdsOnlyPlayScreenBanners = 6,
}

/// <summary>The ways to overrule the profile that an install already has.</summary>
public static class MonetizationProfiles
{
    public const string Key = "MonetizationProfile";
    public const MonetizationProfile Default = MonetizationProfile.ClassicAdsOnlyPlayScreenBanners;

    /// <summary><see cref="MonetizationProfile.None"/> changes nothing.</summary>
    public static void Force(MonetizationProfile profile)
    {
        if (profile != MonetizationProfile.None)
        {
            Preferences.SetInt(Key, (int)profile);
        }
    }

    public static void ReplaceUnsupported()
    {
        if (PlayerSettings.MonetizationProfile != MonetizationProfile.ClassicAdsOnlyPlayScreenBanners)
        {
            Force(MonetizationProfile.ClassicAds);
        }
    }
}
