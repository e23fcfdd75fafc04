/*
 * Plays games and compares the analytics events they leave behind with the expected names, order
 * and parameters. AnalyticsPlay wraps a headless game: settings are delivered first, then the
 * handler is awaited, a puzzle is played, and the outbox is flushed so that the events reach a log
 * file. Events reads that log, which lies under the game's data folder unless the game talks to a
 * separate server. An assertion made before a flush could miss events that are still waiting.
 */
using System.Text.Json;
using Orvanta.Game.Services.Analytics;
using Orvanta.Server;
using Orvanta.Site;
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// An empty setting counts as max, "minmax" gives min, and an unknown word switches analytics
    /// off.
    /// </summary>
    [Theory]
    [InlineData("max", AnalyticsHandler.AnalyticMode.Max)]
    [InlineData("", AnalyticsHandler.AnalyticMode.Max)]
    [InlineData("min", AnalyticsHandler.AnalyticMode.Min)]
    [InlineData("minmax", AnalyticsHandler.AnalyticMode.Min)]
    [InlineData("off", AnalyticsHandler.AnalyticMode.Off)]
    [InlineData("everything", AnalyticsHandler.AnalyticMode.Off)]
    public void TheModeFollowsTheSetting(string setting, AnalyticsHandler.AnalyticMode mode) =>
        Assert.Equal(mode, AnalyticsHandler.ModeOf(setting));

    [Fact]
    public void ByDefaultAPlayedGameReachesTheParameterListServiceAlone()
    {
        using var play = new AnalyticsPlay(new GameOptions());
        play.PlayAGame();

        // The first two events are sent once the handler is ready, the other three by the game
        // that is played.
        Assert.Equal(
            [
                "firebase AppVersionDetails", "firebase SmallScreen", "firebase screen_view",
                "firebase StartedNewPuzzle", "firebase FinishedPuzzle",
            ],
            play.Events().Select(e => $"{e.Service} {e.Name}"));
        var finished = play.Events().Last().Parameters;
        // The names are compared in the order in which they stand in the log, so moving a
        // parameter fails the test too.
        Assert.Equal(
            [
                "SessionNr", "BuildVersionFirstInstall", "PuzzlePieces", "PuzzleID", "TimeSpent", "StartedReason",
                "UsedZoom", "UsedEdgebutton", "UAllPiecesToBoard", "UEdgePiecesToBoard", "TotalPuzzlesFinished",
            ],
            finished.Keys);
        // P4 stands for the four pieces that PlayAGame opens, and the total is 1 because this is
        // the first puzzle finished in a new game.
        Assert.Equal(("P4", "NewPODPuzzle", "No", 1), (finished["PuzzlePieces"].GetString(),
            finished["StartedReason"].GetString(), finished["UsedZoom"].GetString(),
            finished["TotalPuzzlesFinished"].GetInt32()));
        // Index 1 is SmallScreen and index 2 is screen_view in the list above.
        Assert.Equal("Yes", play.Events()[1].Parameters["HeightMax800"].GetString());
        Assert.Equal("PlayPuzzle", play.Events()[2].Parameters["screen_name"].GetString());
    }

    [Fact]
    public async Task AGamePlayedAgainstAServerLeavesExactlyItsEventsThere()
    {
        var inbox = Directory.CreateTempSubdirectory("orvanta-inbox-");
        var site = new Website(new SiteOptions { InboxFolder = inbox.FullName, PhotographsFolder = null });
        // The log is read after this block, when the game and then the server have been disposed
        // and nothing more is being written.
        await using (var server = await SiteServer.StartAsync(site, "http://127.0.0.1:0"))
        {
            var options = new GameOptions { Server = () => new HttpClient { BaseAddress = server.Addresses[0] } };
            using var play = new AnalyticsPlay(options);
            play.PlayAGame();
            // The events went to the server, so the game's own folder must hold none.
            Assert.Empty(play.Events());
        }

        var names = File.ReadLines(Path.Combine(inbox.FullName, "events", "events.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString());
        // Comparing the whole list also catches an event that was delivered twice.
        Assert.Equal(["AppVersionDetails", "SmallScreen", "screen_view", "StartedNewPuzzle", "FinishedPuzzle"], names);
        inbox.Delete(recursive: true);
    }

    [Fact]
    public void BothServicesTakeEventsWhenTheSettingNamesThem()
    {
        // Each event is logged for eventmap first and then for firebase, except screen_view, which
        // goes to firebase alone: four pairs and one make nine.
        using var play = new AnalyticsPlay(new GameOptions()).Deliver(("analytics_services", "EventMap,Firebase"));
        play.PlayAGame();

        Assert.Equal(
            [
                "eventmap AppVersionDetails", "firebase AppVersionDetails", "eventmap SmallScreen",
                "firebase SmallScreen", "firebase screen_view", "eventmap StartedNewPuzzle",
                "firebase StartedNewPuzzle", "eventmap FinishedPuzzle",
                "firebase FinishedPuzzle",
            ],
            play.Events().Select(e => $"{e.Service} {e.Name}"));
        // Index 5 is the StartedNewPuzzle of eventmap.
        Assert.Equal("P4", play.Events()[5].Parameters["Pieces"].GetString());
        Assert.Equal(1, play.Events()[5].Parameters["TotalPuzzlesCompleted"].GetInt32());
    }

    [Theory]
    [InlineData("min", new[] { "AppVersionDetails", "StartedNewPuzzle", "FinishedPuzzle" })]
    [InlineData("off", new string[0])]
    public void ALesserModeSendsLess(string mode, string[] names)
    {
        using var play = new AnalyticsPlay(new GameOptions()).Deliver(("analytics_mode", mode));
        play.PlayAGame();
        // An activity and a screen are logged on top of the game, and neither may add an event in
        // these modes.
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.WhoAreWe);
        AnalyticsHandler.LogScreen("MainMenu");
        play.Flush();

        Assert.Equal(names, play.Events().Select(e => e.Name));
    }

    [Fact]
    public void AnActivityWithoutAParameterSaysYesUnderItsDefaultName()
    {
        using var play = new AnalyticsPlay(new GameOptions());
        // Readiness brings AppVersionDetails and SmallScreen, which the Skip(2) below passes over.
        play.AwaitReadiness();
        // The three calls cover the three forms: no parameter gives "Default" plus the activity's
        // name with "Yes", a text is sent as it is, and the number 7 reads back as "7".
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.WhoAreWe);
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.RateUsInPlayStore, "RateUsFrom", "Menu");
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.InternetDisabled, "Share", paramIntValue: 7);
        play.Flush();

        // The activity's own parameter comes after the common ones, so the last one is taken.
        var sent = play.Events().Skip(2)
            .Select(e => (e.Name, e.Parameters.Last().Key, e.Parameters.Last().Value.ToString()));
        Assert.Equal(
            [
                ("WhoAreWe", "DefaultWhoAreWe", "Yes"), ("RateUsInPlayStore", "RateUsFrom", "Menu"),
                ("InternetDisabled", "Share", "7"),
            ],
            sent);
    }

    [Fact]
    public void AZoomedGameSaysSoAndTheNextStartsAfresh()
    {
        using var play = new AnalyticsPlay(new GameOptions());
        play.AwaitReadiness();
        play.Puzzler.Open(4);
        play.Game.Player.Wheel(GameLayoutManager.Instance.Viewport.WorldRect.Center, 2);
        play.Game.Step(10);
        // Sets the mark directly, without a click on the button, so that the next game has two
        // marks to clear.
        AnalyticsHandler.SetEdgeButtonUsed();
        play.Puzzler.Solve();
        play.Flush();
        Assert.Equal("Yes", play.Events().Last().Parameters["UsedZoom"].GetString());

        // Opening another puzzle replaces the record. The background preview starts from the
        // player's setting, not from false.
        play.Puzzler.Open(6);
        var fresh = AnalyticsHandler.CurrentUserPuzzleInformation;
        Assert.False(fresh.UsedZoom || fresh.UsedEdgeButton);
        Assert.Equal(PlayerSettings.DoShowBackground, fresh.UsedBackgroundPreview);
    }

    [Fact]
    public void SwitchingTheMagnifyingGlassDuringAGameIsRecorded()
    {
        using var play = new AnalyticsPlay(new GameOptions());
        play.Puzzler.Open(4);
        // The starting value comes from the player's setting, so the test switches away from it
        // and back without assuming which it is.
        var before = AnalyticsHandler.CurrentUserPuzzleInformation.UsedMagnifyingGlass;

        PlayerSettings.EnableMagnifyingGlass = !before;
        Assert.Equal(!before, AnalyticsHandler.CurrentUserPuzzleInformation.UsedMagnifyingGlass);
        PlayerSettings.EnableMagnifyingGlass = before;
        Assert.Equal(before, AnalyticsHandler.CurrentUserPuzzleInformation.UsedMagnifyingGlass);
    }

    /// <summary>
    /// 90 of 300 seconds are 30 percent and are reported as "30"; 60 of 300, or 20 percent, are
    /// not. No time since the start, more time without internet than time in all, and NaN give no
    /// report either.
    /// </summary>
    [Theory]
    [InlineData(300, 90, true)]
    [InlineData(300, 60, false)]
    [InlineData(0, 90, false)]
    [InlineData(100, 150, false)]
    [InlineData(float.NaN, 90, false)]
    public void TimeWithoutInternetIsReportedAsAShareOnceItIsBack(float since, float without, bool isReported)
    {
        using var play = new AnalyticsPlay(new GameOptions
        {
            Preferences = store =>
            {
                // Both counters are in the store as if an earlier run had left them there.
                store.SetFloat("secondsSinceAppStart", since);
                store.SetFloat("secondsNoInternet", without);
            },
        });
        play.AwaitReadiness();
        play.Flush();

        var report = play.Events().Where(e => e.Name == "InternetDisabled").ToList();
        Assert.Equal(isReported ? ["30"] : [], report.Select(e => e.Parameters["TimeNoInternetPercentage"].ToString()));
        // The counters go back to zero in every row, reported or not, so old time is not carried
        // into the next report.
        Assert.Equal((0, 0), (Preferences.GetFloat("secondsSinceAppStart"), Preferences.GetFloat("secondsNoInternet")));
    }

    [Fact]
    public void APlayerWhoNeverAcceptsThePolicySendsNothing()
    {
        using var play = new AnalyticsPlay(new GameOptions { IsNewcomer = true });
        play.Game.Run(3);
        // With the policy unanswered, three seconds of running do not even begin the
        // initialisation.
        Assert.False(AnalyticsHandler.FirebaseInitRunning || AnalyticsHandler.IsFirebaseInitialized);

        // After the game loses and regains the focus, the initialisation does run, still without
        // an answer. From here on the test shows that a ready handler sends nothing.
        play.Game.SetFocus(false);
        play.Game.SetFocus(true);
        play.Game.RunUntil(() => AnalyticsHandler.IsFirebaseInitialized);

        // The policy window stands over everything until it is answered, so nothing can be played.
        Assert.True(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPrivacyPolicy));
        play.Game.Run(5);
        // Without the flush, an empty log could just mean that events were still waiting in the
        // outbox.
        play.Flush();

        Assert.Empty(play.Events());
    }

    /// <summary>A game whose events are read back from the site's log.</summary>
    private sealed class AnalyticsPlay(GameOptions options) : PlayTest(options)
    {
        /// <summary>
        /// Opens the base's member to the tests, which use this class from outside instead of
        /// deriving from it.
        /// </summary>
        public new HeadlessGame Game => base.Game;

        public new Puzzler Puzzler => base.Puzzler;

        /// <summary>Until the handler is ready and has read its settings, which it does every 0.3 seconds.</summary>
        public void AwaitReadiness()
        {
            Game.RunUntil(() => AnalyticsHandler.AllSDKsFinishedInitialization);
            // 0.4 seconds is longer than the interval, so at least one reading of the settings
            // falls within it.
            Game.Run(0.4);
        }

        /// <summary>Settings as the site would deliver them, in force before the handler is ready.</summary>
        public AnalyticsPlay Deliver(params (string Key, string Value)[] settings)
        {
            // Has to be called before AwaitReadiness or PlayAGame. It returns the same object so
            // that it can follow the constructor.
            RemoteSettings.Store([.. settings]);
            return this;
        }

        public void PlayAGame(bool awaitReadiness = true)
        {
            if (awaitReadiness)
            {
                AwaitReadiness();
            }

            Puzzler.Open(4);
            Puzzler.Solve();
            Flush();
        }

        /// <summary>Lets the outbox empty itself, as it does when the game goes to the background.</summary>
        public void Flush()
        {
            // Losing the focus sets the outbox going, the two steps give it time to write, and the
            // focus is returned so that play can go on.
            Game.SetFocus(false);
            Game.Step(2);
            Game.SetFocus(true);
        }

        public List<(string Service, string Name, Dictionary<string, JsonElement> Parameters)> Events()
        {
            var log = Path.Combine(Game.DataFolder, "site", "events", "events.jsonl");
            // A missing log means that no event has been sent and gives an empty list. Each line
            // is one JSON object, and the whole log is read again on every call, so the list grows
            // with the game.
            return !File.Exists(log) ? [] : [.. File.ReadAllLines(log).Select(line =>
            {
                var item = JsonDocument.Parse(line).RootElement;
                // Clone detaches each value from the document it was parsed from, so it stays
                // usable on its own.
                return (item.GetProperty("service").GetString()!, item.GetProperty("name").GetString()!,
                    item.GetProperty("parameters").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone()));
            })];
        }
    }
}
