/*
 * Creates the buttons, the label, the zoom hint and the finished bar in its constructor and hangs
 * them on the table's existing nodes, with each click bound to a method of InGameMenuManager. It
 * has no behaviour afterwards; the manager reaches the finished bar and the label through the
 * properties. Each construction adds a new set of nodes, so it should happen once for a table.
 */
namespace Orvanta.Game.Screens.Play;

/// <summary>Furnishes the table's interface with the menu's buttons, the zoom hint and the finished bar.</summary>
public sealed class PlayControls
{
    private const float BackButtonDepth = -150;
    private const float HintDepth = -120;

    public PlayControls(InGameMenuManager menu, TableView table)
    {
        PreviewButton = new IconButton(Icons.Image) { Name = "Preview", Clicked = menu.TogglePreviewButton };
        SettingsButton = new IconButton(Icons.Cog) { Name = "InGameSettings", Clicked = menu.ToggleSettingsButton };
        FinishedBar = new FinishedBar(menu.OnContinue);
        table.MenuBar.TopMenu.Children.Add(new Column
        {
            Place = Place.Inset(Theme.SmallGap),
            Spacing = Theme.SmallGap,
            Justify = Align.Center,
            Children =
            {
                new Row { Spacing = Theme.Gap, Justify = Align.Center, Children = { PreviewButton, SettingsButton } },
                InfoLabel,
            },
        });
        table.UpperLeftElement.Children.Add(new IconButton(Icon.BackArrow, ButtonStyle.Glass)
        {
            Name = "BackInGame",
            Z = BackButtonDepth,
            Clicked = menu.OnClickBtnBackInGame,
        });
        table.Zoomer.Hint = new HintPill("Play.ZoomHint") { Place = Place.BottomLeft(20, 16), Z = HintDepth };
        // The finished bar goes beside the menu bar, not into it, so it can show while the menu
        // bar is inactive.
        table.Interface.Children.Add([table.Zoomer.Hint, FinishedBar]);
    }

    public IconButton PreviewButton { get; }

    public IconButton SettingsButton { get; }

    public InGameInfoLabel InfoLabel { get; } = new();

    public FinishedBar FinishedBar { get; }
}
