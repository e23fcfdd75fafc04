namespace Orvanta.Game.Popups.Managed;

// The remote settings name the popups by these names.
public sealed partial class PopupManager
{
    public enum PopupType
    {
        Review = 0,
        ContactUs = 2,
        ThankYou = 3,
        RateUsUI = 4,
        NoInternet = 5,
        CustomImageUploadOptions = 7,
        Update = 8,
        PieceCount = 9,
        UserProfile = 10,
        SignIn = 11,
        SignOut = 12,
        Feedback = 13,
        None = 999,
    }
}
