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
        await using (var server = await SiteServer.StartAsync(site, "http://127.0.0.1:0"))
        {
            FillCatalogue(new GameOptions { Server = () => new HttpClient { BaseAddress = server.Addresses[0] } });
        }

        inbox.Delete(recursive: true);
    }

    private static void FillCatalogue(GameOptions options)
    {
        var paintings = File.ReadLines(Path.Combine(SiteOptions.Paintings, "pictures.tsv")).Skip(1)
            .Select(line => line.Split('\t')[0])
            .ToList();
        using var game = new HeadlessGame(options with { Locale = "de-DE" });
        var daily = PuzzleOfTheDayManager.Instance!;

        game.RunUntil(() => paintings.All(id => CategoryXmlHelper.GetPuzzleById(id) is not null));
        game.RunUntil(() => daily.GetNumberOfPuzzlesOfTheDayWithoutDateRangeLeft()
            >= PuzzleOfTheDayManager.TargetNumberOfPuzzlesOfTheDayAvailable);
        var harbour = CategoryXmlHelper.GetPuzzleById("harbour-dusk")!;
        DownloadPackageManager.Instance!.DownloadPuzzle(harbour, prioDownload: true);
        game.RunUntil(() => harbour.Downloaded);

        Assert.Equal("Hafen in der Dämmerung", harbour.Title);
        Assert.NotNull(daily.Thumbnail);
        Assert.Equal(
            File.ReadAllBytes(Path.Combine(SiteOptions.Paintings, "harbour-dusk.jpg")),
            File.ReadAllBytes(DownloadPackageManager.Instance.GetFullLocalStoragePathPuzzle(harbour)));
    }
}
