namespace Orvanta.Game.Screens;

public sealed partial class WindowScreenManager
{
    private const int SmallTitleLength = 9;
    private const int SmallMessageLength = 29;

    private MessageWindow Notice => GetWindow<MessageWindow>(WindowPanel.Notification)!;

    private MessageWindow Question => GetWindow<MessageWindow>(WindowPanel.Question)!;

    /// <summary>Shows a translated message. While one is shown, the next is dropped: the first wins.</summary>
    public void ShowNotification(string title, string message, bool animated)
    {
        if (CurrentActivePopupWindow == WindowPanel.Notification)
        {
            return;
        }

        Notice.SetTexts(title, message);
        var wasOpen = IsWindowOpen(WindowPanel.Notification);
        OpenWindow(WindowPanel.Notification, animated);
        if (!wasOpen && title.Length <= SmallTitleLength && message.Length <= SmallMessageLength)
        {
            Notice.UseSmallSize();
        }
    }

    public void HideNotification() => CloseWindowInstantly(WindowPanel.Notification);

    /// <summary>
    /// Asks a question with up to two buttons; a button without a text is hidden. A given action replaces the
    /// button's own, which only closes the question, and must close it itself when that is wanted.
    /// </summary>
    public void ShowQuestion(
        string title,
        string message,
        string? txtCancel,
        Action? cancelButtonAction,
        string? txtConfirm,
        Action? confirmButtonAction)
    {
        Question.SetTexts(title, message);
        Question.SetButton(Question.Cancel, txtCancel, cancelButtonAction ?? CancelQuestion);
        Question.SetButton(Question.Confirm, txtConfirm, confirmButtonAction ?? ConfirmQuestion);
        if (txtCancel is { Length: > 0 } && cancelButtonAction is null)
        {
            AudioManager.Instance.PlayAudio(AudioFile.Cancel);
        }

        OpenWindow(WindowPanel.Question);
    }

    public void HideQuestion() => CloseWindowInstantly(WindowPanel.Question);

    private void CancelQuestion() => CloseWindow(WindowPanel.Question, true, false);

    private void ConfirmQuestion() => CloseWindow(WindowPanel.Question, true, true);

    private void AddMessageWindows()
    {
        AddWindow(WindowPanel.Notification, () => new MessageWindow(WindowPanel.Notification));
        AddWindow(WindowPanel.Question, () => new MessageWindow(WindowPanel.Question));
    }
}
