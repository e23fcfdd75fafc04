namespace Orvanta.Game.Popups.Notices;

/// <summary>The feedback form as a window, as the promotional moments offer it.</summary>
public sealed class FeedbackWindow : PopupWindow
{
    public FeedbackWindow()
        : base(WindowPanel.PopupFeedback, "Popup.Feedback.Title") =>
        CloseButton.Clicked = PopupButtonsManager.Instance.OnClickFeedbackButtonX;

    public override void BeforeOpen()
    {
        PopupButtonsManager.Instance.InitFeedBackPopup();
        Body.Children.Add(PopupButtonsManager.Instance.Form);
    }
}
