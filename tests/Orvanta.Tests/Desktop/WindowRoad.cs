using Orvanta.Tests.Game.Screens.Road;
using SkiaSharp;

namespace Orvanta.Tests.Desktop;

/// <summary>
/// The real window's game, started and restarted on one data folder, with a headless twin of the same size that
/// walks the same road first and serves as its map.
/// </summary>
internal sealed class WindowRoad : IDisposable
{
    private const string FindWindow = "search --onlyvisible --name ^Orvanta$";

    private readonly List<GameProcess> _runs = [];
    private readonly Func<VirtualDesktop, string[], GameProcess> _start;

    /// <summary>The window's game is the one the tests were built with, unless <paramref name="start"/> says.</summary>
    public WindowRoad(Func<VirtualDesktop, string[], GameProcess>? start = null)
    {
        _start = start ?? ((desktop, arguments) => new GameProcess(desktop, arguments));
        Mirror = new Mirror(Desktop, Twin, () => _runs[^1]);
        Puzzler = new Puzzler(Twin);
    }

    public VirtualDesktop Desktop { get; } = new();

    public HeadlessGame Twin { get; } = new(new GameOptions { IsNewcomer = true, Locale = "en-US" });

    public Mirror Mirror { get; }

    public Puzzler Puzzler { get; }

    /// <summary>The first run's, which every later run uses.</summary>
    public string DataFolder => _runs[0].DataFolder;

    public GameProcess Game => _runs[^1];

    public void Dispose()
    {
        // The later runs use the first one's folder.
        _runs.AsEnumerable().Reverse().ToList().ForEach(run => run.Dispose());
        Twin.Dispose();
        Desktop.Dispose();
    }

    /// <summary>Starts the window's game, and waits for its main scene, which counts the start in its preferences.</summary>
    public void Start(params string[] arguments)
    {
        var started = DateTime.UtcNow;
        var game = _start(Desktop, ["--size", $"{VirtualDesktop.Width}x{VirtualDesktop.Height}", .. arguments]);
        _runs.Add(game);
        var preferences = Path.Combine(DataFolder, "preferences.txt");
        Programs.WaitUntil(
            () =>
            {
                game.AssertRunning();
                return Desktop.Do(FindWindow) != "" && File.Exists(preferences)
                    && File.GetLastWriteTimeUtc(preferences) > started;
            },
            "The main scene did not start.");
    }

    /// <summary>Both end as the window is closed, and start again on their folders.</summary>
    public void Restart()
    {
        Game.Signal("TERM");
        Assert.Equal(0, Game.WaitForExit().Code);
        Twin.Restart();
        Start("--data-dir", DataFolder);
    }

    /// <summary>
    /// The first start after the policy's acceptance fetches the catalogue; the window's game has it once its folder
    /// holds the twin's.
    /// </summary>
    public void AwaitTheCatalogue()
    {
        Twin.RunUntil(() => CategoryXmlHelper.CategoryInfoList.Count(IsRemote) >= Road.SiteCategories, 60);
        Twin.Run(2);
        var files = Catalogue(Twin.DataFolder);
        Programs.WaitUntil(() => files.IsSubsetOf(Catalogue(DataFolder)), "The catalogue did not arrive.");

        static bool IsRemote(CategoryInfo category) => category.CatType == CategoryType.Remote;

        static HashSet<string> Catalogue(string folder) => Directory
            .EnumerateFiles(folder, "*" + ContentPaths.CategoryExtension, SearchOption.AllDirectories)
            .Select(Path.GetFileName)
            .OfType<string>()
            .ToHashSet();
    }

    /// <summary>From the main menu: the first puzzle of the first category, in its smallest piece count.</summary>
    public void StartTheFirstPuzzle()
    {
        Mirror.Click("MainMenu.NewPuzzle");
        Mirror.Click(
            () => CategoryManager.Instance.Grid.Boxes.FirstOrDefault(box => box.Kind == CategoryBoxKind.Catalogue),
            "the first category");
        Mirror.Click(
            () => PuzzleSelectionManager.Instance.NewPuzzleImagesContent.Children.OfType<PuzzleUI>().FirstOrDefault(),
            "the first puzzle");
        Mirror.Click(PuzzleOptionsManager.Instance.Popup.UpperCounts.Children[0].Name);
        Mirror.Click("PuzzleOptions.Start");
        AwaitPlayableBoard();
    }

    public void AwaitPlayableBoard()
    {
        Twin.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.PlayPuzzle && Puzzler.Manager.PuzzleCreated
            && !Puzzler.Manager.IsCreatingPuzzlePiecesProcess);
        Twin.Run(2);
        Mirror.AwaitLikeness();
    }

    /// <summary>
    /// Lays pieces from the tray in their places. The window's tray holds the same pieces as the twin's in another
    /// order, so a piece of the window is told by its looks among the twin's. The surest match is taken first, as a
    /// tutorial's hand may cover a slot.
    /// </summary>
    public void Solve(int pieces)
    {
        for (; pieces > 0 && Puzzler.Puzzle.ScrollViewPieces.Any(); pieces--)
        {
            var slots = Puzzler.Puzzle.ScrollViewPieces.Where(IsInView).ToList();
            var side = (int)(slots[0].WorldRect.Width * 0.5f);
            using var twinScreen = Capture(Twin);
            using var windowScreen = Mirror.Capture();
            var looks = slots.Select(piece => Mirror.Cut(twinScreen, piece.WorldRect.Center, side)).ToList();
            var (slot, piece) = slots
                .SelectMany(slot => slots.Index().Select(twin => (Slot: slot, Twin: twin)))
                .MinBy(pair =>
                {
                    using var seen = Mirror.Cut(windowScreen, pair.Slot.WorldRect.Center, side);
                    return Mirror.Difference(seen, looks[pair.Twin.Index]);
                }) is var (chosenSlot, (_, chosenPiece)) ? (chosenSlot, chosenPiece) : default;
            looks.ForEach(look => look.Dispose());

            var way = Puzzler.WayToItsPlace(piece);
            var from = slot.WorldRect.Center;
            Mirror.Drag(from, from + (way[1] - way[0]), way[2]);
            Puzzler.Lay(piece);
            Twin.Run(1);
            Mirror.AwaitLikeness();
        }
    }

    private static bool IsInView(Piece piece) =>
        GameLayoutManager.Instance.Scrollrect.WorldRect.Contains(piece.WorldRect.Center);

    private static SKBitmap Capture(HeadlessGame game)
    {
        using var picture = game.Screenshot();
        return SKBitmap.FromImage(picture.Image);
    }
}
