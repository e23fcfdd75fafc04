using System.Reflection;

namespace Orvanta.Game.Foundation.Configuration;

/// <summary>The values that BuildSettings.props put into this assembly, each under its member's name.</summary>
public static class BuildSettings
{
    private static readonly Dictionary<string, string> Values = typeof(BuildSettings).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .ToDictionary(setting => setting.Key, setting => setting.Value ?? "");

    public static string PassPhrase => Values[nameof(PassPhrase)];

    public static byte[] Salt => Convert.FromHexString(Values[nameof(Salt)]);

    public static string PackageName => Values[nameof(PackageName)];

    /// <summary>What stands before the names of the web pages; empty for the game's own site.</summary>
    public static string WebSite => Values[nameof(WebSite)];

    public static string UniformAppStoreLink => Values[nameof(UniformAppStoreLink)];

    public static string SupportAddress => Values[nameof(SupportAddress)];

    public static string AdBannerId => Values[nameof(AdBannerId)];

    public static string AdInterstitialId => Values[nameof(AdInterstitialId)];

    public static string BetaLanguage => Values[nameof(BetaLanguage)];

    public static bool VideoRecordingVersionWhenBeta => bool.Parse(Values[nameof(VideoRecordingVersionWhenBeta)]);

    public static string BuildTime => Values[nameof(BuildTime)];
}
