namespace Orvanta.Game.Screens.Settings;

/// <summary>The contact form as the site receives it.</summary>
public static class ContactRequest
{
    public const string ContactPath = "puzzle/cform/formprocessor.php";

    /// <summary>The message with the build and the device it came from, and the address, both in Base64.</summary>
    public static string Address(string email, string message) => FormAddress.Of(
        ContactPath,
        ("message", Encryption.Base64Encode(FormAddress.FeedbackText(message))),
        ("packagename", ThemeSettings.PackageName),
        ("language", PlayerSettings.GeoCountryCode),
        ("email", Encryption.Base64Encode(email)));
}
