/*
 * Drives the feedback window from typing to storage, once against a real local server and
 * otherwise in a game without one. It also checks how closing is counted: in the stored settings
 * for the window, and as a limit on how often PopupManager offers the promotional form.
 * OpenAndClose is the shared path for opening, clicking and waiting until the form is gone.
 */
using System.Text;
using Orvanta.Server;
using Orvanta.Site;
using Orvanta.Tests.Site;

namespace Orvanta.Tests.Game.Popups;

public sealed class FeedbackFormTests
{
    private const string Cancel = "General.Button.Cancel";

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    [Fact]
    public async Task AMessageInArabicAndJapaneseArrivesIntactAtTheServer()
    {
        using var catalogue = new SmallCatalogue();
        // Port 0 lets the system pick a free port, so the client has to take its address from the
        // running server.
        await using var server = await SiteServer.StartAsync(new Website(catalogue.Options), "http://127.0.0.1:0");
        using var game = new HeadlessGame(new GameOptions
        {
            Server = () => new HttpClient { BaseAddress = server.Addresses[0] },
        });
        const string message = "شكرا على اللعبة\nありがとう >>> ?";
        var text = FormAddress.FeedbackText(message);
        // Guards the input itself: Base64 of this text must hold a plus, which form decoding turns
        // into a space, so the message would arrive damaged if the plus were sent unescaped.
        Assert.Contains('+', Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));

        Windows.OpenWindow(WindowPanel.PopupFeedback);
        game.Player.Click("FeedbackMessage");
        game.Player.Type(message);
        game.Player.Click("Popup.Feedback.Send");
        game.RunUntil(() => game.Player.Sees("Thank you! Your message has arrived."));

        Assert.EndsWith($"\n\n{text}\n", Assert.Single(catalogue.Messages));
    }

    [Fact]
    public void TheFeedbackWindowClosesByEachOfItsButtonsEveryTime()
    {
        using var game = new HeadlessGame();
        for (var closes = 1; closes <= 4; closes++)
        {
            OpenAndClose(game, Cancel);
            Assert.Equal(closes, PlayerSettings.FeedbackCloseClickAmount);
        }

        OpenAndClose(game, "Close");
        Assert.Equal(5, PlayerSettings.FeedbackCloseClickAmount);

        Windows.OpenWindow(WindowPanel.PopupFeedback);
        // Sending without text must leave the window open, as the next clicks type into the same
        // form.
        game.Player.Click("Popup.Feedback.Send");
        Assert.True(game.Player.Sees("Please write a message first."));
        game.Player.Click("FeedbackMessage");
        game.Player.Type("  Lovely pictures  ");
        game.Player.Click("Popup.Feedback.Send");
        game.RunUntil(() => game.Player.Sees(LanguageManager.GetTranslatedText("Popup.Feedback.ThankYou.Kept")));
        OpenAndClose(game, "General.Button.Close");

        var stored = Assert.Single(Directory.GetFiles(Path.Combine(game.DataFolder, "site", "messages")));
        // Typed with two spaces on either side, the message is stored with one after the colon and
        // one before the line break.
        Assert.Contains("   : Lovely pictures \n", File.ReadAllText(stored));
    }

    [Fact]
    public void AfterTheThirdCloseThePromotionalFormIsNotOfferedAgain()
    {
        using var game = new HeadlessGame();
        var popups = PopupManager.Instance;
        for (var closes = 1; closes <= 3; closes++)
        {
            Assert.NotNull(popups.ShowPopup(PopupManager.PopupType.Feedback));
            game.Step();
            game.Player.Click(Cancel);
            Assert.Equal(PopupManager.PopupType.None, popups.ActivePopupType);
        }

        // The third close sets this mark, and from then on ShowPopup gives null and the screen
        // stays as it was.
        Assert.Equal(1, Preferences.GetInt("PopupDontAskFeedback"));
        game.Run(1);
        Assert.Null(popups.ShowPopup(PopupManager.PopupType.Feedback));
        Assert.Equal(ScreenType.MainMenu, MenuManager.Instance.CurrentScreen);
        Assert.False(game.Player.Sees("Your feedback"));
    }

    private static void OpenAndClose(HeadlessGame game, params string[] clicks)
    {
        // After a message is sent the window is still open, so it is opened only when needed.
        if (!Windows.IsWindowOpen(WindowPanel.PopupFeedback))
        {
            Windows.OpenWindow(WindowPanel.PopupFeedback);
        }

        foreach (var click in clicks)
        {
            game.Player.Click(click);
        }

        game.RunUntil(() => !game.Player.Sees("Your feedback"));
        Assert.False(Windows.IsWindowOrPopupOpened);
    }
}
