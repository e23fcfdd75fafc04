/*
 * Checks when the game asks for a rating and where the rating goes. Each test prepares the stored
 * start count, opens a puzzle and runs the game for about half a minute, the wait before the ask.
 * ReviewRateManager.TimesStarted then tells whether an ask was made. One test uses a real server
 * on a loopback port and follows the stars into its log.
 */
using System.Text.Json;
using Orvanta.Game.Services.Reviews;
using Orvanta.Server;
using Orvanta.Site;

namespace Orvanta.Tests.Game.Services;

public sealed class ReviewTests
{
    [Fact]
    public void TheSiteInsideTheGameDeclinesSoNoSheetShows()
    {
        using var game = new HeadlessGame(new GameOptions { Preferences = Started(3) });
        new Puzzler(game).Open(4);
        game.Run(33);

        // The attempt is counted even though the site declines and no sheet opens, and the game
        // keeps its focus.
        Assert.Equal(1, ReviewRateManager.TimesStarted);
        Assert.Null(game.Player.Find("Star4"));
        Assert.True(game.World.Lifecycle.HasFocus);
    }

    [Fact]
    public async Task AServerTakesTheRatingThroughTheSheet()
    {
        var inbox = Directory.CreateTempSubdirectory("orvanta-inbox-");
        var options = new SiteOptions { InboxFolder = inbox.FullName, PhotographsFolder = null, TakesReviews = true };
        var site = new Website(options);
        // The game is disposed before the server, and the server before the log is read and the
        // inbox deleted.
        await using (var server = await SiteServer.StartAsync(site, "http://127.0.0.1:0"))
        {
            using var game = new HeadlessGame(new GameOptions
            {
                Server = () => new HttpClient { BaseAddress = server.Addresses[0] },
                Preferences = Started(3),
            });
            new Puzzler(game).Open(4);
            game.Run(31);
            game.Player.Click("Star4");
            Assert.False(game.World.Lifecycle.HasFocus);
            game.Player.Click("SendRating");
            game.Step(2);
            Assert.True(game.World.Lifecycle.HasFocus);
        }

        var log = Path.Combine(inbox.FullName, "reviews", "reviews.jsonl");
        var rating = JsonDocument.Parse(File.ReadAllLines(log).Single());
        Assert.Equal(4, rating.RootElement.GetProperty("stars").GetInt32());
        inbox.Delete(recursive: true);
    }

    [Fact]
    public void ALeaveBeforeTheWaitEndsCountsNothingAndTheNextEntryAsks()
    {
        using var game = new HeadlessGame(new GameOptions { Preferences = Started(3) });
        var puzzler = new Puzzler(game);
        puzzler.Open(4);
        game.Run(10);
        MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
        // With the ten seconds before, this makes 35, longer than the 31 that suffice elsewhere,
        // so a count of 0 shows that the leave ended the wait.
        game.Run(25);
        Assert.Equal((0, false), (ReviewRateManager.TimesStarted, ReviewRateManager.Instance.IsTrying));

        puzzler.Open(6);
        game.Run(10);
        MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
        puzzler.Open(4);
        game.Run(25);
        Assert.Equal(1, ReviewRateManager.TimesStarted);
    }

    /// <summary>
    /// The start count must reach the first setting: 3 passes 2, but 1 does not, and -1 turns
    /// asking off. Five tries out of five leave the count at 5. The moment is a comma-separated
    /// list, matched without regard to case or surrounding spaces.
    /// </summary>
    [Theory]
    [InlineData("2", "5", "Play", 3, 0, 1)]
    [InlineData("-1", "5", "Play", 3, 0, 0)]
    [InlineData("0", "5", "Play", 0, 0, 1)]
    [InlineData("2", "5", "Play", 1, 0, 0)]
    [InlineData("2", "5", "Play", 3, 5, 5)]
    [InlineData("2", "5", "  Gallery, PLAY ", 3, 0, 1)]
    [InlineData("2", "5", "Gallery", 3, 0, 0)]
    public void TheSettingsDecideWhetherToAsk(
        string fromSession, string maxTries, string moment, int earlierStarts, int triesBefore, int triesAfter)
    {
        using var game = new HeadlessGame(new GameOptions
        {
            Preferences = store =>
            {
                store.SetInt("AppStartCount", earlierStarts - 1);
                store.SetInt("InAppReviewTimesStarted", triesBefore);
            },
        });
        RemoteSettings.Store(
            [("inapp_review_enablefromsession", fromSession), ("inapp_review_maxtries", maxTries),
                ("inapp_review_moment", moment)]);

        new Puzzler(game).Open(4);
        game.Run(31);

        Assert.Equal(triesAfter, ReviewRateManager.TimesStarted);
    }

    /// <summary>
    /// Stores one less than the wanted number, because the start of the game under test adds the
    /// last one.
    /// </summary>
    private static Action<PreferenceStore> Started(int times) => store => store.SetInt("AppStartCount", times - 1);
}
