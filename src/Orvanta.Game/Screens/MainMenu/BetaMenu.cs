/*
 * Builds a fixed-width card at the menu's lower left, where a version caption stands above three
 * buttons for the next language, deleting the preferences and a clean install. The constructor
 * does all the work and binds each button straight to a static method. MainMenuManager adds the
 * card only when AppSettings.IsBetaVersion is set.
 */
namespace Orvanta.Game.Screens.MainMenu;

/// <summary>The extra corner of a beta build: its version, and the tools to start afresh.</summary>
public sealed class BetaMenu : Card
{
    public BetaMenu()
    {
        // Kept in a local because the component and the column must hold the same caption.
        var version = new Caption(TextStyle.Small) { Name = "BetaVersion", Wrap = true };
        (Name, Place, Width) = ("BetaMenu", Place.BottomLeft(Theme.Margin * 2 + 520, Theme.Margin * 1.5f), 380);
        Components.Add(new TarvosBetaFunctions { BetaVersionLabel = version });
        Children.Add(new Column
        {
            Place = Place.Inset(Theme.Gap),
            Spacing = Theme.SmallGap,
            Children =
            {
                version,
                new TextButton("Beta.NextLanguage", ButtonStyle.Secondary)
                {
                    Clicked = LanguageManager.SelectNextLanguage,
                },
                new TextButton("Beta.DeletePreferences", ButtonStyle.Secondary)
                {
                    Clicked = TarvosBetaFunctions.DeleteAllPlayerPrefs,
                },
                new TextButton("Beta.CleanInstall", ButtonStyle.Danger) { Clicked = TarvosBetaFunctions.CleanInstall },
            },
        });
    }
}
