/*
 * Plays a game against a server that first answers honestly and then misbehaves, and checks that
 * nothing already gained is lost and nothing hostile is kept. The game first fills its catalogue
 * and stores one picture. TurnHostile then scripts bad answers, and the game is restarted five
 * hours later so that it asks again. The filling has to come first, because the hostile list is
 * built from the honest one, read through the same server. xUnit runs InitializeAsync and
 * DisposeAsync around each case, so no folder, server or game is shared between cases.
 */
using System.Net;
using System.Xml.Linq;
using Orvanta.Site;
using SkiaSharp;
using static Orvanta.Tests.Game.Content.HostileServer;
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Game.Content;

/// <summary>A game that once had an honest server, and then meets a hostile one at the same address.</summary>
public sealed class HostileServerTests : IAsyncLifetime
{
    /// <summary>Marks every name that the hostile server makes up, so that a file it placed can be found.</summary>
    private const string Mark = "q7hostile";

    private readonly string _siteFolder = Directory.CreateTempSubdirectory("orvanta-honest-").FullName;
    private HostileServer _server = null!;
    private HeadlessGame _game = null!;

    private static DownloadPackageManager Downloads => DownloadPackageManager.Instance;

    /// <summary>
    /// Each name picks an arm of the switch in TurnHostile. A name without an arm of its own, as
    /// "hostile names" is, falls to the last one, so a misspelt name would run that case unnoticed.
    /// </summary>
    public static TheoryData<string> Lists => ["stalls", "cuts off", "404", "500", "garbage", "hostile names"];

    public Task InitializeAsync()
    {
        _server = new HostileServer(InProcessSite.Create(_siteFolder).Handler);
        _game = new HeadlessGame(new GameOptions
        {
            Server = () => new HttpClient { BaseAddress = _server.Root },
            Preferences = preferences => preferences.SetInt("InternalPODExtracted", 1),
        });
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The game goes first because it is the server's client, and the folder goes last because
        // the honest site was created over it.
        _game.Dispose();
        await _server.DisposeAsync();
        Directory.Delete(_siteFolder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public async Task AHostileServerLeavesTheGamePlayableAndItsFilesSound(string list)
    {
        var (catalogue, untouched) = FillFromTheHonestServer();
        await TurnHostile(list, untouched);

        // The package list is kept for some hours, and fetched again after them.
        _game.Restart(meanwhile: () => _game.Clock.Advance(TimeSpan.FromHours(5)));
        // Looked up again by ID, since the object found earlier dates from before the restart.
        var picture = CategoryXmlHelper.GetPuzzleById(untouched.ID)!;
        Downloads.StartRoutine(Downloads.DownloadIndividualPuzzleForced(picture, false, saveCategoryChange: true));
        // A fixed run instead of RunUntil, because a stalled or refused download gives no
        // condition to wait for.
        _game.Run(240);

        // Without these two checks the test could pass simply because the game never asked for the
        // scripted answers.
        Assert.Contains(PackageList, _server.Scripted);
        Assert.Contains($"{untouched.ID}.bytes", _server.Scripted);
        // The earlier catalogue must be a subset of the present one: entries may be added, such as
        // the puzzle "sound", but none may vanish.
        Assert.Subset(Catalogue(), catalogue);
        Assert.DoesNotContain(Catalogue(), entry => entry.Contains(Mark, StringComparison.Ordinal));
        // The picture was cut off on its way, so it must count as absent both in its record and in
        // the store.
        Assert.False(picture.Downloaded || Downloads.IsPuzzlePresent(picture.ID));
        Assert.False(Downloads.Budget.IsADownloadStreamActive);
        AssertFilesAreSound();
        AssertPlayable();
    }

    /// <summary>
    /// Entries are strings such as "category/puzzle", so sets taken before and after a restart
    /// compare by value.
    /// </summary>
    private static HashSet<string> Catalogue() =>
    [
        .. CategoryXmlHelper.CategoryInfoList.SelectMany(category =>
            category.PuzzleInfoList.Select(puzzle => $"{category.ID}/{puzzle.ID}")),
    ];

    private (HashSet<string> Catalogue, PuzzleInfo Untouched) FillFromTheHonestServer()
    {
        // The waits build on each other: first the list, then as many remote categories as the
        // list offers, then no open download. Stopping earlier would leave a half-filled catalogue
        // to compare with.
        _game.RunUntil(() => Downloads.PackageList is not null);
        var offered = Downloads.PackageList!.Count(item => item.CategoryType == CategoryType.Remote);
        _game.RunUntil(() =>
            CategoryXmlHelper.CategoryInfoList.Count(category => category.CatType == CategoryType.Remote) == offered);
        _game.RunUntil(() => !Downloads.Budget.IsADownloadStreamActive);
        var puzzles = CategoryXmlHelper.CategoryInfoList.Where(category => category.CatType == CategoryType.Remote)
            .SelectMany(category => category.PuzzleInfoList).ToList();
        var played = puzzles[0];
        Downloads.StartRoutine(Downloads.DownloadIndividualPuzzleForced(played, false, saveCategoryChange: true));
        _game.RunUntil(() => played.Downloaded);
        // One picture is stored by now, so the later file check has a whole one to look at. The
        // last puzzle not yet downloaded is left for the hostile server, and Last throws if there
        // is none.
        return (Catalogue(), puzzles.Last(puzzle => !puzzle.Downloaded));
    }

    private async Task TurnHostile(string list, PuzzleInfo untouched)
    {
        using var client = new HttpClient { BaseAddress = _server.Root };
        // Has to be read before PackageList gets its scripted answer, or the "cuts off" and
        // "hostile names" cases would start from a hostile list.
        var honestList = await client.GetStringAsync($"orvanta/V3/{PackageList}");
        var answers = _server.Answers;
        // The last arm puts its listings in front of the closing tag, so the honest packs stay
        // listed beside the hostile ones.
        answers[PackageList] = list switch
        {
            "stalls" => Stall,
            "cuts off" => CutOff(Utf8(honestList)),
            "404" => Status(HttpStatusCode.NotFound),
            "500" => Status(HttpStatusCode.InternalServerError, "<html>Internal error</html>"),
            "garbage" => Garbage,
            _ => Body(Utf8(honestList.Replace("</PACKAGELIST>", HostileListings() + "</PACKAGELIST>"))),
        };
        answers[$"{untouched.ID}.bytes"] = CutOff(Jpeg(1500, 1000));
        answers["itbrconfig.list"] = Garbage;
        answers["settings.json"] = Status(HttpStatusCode.OK, "{ \"start_delay\": ");
        // This pack and the other zip answers below are named by HostileListings alone, so they
        // come into play in the "hostile names" case.
        answers["stalls.2.zip"] = Stall;
        // The puzzle inside carries the mark, so a category taken from a half-received archive
        // would show up in the catalogue check.
        answers["cuts.2.zip"] = CutOff(Zip(("cuts.XML", Utf8(Category("cuts", Puzzle($"cut{Mark}"))))));
        answers["fails.2.zip"] = Status(HttpStatusCode.InternalServerError);
        answers["garbled.2.zip"] = Garbage;
        // The archive itself is whole, but its puzzle IDs and entry names try to leave the folder
        // by relative and absolute paths, or are no usable file names: one holds a NUL and one has
        // over 4000 characters. "sound" is the ordinary puzzle among them.
        answers["slips.2.zip"] = Body(Zip(
            ("slips.XML", Utf8(Category("slips", Puzzle($"../{Mark}") + Puzzle($"/tmp/{Mark}") + Puzzle("sound")))),
            ($"../../{Mark}.bytes", Jpeg()),
            ($"/tmp/{Mark}abs.bytes", Jpeg()),
            ($"Thumbnails/../../../{Mark}.pth", Jpeg()),
            ($"nul\0{Mark}.bytes", Jpeg()),
            ($"{new string('l', 4000)}{Mark}.bytes", Jpeg())));
        answers["sound.bytes"] = Body(Jpeg());
    }

    /// <summary>
    /// The first six IDs are bad as names. The last five are harmless names that lead to the
    /// scripted zip answers. Escaping keeps the list well-formed XML, so the names are what is
    /// tested and not the parser.
    /// </summary>
    private static string HostileListings() => string.Concat(
        new[]
        {
            $"../{Mark}", $"/tmp/{Mark}", $"..\\{Mark}", $"C:\\{Mark}", new string('n', 5000) + Mark, $"{Mark}%00x",
            "stalls", "cuts", "fails", "garbled", "slips",
        }.Select(id => Listing(System.Security.SecurityElement.Escape(id))));

    private void AssertFilesAreSound()
    {
        var files = Directory.GetFiles(_game.DataFolder, "*", SearchOption.AllDirectories);
        Assert.DoesNotContain(files, file => file.Contains(Mark, StringComparison.Ordinal)
            || file.EndsWith(FileSystemExtensions.TwinSuffix, StringComparison.Ordinal) || file.EndsWith(".zip"));
        Assert.All(files.Where(file => file.EndsWith(".bytes") || file.EndsWith(".pth")), file =>
            Assert.True(IsWholePicture(file), $"{file} is no whole picture."));
        // XDocument.Load throws on malformed XML, which fails the test without a further
        // assertion.
        Assert.All(files.Where(file => file.EndsWith(".XML", StringComparison.OrdinalIgnoreCase)), file =>
            XDocument.Load(file));

        // Names with "../" or "/tmp/" would land in these folders. They are searched one level
        // deep, unlike the data folder above.
        string[] around = ["/", Path.GetTempPath(), Path.GetDirectoryName(_game.DataFolder)!];
        Assert.DoesNotContain(around.SelectMany(Directory.EnumerateFileSystemEntries), entry => entry.Contains(Mark));
    }

    private static bool IsWholePicture(string file)
    {
        // Create gives null for a file it cannot recognise. A picture that was cut short can still
        // open, but GetPixels then reports something other than Success, so the pixels have to be
        // decoded to tell.
        using var codec = SKCodec.Create(file);
        using var bitmap = codec is null ? null : new SKBitmap(codec.Info);
        return bitmap is not null && codec!.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success;
    }

    private void AssertPlayable()
    {
        var puzzler = new Puzzler(_game);
        puzzler.Open(4);
        var piece = puzzler.Puzzle.ScrollViewPieces.First();
        puzzler.Lay(piece);
        Assert.True(piece.IsOnTable);
    }
}
