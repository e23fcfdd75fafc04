/*
 * Checks when banners and interstitials appear, how much room a banner takes from the board and
 * what the game asks of the advert server. Most tests start a real site on the local machine
 * through ServedAdverts, point a headless game at it and wait until the network reports loaded
 * adverts before acting. An interstitial request carries an action to run afterwards: at once if
 * no advert is shown, otherwise when the advert is closed. The tests count the runs of that action
 * to tell the two apart.
 */
using System.Collections.Concurrent;
using Orvanta.Game.Services.Adverts;
using Orvanta.Server;
using Orvanta.Site;
using Orvanta.Site.Adverts;

namespace Orvanta.Tests.Game.Services;

public sealed class AdvertTests
{
    /// <summary>
    /// A density of 0 still gives a height. The 59 of the last row is also the height that the play
    /// screen test expects.
    /// </summary>
    [Theory]
    [InlineData(240, 1000, 82)]
    [InlineData(0, 1280, 173)]
    [InlineData(320, 2000, 198)]
    [InlineData(200, 900, 69)]
    [InlineData(96, 800, 59)]
    public void TheBannerIsTallerOnTallerScreens(float dpi, float height, int pixels) =>
        Assert.Equal(pixels, AdvertisingManager.BannerPixels(dpi, height));

    [Fact]
    public void TheSiteInsideTheGameOffersNoAdvertsSoTheBoardHasTheWholeWindow()
    {
        // Five earlier starts are enough for adverts in the tests with a server, so here their
        // absence comes from the site inside the game and not from the start count.
        using var game = new HeadlessGame(new GameOptions { Preferences = Started(5) });
        var puzzler = new Puzzler(game);
        puzzler.Open(4);
        game.Run(5);

        Assert.Equal(0, AdvertisingManager.Instance.BannerHeight);
        Assert.False(AdvertisingManager.Instance.BannersEnabled);
        // The board's viewport begins at the very bottom of the window; with a banner it begins
        // above it.
        Assert.Equal(0, GameLayoutManager.Instance.Viewport.WorldRect.Min.Y);
        Assert.DoesNotContain(game.World.Root.FindAll<Node>(), node => node.Name == "BannerAd" && node.IsActiveInScene);
    }

    [Fact]
    public async Task TheBannerShowsOnThePlayScreenAndOpensItsAdvert()
    {
        // Declared before the game, so that it is disposed after it: the server outlives the
        // client that calls it.
        await using var site = await ServedAdverts.StartAsync();
        using var game = new HeadlessGame(site.Options(Started(5)));
        var puzzler = new Puzzler(game);
        game.RunUntil(() => AdvertisingManager.Instance.Network.HasBanners);
        // A loaded banner takes no room until the play screen is shown.
        Assert.Equal(0, AdvertisingManager.Instance.BannerHeight);

        // A new game is a moment for an interstitial, which goes first.
        puzzler.Open(4);
        game.Player.Click("CloseInterstitial");
        Assert.Equal(59, AdvertisingManager.Instance.BannerHeight);
        Assert.Equal(59, GameLayoutManager.Instance.Viewport.WorldRect.Min.Y, 0.5f);
        game.Player.Click("BannerAd");
        // Comparing with a list of one address also proves that the click opened it just once.
        Assert.Equal(["https://get.orvanta.example/orvanta"], game.Desktop.OpenedUrls);
        Assert.Equal(59, game.Player.Find("BannerAd")!.WorldRect.Height, 0.5f);

        // Leaving the play screen has to remove the banner and give its room back, even though the
        // window is resized meanwhile.
        MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
        game.Resize(1280, 1000);
        game.Run(4);
        Assert.Null(game.Player.Find("BannerAd"));
        Assert.Equal(0, AdvertisingManager.Instance.BannerHeight);

        // Within the interval the next game brings no interstitial, and the banner fits the taller window.
        puzzler.Open(6);
        game.RunUntil(() => game.Player.Find("BannerAd") is not null, seconds: 5);
        Assert.Equal(59, game.Player.Find("BannerAd")!.WorldRect.Height, 0.5f);
    }

    [Fact]
    public async Task AnInterstitialTakesTheGameAwayUntilItIsClosed()
    {
        await using var site = await ServedAdverts.StartAsync();
        using var game = new HeadlessGame(site.Options(Started(5)));
        var adverts = AdvertisingManager.Instance;
        game.RunUntil(() => adverts.Network.HasInterstitials);
        game.Run(1);
        // Counts the runs of the after action, which must stay at 0 while the advert is open and
        // reach 1 once it is closed.
        var after = 0;

        adverts.ShowInterstitial(InterstitialMoments.StartNewGame, () => after++);
        game.Step();

        Assert.True(adverts.ShowingInterstitial);
        Assert.False(game.World.Lifecycle.HasFocus);
        Assert.NotNull(game.Player.Find("InterstitialAd"));
        Assert.Equal(0, after);

        game.Player.Click("CloseInterstitial");
        game.Step();
        Assert.Equal(1, after);
        Assert.False(adverts.ShowingInterstitial);
        Assert.True(game.World.Lifecycle.HasFocus);

        // Within the interval the next request gives way at once, and counts nothing.
        adverts.ShowInterstitial(InterstitialMoments.StartNewGame, () => after++);
        // The second request ran its action, making 2, while the number of interstitials shown
        // stayed at 1.
        Assert.Equal((2, 1), (after, adverts.NumberOfInterstitialsShown));
    }

    /// <summary>
    /// The first row is refused for want of earlier starts and the second for its moment; the third
    /// is granted.
    /// </summary>
    [Theory]
    [InlineData(0, InterstitialMoments.StartNewGame, 0)]
    [InlineData(5, InterstitialMoments.StopPlaying, 0)]
    [InlineData(5, InterstitialMoments.StartSavedGame, 1)]
    public async Task ARequestThatTheRulesRefuseRunsItsAfterActionAtOnce(
        int earlierStarts, InterstitialMoments moment, int shown)
    {
        await using var site = await ServedAdverts.StartAsync();
        using var game = new HeadlessGame(site.Options(Started(earlierStarts)));
        var adverts = AdvertisingManager.Instance;
        game.RunUntil(() => adverts.Network.HasInterstitials);
        game.Run(1);
        var after = 0;

        adverts.ShowInterstitial(moment, () => after++);

        // A granted request leaves its action waiting for the advert to close, so exactly one of
        // the two numbers is 1: (1, 0) when refused, (0, 1) when shown.
        Assert.Equal((1 - shown, shown), (after, adverts.NumberOfInterstitialsShown));
    }

    [Fact]
    public async Task WithoutALoadedInterstitialTheRequestEndsAsAClosedAdvertAtOnce()
    {
        await using var site = await ServedAdverts.StartAsync(bannersOnly: true);
        using var game = new HeadlessGame(site.Options(Started(5)));
        var adverts = AdvertisingManager.Instance;
        // Interstitials do not load from this site, so the banners tell when the network is ready.
        game.RunUntil(() => adverts.Network.HasBanners);
        game.Run(1);
        var after = 0;

        adverts.ShowInterstitial(InterstitialMoments.StartNewGame, () => after++);

        // Unlike a refused request, this one is counted as shown although no advert appeared.
        Assert.Equal((1, 1), (after, adverts.NumberOfInterstitialsShown));
        Assert.False(adverts.ShowingInterstitial || adverts.BannersEnabled);
        Assert.True(game.World.Lifecycle.HasFocus);
        // The request also starts the interval anew, and even the leniency for a first start does
        // not lift it.
        Assert.False(adverts.IsInterstitialTimeIntervalPassed(returnTrueDuringFirstAppStart: true));
    }

    [Fact]
    public async Task EveryRequestNamesItsPlacementAndCarriesTheNonPersonalisedChoice()
    {
        await using var site = await ServedAdverts.StartAsync();
        var asked = new ConcurrentQueue<string>();
        using var game = new HeadlessGame(site.Options(
            store =>
            {
                // Started returns an action, which is run here on the same store so that both
                // preferences are set.
                Started(5)(store);
                store.SetInt("NonPersonalizedAds", 1);
            },
            asked));
        game.RunUntil(() => AdvertisingManager.Instance.Network.HasInterstitials);
        game.Run(1);

        // The queue holds every request of the game, so those for adverts are picked out first.
        var adverts = asked.Where(path => path.StartsWith("/orvanta/ads/", StringComparison.Ordinal)).ToList();
        Assert.Contains($"/orvanta/ads/interstitial?unit={ThemeSettings.AdInterstitialId}&npa=1", adverts);
        // The size ends in a part that is left open here, so the address is compared up to that
        // point.
        Assert.Contains(adverts, path => path.StartsWith(
            $"/orvanta/ads/banner?unit={ThemeSettings.AdBannerId}&npa=1&size=adaptive-", StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes the start count that the interstitial rules go by: in these tests 0 is refused and 5
    /// is enough.
    /// </summary>
    private static Action<PreferenceStore> Started(int times) => store => store.SetInt("AppStartCount", times);

    /// <summary>A server that offers the sample of adverts.</summary>
    private sealed class ServedAdverts : IAsyncDisposable
    {
        /// <summary>
        /// Belongs to this instance and holds both the adverts and the inbox; DisposeAsync deletes
        /// it.
        /// </summary>
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orvanta-adverts-");
        private SiteServer? _server;

        public static async Task<ServedAdverts> StartAsync(bool bannersOnly = false)
        {
            var served = new ServedAdverts();
            var adverts = Path.Combine(served._folder.FullName, "adverts");
            // The sample is written and, if asked, thinned out before the server starts, so the
            // server finds the inventory in its final state.
            SampleAdverts.Write(adverts, SiteOptions.Paintings);
            if (bannersOnly)
            {
                var inventory = Path.Combine(adverts, "adverts.tsv");
                // The tabs on both sides make the word match a whole column. ReadAllLines has
                // closed the file before the lazy filter runs, so the result can be written over
                // it.
                var lines = File.ReadAllLines(inventory).Where(line => !line.Contains("\tinterstitial\t"));
                File.WriteAllLines(inventory, lines);
            }

            var options = new SiteOptions
            {
                InboxFolder = Path.Combine(served._folder.FullName, "inbox"),
                PhotographsFolder = null,
                AdvertsFolder = Path.Combine(served._folder.FullName, "adverts"),
            };
            // Port 0 lets the system pick a free port, so servers do not collide; the real address
            // is then taken from Addresses.
            served._server = await SiteServer.StartAsync(new Website(options), "http://127.0.0.1:0");
            return served;
        }

        /// <summary>With a queue, the path and query of every request the game makes are put in it.</summary>
        public GameOptions Options(Action<PreferenceStore> preferences, ConcurrentQueue<string>? asked = null) => new()
        {
            Server = () => new HttpClient(new Recorder(asked)) { BaseAddress = _server!.Addresses[0] },
            Preferences = preferences,
        };

        public async ValueTask DisposeAsync()
        {
            // The server stops before its folder is deleted, since it may still be using the files
            // there.
            await _server!.DisposeAsync();
            _folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Notes the path and query of a request before passing it on unchanged, so even a request that
    /// fails is recorded. Without a queue it just passes requests on.
    /// </summary>
    private sealed class Recorder(ConcurrentQueue<string>? asked) : DelegatingHandler(new HttpClientHandler())
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken)
        {
            asked?.Enqueue(request.RequestUri!.PathAndQuery);
            return base.SendAsync(request, cancellationToken);
        }
    }
}
