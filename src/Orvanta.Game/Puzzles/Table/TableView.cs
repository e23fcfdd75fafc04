namespace Orvanta.Game.Puzzles.Table;

/// <summary>
/// The scene of the play screen: the zoomable table, measured in pixels, and over it a canvas with the menu bar and
/// the tray. Nothing on the table stops the pointer.
/// </summary>
public sealed class TableView : Node
{
    private const float BackgroundDepth = 40;
    private const float VignetteDepth = 30;
    private const float BoardDepth = 20;
    /// <summary>In front of the table, behind the controls.</summary>
    public const float BannerDepth = -140;

    public TableView()
    {
        Name = "GameCanvas";
        Vignette = new Image
        {
            Place = Place.Fill,
            Z = VignetteDepth,
            Fit = ImageFit.Stretch,
            Sprite = VignettePicture,
        };
        TableHolder = new Node { Name = "TableHolder", Children = { Background, Board }, Components = { Zoomer } };
        Viewport = new Node { Name = "Viewport", IgnoresPointer = true, Children = { TableHolder, Vignette } };
        var freeArea = new Node
        {
            Place = new Place(Vector2.Zero, new Vector2(1 - GameLayoutManager.IN_GAME_MENU_BAR_WIDTH_PERC, 1)),
            Children = { UpperLeftElement },
        };
        Interface = new Node { Place = Place.Fill, Children = { MenuBar, freeArea, PreviewWindow } };
        Hud = new Canvas { Layer = RaycastHelper.GameUILayer, Children = { Interface, BannerBackdrop } };
        Children.Add([Viewport, Hud]);
    }

    /// <summary>The free area left of the menu bar and above the banner.</summary>
    public Node Viewport { get; }

    /// <summary>
    /// The table, twice as large as the free area, with the board in its middle. Pieces are its children.
    /// </summary>
    public Node TableHolder { get; }

    public Zoomer Zoomer { get; } = new();

    public TiledImage Background { get; } = new() { Z = BackgroundDepth };

    public Image Vignette { get; }

    /// <summary>Stretched once to the free area, as the table's covering grows beneath it in every frame.</summary>
    public PreparedStretch VignettePicture { get; } = new(TableBackgrounds.Vignette);

    public BoardView Board { get; } = new() { Z = BoardDepth, Active = false };

    public DragWindow PreviewWindow { get; } = new();

    public Canvas Hud { get; }

    /// <summary>The part of the canvas above the banner, which holds every control of the play screen.</summary>
    public Node Interface { get; }

    public MenuBarView MenuBar { get; } = new();

    /// <summary>
    /// Holds the back button in the upper corner of the free area where the language starts reading. Dropped pieces
    /// keep clear of it.
    /// </summary>
    public Node UpperLeftElement { get; } =
        new() { Place = Place.TopLeft(), MirrorsPlace = true, Size = new Vector2(112) };

    public Panel BannerBackdrop { get; } =
        new() { Place = Place.Bottom(), Height = 0, Z = BannerDepth, Color = Theme.Ink, Active = false };
}
