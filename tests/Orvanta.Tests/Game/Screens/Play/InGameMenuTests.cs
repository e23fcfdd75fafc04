/*
 * Drives the play screen of a headless game to check its time and moves label, the routine that
 * refreshes it, and the bar that replaces the menu when a puzzle is finished. xUnit builds a new
 * instance for each test, so each begins with a freshly opened 24-piece puzzle and ends by
 * disposing its game.
 */
namespace Orvanta.Tests.Game.Screens.Play;

public sealed class InGameMenuTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Puzzler _puzzler;

    public InGameMenuTests()
    {
        _puzzler = new Puzzler(_game);
        _puzzler.Open(24);
    }

    private Player Player => _game.Player;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheLabelCountsFromTheFirstTouchAndRemembersWhatItShows()
    {
        _game.Run(2);
        Assert.True(Player.Sees("00:00"));

        // Three laid pieces start the clock and later supply the "3" that the clicked label shows.
        _puzzler.Solve(3);
        _game.RunUntil(() => Player.Sees("00:04"));
        Player.Click("TimeMoves");
        Assert.True(Player.Sees("3"));

        _game.Restart();
        _puzzler.Resume();
        Assert.True(Player.Sees("3"));
    }

    [Fact]
    public void OneRoutineRefreshesThePlayTimeHoweverManyPiecesArePicked()
    {
        var timer = _game.World.Root.FindAll<TimerView>().Single();
        _puzzler.Solve(6);
        _game.Run(1.5);

        Assert.True(timer.IsRefreshing);
        Assert.Equal(1, timer.RunningRoutineCount);
        Assert.True(Player.Sees(DateTimeUtil.TimeToString((int)PuzzleManager.Instance.SecondsPlayed)));
    }

    [Fact]
    public void TheNextGameStartsWithTheMenuBarAlthoughTheFinishedBarWasNeverLeft()
    {
        _puzzler.Solve();
        _game.RunUntil(() => Player.Find("Play.Continue") is not null);
        Assert.Null(Player.Find("InGameSettings"));

        // "Play.Continue" is deliberately left unclicked, so the finished bar is still up when the
        // next puzzle opens.
        _puzzler.Open(24);

        Assert.Null(Player.Find("Play.Continue"));
        Assert.NotNull(Player.Find("InGameSettings"));
    }
}
