/*
 * Switches a running game from English to Arabic and then Turkish, and checks that screens already
 * built follow in both text and direction. Visit walks from the main menu through settings,
 * categories and a puzzle list and comes back, calling Check at its stops. It must start on the
 * main menu and ends there, because the tests click the language button next. Positions of menu
 * parts relative to each other show whether the layout is mirrored.
 */
namespace Orvanta.Tests.Game.Screens.MainMenu;

/// <summary>A beta build steps to the next language from its main menu, while the game runs.</summary>
public sealed class LanguageSwitchTests : IDisposable
{
    /// <summary>
    /// With this version the menu has the Beta.NextLanguage button; a game with default options has
    /// none.
    /// </summary>
    private readonly HeadlessGame _game = new(new GameOptions { Version = "1.6.3" });

    private Player Player => _game.Player;

    private static MainMenuView Menu => MainMenuManager.Instance.View;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ScreensBuiltBeforeTheSwitchShowTheNewLanguageAndRunItsWay()
    {
        // A puzzle begun and left makes the Continue card active, and its place is compared after
        // each switch.
        var puzzler = new Puzzler(_game);
        puzzler.Open(4);
        puzzler.Solve(1);
        Player.Back();
        AwaitScreen(ScreenType.MainMenu);
        Assert.True(Menu.Continue.IsActiveInScene);
        // Opening the screens in English first means the later visit meets screens that existed
        // before the switch.
        Visit(english: true);
        Assert.True(Menu.Settings.WorldRect.Min.X > Menu.FloatingBar.WorldRect.Min.X);

        Player.Click("Beta.NextLanguage");
        _game.Run(1);

        Assert.Equal("ar", LanguageManager.LanguageCode);
        Assert.Equal([], TextCheck.Problems(_game));
        // Arabic reads from the right, so Settings, right of the floating bar in English, is now
        // left of it.
        Assert.True(Menu.Settings.WorldRect.Min.X < Menu.FloatingBar.WorldRect.Min.X);
        Assert.True(Menu.NewPuzzle.WorldRect.Min.X > Menu.Continue.WorldRect.Max.X);
        Visit(english: false);

        // Turkish, next in the list, reads from the left again.
        Player.Click("Beta.NextLanguage");
        _game.Run(1);
        Assert.Equal("tr", LanguageManager.LanguageCode);
        Assert.Equal([], TextCheck.Problems(_game));
        Assert.True(Menu.Settings.WorldRect.Min.X > Menu.FloatingBar.WorldRect.Min.X);
        Assert.True(Menu.NewPuzzle.WorldRect.Max.X < Menu.Continue.WorldRect.Min.X);
    }

    [Fact]
    public void OnlyABetaBuildOffersTheNextLanguage()
    {
        using var release = new HeadlessGame();
        release.Run(1);
        Assert.Null(release.Player.Find("Beta.NextLanguage"));
    }

    // The windows, the settings screen, the category grid and a list, each checked for what a reader would frown at.
    private void Visit(bool english)
    {
        Player.Click("Settings");
        Check(english);
        Player.Click("Settings.ContactForm");
        Check(english);
        Player.Click("Close");
        // Close led back to the main menu, so the settings are opened afresh.
        Player.Click("Settings");
        Player.Click("Settings.MoreSettings");
        Check(english);
        var back = Assert.Single(Player.Find("SettingsBack")!.FindAll<Icon>());
        // The back arrow points to where reading starts: left in English, right in Arabic.
        Assert.Same(english ? Icons.ArrowLeft : Icons.ArrowRight, back.Sprite);
        Player.Click("SettingsBack");
        Player.Click("MainMenu.NewPuzzle");
        AwaitScreen(ScreenType.SelectCategory);
        Check(english);
        var category = CategoryXmlHelper.CategoryInfoList.First(category => category.CatType == CategoryType.Remote);
        // The key joins code and field, as in "ar:Name", so the name must be shown in the current
        // language.
        Assert.True(Player.Sees(category.TranslationsCategory[$"{LanguageManager.LanguageCode}:Name"]));
        Player.Click(category.Name);
        AwaitScreen(ScreenType.SelectPuzzle);
        Check(english);
        // The wait is itself the check: it ends only when a title in the current language is seen.
        _game.RunUntil(() => category.PuzzleInfoList.Any(
            puzzle => Player.Sees(puzzle.Translations[$"{LanguageManager.LanguageCode}:Title"])));
        // One step to the categories, one to the main menu.
        Player.Back();
        Player.Back();
        AwaitScreen(ScreenType.MainMenu);
        _game.Run(1);
    }

    private void Check(bool english)
    {
        _game.Run(1);
        // Only English and Arabic are expected here, which is why Turkish gets no visit.
        Assert.Equal(english ? "en" : "ar", LanguageManager.LanguageCode);
        Assert.Equal([], TextCheck.Problems(_game));
    }

    private void AwaitScreen(ScreenType screen) => _game.RunUntil(() => MenuManager.Instance.CurrentScreen == screen);
}
