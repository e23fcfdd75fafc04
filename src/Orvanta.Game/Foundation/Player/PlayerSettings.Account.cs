/*
 * Keeps the player's identity, consent, country and sign-in state in Preferences, so the class
 * holds no copy and each read goes back to the store. The properties are independent: setting one
 * updates no other, so a caller that signs a player in or out has to set the flag, the id and the
 * name itself. Only the user identifier creates its own value when none is stored.
 */
namespace Orvanta.Game.Foundation.Player;

// Who the player is and what they have agreed to.
public sealed partial class PlayerSettings
{
    private const string UserIdentifierKey = "UID";
    private const int UserIdentifierLength = 15;

    /// <summary>
    /// The first read makes a random identifier and stores it, and later reads return that same one
    /// for as long as the key exists.
    /// </summary>
    public static string UniqueUserIdentifier
    {
        get
        {
            if (!Preferences.HasKey(UserIdentifierKey))
            {
                // Goes through the setter, so the key exists before the return below reads it.
                // Without this write, two reads could give two different identifiers.
                UniqueUserIdentifier = ExtensionMethods.RandomString(UserIdentifierLength);
            }

            return Preferences.GetString(UserIdentifierKey);
        }
        set => Preferences.SetString(UserIdentifierKey, value);
    }

    /// <summary>The gate for adverts and analytics.</summary>
    public static bool AcceptedPrivacyPolicy
    {
        get => Preferences.GetBool("PrivacyPolicyAccepted");
        set => Preferences.SetBool("PrivacyPolicyAccepted", value);
    }

    public static bool NonPersonalizedAds
    {
        get => Preferences.GetBool("NonPersonalizedAds");
        set => Preferences.SetBool("NonPersonalizedAds", value);
    }

    public static string EmailAddress
    {
        get => Preferences.GetString("EmailAddress");
        set => Preferences.SetString("EmailAddress", value);
    }

    /// <summary>
    /// Reads as "O1" until a code is stored. Code and name have separate keys and fallbacks, so
    /// they match only if the caller sets both.
    /// </summary>
    public static string GeoCountryCode
    {
        get => Preferences.GetString("GeoCountryCode", "O1");
        set => Preferences.SetString("GeoCountryCode", value);
    }

    public static string GeoCountryName
    {
        get => Preferences.GetString("GeoCountryName", "Unknown");
        set => Preferences.SetString("GeoCountryName", value);
    }

    public static bool IsAuthenticated
    {
        get => Preferences.GetBool("UserAuthenticated");
        set => Preferences.SetBool("UserAuthenticated", value);
    }

    public static string? UserIdNoAndroid
    {
        get => Preferences.GetOptionalString("UserIdNoAndroid");
        set => Preferences.SetOptionalString("UserIdNoAndroid", value);
    }

    public static string? UserNameNoAndroid
    {
        get => Preferences.GetOptionalString("UserNameNoAndroid");
        set => Preferences.SetOptionalString("UserNameNoAndroid", value);
    }

    /// <summary>No name overrides the player's own, whatever is set.</summary>
    public static string? UserNameGpgsOverride
    {
        get => null;
        // An assignment is dropped without an error, and nothing reaches Preferences.
        set { }
    }

    public static bool DoAutomaticallySignIn
    {
        get => Preferences.GetBool("DoAutomaticallySignIn");
        set => Preferences.SetBool("DoAutomaticallySignIn", value);
    }

    public static string LeaderBoardPlayerStats
    {
        get => Preferences.GetString("LeaderBoardPlayerStats");
        set => Preferences.SetString("LeaderBoardPlayerStats", value);
    }
}
