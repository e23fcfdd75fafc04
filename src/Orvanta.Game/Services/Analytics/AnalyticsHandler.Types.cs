namespace Orvanta.Game.Services.Analytics;

public sealed partial class AnalyticsHandler
{
    /// <summary>The number that stands for "no number" in <see cref="LogDefaultActivityEvent"/>.</summary>
    public const int NoNumber = -9999;

    public enum AnalyticMode
    {
        Off = 0,
        Min = 1,
        Max = 2,
    }

    /// <summary>The activity events; each is sent under its name.</summary>
    public enum LogType
    {
        InternetDisabled = 0,
        SmallScreen = 1,
        UserNameChanged = 2,
        WhoAreWe = 3,
        SendContactForm = 4,
        InterstitialShown = 5,
        BannerClicked = 6,
        GetPictureFromGallery = 7,
        GetPictureFromCamera = 8,
        RateUsInPlayStore = 9,
        ShareApp = 10,
        SharePuzzle = 11,
        DownloadAllInCategory = 12,
        MonetizationProfile = 14,
        SharePictureToApp = 15,
        OpenPrivacyPolicy = 16,
        OpenTermsAndConditions = 17,
        StartRandomPuzzle = 18,
        AvgDownloadSpeed = 19,
        AddedOtherCategories = 20,
        TrackingStatusIos = 21,
    }

    /// <summary>The mode that a setting asks for: "min" wins over "max", and an empty setting means Max.</summary>
    public static AnalyticMode ModeOf(string? setting) => setting switch
    {
        null or "" => AnalyticMode.Max,
        _ when setting.Contains("min", StringComparison.Ordinal) => AnalyticMode.Min,
        _ when setting.Contains("max", StringComparison.Ordinal) => AnalyticMode.Max,
        _ => AnalyticMode.Off,
    };

    /// <summary>Whether the setting "analytics_services" names the service.</summary>
    public static bool IsAnalyticsServiceEnabled(AnalyticsService service) =>
        AppSettings.AnalyticsServices is { Length: > 0 } names
        && names.Trim().ToLowerInvariant().Contains(service.ToString().ToLowerInvariant(), StringComparison.Ordinal);
}
