namespace Orvanta.Game.Screens.Selection;

/// <summary>
/// A screen of picture tiles: a header with the way back, the title and the settings, the scrolling list, and what
/// to do while the list is empty.
/// </summary>
public sealed class ListScreen : Screen
{
    /// <summary>The size that tiles come close to; the list takes as many columns as fit.</summary>
    public static readonly Vector2 CellSize = new(420, 280);

    public ListScreen(string name, Action back, Action settings)
    {
        Name = name;
        Title = new Caption(TextStyle.Title) { Name = "txtTitle", Grow = 1, MinFontSize = 28 };
        List = new TileList(CellSize) { Name = "Content", Place = Place.Inset(0, HeaderHeight, 0, 0) };
        MenuBar = new Row
        {
            Name = "MenuBar",
            Place = Place.Top(new Insets(Theme.Margin, (HeaderHeight - Theme.ControlHeight) / 2, Theme.Margin, 0)),
            Height = Theme.ControlHeight,
            Spacing = Theme.Gap,
            AlignItems = Align.Center,
            Children =
            {
                new IconButton(Icons.ArrowLeft, ButtonStyle.Glass) { Name = "btnBack", Clicked = back },
                Title,
                new IconButton(Icons.Cog, ButtonStyle.Glass) { Name = "btnSettings", Clicked = settings },
            },
        };
        Children.Add([List, MenuBar]);
    }

    /// <summary>The band at the top that the header takes.</summary>
    public static float HeaderHeight => Theme.TopBarHeight;

    public Caption Title { get; }

    public TileList List { get; }

    /// <summary>The tiles, in their order on the screen.</summary>
    public Node Content => List.Tiles;

    public Row MenuBar { get; }

    /// <summary>What the list says while it is empty; null while it is being filled.</summary>
    public EmptyState? Notice { get => (EmptyState?)List.Empty; set => List.Empty = value; }

    /// <summary>Keeps the list clear of a banner at the foot of the window, whose height is in canvas units.</summary>
    public void KeepAbove(float bannerHeight) =>
        List.Place = Place.Inset(0, HeaderHeight, 0, Math.Max(0, bannerHeight));

    public void ScrollToTop() => List.ScrollToTop();
}
