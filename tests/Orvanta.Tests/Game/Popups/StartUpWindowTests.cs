/*
 * Starts the game as a newcomer or as a returning player and checks which window greets them. Each
 * test builds its own HeadlessGame, because version, preferences and newcomer state are start
 * options, and restarts it to see that the answer was remembered.
 */
namespace Orvanta.Tests.Game.Popups;

public sealed class StartUpWindowTests
{
    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    [Fact]
    public void ANewPlayerAcceptsThePolicyByClickAndIsNotAskedAgain()
    {
        using var game = new HeadlessGame(new GameOptions { IsNewcomer = true });
        game.RunUntil(() => Windows.IsWindowOpen(WindowPanel.PopupPrivacyPolicy));

        // A click beside this popup must not close it; only accepting does.
        game.Player.ClickAt(new Vector2(20, 20));
        Assert.True(Windows.IsWindowOpen(WindowPanel.PopupPrivacyPolicy));
        game.Player.Click("AcceptPolicy");
        game.RunUntil(() => !game.Player.Sees("Your privacy"));
        Assert.False(Windows.IsWindowOpen(WindowPanel.PopupPrivacyPolicy));
        Assert.True(PlayerSettings.AcceptedPrivacyPolicy);
        Assert.True(MenuManager.Instance.IsTouchInputEnabled);

        game.Restart();
        // Three seconds give a window that wrongly returned time to show.
        game.Run(3);
        Assert.False(Windows.IsWindowOrPopupOpened);
    }

    [Theory]
    [InlineData("1.6.2", true)]
    [InlineData("1.6.0", false)]
    public void TheReleaseNotesShowOnceOnTheFirstLaterStartOfTheirVersion(string version, bool isShown)
    {
        // The preset start count makes this a later start, not the first.
        using var game = new HeadlessGame(new GameOptions
        {
            Version = version,
            Preferences = preferences => preferences.SetInt("AppStartCount", 4),
        });
        game.Run(1);

        Assert.Equal(isShown, Windows.IsWindowOpen(WindowPanel.PopupReleaseNotes));
        // Version 1.6.2 is remembered as 162; when no notes show, the stored value stays 0.
        Assert.Equal(isShown ? 162 : 0, PlayerSettings.ReleaseNotesShown);
        if (isShown)
        {
            game.Player.Click("ReleaseNotes.Start");
            game.Restart();
            game.Run(1);
            Assert.False(Windows.IsWindowOpen(WindowPanel.PopupReleaseNotes));
        }
    }
}
