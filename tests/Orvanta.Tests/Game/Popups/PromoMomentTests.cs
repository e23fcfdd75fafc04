/*
 * Leaves the main menu, comes back and checks which popup is offered on the return. A test first
 * calls Deliver to store its settings and wait for a connection, then makes its trips with
 * ComeBackToTheMainMenu.
 */
using PopupType = Orvanta.Game.Popups.Managed.PopupManager.PopupType;

namespace Orvanta.Tests.Game.Popups;

public sealed class PromoMomentTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static PopupManager Popups => PopupManager.Instance;

    private static MenuManager Menu => MenuManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BackOnTheMainMenuAPopupOfTheListIsOfferedAndThenNotAgainTooSoon()
    {
        // The spaces around the name show that a padded list entry still counts.
        Deliver(("popup_at_back_to_index", " ThankYou "), ("min_seconds_between_promoscreens", "120"));

        ComeBackToTheMainMenu();
        Assert.Equal(PopupType.ThankYou, Popups.ActivePopupType);
        _game.Player.Click("General.Button.Ok");

        // This trip runs about two seconds of game time, far below the 120 required between
        // offers.
        ComeBackToTheMainMenu();
        Assert.Equal(PopupType.None, Popups.ActivePopupType);

        _game.Clock.Advance(TimeSpan.FromSeconds(120));
        ComeBackToTheMainMenu();
        Assert.Equal(PopupType.ThankYou, Popups.ActivePopupType);
    }

    [Fact]
    public void WithTheDefaultsNothingIsOffered()
    {
        // The gates for starts and install time are open here, so it is the missing popup list
        // that keeps the offer back.
        Deliver();

        ComeBackToTheMainMenu();

        Assert.Equal(PopupType.None, Popups.ActivePopupType);
        Assert.False(WindowScreenManager.Instance.IsWindowOrPopupOpened);
    }

    /// <summary>Settings that let an offer through on this first start, and the ones given.</summary>
    private void Deliver(params (string Key, string Value)[] settings)
    {
        RemoteSettings.Store(
            [("start_delay", "0"), ("start_freq", "1"), ("min_seconds_before_first_promoscreen", "0"), .. settings]);
        _game.RunUntil(() => DeviceInfo.HasInternetConnection);
    }

    private void ComeBackToTheMainMenu()
    {
        // Asserting the result makes a refused change of screen fail here instead of looking like
        // a missing offer.
        Assert.True(Menu.GoToScreen(ScreenType.SelectCategory));
        _game.Run(1);
        Assert.True(Menu.GoToScreen(ScreenType.MainMenu));
        _game.Run(1);
    }
}
