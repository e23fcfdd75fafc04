namespace Orvanta.Game.Screens.Settings;

/// <summary>
/// The settings screen, the contact form and the sign-out of the general settings menu. The form is checked here and
/// sent to the site, which answers "1" once it has stored the message.
/// </summary>
public sealed class SettingsManager : BaseUiManager<SettingsManager>
{
    private ContactWindow? _contact;

    public SettingsScreen Screen => field ??= new SettingsScreen();

    /// <summary>The contact window, made at its first opening.</summary>
    public ContactWindow Contact => _contact ??= new ContactWindow(this);

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    public void ShowStoredChoices() => Screen.ShowStoredChoices();

    /// <summary>Back to the screen that the settings screen was opened over, which stayed as it was beneath.</summary>
    public void LeaveSettingsScreen()
    {
        var menus = MenuManager.Instance;
        var previous = menus.PreviousScreen;
        var isUnderneath = previous != ScreenType.Settings && menus.GetScreenRoot(previous) is { Active: true };
        menus.GoToScreen(isUnderneath ? previous : ScreenType.MainMenu);
    }

    /// <summary>Back to typing, with an empty message and the address that was given last.</summary>
    public void InitContactUsPanel()
    {
        var form = Contact;
        Show(form.HeaderText, form.SendMessagePanel, form.SendButton, form.CloseButton);
        Hide(form.ThankYouPanel, form.ErrorPanel, form.SpinnerPanel, form.InvalidPanel);
        form.Message.Text = "";
        form.Email.Text = PlayerSettings.EmailAddress.Trim();

        // Here rather than when the window is made, so that they follow a change of language.
        form.Email.Placeholder = LanguageManager.GetTranslatedText("Popup.Contact.EmailHint");
        form.Message.Placeholder = LanguageManager.GetTranslatedText("Popup.Contact.MessageHint");
    }

    /// <summary>Shown after a sign-in, hidden after a sign-out.</summary>
    public void ToggleSignOutPanel(bool isVisible)
    {
        if (Windows.GetWindow<TarvosSettingsMenu>(WindowPanel.GeneralSettingsMenu) is { } menu)
        {
            menu.Links.SignOut.Active = isVisible && AppSettingsReader.WsSettings.leaderboardEnabled;
        }
    }

    public void OnEmailLoseFocus()
    {
        PlayerSettings.EmailAddress = Contact.Email.Text.Trim();
        Contact.InvalidPanel.Active = false;
    }

    public void OnTextMessageLoseFocus() => Contact.InvalidPanel.Active = false;

    public void PressSendMessageButton() => Contact.SendButton.Style = ButtonStyle.Secondary;

    public void ReleaseSendMessageButton()
    {
        var form = Contact;
        form.SendButton.Style = ButtonStyle.Primary;
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        var (email, message) = (form.Email.Text.Trim(), form.Message.Text.Trim());
        PlayerSettings.EmailAddress = email;
        var complaint = !EmailHelper.IsValidEmailAddress(email) ? "Popup.Contact.InvalidEmail"
            : message.Length == 0 ? "Popup.Feedback.InvalidMessage"
            : null;
        if (complaint is not null)
        {
            form.InvalidMessage.ShowTranslation(complaint);
            form.InvalidPanel.Active = true;
            return;
        }

        Hide(form.SendMessagePanel, form.HeaderText, form.SendButton, form.CloseButton);
        form.SpinnerPanel.Active = true;
        form.StartRoutine(SendMessage(email, message));
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.SendContactForm);
    }

    public void ReleaseBackButtonErrorMessagePanel()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        var form = Contact;
        Show(form.SendMessagePanel, form.HeaderText, form.CloseButton, form.SendButton);
        form.ErrorPanel.Active = false;
    }

    public void ReleaseCloseButtonSendMessagePanel() =>
        Windows.CloseWindowWithAnimation(WindowPanel.GeneralSettingsContactMenu, playAudio: true);

    public void ReleaseSignOutButton()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        ToggleSignOutPanel(false);
        Windows.CloseWindowWithAnimation(WindowPanel.GeneralSettingsMenu, playAudio: true);
        if (MenuManager.Instance.CurrentScreen == ScreenType.LeaderBoard)
        {
            MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
        }

        PopupManager.Instance.ShowPopup(PopupManager.PopupType.SignOut);
    }

    protected override void OnCreate()
    {
        MenuManager.Instance.AddScreen(ScreenType.Settings, Screen);
        Windows.AddWindow(WindowPanel.GeneralSettingsContactMenu, () => Contact);
    }

    private static void Show(params Node[] nodes) => Array.ForEach(nodes, node => node.Active = true);

    private static void Hide(params Node[] nodes) => Array.ForEach(nodes, node => node.Active = false);

    // The routine belongs to the window, so that closing it mid-way cancels the request.
    private Routine SendMessage(string email, string message)
    {
        string? answer = null;
        yield return Wait.For(FileTransfer.DownloadFileReturnDataAsString(
            ContactRequest.Address(email, message),
            FileTransferTimeout.Short,
            FileTransferWaitForInternetConnection.No,
            reply => answer = reply));
        var form = Contact;
        var isStored = FormAddress.IsAccepted(answer);
        form.ThankYouText.ShowTranslation(
            Host.IsSiteLocal ? "Popup.Contact.ThankYouKeptHere" : "Popup.Contact.ThankYou");
        form.ThankYouPanel.Active = isStored;
        form.ErrorPanel.Active = !isStored;
        form.SpinnerPanel.Active = false;

        // Whatever the outcome, the window keeps a way out.
        form.CloseButton.Active = true;
    }
}
