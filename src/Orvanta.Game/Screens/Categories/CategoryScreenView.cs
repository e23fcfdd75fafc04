namespace Orvanta.Game.Screens.Categories;

/// <summary>
/// Room for the top bar, the new-categories bar, the grid of categories, and the bottom bar
/// with the way back, the download spinner and the settings.
/// </summary>
public sealed class CategoryScreenView : Screen
{
    /// <summary>About this wide; the columns follow the window.</summary>
    private const float CellWidth = 440;
    private const float CellShape = 1.5f;

    public CategoryScreenView(CategoryManager manager)
    {
        Name = "SelectCategory";
        List = new TileList(new Vector2(CellWidth, CellWidth / CellShape)) { Name = "Categories" };
        NewCategories = new TarvosNewCategoriesBar();
        DownloadSpinner = new Spinner(44) { Name = "DownloadSpinner", Active = false };
        ButtonBar = new BottomBar("pnlButtonBar", manager.ReleaseBackButton, manager.ReleaseSettingsButton, DownloadSpinner);
        BannerRoom = new Node { Name = "BannerRoom", Height = 0 };
        Content = new Column
        {
            Name = "CategoryContent",
            Place = Place.Fill,
            Children =
            {
                new Node { Height = Theme.TopBarHeight },
                NewCategories,
                new Node { Grow = 1, Children = { List } },
                ButtonBar,
                BannerRoom,
            },
        };
        Children.Add(Content);
        Components.Add(new CategoryView(Content));
    }

    /// <summary>Everything on the screen; only shown while the screen is current, as the screen stays underneath.</summary>
    public Column Content { get; }

    public TileList List { get; }

    public TarvosNewCategoriesBar NewCategories { get; }

    public BottomBar ButtonBar { get; }

    public TextButton BackButton => ButtonBar.Back;

    public IconButton SettingsButton => ButtonBar.Settings;

    public Spinner DownloadSpinner { get; }

    /// <summary>Keeps a banner's height free below the bar.</summary>
    public Node BannerRoom { get; }
}
