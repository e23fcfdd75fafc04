/*
 * Tests WindowScreenManager from the main menu: which windows stay open, who receives clicks and
 * the back key, and how notifications and questions behave. Windows are first registered with
 * Register and then opened by their WindowPanel value. Tests that look at a finished state run
 * half a second or more to let a window come or go, while those about a window on its way out run
 * just a frame or two.
 */
namespace Orvanta.Tests.Game.Screens.Navigation;

public sealed class WindowHubTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    private Player Player => _game.Player;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ClosingEverythingKeepsOnlyThePolicyWindow()
    {
        Register(WindowPanel.PopupPrivacyPolicy, WindowPanel.PopupReleaseNotes);
        Windows.OpenWindow(WindowPanel.PopupPrivacyPolicy);
        Windows.ShowNotification("", "Wait", true);

        // The policy window makes the change of screen fail, though the notification is still
        // closed.
        Assert.False(MenuManager.Instance.GoToScreen(ScreenType.MainMenu));
        Assert.Equal([WindowPanel.PopupPrivacyPolicy], Windows.OpenWindows);
        // A notification turns touch input off, so closing it has to turn input on again.
        Assert.True(MenuManager.Instance.IsTouchInputEnabled);
    }

    [Fact]
    public void AWindowOnItsWayOutLetsTheNextClickThrough()
    {
        Player.Click("Settings");
        _game.Run(1);
        // The open window covers the button, so the player cannot find it.
        Assert.Null(Player.Find("Settings"));

        Windows.CloseWindowWithAnimation(WindowPanel.GeneralSettingsMenu, playAudio: false);
        // Two frames after the close the button must be in reach already, without waiting for the
        // animation to end.
        _game.Step(2);

        Assert.NotNull(Player.Find("Settings"));
    }

    [Fact]
    public void TheFirstNotificationWinsAndTheBackKeyClosesIt()
    {
        Windows.ShowNotification("First", "The first message", true);
        Windows.ShowNotification("Second", "The second message", true);
        _game.Run(0.5);
        Assert.True(Player.Sees("The first message"));
        Assert.False(Player.Sees("The second message"));
        Assert.False(MenuManager.Instance.IsTouchInputEnabled);

        // On the main menu the back key must go to the notification and not ask to quit.
        Player.Back();
        _game.Run(0.5);
        Assert.False(Windows.IsWindowOpen(WindowPanel.Notification));
        Assert.Equal(ScreenType.MainMenu, MenuManager.Instance.CurrentScreen);
        Assert.False(Application.IsQuitRequested);
    }

    [Theory]
    [InlineData("", "Continue", false, true)]
    [InlineData("Cancel", "", true, false)]
    [InlineData("Cancel", "Continue", true, true)]
    public void AQuestionShowsTheButtonsItHasTextsFor(string cancel, string confirm, bool hasCancel, bool hasConfirm)
    {
        var answers = new List<string>();
        // Cancel has no callback, so an answer can only come from Confirm.
        Windows.ShowQuestion("Title", "Message", cancel, null, confirm, () => answers.Add("confirmed"));
        _game.Run(0.5);

        Assert.Equal(hasCancel, Player.Find("Cancel") is not null);
        Assert.Equal(hasConfirm, Player.Find("Confirm") is not null);
        Player.Click(hasConfirm ? "Confirm" : "Cancel");
        _game.Run(0.5);

        Assert.Equal(hasConfirm ? ["confirmed"] : [], answers);
        // Confirm runs its callback and leaves the question open; Cancel closes it. In the row
        // with only "Cancel", no answer is recorded and the window is gone.
        Assert.Equal(hasConfirm, Windows.IsWindowOpen(WindowPanel.Question));
    }

    [Fact]
    public void AClickOnTheOverlayClosesAWindowUnlessATooltipIsOpen()
    {
        Register(WindowPanel.PopupReleaseNotes);
        Windows.OpenWindow(WindowPanel.PopupReleaseNotes);
        _game.Run(0.5);
        Windows.TooltipOpen(true);
        // A point near the corner, on the overlay and outside the window. The same click is made
        // twice, with only the tooltip state changed between.
        Player.ClickAt(new Vector2(10, 10));
        _game.Run(0.5);
        Assert.True(Windows.IsWindowOpen(WindowPanel.PopupReleaseNotes));

        Windows.TooltipOpen(false);
        Player.ClickAt(new Vector2(10, 10));
        _game.Run(0.5);
        Assert.False(Windows.IsWindowOpen(WindowPanel.PopupReleaseNotes));
        Assert.False(Windows.GetWindow<PopupWindow>(WindowPanel.PopupReleaseNotes)!.IsActiveInScene);
    }

    [Fact]
    public void AWindowCanBeOpenedAgainWhileItIsStillLeaving()
    {
        Register(WindowPanel.PopupReleaseNotes);
        Windows.OpenWindow(WindowPanel.PopupReleaseNotes);
        _game.Run(0.5);
        Windows.CloseWindowWithAnimation(WindowPanel.PopupReleaseNotes, playAudio: true);
        // One frame, so the window is still leaving when it is opened again. The end of the old
        // close must not shut it afterwards.
        _game.Step();
        Windows.OpenWindow(WindowPanel.PopupReleaseNotes);
        _game.Run(0.5);

        Assert.True(Windows.IsWindowOpen(WindowPanel.PopupReleaseNotes));
        Assert.True(Windows.GetWindow<PopupWindow>(WindowPanel.PopupReleaseNotes)!.IsShown);
    }

    /// <summary>
    /// Adds a factory for each window. This has to come before OpenWindow is called for it.
    /// </summary>
    private static void Register(params WindowPanel[] windows)
    {
        foreach (var window in windows)
        {
            Windows.AddWindow(window, () => new PopupWindow(window, "General.Error"));
        }
    }
}
