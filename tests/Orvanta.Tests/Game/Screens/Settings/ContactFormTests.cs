/*
 * Plays the contact window of a headless game by clicks and key strokes, then looks at the panels
 * shown and at the files in the site's inbox under the game's data folder. The tests open the form
 * through the settings, fill in both fields and press the send button. A sending that passes the
 * form's checks ends some time later, so the game is run until the thank-you or the error panel
 * appears. xUnit makes a new instance for each case, which gives each its own game and inbox.
 */
using System.Text;

namespace Orvanta.Tests.Game.Screens.Settings;

public sealed class ContactFormTests : IDisposable
{
    // Its Base64 holds a "+" and a "/", which an unescaped query turns into a blank and a path.
    private const string Message = "Grüße ??>>> ~~~ and thank you";

    private readonly HeadlessGame _game = new();

    private Player Player => _game.Player;

    private ContactWindow Form => SettingsManager.Instance.Contact;

    private string Inbox => Path.Combine(_game.DataFolder, "site", "messages");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The second row is wrong in both fields and expects the email complaint, so the address is
    /// judged before the message.
    /// </summary>
    [Theory]
    [InlineData("someone@localhost", "Hello", "Popup.Contact.InvalidEmail")]
    [InlineData("not an address", "   ", "Popup.Contact.InvalidEmail")]
    [InlineData("someone@example.com", "   ", "Popup.Feedback.InvalidMessage")]
    public void AnInvalidFormSaysWhyAndSendsNothing(string email, string message, string complaint)
    {
        OpenForm();
        Fill(email, message);
        Player.Click("ContactSend");

        Assert.True(Player.Sees(LanguageManager.GetTranslatedText(complaint)));
        Assert.False(Directory.Exists(Inbox));
        // Going back into the fields takes the complaint away. Both are clicked because the rows
        // differ in which field is at fault.
        Player.Click("ContactEmail");
        Player.Click("ContactMessage");
        Assert.False(Form.InvalidPanel.Active);
    }

    [Fact]
    public void AMessageArrivesAtTheSiteWhole()
    {
        // Guards the test's own data: if the encoded text held no plus sign, the test would pass
        // without trying the escaping.
        Assert.Contains('+', Convert.ToBase64String(Encoding.UTF8.GetBytes(FormAddress.FeedbackText(Message))));
        OpenForm();
        // The blanks around the address have to be gone and its plus sign kept, both in the letter
        // and in the stored setting.
        Fill("  someone+games@example.com ", Message);
        Player.Click("ContactSend");
        // Waiting for either panel lets a failed sending show up in the next assertion instead of
        // in a timeout.
        _game.RunUntil(() => Form.ThankYouPanel.IsActiveInScene || Form.ErrorPanel.IsActiveInScene);

        Assert.True(Form.ThankYouPanel.IsActiveInScene);
        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("Popup.Contact.ThankYouKeptHere")));
        var letter = File.ReadAllText(Assert.Single(Directory.GetFiles(Inbox)));
        Assert.Contains("From: someone+games@example.com\n", letter);
        Assert.Contains($"(DEVICE: Orvanta/Harness)   : {Message} ", letter);
        Assert.Equal("someone+games@example.com", PlayerSettings.EmailAddress);
    }

    [Fact]
    public void AFailedSendingKeepsWhatWasWrittenAndEachOpeningStartsAfresh()
    {
        // A file where the inbox should be: the site cannot store the message, and says so.
        Directory.CreateDirectory(Path.GetDirectoryName(Inbox)!);
        File.WriteAllText(Inbox, "");
        OpenForm();
        Fill("someone@example.com", "Hello");
        Player.Click("ContactSend");
        _game.RunUntil(() => Form.ErrorPanel.IsActiveInScene, seconds: 60);

        Player.Click("ContactTryAgain");
        Assert.Equal("Hello", Form.Message.Text);
        // With the path free again, the same form can be sent without retyping.
        File.Delete(Inbox);
        Player.Click("ContactSend");
        _game.RunUntil(() => Form.ThankYouPanel.IsActiveInScene);
        Player.Click("Close");
        _game.Run(1);
        Assert.Empty(WindowScreenManager.Instance.OpenWindows);

        // The message starts empty, while the address comes back from the last sending.
        OpenForm();
        Assert.Equal("", Form.Message.Text);
        Assert.Equal("someone@example.com", Form.Email.Text);
    }

    private void OpenForm()
    {
        _game.Run(1);
        Player.Click("Settings");
        Player.Click("Settings.ContactForm");
        _game.Run(1);
        Assert.True(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.GeneralSettingsContactMenu));
    }

    private void Fill(string email, string message)
    {
        Player.Click("ContactEmail");
        // The address may be prefilled, so it is selected and typed over. The message is typed
        // into the field as it stands, which must therefore be empty.
        Player.PressKey(Key.SelectAll);
        Player.Type(email);
        Player.Click("ContactMessage");
        Player.Type(message);
    }
}
