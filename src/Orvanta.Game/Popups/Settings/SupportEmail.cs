using System.Globalization;

namespace Orvanta.Game.Popups.Settings;

/// <summary>The e-mail to the support address that the settings menu hands to the player's mail program.</summary>
public static class SupportEmail
{
    public const string SubjectPrefix = "ORVANTA: ";

    public static string Subject => SubjectPrefix + Translate("SupportEmail.Subject");

    /// <summary>The player writes above the line of device facts, which help to answer.</summary>
    public static string Body => string.Format(
        CultureInfo.InvariantCulture,
        "{0}\r\n\r\n\r\n{1} {2}/{3}/{4}/{5}/{6}/{7}/{8}",
        Translate("SupportEmail.YourText"),
        Translate("SupportEmail.DeviceInfo"),
        TarvosNativeTools.DeviceInfo.DeviceManufacturer,
        TarvosNativeTools.DeviceInfo.DeviceModel,
        TarvosNativeTools.DeviceInfo.DeviceSDK,
        TarvosNativeTools.DeviceInfo.DeviceLanguage,
        ThemeSettings.PackageName,
        Host.Version,
        PlatformName);

    private static string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static void Send() => TarvosNativeTools.Sharing.ShareToEmail(
        ThemeSettings.SupportAddress, Subject, Body, "", Translate("Sharing_ChooserAppTitle"));

    private static string Translate(string key) => LanguageManager.GetTranslatedText(key);
}
