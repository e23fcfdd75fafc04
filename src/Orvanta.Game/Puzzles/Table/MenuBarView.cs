namespace Orvanta.Game.Puzzles.Table;

/// <summary>The strip at the right of the play screen: the top menu, and under it the tray.</summary>
public sealed class MenuBarView : SideBar
{
    /// <summary>The side of a slot in the tray. With the spacing, slots repeat every 160 units.</summary>
    public const float SlotSize = 100;

    private const float SCROLLRECT_PADDING = 40;
    private const float SCROLLRECT_SPACING = 60;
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

    /// <summary>The parent of the tray's slots, and of nothing else.</summary>
    public Column TrayContent { get; } = new() { Padding = new Insets(0, SCROLLRECT_PADDING), Spacing = SCROLLRECT_SPACING };

    public TarvosBtnSortMode SortButton { get; }

    public Spinner LoadingIcon { get; } = new() { Active = false };

    /// <summary>While it is active, the tray cannot be scrolled.</summary>
    public Node TrayBlocker { get; } =
        new() { Place = UnderTopMenu, Z = TopMenuDepth, BlocksPointer = true, Active = false };

    private static Place UnderTopMenu => Place.Inset(0, TopMenuHeight, 0, 0);
}
