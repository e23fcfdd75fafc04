/*
 * Visits the play, settings and category screens once, presses the button for the next language,
 * and then pictures the settings and categories again. The first round matters: a screen that
 * already exists has to change its texts, while one built after the switch could simply start in
 * the new language.
 */
namespace Orvanta.Tools.Tour;

/// <summary>A beta build's next language, chosen from the main menu once the other screens have been built.</summary>
public sealed class LanguageSwitchWalk : Walk
{
    protected override GameOptions Prepare(GameOptions options) => options with { Version = "1.6.3" };

    protected override void Go()
    {
        var puzzler = new Puzzler(Game);
        puzzler.Open(4);
        puzzler.Solve(1);
        Player.Back();
        // The main menu has to be current before its buttons are clicked, so the walk waits after
        // leaving a screen.
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        Player.Click("Settings");
        Player.Click("Settings.MoreSettings");
        Player.Click("SettingsBack");
        Player.Click("MainMenu.NewPuzzle");
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.SelectCategory);
        Player.Back();
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        Picture("beta-menu");

        Player.Click("Beta.NextLanguage");
        Picture("beta-menu-next-language");
        Player.Click("Settings");
        Player.Click("Settings.MoreSettings");
        Picture("beta-settings-screen-next-language");
        Player.Click("SettingsBack");
        Player.Click("MainMenu.NewPuzzle");
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.SelectCategory);
        Picture("beta-categories-next-language");
    }
}
