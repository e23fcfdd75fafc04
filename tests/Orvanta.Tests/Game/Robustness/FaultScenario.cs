using Orvanta.Tests.Game.Content;
using Orvanta.Tests.Game.Screens.Crop;
using SkiaSharp;
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Game.Robustness;

/// <summary>
/// A first session that touches every kind of file: a category arrives and is unpacked, one game is left half done,
/// another is finished, and a photo is cropped. After a fault it plays on as far as the game lets it.
/// </summary>
internal sealed class FaultScenario
{
    public const string Category = "meadow";
    public const string HalfDone = "m1";
    public const string Finished = "m2";

    /// <summary>The same bytes in every run, so that a file can be compared with what another run wrote.</summary>
    private static readonly Lazy<byte[]> s_package = new(() => Zip(
        ($"{Category}.XML", Utf8(ScriptedSite.Category(Category, Titled(HalfDone) + Titled(Finished)))),
        ($"{HalfDone}.bytes", Jpeg(600, 400)),
        ($"{Finished}.bytes", Jpeg(600, 400)),
        ($"Thumbnails/{HalfDone}.pth", Jpeg()),
        ($"Thumbnails/{Finished}.pth", Jpeg())));

    private readonly HeadlessGame _game;
    private readonly Puzzler _puzzler;
    private readonly List<(string What, int Operation)> _kept = [];
    private int _photos;

    public FaultScenario(HeadlessGame game)
    {
        _game = game;
        _puzzler = new Puzzler(game);
    }

    /// <summary>What the game showed as kept, each with the number of file operations made by then.</summary>
    public IReadOnlyList<(string What, int Operation)> Kept => _kept;

    public static ScriptedSite Site()
    {
        var site = new ScriptedSite();
        site.List(Listing(Category));
        site.Serve($"{Category}.2.zip", s_package.Value);
        return site;
    }

    /// <summary>What the game holds now of the player's own: saved and finished games, and photos.</summary>
    public static SortedSet<string> Holdings() =>
    [
        .. SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles.Select(game =>
            game.Progress == PuzzleInstanceOverviewData.FinishedProgress ? $"finished {game.ImageID}"
            : $"saved {game.ImageID}"),
        .. (CategoryXmlHelper.GetCategoryInfoById(SaveAndLoadManager.CUSTOM_PUZZLES_CATEGORY_NAME)?.PuzzleInfoList
            ?? []).Select(photo => $"photo {photo.ID}"),
    ];

    /// <summary>Whether a holding can be used: a saved game opens or was finished, a photo has its picture.</summary>
    public static bool IsUsable(string holding) => holding.Split(' ') switch
    {
        ["saved", var id] => IsUsable($"finished {id}")
            || (SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles.Find(game => game.ImageID == id) is { } entry
                && SaveAndLoadManager.Instance.LoadPuzzle(entry.PuzzleID)?.IsPlayable() == true),
        ["finished", var id] => SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles.Exists(
            game => game.ImageID == id && game.Progress == PuzzleInstanceOverviewData.FinishedProgress),
        ["photo", var id] => CategoryXmlHelper.GetPuzzleById(id) is not null
            && SaveAndLoadManager.Instance.LoadPuzzleTexture(id) is { } picture && Dispose(picture),
        _ => false,
    };

    /// <summary>Two sessions: the second reads all that the first wrote, and changes some of it.</summary>
    public void Play()
    {
        Step(() => _game.RunUntil(() => Picture(HalfDone) is not null && Picture(Finished) is not null, 20));
        Step(() =>
        {
            _puzzler.Open(4, picture: Picture(Finished));
            _puzzler.Solve();
            _game.Player.Click("Play.Continue");
            _game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.Victory);
            _game.Player.Click("Victory.Home");
            _game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        });
        Step(() =>
        {
            _puzzler.Open(4, picture: Picture(HalfDone));
            _puzzler.Solve(1);
            _game.Run(3);
            Leave();
        });
        Step(Crop);
        Step(() => _game.Restart());
        Step(() =>
        {
            _puzzler.Resume();
            _puzzler.Solve(1);
            Leave();
        });
        Step(Crop);
    }

    private static string Titled(string id) => Puzzle(id, texts: $"<en><Title>{id}</Title></en>");

    private static PuzzleInfo? Picture(string id) =>
        CategoryXmlHelper.GetPuzzleById(id) is { } puzzle && SaveAndLoadManager.Instance.IsPuzzleImageAvailable(puzzle)
            ? puzzle
            : null;

    private static bool Dispose(Texture picture)
    {
        picture.Dispose();
        return true;
    }

    /// <summary>
    /// Once a fault has struck a step may fail, and the next one is tried all the same, unless the game died or
    /// refused to start.
    /// </summary>
    private void Step(Action step)
    {
        if (_game.Disk.HasCrashed || _game.StartFailure is not null)
        {
            return;
        }

        try
        {
            step();
        }
        catch (Exception failure) when (_game.Disk.HasFailed
            && failure is TimeoutException or InvalidOperationException)
        {
            return;
        }
        finally
        {
            Note();
        }
    }

    private void Note()
    {
        if (_game.Disk.HasCrashed || _game.StartFailure is not null)
        {
            return;
        }

        var operations = _game.Disk.Operations;
        foreach (var holding in Holdings().Where(holding => !_kept.Exists(kept => kept.What == holding)))
        {
            _kept.Add((holding, operations));
        }
    }

    private void Leave()
    {
        _game.Player.Back();
        _game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
    }

    private void Crop()
    {
        WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupGalleryCamera);
        _game.Run(0.5);
        _game.Player.Click("Crop.Popup.Gallery");
        _game.Step(2);
        _game.Desktop.AnswerPictureRequest(Photos.Encoded(900 + _photos++, 600, SKEncodedImageFormat.Jpeg));
        _game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.CropScreen && Cropper.Instance.Image
            is not null);
        _game.Player.Click("Crop.Create");
        _game.RunUntil(() => !Cropper.Instance.IsStoring && Cropper.Instance.Image is null);
    }
}
