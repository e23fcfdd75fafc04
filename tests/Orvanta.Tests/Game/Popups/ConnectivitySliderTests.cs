/*
 * Takes the network away and checks that the category screen shows a slider which explains this
 * when clicked, and that the main menu has none.
 */
namespace Orvanta.Tests.Game.Popups;

public sealed class ConnectivitySliderTests
{
    [Fact]
    public void OfflineTheListsOfPicturesSaySoAndExplainOnAClick()
    {
        using var game = new HeadlessGame();
        game.Desktop.IsNetworkReachable = false;

        Assert.True(MenuManager.Instance.GoToScreen(ScreenType.SelectCategory));
        game.Run(1);
        game.Player.Click("NoInternetSlider");
        game.RunUntil(() => game.Player.Sees(LanguageManager.GetTranslatedText("Popup.NoInternet.Message")));
        // Clears the notification before the change of screen that follows.
        WindowScreenManager.Instance.HideNotification();

        Assert.True(MenuManager.Instance.GoToScreen(ScreenType.MainMenu));
        game.Run(1);
        Assert.Null(game.Player.Find("NoInternetSlider"));
    }
}
