namespace Orvanta.Game.Screens.Selection;

/// <summary>
/// A screen of picture tiles: room for the top bar, which shows its title, the scrolling list with what to do while
/// it is empty, and the bottom bar with the way back and the settings.
/// </summary>
public sealed class ListScreen : Screen
{
    /// <summary>The size that tiles come close to; the list takes as many columns as fit.</summary>
    public static readonly Vector2 CellSize = new(420, 280);

    public ListScreen(string name, Action back, Action settings)
    {
        Name = name;
        List = new TileList(CellSize) { Name = "Content" };
        MenuBar = new BottomBar("MenuBar", back, settings);
        Children.Add(new Column
        {
            Place = Place.Fill,
            Children =
            {
                new Node { Height = Theme.TopBarHeight },
                new Node { Grow = 1, Children = { List } },
                MenuBar,
                BannerRoom,
            },
        });
    }

    public TileList List { get; }

    /// <summary>The tiles, in their order on the screen.</summary>
    public Node Content => List.Tiles;

    public BottomBar MenuBar { get; }

    /// <summary>Keeps a banner's height free below the bar.</summary>
    public Node BannerRoom { get; } = new() { Name = "BannerRoom", Height = 0 };

    /// <summary>What the list says while it is empty; null while it is being filled.</summary>
    public EmptyState? Notice { get => (EmptyState?)List.Empty; set => List.Empty = value; }

    public void ScrollToTop() => List.ScrollToTop();
}
