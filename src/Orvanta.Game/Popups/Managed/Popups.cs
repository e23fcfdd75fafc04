/*
 * Defines the popups that PopupManager opens and closes by their PopupType. Handlers taken from
 * PopupButtonsManager are bound to the instance present while SetUp runs, so that manager must
 * exist by then, whereas the lambdas look up PopupManager.Instance only on the click. The feedback
 * and rating requests derive from PopupPromo and so carry a don't-ask mark; the others here derive
 * straight from Popup and have none. A type must be assigned before the panel is composed wherever
 * OkButton takes it as an argument.
 */
namespace Orvanta.Game.Popups.Managed;

// The managed popups. Each sets its traits and then fills its panel.

public sealed class ContactUsPopup : Popup
{
    /// <summary>
    /// The write button shares its handler with the contact button of RateUsPopup, so a change to
    /// ReleaseContactPromoButton affects both popups.
    /// </summary>
    protected override void SetUp()
    {
        (Type, TriggerName, NeedsInternetConnection) = (PopupManager.PopupType.ContactUs, "ContactUs", true);
        Panel.Compose(
            Icons.EmailOutline,
            "Popup.ContactUs.Title",
            "Popup.ContactUs.Message",
            new TextButton("Popup.ContactUs.Write", ButtonStyle.Primary)
            {
                Clicked = PopupButtonsManager.Instance.ReleaseContactPromoButton,
            });
    }
}

/// <summary>Asks where the picture of a new own-photo puzzle should come from.</summary>
public sealed class CustomImageUploadOptionsPopup : Popup
{
    /// <summary>
    /// Counterpart of the show trigger that SetUp assigns; the name has to match a trigger exactly,
    /// so treat it as a key and not as text.
    /// </summary>
    public string TriggerNameHide { get; } = "HideMyOwnPhotoOptions";

    public string TriggerNameHideNoAnimation { get; } = "HideMyOwnPhotoOptionsNoAnim";

    /// <summary>Its panel can always leave at once.</summary>
    public static bool HasCloseImmediatelyParameter => true;

    /// <summary>
    /// The property is constantly true, so the argument reaches the base unchanged: true stays true
    /// and false stays false. Were the property false, an immediate close would turn into an
    /// ordinary one.
    /// </summary>
    public override void Close(bool doCloseImmediately) =>
        base.Close(doCloseImmediately && HasCloseImmediatelyParameter);

    protected override void SetUp()
    {
        (Type, TriggerName) = (PopupManager.PopupType.CustomImageUploadOptions, "ShowMyOwnPhotoOptions");
        Panel.Compose(
            Icons.ImagePlus,
            "Popup.OwnPhoto.Title",
            "Popup.OwnPhoto.Message",
            new TextButton("Popup.OwnPhoto.Choose", ButtonStyle.Primary, Icons.FolderOpenOutline) { Clicked = Choose });
    }

    private void Choose()
    {
        // Closed first and without animation, so that the popup is not still animating out when
        // the gallery and camera window opens.
        PopupManager.Instance.ClosePopupNoAnimation(Type);
        WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupGalleryCamera);
    }
}

public sealed class FeedbackPopup : PopupPromo
{
    /// <summary>
    /// Prepares the shared form and puts it into the panel before the base shows the popup, so the
    /// player does not see an empty panel. FeedbackWindow takes its form from the same property,
    /// after the same call.
    /// </summary>
    public override void Show()
    {
        // Must precede the reading of Form, which is expected to be ready for a new entry.
        PopupButtonsManager.Instance.InitFeedBackPopup();
        Panel.Extra.Children.Add(PopupButtonsManager.Instance.Form);
        base.Show();
    }

    // The type comes first, so that the don't-ask mark is kept under its name.
    protected override void SetUp()
    {
        (Type, TriggerName, NeedsInternetConnection) = (PopupManager.PopupType.Feedback, "Feedback", true);
        base.SetUp();
        Panel.Compose(Icons.MessageTextOutline, "Popup.Feedback.Title", message: null);
        // The cross runs the feedback form's own handler, the same one that FeedbackWindow gives
        // its close button, so both ways of showing the form are left alike.
        Panel.CloseButton.Clicked = PopupButtonsManager.Instance.OnClickFeedbackButtonX;
    }
}

public sealed class NoInternetPopup : Popup
{
    /// <summary>
    /// This notice has to appear while offline, so it does not ask for a connection as several of
    /// the others do.
    /// </summary>
    protected override void SetUp()
    {
        (Type, TriggerName) = (PopupManager.PopupType.NoInternet, "NoInternet");
        Panel.Compose(Icons.WifiOff, "NoInternet.Title", "Popup.NoInternet.Message", OkButton(Type));
    }

    /// <summary>
    /// Shared by the simple notices. The type is copied into the lambda when the button is made, so
    /// a caller must set its Type first; a later change of Type would not alter which popup the
    /// button closes.
    /// </summary>
    internal static TextButton OkButton(PopupManager.PopupType type) =>
        new("General.Button.Ok", ButtonStyle.Primary) { Clicked = () => PopupManager.Instance.ClosePopup(type) };
}

public sealed class PieceCountPopup : Popup
{
    protected override void SetUp()
    {
        (Type, TriggerName) = (PopupManager.PopupType.PieceCount, "PieceCount");
        Panel.Compose(
            Icons.Puzzle, "Popup.PieceCount.Title", "Popup.PieceCount.Message", NoInternetPopup.OkButton(Type));
    }
}

/// <summary>The promotional request for a rating, which the player can turn down for good.</summary>
public sealed class RateUsPopup : PopupPromo
{
    /// <summary>
    /// Going to the store counts as an answer: the mark is set before the page opens, whether or
    /// not the player then leaves a rating.
    /// </summary>
    public void RateUs()
    {
        DontAskAgain = true;
        Host.Shell.OpenUrl(ThemeSettings.AppMarketUrl);
    }

    // Its type is set after the promotional set-up, so its mark is kept under the initial type, Review.
    protected override void SetUp()
    {
        // Runs while Type still has its initial value, so moving it below the assignment or
        // changing the assigned type could separate the mark from the name it is kept under.
        base.SetUp();
        (Type, TriggerName, NeedsInternetConnection) = (PopupManager.PopupType.Review, "RateUs", true);
        var buttons = PopupButtonsManager.Instance;
        Panel.Compose(
            Icons.Star,
            "Popup.RateUs.Title",
            "Popup.RateUs.Message",
            new TextButton("Popup.RateUs.Rate", ButtonStyle.Primary, Icons.Star)
            {
                Clicked = buttons.ReleaseRateUsPromoPopupButton,
            },
            new TextButton("Popup.RateUs.Contact", ButtonStyle.Secondary)
            {
                Clicked = buttons.ReleaseContactPromoButton,
            },
            new TextButton("Popup.RateUs.DontAsk", ButtonStyle.Quiet)
            {
                Clicked = buttons.ReleaseDontAskAgainPromoPopupButton,
            });
    }
}

/// <summary>
/// A rating request with a type of its own, RateUsUI. It derives from Popup and not PopupPromo, so
/// it offers no lasting refusal and opening the store from here sets no mark.
/// </summary>
public sealed class RateUsUiPopup : Popup
{
    public static void RateUs() => Host.Shell.OpenUrl(ThemeSettings.AppMarketUrl);

    protected override void SetUp()
    {
        (Type, TriggerName, NeedsInternetConnection) = (PopupManager.PopupType.RateUsUI, "RateUsUI", true);
        var buttons = PopupButtonsManager.Instance;
        // Both buttons are ready-made objects held by PopupButtonsManager, so their captions and
        // handlers are to be changed there.
        Panel.Compose(
            Icons.Star,
            "Popup.RateUs.Title",
            "Popup.RateUs.Message",
            buttons.RateUsButton,
            buttons.ContactButton);
        Panel.CloseButton.Clicked = buttons.OnClosePopup;
    }
}

public sealed class SignOutPopup : Popup
{
    protected override void SetUp()
    {
        (Type, TriggerName) = (PopupManager.PopupType.SignOut, "SignOut");
        Panel.Compose(
            Icons.AccountCircle,
            "Popup.SignOut.Title",
            "Popup.SignOut.Message",
            new TextButton("Popup.SignOut.Confirm", ButtonStyle.Danger) { Clicked = SignOut },
            new TextButton("General.Button.Cancel", ButtonStyle.Secondary)
            {
                Clicked = () => PopupManager.Instance.ClosePopup(Type),
            });
    }

    private void SignOut()
    {
        // Signing out comes before closing, so if it throws, the popup stays open and the player
        // can try again.
        Authenticator.Instance.SignOut();
        PopupManager.Instance.ClosePopup(Type);
    }
}

public sealed class ThankYouPopup : Popup
{
    protected override void SetUp()
    {
        (Type, TriggerName) = (PopupManager.PopupType.ThankYou, "ThankYou");
        Panel.Compose(Icons.Heart, "Popup.ThankYou.Title", "Popup.ThankYou.Message", NoInternetPopup.OkButton(Type));
    }
}

public sealed class UpdatePopUp : Popup
{
    public static void OpenGooglePlayStore() => Host.Shell.OpenUrl(ThemeSettings.AppMarketUrl);

    /// <summary>
    /// The later button reads Type when clicked, unlike OkButton, which fixes the type when the
    /// button is made.
    /// </summary>
    protected override void SetUp()
    {
        (Type, TriggerName, NeedsInternetConnection) = (PopupManager.PopupType.Update, "Update", true);
        Panel.Compose(
            Icons.Download,
            "Popup.Update.Title",
            "Popup.Update.Message",
            new TextButton("Popup.Update.Update", ButtonStyle.Primary, Icons.Download)
            {
                Clicked = PopupButtonsManager.Instance.ReleaseUpdatePopupButton,
            },
            new TextButton("Popup.Update.Later", ButtonStyle.Secondary)
            {
                Clicked = () => PopupManager.Instance.ClosePopup(Type),
            });
    }
}
