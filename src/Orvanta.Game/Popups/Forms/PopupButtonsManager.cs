/*
 * Carries out what the popup buttons ask for, mostly by playing a click and passing the work to
 * the popup and window managers. It also runs the feedback form, which it builds and binds at
 * first use and then keeps, so InitFeedBackPopup has to clear it before each showing. Sending goes
 * from the button through a check for blank text to a routine that asks the site and then shows
 * thanks or an error. The store actions wait for the click to be heard; the others follow at once.
 */
namespace Orvanta.Game.Popups.Forms;

/// <summary>What the buttons of the rate-us, contact, update and feedback popups do, and the feedback form.</summary>
public sealed class PopupButtonsManager : BaseUiManager<PopupButtonsManager>
{
    /// <summary>
    /// Compared with &gt; after the close has been counted: at 2 the test still fails, at 3 it
    /// passes.
    /// </summary>
    private const int ClosesBeforeDontAsk = 2;

    /// <summary>
    /// Built on first access and then kept, so the handlers are bound once and callers share the
    /// same form.
    /// </summary>
    public FeedbackForm Form => field ??= BindForm(new FeedbackForm());

    /// <summary>The rate-us popup's own buttons.</summary>
    public TextButton RateUsButton => field ??= new TextButton("Popup.RateUs.Rate", ButtonStyle.Primary, Icons.Star)
    {
        Clicked = ReleaseRateUiPopupUsButton,
    };

    public TextButton ContactButton => field ??= new TextButton("Popup.RateUs.Contact", ButtonStyle.Secondary)
    {
        Clicked = ReleaseContactUiButton,
    };

    private static PopupManager Popups => PopupManager.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Twice the click's length, so that the click is heard before the app leaves for the store.</summary>
    private static float ClickDelay => 2 * Audio.GetAudioClipLength();

    /// <summary>The rate button of the rate-us popup: the click is heard, then the store page opens.</summary>
    public void ReleaseRateUiPopupUsButton()
    {
        Audio.PlayAudio(AudioFile.ButtonClick);
        // Runs later, not here: a click of 0.1 seconds gives a wait of 0.2.
        Invoke(OpenRateUsPopup, ClickDelay);
    }

    public void ReleaseContactUiButton()
    {
        Audio.PlayAudio(AudioFile.ButtonClick);
        OpenContactUsPanel();
    }

    public void OpenContactUsPanel()
    {
        // Popups go first, so that none is left open when the contact window appears.
        Popups.CloseAllPopups();
        WindowScreenManager.Instance.OpenWindow(
            WindowPanel.GeneralSettingsContactMenu, animated: true, forceAudioOff: false);
    }

    public void ReleaseContactPromoButton() => OpenContactUsPanel();

    /// <summary>
    /// Passes true to name the promotional popup as the source; the delayed path of the rate-us
    /// button passes false.
    /// </summary>
    public void ReleaseRateUsPromoPopupButton() => Popups.RateUs(true);

    public void ReleaseDontAskAgainPromoPopupButton() => Popups.SetDontAsk(PopupManager.PopupType.Review);

    public void OnClosePopup() => Popups.ClosePopup(PopupManager.PopupType.RateUsUI);

    public void ReleaseUpdatePopupButton()
    {
        Audio.PlayAudio(AudioFile.ButtonClick);
        Invoke(OpenGoogleMarket, ClickDelay);
    }

    /// <summary>Resets the form before it is shown.</summary>
    public void InitFeedBackPopup()
    {
        Form.ShowInput(true);
        (Form.ErrorPanel.Active, Form.ThankYouPanel.Active) = (false, false);
        Form.Message.Text = "";
        // The hint follows changes of focus, not of the text, so clearing the text has to be
        // matched by hand.
        Form.ClickForType.Active = true;
    }

    public void OnSelectFeedbackTextArea() => Form.ClickForType.Active = false;

    /// <summary>
    /// Text of nothing but spaces counts as blank, so the hint comes back although the spaces stay
    /// in the field.
    /// </summary>
    public void OnDeselectFeedbackTextArea() => Form.ClickForType.Active = Form.Message.Text.Trim().Length == 0;

    public void ReleaseFeedbackSendButton()
    {
        Audio.PlayAudio(AudioFile.ButtonClick);
        var message = Form.Message.Text.Trim();
        // Set on every try, so a warning from an earlier blank one goes away once there is text.
        Form.InvalidMessage.Active = message.Length == 0;
        if (message.Length == 0)
        {
            return;
        }

        // Takes the send button away with the input, so that it cannot be pressed again while the
        // routine runs.
        Form.ShowInput(false);
        Form.SpinnerPanel.Active = true;
        StartRoutine(ProcessFeedbackForm(message));
    }

    public void OnClickFeedbackButtonX()
    {
        Audio.PlayAudio(AudioFile.ButtonClick);
        // While the player is typing, the X counts as a close of the form, which can end the
        // promotional offers. On the spinner, thanks or error it just closes.
        if (Form.SendMessagePanel.Active)
        {
            ReleaseFeedbackClosePopupButton();
        }
        else
        {
            CloseFeedback();
        }
    }

    /// <summary>
    /// Counts the closes of the form; from the third on, the promotional feedback popup is not offered again.
    /// The form closes in every case.
    /// </summary>
    public void ReleaseFeedbackClosePopupButton()
    {
        Audio.PlayAudio(AudioFile.ButtonClick);
        PlayerSettings.IncreaseFeedBackCloseClickAmount();
        // Both conditions are needed: a form opened as a window leaves the promotional popup on
        // offer, however high the count.
        if (Popups.ActivePopupType == PopupManager.PopupType.Feedback
            && PlayerSettings.FeedbackCloseClickAmount > ClosesBeforeDontAsk)
        {
            Popups.SetDontAsk(PopupManager.PopupType.Feedback);
            CloseFeedbackWindow();
        }
        else
        {
            CloseFeedback();
        }
    }

    public void ReleaseFeedbackErrorMessageBack()
    {
        Audio.PlayAudio(AudioFile.ButtonClick);
        Form.ShowInput(true);
        Form.ErrorPanel.Active = false;
    }

    public void ReleaseFeedbackErrorMessageClose()
    {
        Audio.PlayAudio(AudioFile.ButtonClick);
        CloseFeedback();
    }

    public void ReleaseFeedbackThankYouCloseButton()
    {
        Audio.PlayAudio(AudioFile.ButtonClick);
        CloseFeedback();
    }

    /// <summary>
    /// Sends the message and turns the reply into a panel. The callback stores the answer in a
    /// captured local, which stays null if none is delivered; null is not accepted, so that case
    /// shows the error panel just as a refusal does.
    /// </summary>
    public Routine ProcessFeedbackForm(string message)
    {
        string? reply = null;
        yield return Wait.For(FileTransfer.DownloadFileReturnDataAsString(
            FormAddress.Feedback(message),
            FileTransferTimeout.Long,
            FileTransferWaitForInternetConnection.No,
            answer => reply = answer));
        // A reply of "1" passes, also with white space around it; "0" or null does not.
        var isAccepted = FormAddress.IsAccepted(reply);
        (Form.ThankYouPanel.Active, Form.ErrorPanel.Active) = (isAccepted, !isAccepted);
        // Goes off in the same step in which the result comes on, whether the form was accepted or
        // not.
        Form.SpinnerPanel.Active = false;
        yield return Wait.Frame;
    }

    private static void OpenRateUsPopup() => Popups.RateUs(fromPromoPopup: false);

    private static void OpenGoogleMarket() => Popups.UpdateGameVersion();

    /// <summary>The form is shown either as the managed popup or as a window; both are closed.</summary>
    private static void CloseFeedback()
    {
        Popups.ClosePopup(PopupManager.PopupType.Feedback);
        CloseFeedbackWindow();
    }

    private static void CloseFeedbackWindow()
    {
        // The form may be on show as the managed popup alone, with no window to close.
        if (WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupFeedback))
        {
            WindowScreenManager.Instance.CloseWindowWithAnimation(WindowPanel.PopupFeedback, playAudio: false);
        }
    }

    private FeedbackForm BindForm(FeedbackForm form)
    {
        form.SendButton.Clicked = ReleaseFeedbackSendButton;
        form.CancelButton.Clicked = ReleaseFeedbackClosePopupButton;
        form.BackButton.Clicked = ReleaseFeedbackErrorMessageBack;
        form.ErrorClose.Clicked = ReleaseFeedbackErrorMessageClose;
        form.ThankYouClose.Clicked = ReleaseFeedbackThankYouCloseButton;
        // Added rather than assigned, because the field's layout component listens to the same
        // event; replacing its handler would stop the field from changing its look.
        form.Message.FocusChanged += hasFocus =>
            (hasFocus ? OnSelectFeedbackTextArea : (Action)OnDeselectFeedbackTextArea)();
        return form;
    }
}
