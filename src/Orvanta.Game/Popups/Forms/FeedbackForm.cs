/*
 * Builds the parts of the feedback form once and exposes them as properties. The form binds no
 * clicks itself: the popup buttons manager does that and moves it between its states. These are
 * parts of one column that are switched on and off: input, spinner, thanks and error. ShowInput
 * switches the input parts together, while the manager switches the other panels one by one. The
 * form does not reset itself, so the manager has to do so before it is shown again.
 */
namespace Orvanta.Game.Popups.Forms;

/// <summary>The feedback form: typing, sending, thanks and failure. It moves into the popup that shows it.</summary>
public sealed class FeedbackForm : Column
{
    public const int LongestMessage = 4000;
    private const float FieldHeight = 260;

    public FeedbackForm()
    {
        (Spacing, AlignItems, Width) = (Theme.Gap, Align.Stretch, 660);
        // Parts are assigned to their properties inside the tree, so their order here is their
        // order in the column, and moving one moves it on screen.
        Children.Add(
        [
            HeaderText = new Caption("Popup.Feedback.Header", TextStyle.Body) { Align = Align.Center, Wrap = true },
            SendMessagePanel = new Node
            {
                Height = FieldHeight,
                Children =
                {
                    (Message = new TextField
                    {
                        Name = "FeedbackMessage",
                        Place = Place.Fill,
                        IsMultiline = true,
                        CharacterLimit = LongestMessage,
                        Components = { new TarvosSetTextInputLayout() },
                    }),
                    (ClickForType = new Caption("Popup.Feedback.Hint", TextStyle.Muted)
                    {
                        Place = Place.Inset(new Insets(20, 14)),
                        VerticalAlign = Align.Start,
                        Wrap = true,
                        IgnoresPointer = true,
                    }),
                },
            },
            InvalidMessage = new Caption("Popup.Feedback.Empty", TextStyle.Small)
            {
                Color = Theme.Danger,
                Align = Align.Center,
                Active = false,
            },
            ExtraInfo = new Caption("Popup.Feedback.ExtraInfo", TextStyle.Small) { Align = Align.Center, Wrap = true },
            new Row
            {
                Spacing = Theme.SmallGap,
                Justify = Align.Center,
                Children =
                {
                    (CancelButton = new TextButton("General.Button.Cancel", ButtonStyle.Secondary)),
                    (SendButton = new TextButton("Popup.Feedback.Send", ButtonStyle.Primary)),
                },
            },
            SpinnerPanel = FormPanels.Sending("Popup.Feedback.Sending"),
            ThankYouPanel = FormPanels.Result(
                Icons.Heart,
                Theme.Accent,
                ThankYouMessage = new Caption(TextStyle.Body),
                ThankYouClose = new TextButton("General.Button.Close", ButtonStyle.Primary)),
            ErrorPanel = FormPanels.Result(
                Icons.AlertCircleOutline,
                Theme.Danger,
                new Caption("Popup.Feedback.Error", TextStyle.Body),
                new Row
                {
                    Spacing = Theme.SmallGap,
                    Children =
                    {
                        (BackButton = new TextButton("Popup.Feedback.TryAgain", ButtonStyle.Primary)),
                        (ErrorClose = new TextButton("General.Button.Close", ButtonStyle.Secondary)),
                    },
                }),
        ]);
        // The wording depends on whether the site is local, so the caption is built without a key
        // and gets its text here.
        ThankYouMessage.Text = LanguageManager.GetTranslatedText(
            Host.IsSiteLocal ? "Popup.Feedback.ThankYou.Kept" : "Popup.Feedback.ThankYou");
    }

    public Caption HeaderText { get; }

    /// <summary>
    /// Also marks the typing state: the manager reads its Active flag to decide whether the X
    /// counts as a close of the form.
    /// </summary>
    public Node SendMessagePanel { get; }

    /// <summary>
    /// Holds up to 4000 characters; the manager trims the text before it checks and sends it.
    /// </summary>
    public TextField Message { get; }

    /// <summary>
    /// Lies over the field and ignores the pointer, so that a click reaches the field below. The
    /// manager hides it on focus and shows it again if the field is left blank.
    /// </summary>
    public Caption ClickForType { get; }

    /// <summary>
    /// Each press of the send button sets it anew: on for a blank message, off for any other.
    /// </summary>
    public Caption InvalidMessage { get; }

    public Caption ExtraInfo { get; }

    public TextButton CancelButton { get; }

    /// <summary>
    /// Its parent is the row that also holds the cancel button, so ShowInput hides both by
    /// switching that row. Moving this button elsewhere changes what is hidden.
    /// </summary>
    public TextButton SendButton { get; }

    /// <summary>
    /// Shown from the send until the reply has been judged.
    /// </summary>
    public Row SpinnerPanel { get; }

    public Column ThankYouPanel { get; }

    public Caption ThankYouMessage { get; }

    public TextButton ThankYouClose { get; }

    /// <summary>
    /// Never on together with the thanks after a reply, since the manager sets the two flags to
    /// opposite values.
    /// </summary>
    public Column ErrorPanel { get; }

    /// <summary>
    /// Leads back to the input with the typed text still in the field, so that it can be sent
    /// again.
    /// </summary>
    public TextButton BackButton { get; }

    public TextButton ErrorClose { get; }

    /// <summary>Shows the panel for typing, or hides it.</summary>
    public void ShowInput(bool show) =>
        SendMessagePanel.Active = SendButton.Parent!.Active = HeaderText.Active = ExtraInfo.Active = show;
}
