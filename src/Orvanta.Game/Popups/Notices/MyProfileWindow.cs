/*
 * Shows the profile built once in the constructor, with the name filled in anew at each opening.
 * Signing out is not done here: the button asks PopupManager for the SignOut popup after the
 * windows have closed, and that popup asks for confirmation.
 */
namespace Orvanta.Game.Popups.Notices;

/// <summary>The signed-in player's name, and the way to sign out.</summary>
public sealed class MyProfileWindow : PopupWindow
{
    private readonly Caption _name = new(TextStyle.Title) { Name = "ProfileName" };

    public MyProfileWindow()
        : base(WindowPanel.PopupMyProfile, "Profile.Title") => Body.Children.Add(
        [
            new Row
            {
                Spacing = Theme.Gap,
                Children =
                {
                    new Icon(Icons.AccountCircle, 96) { Color = Theme.Accent },
                    new Column
                    {
                        Spacing = Theme.SmallGap,
                        Grow = 1,
                        Children = { _name, Paragraphs.Text("Profile.SignedIn", TextStyle.Muted) },
                    },
                },
            },
            Paragraphs.Buttons(
                new TextButton("Popup.SignOut.Confirm", ButtonStyle.Secondary)
                {
                    Clicked = () => PopupManager.Instance.ShowPopupAfterClosingWindows(PopupManager.PopupType.SignOut),
                },
                Paragraphs.Closing(WindowPanel.PopupMyProfile)),
        ]);

    /// <summary>
    /// Only null falls through to the next source: an empty GameUserName is shown as it is, while
    /// null gives the stored name, and null there gives an empty caption.
    /// </summary>
    public override void BeforeOpen() =>
        _name.Text = Authenticator.Instance.GameUserName ?? PlayerSettings.UserNameNoAndroid ?? "";
}
