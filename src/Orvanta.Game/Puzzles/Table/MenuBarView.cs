namespace Orvanta.Game.Puzzles.Table;

/// <summary>The strip at the right of the play screen: the top menu, and under it the tray.</summary>
public sealed class MenuBarView : SideBar
{
    private const float TopMenuHeight = 184;
    private const float TrayDepth = -40;
    private const float TopMenuDepth = -60;

    public MenuBarView()
    {
        Tray = new ScrollView(TrayContent) { Name = "Tray", Place = UnderTopMenu, Z = TrayDepth };
        SortButton = new TarvosBtnSortMode(TrayContent) { Z = TopMenuDepth };
        Children.Add([Tray, TopMenu, SortButton, LoadingIcon, TrayBlocker]);
    }

    public Panel TopMenu { get; } =
        new() { Place = Place.Top(), Height = TopMenuHeight, Z = TopMenuDepth, Color = Theme.Surface };

    public ScrollView Tray { get; }

    public Column TrayContent { get; } = new();

    public TarvosBtnSortMode SortButton { get; }

    public Spinner LoadingIcon { get; } = new() { Active = false };

    /// <summary>While it is active, the tray cannot be scrolled.</summary>
    public Node TrayBlocker { get; } =
        new() { Place = UnderTopMenu, Z = TopMenuDepth, BlocksPointer = true, Active = false };

    private static Place UnderTopMenu => Place.Inset(0, TopMenuHeight, 0, 0);
}
