/*
 * Follows the general settings menu from the main menu button to the places it leads: the settings
 * screen, sign-out, mail, the web and back. OpenMenu is the common start, and the tests then click
 * by name and read the result from PlayerSettings, the window manager or the calls recorded by the
 * headless desktop. The clock moves only when a test runs it, so Run(1) stands between steps that
 * need an animation or change of screen to finish.
 */
namespace Orvanta.Tests.Game.Popups;

public sealed class GeneralSettingsMenuTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private Player Player => _game.Player;

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheMenuLeadsToTheSettingsScreenWhichHasItsOwnWayBack()
    {
        OpenMenu();
        Player.Click("Settings.MoreSettings");
        _game.Run(1);
        Assert.Equal(ScreenType.Settings, MenuManager.Instance.CurrentScreen);
        Assert.Empty(Windows.OpenWindows);

        Player.Click("chkLeftHanded");
        Player.Click("chkBackground");
        Assert.True(PlayerSettings.IsLeftHanded);
        Assert.True(PlayerSettings.DoShowBackground);

        Player.Click("SettingsBack");
        _game.Run(1);
        Assert.Equal(ScreenType.MainMenu, MenuManager.Instance.CurrentScreen);
        Assert.Null(Player.Find("chkLeftHanded"));

        // The second visit starts with the left-handed box on, as the first one left it, so the
        // same click now turns it off. This visit leaves by the back key instead of the button.
        OpenMenu();
        Player.Click("Settings.MoreSettings");
        Player.Click("chkLeftHanded");
        Assert.False(PlayerSettings.IsLeftHanded);
        Player.Back();
        _game.Run(1);
        Assert.Equal(ScreenType.MainMenu, MenuManager.Instance.CurrentScreen);
    }

    [Fact]
    public void TheSettingsScreenLeadsBackToTheScreenItWasOpenedOver()
    {
        // Both ways back run through the same path. Each round has to end on the main menu,
        // because the next one starts there.
        foreach (var back in new Action[] { () => Player.Click("SettingsBack"), Player.Back })
        {
            Player.Click("MainMenu.SavedGames");
            _game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.LoadPuzzle);
            Player.Click("btnSettings");
            Player.Click("Settings.MoreSettings");
            _game.Run(1);

            back();
            _game.Run(1);
            Assert.Equal(ScreenType.LoadPuzzle, MenuManager.Instance.CurrentScreen);
            Player.Click("btnBack");
            _game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
            Assert.NotNull(Player.Find("MainMenu.NewPuzzle"));
        }
    }

    [Fact]
    public void TheOptionsAreTheStoredOnesAndThePreviewSwitchIsSharedWithTheSettingsScreen()
    {
        // Set before the menu opens, so that the box can only be on if opening reads the stored
        // value.
        PlayerSettings.NonPersonalizedAds = true;
        OpenMenu();
        var menu = Windows.GetWindow<TarvosSettingsMenu>(WindowPanel.GeneralSettingsMenu)!;
        Assert.True(menu.NonPersonalizedAds.IsOn);
        Assert.True(menu.SoundEffects.IsOn);

        Player.Click("Settings.NonPersonalizedAds");
        Player.Click("Settings.BackgroundPreview");
        Assert.False(PlayerSettings.NonPersonalizedAds);
        Assert.True(PlayerSettings.DoShowBackground);

        Player.Click("Settings.MoreSettings");
        // The switch was flipped in the menu, so the settings screen has to take its state from
        // the same preference.
        Assert.True(SettingsManager.Instance.Screen.Background.IsOn);
    }

    [Fact]
    public void WhatLeadsNowhereWithoutTheLeaderboardStaysHidden()
    {
        OpenMenu();
        Assert.Null(Player.Find("Settings.Profile"));
        Assert.Null(Player.Find("Settings.SignOut"));
        Assert.NotNull(Player.Find("Settings.ContactForm"));
    }

    [Fact]
    public void WithTheLeaderboardASignedInPlayerCanSignOut()
    {
        _game.Run(1);
        // The preference has to be stored before ReadAppSettings runs, and both must come before
        // the menu opens, since that is when its entries are checked.
        _game.World.Preferences.SetInt("leaderboardEnabled", 1);
        AppSettingsReader.ReadAppSettings();
        PlayerSettings.IsAuthenticated = true;
        OpenMenu();
        Assert.NotNull(Player.Find("Settings.Profile"));

        Player.Click("Settings.SignOut");
        Player.Click("Popup.SignOut.Confirm");
        _game.Run(1);
        Assert.False(PlayerSettings.IsAuthenticated);
        Assert.Empty(Windows.OpenWindows);

        OpenMenu();
        Assert.Null(Player.Find("Settings.SignOut"));
        // Signing out removes only the sign-out entry; the profile entry depends on the
        // leaderboard and stays.
        Assert.NotNull(Player.Find("Settings.Profile"));
    }

    [Fact]
    public void TheMakerIsReachedByMailAndOnTheWeb()
    {
        OpenMenu();
        Player.Click("Settings.SupportEmail");
        var mail = _game.Desktop.Calls[^1];
        Assert.Equal(["ShareToEmail", ThemeSettings.SupportAddress], mail[..2]);
        Assert.StartsWith(SupportEmail.SubjectPrefix, mail[2], StringComparison.Ordinal);
        // Three line breaks in a row leave two empty lines between the opening text and the
        // closing line, which ends in fields parted by slashes.
        Assert.Matches(@"^.+\r\n\r\n\r\n.+ Orvanta/Harness/34/[^/]+/[^/]+/1\.6\.2/\w+$", mail[3]);

        Player.Click("Settings.AboutUs");
        Assert.Equal(ThemeSettings.WhoAreWe, _game.Desktop.OpenedUrls[^1]);
        _game.Run(1);
        Assert.Empty(Windows.OpenWindows);
    }

    [Fact]
    public void EachWayOutClosesTheMenu()
    {
        // The point (8, 8) lies near the corner of the screen, outside the menu's box, so the
        // second way is a click beside the menu.
        foreach (var close in new Action[] { () => Player.Click("Close"), () => Player.ClickAt(new Vector2(8, 8)), Player.Back })
        {
            OpenMenu();
            close();
            _game.Run(1);
            Assert.Empty(Windows.OpenWindows);
            Assert.Equal(ScreenType.MainMenu, MenuManager.Instance.CurrentScreen);
        }
    }

    [Fact]
    public void OnAWideScreenTheMenuOpensALittleSmaller()
    {
        // The window can be fetched before it is first opened, and the same instance serves both
        // rounds.
        var menu = Windows.GetWindow<TarvosSettingsMenu>(WindowPanel.GeneralSettingsMenu)!;
        // The shape of the screen decides: 1600 by 900 is about 1.78 wide to high and gives 0.9,
        // while 1200 by 900 is about 1.33 and keeps full size.
        foreach (var (width, height, scale) in new[] { (1600, 900, 0.9f), (1200, 900, 1f) })
        {
            _game.Resize(width, height);
            OpenMenu();
            Assert.Equal(scale, menu.Box.Scale.X);
            Player.Click("Close");
            _game.Run(1);
        }
    }

    private void OpenMenu()
    {
        // Lets whatever is still moving come to rest before the click, and the second run lets the
        // menu finish opening.
        _game.Run(1);
        Player.Click("Settings");
        _game.Run(1);
        Assert.True(Windows.IsWindowOpen(WindowPanel.GeneralSettingsMenu));
    }
}
