/*
 * Checks the popups that PopupManager shows one at a time, and how they hold the current screen.
 * While one is active MenuManager reports the Popup screen, and closing it gives back the screen
 * beneath. The tests show a popup directly, act on it by button or back key, then read the active
 * type, the screen and any page opened.
 */
using PopupType = Orvanta.Game.Popups.Managed.PopupManager.PopupType;

namespace Orvanta.Tests.Game.Popups;

public sealed class ManagedPopupTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static PopupManager Popups => PopupManager.Instance;

    private static MenuManager Menu => MenuManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APopupOverTheBoardHoldsTheScreenAndPlayUntilItCloses()
    {
        new Puzzler(_game).Open(24);
        Popups.ShowPopup((int)PopupType.ThankYou);
        _game.RunUntil(() => _game.Player.Sees("Thank you!"));

        Assert.Equal(ScreenType.Popup, Menu.CurrentScreen);
        // The popup blocks navigation, so the request is refused and play stays paused until the
        // button is clicked.
        Assert.False(Menu.GoToScreen(ScreenType.MainMenu));
        Assert.False(PuzzleManager.Instance.IsPlaying);
        // Asking again for the type already shown gives the same popup, not a second one.
        Assert.Same(Popups.ActivePopup, Popups.ShowPopup(PopupType.ThankYou));

        _game.Player.Click("General.Button.Ok");
        Assert.Equal(PopupType.None, Popups.ActivePopupType);
        Assert.Equal(ScreenType.PlayPuzzle, Menu.CurrentScreen);
        Assert.True(PuzzleManager.Instance.IsPlaying);
    }

    /// <summary>A popup holds the screen without a change of screen: no listener of the screen changes hears it.</summary>
    [Fact]
    public void ANewPopupReplacesTheShownOneAndTheBackKeyClosesIt()
    {
        var changes = 0;
        // Both events feed one counter, so a single call from either during opening, replacing or
        // closing would show at the end.
        Menu.OnBeforeScreenTransformation += _ => changes++;
        Menu.OnAfterScreenTransformation += _ => changes++;
        Popups.ShowPopup(PopupType.SignOut);
        Popups.ShowPopup(PopupType.Update);
        _game.Run(1);
        Assert.False(_game.Player.Sees("Sign out?"));
        Assert.True(_game.Player.Sees("Update available"));
        // The screen before the popup is still the main menu after two popups, so replacing one
        // must not record Popup as the previous screen.
        Assert.Equal((ScreenType.Popup, ScreenType.MainMenu), (Menu.CurrentScreen, Menu.PreviousScreen));

        _game.Player.Back();
        _game.Run(1);
        Assert.Equal(PopupType.None, Popups.ActivePopupType);
        Assert.Equal(ScreenType.MainMenu, Menu.CurrentScreen);
        Assert.False(_game.Player.Sees("Update available"));
        Assert.Equal(0, changes);
    }

    [Fact]
    public void TheContactPopupLeadsToTheContactForm()
    {
        Popups.ShowPopup(PopupType.ContactUs);
        _game.Player.Click("Popup.ContactUs.Write");

        Assert.Equal(PopupType.None, Popups.ActivePopupType);
        // The popup is gone at once, while the form may take some frames to open.
        _game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.GeneralSettingsContactMenu));
    }

    [Fact]
    public void TheRatingPopupCanBeTurnedDownForGood()
    {
        Popups.ShowPopup(PopupType.Review);
        _game.Player.Click("Popup.RateUs.DontAsk");
        _game.Restart();

        // The refusal outlives the restart and covers the Review type only; RateUsUI can still be
        // shown.
        Assert.Null(Popups.ShowPopup(PopupType.Review));
        Assert.NotNull(Popups.ShowPopup(PopupType.RateUsUI));
    }

    [Fact]
    public void TheRateButtonOfTheRatingPopupOpensTheStorePageAndClosesIt()
    {
        Popups.ShowPopup(PopupType.RateUsUI);
        _game.Player.Click("Popup.RateUs.Rate");
        // The page may open after the click, so the test waits for it before checking that it was
        // opened just once.
        _game.RunUntil(() => _game.Desktop.OpenedUrls.Count > 0);

        Assert.Equal(ThemeSettings.AppMarketUrl, Assert.Single(_game.Desktop.OpenedUrls));
        Assert.Equal(PopupType.None, Popups.ActivePopupType);
        Assert.Equal(ScreenType.MainMenu, Menu.CurrentScreen);
    }
}
