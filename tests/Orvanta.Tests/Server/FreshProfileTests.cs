/*
 * Starts the game with an empty profile and checks that it fills its catalogue from three sources:
 * the site in its own process, a server, and an export served by nginx. FillCatalogue holds the
 * checks they share, and only the HttpClient in its options differs. It waits for the puzzles and
 * the daily stock, then downloads one painting and opens it.
 */
using Orvanta.Server;
using Orvanta.Site;

namespace Orvanta.Tests.Server;

public sealed class FreshProfileTests
{
    [Fact]
    public void AFreshProfileFillsItsCatalogueInProcess() => FillCatalogue(new GameOptions());

    [Fact]
    public async Task AFreshProfileFillsItsCatalogueFromAServer()
    {
        var inbox = Directory.CreateTempSubdirectory("orvanta-inbox-");
        var site = new Website(new SiteOptions { InboxFolder = inbox.FullName, PhotographsFolder = null });
        // Port 0 lets the system pick a free port, so the address is read from the server
        // afterwards. The block closes the server before its inbox is deleted.
        await using (var server = await SiteServer.StartAsync(site, "http://127.0.0.1:0"))
        {
            FillCatalogue(new GameOptions { Server = () => new HttpClient { BaseAddress = server.Addresses[0] } });
        }

        inbox.Delete(recursive: true);
    }

    /// <summary>An export is the whole site but the forms, as plain files that any web server serves.</summary>
    [NginxFact]
    public async Task AFreshProfileFillsItsCatalogueFromAnExportBehindNginx()
    {
        var export = Directory.CreateTempSubdirectory("orvanta-export-");
        var error = new StringWriter();
        Assert.Equal(0, await ServerCommands.RunAsync(["export", export.FullName], TextWriter.Null, error));
        // An empty error text is required besides exit code 0, so an export that only complains
        // also fails.
        Assert.Equal("", error.ToString());
        using (var nginx = new Nginx(export.FullName))
        {
            FillCatalogue(new GameOptions { Server = () => new HttpClient { BaseAddress = nginx.Address } });
        }

        export.Delete(recursive: true);
    }

    private static void FillCatalogue(GameOptions options)
    {
        // The first line holds the column heads; the first column of each other line is the
        // puzzle's id.
        var paintings = File.ReadLines(Path.Combine(SiteOptions.Paintings, "pictures.tsv")).Skip(1)
            .Select(line => line.Split('\t')[0])
            .ToList();
        // The locale is set here for all three sources, and the German title below depends on it.
        using var game = new HeadlessGame(options with { Locale = "de-DE" });
        var daily = PuzzleOfTheDayManager.Instance!;

        game.RunUntil(() => paintings.All(id => CategoryXmlHelper.GetPuzzleById(id) is not null));
        game.RunUntil(() => daily.GetNumberOfPuzzlesOfTheDayWithoutDateRangeLeft()
            >= PuzzleOfTheDayManager.TargetNumberOfPuzzlesOfTheDayAvailable);
        var harbour = CategoryXmlHelper.GetPuzzleById("harbour-dusk")!;
        DownloadPackageManager.Instance!.DownloadPuzzle(harbour, prioDownload: true);
        game.RunUntil(() => harbour.Downloaded);

        var puzzler = new Puzzler(game);
        puzzler.Open(24, picture: harbour);

        Assert.Equal(ScreenType.PlayPuzzle, MenuManager.Instance.CurrentScreen);
        Assert.Equal(24, puzzler.Puzzle.PieceCount);
        Assert.Equal("Hafen in der Dämmerung", harbour.Title);
        Assert.NotNull(daily.Thumbnail);
        // Comparing bytes with the source painting shows that the download arrived whole and
        // unaltered.
        Assert.Equal(
            File.ReadAllBytes(Path.Combine(SiteOptions.Paintings, "harbour-dusk.jpg")),
            File.ReadAllBytes(DownloadPackageManager.GetFullLocalStoragePathPuzzle(harbour)));
    }
}
