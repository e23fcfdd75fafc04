using System.Globalization;

namespace Orvanta.Game.Popups.Forms;

/// <summary>
/// Builds the address of a form of the site. Every value is percent-escaped, so that the "+" and "/" of Base64 and
/// any text of the player's arrive as they were written.
/// </summary>
public static class FormAddress
{
    public const string FeedbackPath = "puzzle/cform/formprocessorimprovements.php";

    public static string Of(string path, params (string Name, string Value)[] fields) =>
        $"{path}?{string.Join('&', fields.Select(field => $"{field.Name}={Uri.EscapeDataString(field.Value)}"))}";

    /// <summary>The feedback text with the build and the device it came from.</summary>
    public static string FeedbackText(string message) => string.Format(
        CultureInfo.InvariantCulture,
        "(BundleVersion: {0}) (DEVICE: {2}/{3})   : {1} ",
        AppSettings.BundleVersion,
        message,
        TarvosNativeTools.DeviceInfo.DeviceBrand,
        TarvosNativeTools.DeviceInfo.DeviceModel);

    public static string Feedback(string message) => Of(
        FeedbackPath,
        ("message", Encryption.Base64Encode(FeedbackText(message))),
        ("packagename", ThemeSettings.PackageName),
        ("language", PlayerSettings.GeoCountryCode));

    /// <summary>A form was stored only when the site answers "1".</summary>
    public static bool IsAccepted(string? reply) => reply?.Trim() == "1";
}
