/*
 * Checks how the game fetches its package list, categories, thumbnails and pictures, and what it
 * keeps of them. Most tests script a ScriptedSite, start a headless game on its options and run
 * the game until the downloads have settled; two use a complete site instead, one in process and
 * one behind a real server. The results are read from the catalogue, from the data folder and from
 * the number of times the site was asked for a name. What is served can change while a game runs,
 * which is how a failure is followed by a success.
 */
using System.Globalization;
using System.Xml.Linq;
using Orvanta.Server;
using Orvanta.Site;
using Orvanta.Tests.Site;
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Game.Content;

public sealed class DownloadTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so answers and request counts start
    /// afresh.
    /// </summary>
    private readonly ScriptedSite _site = new();

    private static DownloadPackageManager Downloads => DownloadPackageManager.Instance;

    /// <summary>
    /// Worked out anew at each read, and sorted so that the order in which packages arrive does not
    /// matter.
    /// </summary>
    private static string[] RemoteIds =>
    [
        .. CategoryXmlHelper.CategoryInfoList.Where(category => category.CatType == CategoryType.Remote)
            .Select(category => category.ID).Order(StringComparer.Ordinal),
    ];

    [Fact]
    public void AFreshInstallFillsItsCatalogueInProcess()
    {
        using var game = new HeadlessGame();

        AssertTheCatalogueFills(game);
        Assert.NotNull(PuzzleOfTheDayManager.Instance.Thumbnail);
    }

    [Fact]
    public void APacksFolderThatCannotBeMadeIsToldOnce()
    {
        var notices = new List<string>();
        using var game = new HeadlessGame(new()
        {
            Disk = disk => disk.Fails = (operation, path) =>
                operation == nameof(IFileSystem.CreateDirectory) && path.EndsWith("/Packs", StringComparison.Ordinal),
        });
        // Attached when the game already exists, so the test relies on the notice coming due
        // during the run below.
        StorageNotices.Instance.Due += (_, message) => notices.Add(message);

        game.Run(2);

        Assert.Equal([LanguageManager.GetTranslatedText("General.Error.SavingFile")], notices);
    }

    [Fact]
    public async Task AFreshInstallFillsItsCatalogueFromAServer()
    {
        using var catalogue = new SmallCatalogue();
        catalogue.Write("categories.tsv", "id|name", "birds|Birds");
        // Port 0 lets the system pick a free port, and the address with the real one is read back
        // from the server.
        await using var server = await SiteServer.StartAsync(new Website(catalogue.Options), "http://127.0.0.1:0");
        using var game = new HeadlessGame(new() { Server = () => new() { BaseAddress = server.Addresses[0] } });

        AssertTheCatalogueFills(game);
    }

    [Fact]
    public void OnlyCategoriesOnOfferAreFetchedAndTheListIsKeptForFourHours()
    {
        _site.List(
            Listing("plain", "remote"),
            Listing("later", rules: "<WAITFORDAYS>12</WAITFORDAYS>"),
            Listing("over", rules: "<USEUNTIL />"),
            Listing("foreign", rules: "<PACKAGENAMES>some.other.app</PACKAGENAMES>"),
            Listing("untyped", " REMOTE"));
        // All five packages can be fetched, so one that is missing afterwards was held back by its
        // listing: a waiting time, an empty end date, another app's name, or a type with a space
        // and capitals.
        Array.ForEach(["plain", "later", "over", "foreign", "untyped"], id => _site.ServeCategory(id, ""));
        using var game = new HeadlessGame(_site.Options);
        var spinner = new List<bool>();
        Downloads.Events.CategoriesArriving += spinner.Add;
        game.Run(4);
        Assert.Equal(["plain"], RemoteIds);
        Assert.Equal([true, false], spinner);

        game.Restart();
        game.Run(4);
        Assert.Equal(1, _site.TimesAsked(PackageList));

        // Two days put the kept list out of date and bring later on offer. The list is asked for a
        // second time, but plain.2.zip is not, as that category is already there.
        game.Restart(meanwhile: () => game.Clock.Advance(TimeSpan.FromDays(2)));
        game.Run(4);
        Assert.Equal(["later", "plain"], RemoteIds);
        Assert.Equal((2, 1), (_site.TimesAsked(PackageList), _site.TimesAsked("plain.2.zip")));
        Assert.True(CategoryXmlHelper.GetCategoryInfoById("later")!.New);
    }

    /// <summary>A beta build fetches the list at every start, and writes its log.</summary>
    [Fact]
    public void AListOverTheCapIsRefusedWithItsReasonInTheLogAndTheLastGoodListStaysInForce()
    {
        const string BetaList = PackageList + "beta";
        _site.Serve(BetaList, $"<LIST>{Listing("plain")}</LIST>");
        Array.ForEach(["plain", "later"], id => _site.ServeCategory(id, ""));
        using var game = new HeadlessGame(_site.Options with { Version = "1.6.3" });
        game.Run(4);
        Assert.Equal(["plain"], RemoteIds);

        // The XML comment alone holds 4 << 20, or 4,194,304, characters, so the tags around it
        // push the answer over the cap. The list also offers later, whose absence below shows that
        // nothing of the refused answer was used.
        var tooLong = Utf8($"<LIST>{Listing("plain")}{Listing("later")}<!--{new string('x', 4 << 20)}--></LIST>");
        _site.Serve(BetaList, tooLong);
        game.Restart();
        game.Run(20);

        Assert.Equal(["plain"], Downloads.PackageList!.Select(item => item.CatID));
        Assert.Equal(["plain"], RemoteIds);
        var why = $"the answer announced {tooLong.Length} bytes, more than the {4 << 20} allowed";
        Assert.Contains($"[notice] PACKAGELIST DOWNLOAD ERROR: {why}", game.Desktop.LogLines);
    }

    /// <summary>
    /// The years 9999 and 2001 give way to ones that fit today, and a window may run over New Year.
    /// On 15 December it began this month, on 10 January it began last year, and on 1 June, outside
    /// it, the coming one is chosen.
    /// </summary>
    [Theory]
    [InlineData("2025-12-15", "99991201", "99990131", "2025-12-01 2026-01-31")]
    [InlineData("2025-01-10", "99991201", "99990131", "2024-12-01 2025-01-31")]
    [InlineData("2025-06-01", "99991201", "99990131", "2025-12-01 2026-01-31")]
    [InlineData("2025-07-01", "99990601", "20010831", "2025-06-01 2025-08-31")]
    public void AYearlyWindowIsPlacedAroundToday(string today, string from, string until, string window)
    {
        var list = XDocument.Parse(Listing("a", rules: $"<USEFROM>{from}</USEFROM><USEUNTIL>{until}</USEUNTIL>"));

        var item = PackageListReader.Read(list, DateTime.Parse(today, CultureInfo.InvariantCulture), "app", false)[0];

        Assert.Equal(window, FormattableString.Invariant($"{item.UseFrom:yyyy-MM-dd} {item.UseUntil:yyyy-MM-dd}"));
    }

    [Fact]
    public void AHostileSiteReachesNothingButItsOwnFiles()
    {
        // Only sly may arrive. The others have an id that climbs out of the folder, the id of the
        // player's own photos, a file naming another category, too much content, and no archive at
        // all.
        string[] ids = ["../escape", "custom_puzzles", "sly", "impostor", "bomb", "junk"];
        _site.List([.. ids.Select(id => Listing(id))]);
        var evil = Utf8(Category("evil", ""));
        _site.ServeCategory("custom_puzzles", Puzzle("evil"));
        // Two entries are welcome, sly.XML and the thumbnail of fine. The rest climb out of the
        // folder with either kind of slash, use another folder or bring a second category. Within
        // sly.XML the puzzle ../evil must be dropped, which leaves the total of one below.
        _site.Serve("sly.2.zip", Zip(
            ("sly.XML", Utf8(Category("sly", Puzzle("../evil") + Puzzle("fine")))),
            ("Thumbnails/fine.pth", Jpeg()),
            ("../evil.bytes", evil),
            ("Thumbnails/../../evil.pth", evil),
            (@"..\evil.bytes", evil),
            ("Screenshots/evil.jpg", evil),
            ("evil.XML", evil)));
        _site.Serve("impostor.2.zip", Zip(("impostor.XML", evil)));
        // 65 << 20 is 68,157,440 zero bytes, which compress to very little, so the size of the
        // archive says nothing about what it unpacks to.
        _site.Serve("bomb.2.zip", Zip(("bomb.XML", Utf8(Category("bomb", ""))), ("evil.bytes", new byte[65 << 20])));
        _site.Serve("junk.2.zip", "no archive");
        using var game = new HeadlessGame(_site.Options);

        game.Run(5);

        Assert.Equal(["sly"], RemoteIds);
        Assert.Equal(1, CategoryXmlHelper.TotalNumberOfPuzzles());
        Assert.True(Downloads.IsThumbnailPresent("fine"));
        Assert.DoesNotContain(
            Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories),
            file => file.Contains("evil") || file.EndsWith(".zip", StringComparison.Ordinal));
        Assert.False(Downloads.Budget.IsADownloadStreamActive);
    }

    [Fact]
    public void APackageThatGivesWayToAPictureIsFetchedAfterwards()
    {
        using var game = StartWithCategory("one");
        _site.List(Listing("late"));
        game.RunUntil(() => _site.TimesAsked("late.2.zip") == 1);
        game.Run(2.9);
        // The package can be had only from now on, after a first request found nothing. The
        // picture is asked for before another frame runs, so it gets ahead of the next attempt.
        _site.ServeCategory("late", "");

        Downloads.DownloadPuzzle(CategoryXmlHelper.GetPuzzleById("one")!, prioDownload: true);
        game.Run(1);
        // The picture is not served yet, and until it is, the package has to wait.
        Assert.Equal(["a"], RemoteIds);
        _site.Serve("one.bytes", Jpeg());
        game.Run(3);

        Assert.Equal(["a", "late"], RemoteIds);
        Assert.True(InternetConnectionStatusManager.HasStableInternetConnection);
        // Restarting as after a crash checks that the flag does not depend on a save at an orderly
        // exit.
        game.Restart(crash: true);
        Assert.True(CategoryXmlHelper.GetPuzzleById("one")!.Downloaded);
    }

    [Fact]
    public void AWholeCategoryGoesOnPastAFailureAndIsCompletedAtTheNextStart()
    {
        using var game = StartWithCategory("present", "missing", "last");
        Put(game.DataFolder, "Packs/present.bytes", Jpeg());
        _site.Serve("last.bytes", Jpeg());
        var category = CategoryXmlHelper.GetCategoryInfoById("a");
        var progress = new List<int>();
        Downloads.OnUpdateCategoryDownloadProgress += (_, before) => progress.Add(before);

        Downloads.StartRoutine(Downloads.DownloadAllPuzzlesInsideCategory(category));
        // The second start is deliberate: a single progress report and a single request for
        // last.bytes show that it does not double the work.
        Downloads.StartRoutine(Downloads.DownloadAllPuzzlesInsideCategory(category));
        game.RunUntil(() => CategoryDownloadList.GetStatus("a", CategoryDownloadState.FailedDownloading));
        Assert.Equal([1], progress);

        _site.Serve("missing.bytes", Jpeg());
        game.Restart();
        game.RunUntil(() => CategoryDownloadList.GetStatus("a", CategoryDownloadState.Downloaded));
        // The picture already on disk was never asked for, and the one fetched before the failure
        // was not fetched again after the restart.
        Assert.Equal((0, 1), (_site.TimesAsked("present.bytes"), _site.TimesAsked("last.bytes")));
        Assert.Equal(
            """{"CategoryList":[{"Id":"a","StateString":"Downloaded"}]}""", PlayerSettings.CategoryDownloadStateJson);
    }

    private static void AssertTheCatalogueFills(HeadlessGame game)
    {
        game.RunUntil(() => Downloads.PackageList is not null);
        // The expected number comes from the list itself, so the same check serves both the
        // built-in site and the small catalogue.
        var offered = Downloads.PackageList!.Count(item => item.CategoryType == CategoryType.Remote);
        game.RunUntil(() => RemoteIds.Length == offered);
        var category = CategoryXmlHelper.GetCategoryInfoById(RemoteIds[0])!;
        // The cover is passed over because its thumbnail is checked on its own below; the category
        // must hold at least one other puzzle.
        var puzzle = category.PuzzleInfoList.First(puzzle => puzzle.ID != category.CoverId);

        Downloads.GetThumbnail(puzzle, prioDownload: true, endOfCategory: true);
        game.RunUntil(() => puzzle.DownloadedThumbnail);
        Downloads.StartRoutine(Downloads.DownloadIndividualPuzzleForced(puzzle, false, saveCategoryChange: true));
        game.RunUntil(() => puzzle.Downloaded);

        using var cover = SaveAndLoadManager.Instance.LoadCategoryCoverThumbnail(category);
        using var picture = SaveAndLoadManager.Instance.LoadPuzzleTexture(puzzle.ID);
        Assert.NotNull(cover);
        Assert.Equal(puzzle.Width, picture!.Width);
    }

    /// <summary>
    /// Writes only the listing of category a, so its pictures are missing until a test puts them on
    /// disk or serves them.
    /// </summary>
    private HeadlessGame StartWithCategory(params string[] puzzles) => new(_site.Options with
    {
        Files = folder =>
            Put(folder, "Packs/a.XML", Utf8(Category("a", string.Concat(puzzles.Select(id => Puzzle(id)))))),
    });
}
