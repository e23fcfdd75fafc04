using System.Globalization;
using Orvanta.Tests.Game.Screens.Road;
using SkiaSharp;

namespace Orvanta.Tests.Desktop;

/// <summary>The road of a new player, clicked through in the real window with the mouse and the keyboard.</summary>
public sealed class RoadWindowTests : IDisposable
{
    private const string FindWindow = "search --onlyvisible --name ^Orvanta$";

    private readonly VirtualDesktop _desktop = new();
    private readonly HeadlessGame _twin = new(new GameOptions { IsNewcomer = true, Locale = "en-US" });
    private readonly List<GameProcess> _runs = [];
    private readonly Mirror _mirror;
    private readonly Puzzler _puzzler;

    public RoadWindowTests()
    {
        _mirror = new Mirror(_desktop, _twin, () => _runs[^1]);
        _puzzler = new Puzzler(_twin);
    }

    private static ScreenType Screen => MenuManager.Instance.CurrentScreen;

    public void Dispose()
    {
        // The later runs use the first one's folder.
        _runs.AsEnumerable().Reverse().ToList().ForEach(run => run.Dispose());
        _twin.Dispose();
        _desktop.Dispose();
    }

    [LinuxFact]
    public void APuzzleIsChosenLeftHalfWayResumedAfterARestartAndFinished()
    {
        Start();
        _mirror.Click("AcceptPolicy");
        AwaitTheClosingSound();
        AwaitTheCatalogue();
        Restart();

        _mirror.Click("MainMenu.NewPuzzle");
        _mirror.Click(
            () => CategoryManager.Instance.Grid.Boxes.FirstOrDefault(box => box.Kind == CategoryBoxKind.Catalogue),
            "the first category");
        _mirror.Click(
            () => PuzzleSelectionManager.Instance.NewPuzzleImagesContent.Children.OfType<PuzzleUI>().FirstOrDefault(),
            "the first puzzle");
        _mirror.Click(PuzzleOptionsManager.Instance.Popup.UpperCounts.Children[0].Name);
        _mirror.Click("PuzzleOptions.Start");
        AwaitPlayableBoard();

        Solve(_puzzler.Puzzle.PieceCount / 2);
        _mirror.Key("Escape", () => _twin.Player.Back());
        _twin.RunUntil(() => Screen == ScreenType.MainMenu);
        _mirror.AwaitLikeness();

        Restart();
        _mirror.Click("ContinueCard");
        AwaitPlayableBoard();
        Solve(int.MaxValue);

        _mirror.Click("Play.Continue");
        _twin.RunUntil(() => Screen == ScreenType.Victory);
        _mirror.Click("Victory.Home");
        _mirror.Click("MainMenu.HallOfFame");
        _twin.Run(2);
        _mirror.AwaitLikeness();

        // The window shows what the twin shows: the finished puzzle among the personal bests.
        var pieces = _puzzler.Puzzle.PieceCount.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(ScreenType.PersonalHallOfFame, Screen);
        Assert.Contains(_twin.Player.Labels, label => label.Text.Contains(pieces, StringComparison.Ordinal));
    }

    /// <summary>Both end as the window is closed, and start again on their folders.</summary>
    private void Restart()
    {
        _runs[^1].Signal("TERM");
        Assert.Equal(0, _runs[^1].WaitForExit().Code);
        _twin.Restart();
        Start("--data-dir", _runs[0].DataFolder);
    }

    /// <summary>The accepted policy window leaves with its sound, which the window's game plays to its sound device.</summary>
    private void AwaitTheClosingSound()
    {
        const float Volume = 0.8f;
        var sound = SoundLibrary.Clips[AudioFile.ClosePanel].Samples.ToArray().Select(sample => sample * Volume).ToArray();
        Programs.WaitUntil(
            () => AudioRecordingTests.Holds(_runs[0].RecordingPath, sound),
            "The game's recording does not hold the closing sound.");
    }

    /// <summary>The first start fetches the catalogue; the window's game has it once its folder holds the twin's.</summary>
    private void AwaitTheCatalogue()
    {
        _twin.RunUntil(() => CategoryXmlHelper.CategoryInfoList.Count(IsRemote) >= Road.SiteCategories, 60);
        _twin.Run(2);
        var files = Catalogue(_twin.DataFolder);
        Programs.WaitUntil(() => files.IsSubsetOf(Catalogue(_runs[0].DataFolder)), "The catalogue did not arrive.");

        static bool IsRemote(CategoryInfo category) => category.CatType == CategoryType.Remote;

        static HashSet<string> Catalogue(string folder) => Directory
            .EnumerateFiles(folder, "*" + ContentPaths.CategoryExtension, SearchOption.AllDirectories)
            .Select(Path.GetFileName)
            .OfType<string>()
            .ToHashSet();
    }

    /// <summary>Starts the window's game, and waits for its main scene, which counts the start in its preferences.</summary>
    private void Start(params string[] arguments)
    {
        var started = DateTime.UtcNow;
        var game = new GameProcess(_desktop, ["--size", $"{VirtualDesktop.Width}x{VirtualDesktop.Height}", .. arguments]);
        _runs.Add(game);
        var preferences = Path.Combine(_runs[0].DataFolder, "preferences.txt");
        Programs.WaitUntil(
            () =>
            {
                game.AssertRunning();
                return _desktop.Do(FindWindow) != "" && File.Exists(preferences)
                    && File.GetLastWriteTimeUtc(preferences) > started;
            },
            "The main scene did not start.");
    }

    private void AwaitPlayableBoard()
    {
        _twin.RunUntil(() => Screen == ScreenType.PlayPuzzle && _puzzler.Manager.PuzzleCreated
            && !_puzzler.Manager.IsCreatingPuzzlePiecesProcess);
        _twin.Run(2);
        _mirror.AwaitLikeness();
    }

    /// <summary>
    /// Lays pieces from the tray in their places. The window's tray holds the same pieces as the twin's in another
    /// order, so a piece of the window is told by its looks among the twin's. The surest match is taken first, as a
    /// tutorial's hand may cover a slot.
    /// </summary>
    private void Solve(int pieces)
    {
        for (; pieces > 0 && _puzzler.Puzzle.ScrollViewPieces.Any(); pieces--)
        {
            var slots = _puzzler.Puzzle.ScrollViewPieces.Where(IsInView).ToList();
            var side = (int)(slots[0].WorldRect.Width * 0.5f);
            using var twinScreen = Capture(_twin);
            using var windowScreen = _mirror.Capture();
            var looks = slots.Select(piece => Mirror.Cut(twinScreen, piece.WorldRect.Center, side)).ToList();
            var (slot, piece) = slots
                .SelectMany(slot => slots.Index().Select(twin => (Slot: slot, Twin: twin)))
                .MinBy(pair =>
                {
                    using var seen = Mirror.Cut(windowScreen, pair.Slot.WorldRect.Center, side);
                    return Mirror.Difference(seen, looks[pair.Twin.Index]);
                }) is var (chosenSlot, (_, chosenPiece)) ? (chosenSlot, chosenPiece) : default;
            looks.ForEach(look => look.Dispose());

            var way = _puzzler.WayToItsPlace(piece);
            var from = slot.WorldRect.Center;
            _mirror.Drag(from, from + (way[1] - way[0]), way[2]);
            _puzzler.Lay(piece);
            _twin.Run(1);
            _mirror.AwaitLikeness();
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
