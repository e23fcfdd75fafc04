/*
 * Checks how the daily puzzle is chosen, kept and replaced, with packs from a scripted site or the
 * built-in one. Packs are served before the game starts or fetches, the game runs until a puzzle
 * is set, and days pass on its clock, either through a restart or by leaving and returning. The
 * manager is a singleton of the running game, so the static shortcuts need a live HeadlessGame.
 */
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Game.Content;

public sealed class PuzzleOfTheDayTests
{
    private readonly ScriptedSite _site = new();

    private static PuzzleOfTheDayManager Daily => PuzzleOfTheDayManager.Instance;

    private static string? Todays => Daily.CurrentPuzzleOfTheDay?.ID;

    [Fact]
    public void TheBuiltInPackGivesAPuzzleWithoutAServerAndItLastsTheDay()
    {
        using var game = new HeadlessGame(_site.Options with { Preferences = null });
        Assert.True(Daily.IsWaiting);
        game.RunUntil(() => Daily.Thumbnail is not null);
        var (first, count) = (Todays, Daily.GetNumberOfPuzzlesOfTheDayDownloaded());

        // Same puzzle, same count and no waiting after a crash means that the draw had already
        // been stored, not left for an orderly exit.
        game.Restart(crash: true);
        game.Run(2);
        Assert.Equal((first, count, false), (Todays, Daily.GetNumberOfPuzzlesOfTheDayDownloaded(), Daily.IsWaiting));

        // So small a pool takes yesterday's picture back, so the new draw may be the same one.
        ReturnNextDay(game);
        Assert.Equal(Time.Now.Date, Daily.CurrentPuzzleOfTheDay?.DateSelected);
        Assert.NotNull(Daily.Thumbnail);
    }

    [Fact]
    public void PriorityComesFirstWindowsHoldAndOnlyUnplayedPuzzlesReturn()
    {
        using var game = new HeadlessGame(_site.Options);
        // Today's date serves as both limits: a window that ends today is already closed, while
        // one that starts today is open. So "urgent" wins although "ended" has priority too.
        var today = DateTimeUtil.GetFormattedCurrentDateString();
        _site.List(Listing("pack", "PUZZLEOFTHEDAY"));
        ServePack(
            "pack",
            ("plain", ""),
            ("ended", $"<Priority>yes</Priority><UseUntil>{today}</UseUntil>"),
            ("urgent", $"<Priority>yes</Priority><UseFrom>{today}</UseFrom>"));
        game.RunUntil(() => Todays is not null);
        Assert.Equal("urgent", Todays);

        Daily.SetPuzzleOfTheDayStatus("urgent", PuzzleStatus.InUse);
        Assert.Equal("urgent", ThemeSettings.ExtraBackgrounds);
        // "urgent" is in use and "ended" is over, so "plain" is the one left on the first day. The
        // second day shows that it may return as long as it is unplayed.
        ReturnNextDay(game);
        ReturnNextDay(game);
        Assert.Equal("plain", Todays);

        Daily.SetPuzzleOfTheDayStatus("plain", PuzzleStatus.InUse);
        game.Restart(meanwhile: () => game.Clock.Advance(TimeSpan.FromDays(1)));
        // With nothing left to draw, there is no picture, and the manager does not go on waiting
        // for one.
        Assert.Equal((null, false), (Daily.Thumbnail, Daily.IsWaiting));
    }

    [Fact]
    public void PacksAreFetchedByPriorityUntilThePoolIsFull()
    {
        // The listed order differs from the expected one on purpose: "first" stands last but has
        // the download priority, and "broken" stands ahead of "second" but holds no archive.
        _site.List(
            Listing("broken", "PUZZLEOFTHEDAY"),
            Listing("second", "PUZZLEOFTHEDAY"),
            Listing("spare", "PUZZLEOFTHEDAY"),
            Listing("first", "PUZZLEOFTHEDAY", "<DOWNLOAD> prio </DOWNLOAD>"));
        _site.Serve("broken.POD", "no archive");
        foreach (var pack in (string[])["first", "second", "spare"])
        {
            ServePack(pack, [.. Enumerable.Range(0, 6).Select(number => ($"{pack}{number}", ""))]);
        }

        using var game = new HeadlessGame(_site.Options);
        game.Run(20);
        game.Restart();
        game.Run(10);

        // Two packs of six fill the pool with 12 puzzles, so "spare" is not fetched, not even
        // after the restart.
        Assert.Equal(["first", "second"], Daily.GetPODCategory()!.PODCategoriesDownloaded);
        Assert.Equal(12, Daily.GetNumberOfPuzzlesOfTheDayDownloaded());
    }

    [Fact]
    public void APuzzleWhosePictureIsGoneIsReplaced()
    {
        _site.List(Listing("pack", "PUZZLEOFTHEDAY"));
        ServePack("pack", ("a", ""), ("b", ""));
        using var game = new HeadlessGame(_site.Options);
        game.RunUntil(() => Todays is not null);
        // The path is taken while the puzzle is still today's, because the restart will choose
        // another.
        var (lost, picture) = (Todays, DownloadPackageManager.GetFullLocalStoragePathPuzzle(Todays!));

        game.Restart(meanwhile: () => File.Delete(picture));
        game.Step(5);

        Assert.Equal(lost == "a" ? "b" : "a", Todays);
        // The puzzle without its picture also leaves the count, which goes from two to one.
        Assert.Equal(1, Daily.GetNumberOfPuzzlesOfTheDayDownloaded());
    }

    /// <summary>
    /// The day changes while the game is out of focus but still running, so the new draw has to
    /// come from the return and not from a start.
    /// </summary>
    private static void ReturnNextDay(HeadlessGame game)
    {
        game.SetFocus(false);
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Step();
        game.SetFocus(true);
    }

    /// <summary>
    /// Builds a complete pack: the category XML, and a picture and a thumbnail for each entry.
    /// Generic is extra XML placed inside the puzzle's element.
    /// </summary>
    private void ServePack(string id, params (string Id, string Generic)[] entries)
    {
        var puzzles = string.Concat(entries.Select(entry => Puzzle(entry.Id, entry.Generic)));
        _site.Serve($"{id}.POD", Zip(
        [
            ($"{id}.XML", Utf8(Category(id, puzzles, "PuzzleOfTheDay"))),
            .. entries.Select(entry => ($"{entry.Id}.bytes", Jpeg())),
            .. entries.Select(entry => ($"Thumbnails/{entry.Id}.pth", Jpeg())),
        ]));
    }
}
