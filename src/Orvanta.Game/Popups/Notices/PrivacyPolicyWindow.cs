/*
 * Builds the consent window, with links to the policy and the terms that leave the question open.
 * Accept goes to MainMenuManager, which has to record the consent and close the window, as nothing
 * here does either.
 */
namespace Orvanta.Game.Popups.Notices;

/// <summary>Says what the game keeps and sends, and waits for the player's consent; only that closes it.</summary>
public sealed class PrivacyPolicyWindow : PopupWindow
{
    /// <summary>
    /// The text on where data goes is chosen from Host.IsSiteLocal once, at construction, and does
    /// not follow a later change.
    /// </summary>
    public PrivacyPolicyWindow()
        : base(WindowPanel.PopupPrivacyPolicy, "PrivacyPolicy.Title", width: 900, closable: false)
    {
        // A missing close button is not enough: the backdrop's click handler is removed too, so
        // that a click beside the card cannot dismiss the question.
        Overlay.Clicked = null;
        Body.Children.Add(
        [
            Paragraphs.Point(Icons.ContentSave, "PrivacyPolicy.Kept"),
            Paragraphs.Point(
                Icons.ShieldCheckOutline, Host.IsSiteLocal ? "PrivacyPolicy.Local" : "PrivacyPolicy.Server"),
            Paragraphs.Point(Icons.MessageTextOutline, "PrivacyPolicy.Forms"),
            Paragraphs.Buttons(
                new TextButton("PrivacyPolicy.Read", ButtonStyle.Quiet, Icons.OpenInNew)
                {
                    Clicked = MenuManager.Instance.OpenPrivacyPolicyLink,
                },
                new TextButton("PrivacyPolicy.Terms", ButtonStyle.Quiet, Icons.OpenInNew)
                {
                    Clicked = MenuManager.Instance.OpenTermsAndConditionsLink,
                },
                new TextButton("PrivacyPolicy.Accept", ButtonStyle.Primary, Icons.Check)
                {
                    Name = "AcceptPolicy",
                    Clicked = MainMenuManager.Instance.PressButtonAcceptPolicy,
                }),
        ]);
    }
}
