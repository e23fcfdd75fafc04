namespace Orvanta.Game.Puzzles.Table;

/// <summary>Lays out the play screen: the free area, the table, the board and the room kept for the banner.</summary>
public sealed partial class GameLayoutManager : Singleton<GameLayoutManager>
{
    /// <summary>The menu bar's share of the screen's width.</summary>
    public const float IN_GAME_MENU_BAR_WIDTH_PERC = 0.14f;

    private const float SmallDeviceInches = 5.1f;
    private const float DEFAULT_FREE_SPACE_AROUND_PUZZLE_PERCENTAGE_SMALL_DEVICES = 5;
    private const float DEFAULT_FREE_SPACE_AROUND_PUZZLE_PERCENTAGE_LARGE_DEVICES = 15;
    private const float SmallestBanner = 0.1f;

    private Puzzle? _puzzle;
    private float _bannerHeight;

    public enum BannerArea
    {
        Disabled,
        Normal,
        AlwaysOnTop,
    }

    /// <summary>The window or the banner changed size under an open puzzle, whose pieces grew by this factor.</summary>
    public event Action<float>? BoardResized;

    public TableView View { get; } = new() { Active = false };

    public float FreeSpaceAroundPuzzlePercentage =>
        DeviceInfo.Diagonal < SmallDeviceInches
            ? DEFAULT_FREE_SPACE_AROUND_PUZZLE_PERCENTAGE_SMALL_DEVICES
            : DEFAULT_FREE_SPACE_AROUND_PUZZLE_PERCENTAGE_LARGE_DEVICES;

    /// <summary>Like the other bounds, in the space of the table's parent; they follow the zoom.</summary>
    public float BoundLeft { get; private set; }

    public float BoundTop { get; private set; }

    public float BoundRight { get; private set; }

    public float BoundBottom { get; private set; }

    public float TableHolderWidth => 2 * BoundRight;

    public float TableHolderHeight => BoundTop - BoundBottom;

    public float TableHolderBoundRight => (1 - IN_GAME_MENU_BAR_WIDTH_PERC) * Display.Width;

    public Node TableHolder => View.TableHolder;

    public Zoomer Zoomer => View.Zoomer;

    public Node Viewport => View.Viewport;

    /// <summary>What must cover the viewport at every zoom: the table itself.</summary>
    public Node Zoomport => View.TableHolder;

    /// <summary>Exactly as large as the assembled picture.</summary>
    public Node PuzzleBorder => View.Board;

    public ScrollView Scrollrect => View.MenuBar.Tray;

    public Node ScrollrectPiecesLayout => View.MenuBar.TrayContent;

    public Node EdgePieceSelectionButton => View.MenuBar.SortButton;

    /// <summary>The faint picture of the puzzle on the board.</summary>
    public Image PuzzleBoardPreviewBackground => View.Board.Picture;

    /// <summary>The mat inside the board's frame, covered with a pattern or a colour.</summary>
    public TiledImage TableHolderBackground => View.Board.Mat;

    public void InitializeNewGameCanvas()
    {
        SetZValueOfBannerArea();
        SetVisibilityBannerBackground(_bannerHeight > 0 ? BannerArea.AlwaysOnTop : BannerArea.Disabled);
        SetGameCanvasActive(true);
        SetTableHolderActive(true);
        InitializeLoadingIcon();
        SetupBoardLayout();
        SetTarvosPuzzleBackground(PlayerSettings.TarvosBackgroundPattern, initialize: true);
        ScreenRequests.Current.RaiseNewGamePrepared();
        SetVisibilityUpperLeftElement(false);
    }

    public void SetupBoardLayout()
    {
        ResetTableHolder();
        SetScrollRectBorders();
    }

    /// <summary>
    /// The free area ends at the menu bar's left edge and at the banner's top; <see cref="PuzzleBoardBorders"/> reads
    /// its edges from the laid-out scene.
    /// </summary>
    public void SetScrollRectBorders()
    {
        var banner = _bannerHeight / View.Hud.PixelsPerUnit;
        View.Interface.Place = Place.Inset(0, 0, 0, banner);
        View.BannerBackdrop.Height = banner;

        var free = new Rect(0, _bannerHeight, TableHolderBoundRight, Display.Height - _bannerHeight);
        (Viewport.Size, Viewport.Offset) = (free.Size, free.Center);
        TableHolder.Size = free.Size / Zoomer.MinScale;
        View.Background.Size = TableHolder.Size * BackgroundOverlap;
        SetGameLayoutBoundaries();
    }

    /// <summary>The banner's backdrop covers the table and lies under the play screen's controls.</summary>
    public void SetZValueOfBannerArea() => View.BannerBackdrop.Z = TableView.BannerDepth;

    public void SetGameLayoutBoundaries()
    {
        var (centre, half) = (TableHolder.Offset, TableHolder.Scale.X * Display.Size / 2);
        BoundLeft = centre.X - half.X;
        BoundTop = centre.Y + half.Y;
        BoundRight = centre.X + half.X - (IN_GAME_MENU_BAR_WIDTH_PERC * Display.Width);
        BoundBottom = centre.Y - half.Y + _bannerHeight;
    }

    public void CreatePuzzleBoard(Puzzle puzzle)
    {
        _puzzle = puzzle;
        FitBoard(puzzle);
        View.Board.Picture.Sprite = puzzle.ImgTexture;
        View.Board.Relief.Active = !KeldaraDevice.OldDevice;
        SetPuzzleBoardActive(PlayerSettings.DoShowBackground);
        SetPuzzleBorderActive(true);
        GrowBackground();
    }

    public void RemovePuzzleBoard() => (_puzzle, View.Board.Picture.Sprite) = (null, null);

    public void ResetTableHolder()
    {
        (TableHolder.Scale, TableHolder.Offset) = (Vector2.One, Vector2.Zero);
        SetPuzzleBorderActive(false);
        SetGameLayoutBoundaries();
    }

    public void SetTableHolderActive(bool active) => TableHolder.Active = Zoomer.Enabled = active;

    public void SetZoomActive(bool active) => Zoomer.Enabled = active;

    public void TableHolderZoom(float zoom) => TableHolder.Scale = new Vector2(zoom);

    public void SetGameCanvasActive(bool active) => View.Active = active;

    public void SetPuzzleBorderActive(bool active) => View.Board.Active = active;

    /// <summary>Shows or hides the faint picture on the board.</summary>
    public void SetPuzzleBoardActive(bool active) => View.Board.Picture.Active = active;

    public void SetVisibilityUpperLeftElement(bool visible) => View.UpperLeftElement.Active = visible;

    /// <summary>
    /// The element's lower corner that faces the board, on the screen: its lower right, or its lower left when it
    /// stands at the right (<see cref="IsUpperElementAtRight"/>); zero while it is hidden.
    /// </summary>
    public Vector3 GetPositionUpperLeftUiElement() => View.UpperLeftElement is { Active: true, WorldRect: var area }
        ? new Vector3(IsUpperElementAtRight ? area.Min.X : area.Max.X, area.Min.Y, 0)
        : Vector3.Zero;

    /// <summary>In a language that reads from the right the element stands in the free area's upper right corner.</summary>
    public bool IsUpperElementAtRight => View.UpperLeftElement.ActualPlace != View.UpperLeftElement.Place;

    public void InitializeLoadingIcon() => View.MenuBar.LoadingIcon.Active = true;

    public void RemoveLoadingIcon() => View.MenuBar.LoadingIcon.Active = false;

    /// <summary>1 is the top of the tray and 0 its end.</summary>
    public void SetScrollRectVerticalPosition(float position)
    {
        Scrollrect.LayOutNow();
        Scrollrect.Progress = 1 - position;
    }

    public bool WithInTableHolderBoundaries(Vector2 point) =>
        point.Y >= PuzzleBoardBorders.ViewportBottomScreen && point.X <= PuzzleBoardBorders.ViewportRightScreen;

    public void SetVisibilityBannerBackground(BannerArea area)
    {
        if (area == BannerArea.Disabled || _bannerHeight >= SmallestBanner)
        {
            View.BannerBackdrop.Active = area != BannerArea.Disabled;
        }
    }

    /// <summary>Keeps that many pixels at the bottom of the screen free.</summary>
    public void SetupBannerArea(float bannerHeight)
    {
        if (bannerHeight != _bannerHeight)
        {
            _bannerHeight = bannerHeight;
            OnResize();
        }
    }

    protected override void OnCreate()
    {
        Node.Children.Add(View);
        SetScrollRectBorders();
    }

    protected override void OnDestroy() => View.VignettePicture.Dispose();

    protected override void OnResize()
    {
        var (zoom, pan) = (TableHolder.Scale, TableHolder.Offset);
        (TableHolder.Scale, TableHolder.Offset) = (Vector2.One, Vector2.Zero);
        SetScrollRectBorders();
        var growth = 1f;
        if (_puzzle is not null)
        {
            var before = Puzzle.PieceSize;
            FitBoard(_puzzle);
            growth = Puzzle.PieceSize / before;
        }

        (TableHolder.Scale, TableHolder.Offset) = (zoom, pan * growth);
        Zoomer.CoverViewport();
        SetGameLayoutBoundaries();
        if (_puzzle is not null)
        {
            BoardResized?.Invoke(growth);
        }
    }

    /// <summary>The table must be at rest.</summary>
    private void FitBoard(Puzzle puzzle)
    {
        puzzle.FitToTable();
        View.Board.Resize(new Vector2(Puzzle.BoardWidth, Puzzle.BoardHeight));
        Puzzle.BoardOffset = View.Board.WorldRect.Min;
    }
}
