/*
 * Builds the whole contact form once, in the constructor, and exposes its parts so that
 * SettingsManager can switch them on and off. BeforeOpen has the manager reset the form to typing;
 * a valid send hides the typing parts and shows the spinner, and the site's answer then brings up
 * the thanks or the error panel. The stage the form has reached is held nowhere but in the Active
 * flags of these parts, so a new panel must also be handled in the manager's steps.
 */
namespace Orvanta.Game.Screens.Settings;

/// <summary>
/// The contact form: the player's address and message, and the panels of sending, thanks and failure. What the
/// controls do is the settings manager's.
/// </summary>
public sealed class ContactWindow : PopupWindow
{
    /// <summary>
    /// Applied only by the field's CharacterLimit while typing; the send step checks the trimmed
    /// message just for being empty.
    /// </summary>
    public const int LongestMessage = 4000;
    public const int LongestAddress = 254;
    private const float FormWidth = 820;
    private const float MessageHeight = 240;

    public ContactWindow(SettingsManager manager)
        : base(WindowPanel.GeneralSettingsContactMenu, "Popup.Contact.Title", FormWidth)
    {
        // The manager hides this button while a message is being sent and shows it again once the
        // answer is in, whatever the outcome.
        CloseButton.Clicked = manager.ReleaseCloseButtonSendMessagePanel;
        // The assignments inside this list fill the get-only properties while the tree is built,
        // so the lines below that use SendButton, Email and Message must stay after it.
        Body.Children.Add(
        [
            HeaderText = new Caption("Popup.Contact.Header", TextStyle.Muted) { Wrap = true },
            SendMessagePanel = new Column
            {
                Spacing = Theme.SmallGap,
                Children =
                {
                    new Caption("Popup.Contact.Email", TextStyle.Small),
                    (Email = new TextField
                    {
                        Name = "ContactEmail",
                        Height = Theme.ControlHeight,
                        CharacterLimit = LongestAddress,
                        Components = { new TarvosSetTextInputLayout() },
                    }),
                    new Caption("Popup.Contact.Message", TextStyle.Small),
                    (Message = new TextField
                    {
                        Name = "ContactMessage",
                        Height = MessageHeight,
                        IsMultiline = true,
                        CharacterLimit = LongestMessage,
                        Components = { new TarvosSetTextInputLayout() },
                    }),
                    (InvalidPanel = new Row
                    {
                        Spacing = Theme.SmallGap,
                        Active = false,
                        Children =
                        {
                            new Icon(Icons.AlertCircleOutline, 30) { Color = Theme.Danger },
                            (InvalidMessage = new Caption(TextStyle.Small) { Color = Theme.Danger, Grow = 1, Wrap = true }),
                        },
                    }),
                },
            },
            SendButton = new TextButton("Popup.Contact.Send", ButtonStyle.Primary, Icons.Send)
            {
                Name = "ContactSend",
                Pressed = manager.PressSendMessageButton,
                Clicked = manager.ReleaseSendMessageButton,
            },
            SpinnerPanel = FormPanels.Sending("Popup.Contact.Sending"),
            ThankYouPanel = FormPanels.Result(
                Icons.CheckBold, Theme.Accent, ThankYouText = new Caption(TextStyle.Body)),
            ErrorPanel = FormPanels.Result(
                Icons.WifiOff,
                Theme.Danger,
                new Caption("Popup.Contact.Error", TextStyle.Body),
                new TextButton("Popup.Contact.TryAgain", ButtonStyle.Secondary)
                {
                    Name = "ContactTryAgain",
                    Clicked = manager.ReleaseBackButtonErrorMessagePanel,
                }),
        ]);
        SendButton.Icon.FaceForward();
        // Leaving the address field stores the trimmed address and hides the complaint; leaving
        // the message field only hides the complaint.
        Email.FocusChanged += hasFocus => Left(hasFocus, manager.OnEmailLoseFocus);
        Message.FocusChanged += hasFocus => Left(hasFocus, manager.OnTextMessageLoseFocus);
    }

    public Caption HeaderText { get; }

    public Column SendMessagePanel { get; }

    public TextField Email { get; }

    public TextField Message { get; }

    public Row InvalidPanel { get; }

    public Caption InvalidMessage { get; }

    public TextButton SendButton { get; }

    public Row SpinnerPanel { get; }

    public Column ThankYouPanel { get; }

    /// <summary>
    /// Has no text until an answer arrives, when the manager picks one of two translations by
    /// whether the site is local.
    /// </summary>
    public Caption ThankYouText { get; }

    public Column ErrorPanel { get; }

    /// <summary>
    /// Must not move into the constructor: InitContactUsPanel reads the manager's Contact, which is
    /// still null while the window is being made, so it would start making another.
    /// </summary>
    public override void BeforeOpen() => SettingsManager.Instance.InitContactUsPanel();

    /// <summary>
    /// FocusChanged reports both gaining and losing focus; only the loss is passed on.
    /// </summary>
    private static void Left(bool hasFocus, Action leave)
    {
        if (!hasFocus)
        {
            leave();
        }
    }
}
