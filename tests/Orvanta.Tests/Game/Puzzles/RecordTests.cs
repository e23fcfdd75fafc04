/*
 * Checks the stored records and the sums made from them: saved games and overviews in JSON and
 * XML, progress, score and leaderboard standings. Most tests call the readers, writers and
 * calculations directly on small literal records, without a running game. The Game text is the
 * sound record that several of them damage, extend or write back. The standing test is the
 * exception, as it seeds a preference and starts a headless game to read it.
 */
using System.Text.Json;
using System.Xml;

namespace Orvanta.Tests.Game.Puzzles;

public sealed class RecordTests
{
    /// <summary>
    /// A 3 by 2 game that lists three of its six pieces, so a game with pieces missing still counts
    /// as playable. Its two table pieces belong to the one entry in Parents.
    /// </summary>
    private const string Game = """
        {"PuzzleID":"g","StartPiece":"25","Cols":3,"Rows":2,"TimeSpent":1.5,"PuzzleMode":1,
         "PlaygroundPieces":[{"Col":1,"Row":1,"X":0.5,"Rotation":3,"ParentID":1},{"Col":2,"Row":1,"ParentID":1}],
         "ScrollRectPieces":[{"Col":3,"Row":2}],"Parents":[{"Name":"p","RefPieceColumn":2,"RefPieceRow":1}]}
        """;

    /// <summary>
    /// Each row swaps one value for an impossible one, such as column 4 of 3. Col 2 turned into 1
    /// puts two pieces on the same cell, and ParentID 2 points past the single group.
    /// </summary>
    [Theory]
    [InlineData("\"Cols\":3", "\"Cols\":0")]
    [InlineData("\"25\"", "\"26\"")]
    [InlineData("\"Col\":3", "\"Col\":4")]
    [InlineData("\"Col\":2", "\"Col\":1")]
    [InlineData("\"Rotation\":3", "\"Rotation\":4")]
    [InlineData("\"ParentID\":1", "\"ParentID\":2")]
    [InlineData("\"RefPieceRow\":1", "\"RefPieceRow\":0")]
    [InlineData("\"X\":0.5", "\"X\":1e30")]
    [InlineData("1.5", "-1")]
    [InlineData("\"PuzzleMode\":1", "\"PuzzleMode\":9")]
    public void ImpossibleValuesMakeAGameUnplayable(string sound, string damaged)
    {
        // The untouched record must pass first, so that the refusal below can be put down to the
        // swap. A row whose text did not occur would change nothing and fail the test.
        Assert.True(SaveJson.ReadGame(Game).IsPlayable());
        Assert.False(SaveJson.ReadGame(Game.Replace(sound, damaged)).IsPlayable());
    }

    [Fact]
    public void TheStoredKeysKeepTheirNamesAndOrder()
    {
        var game = SaveJson.ReadGame(Game);

        // The text has no version key, and an absent one reads as 0.
        Assert.Equal(0, game.version);
        Assert.Equal(
            "PuzzleID StartPiece Cols Rows ImageID Title Description Photographer Location PieceCount GPS "
            + "SnapToGridToggle SnapToNeighbourToggle SnapToGridAlternateToggle PuzzleMode TimeSpent NumMovesMade "
            + "NumPiecesPlaced ScrollRectModus FreeBoardSpacePercentage PlaygroundPieces ScrollRectPieces Parents "
            + "VersionJson AllowsRotationJson PuzzleShapeJson",
            Keys(SaveJson.Write(game)));
        Assert.Equal(
            "ImageID CategoryID SavedDateTime Progress TexturePath GPS Title Description Photographer Location "
            + "PieceCount PuzzleShape TimeSpent NumMovesMade PuzzleID",
            Keys(SaveJson.Write(new PuzzleInstanceOverviewData())));
        // A GPS entry needs two numbers; a list of three is dropped and written as empty.
        Assert.Contains("\"GPS\":[]", SaveJson.Write(SaveJson.ReadEntry("""{"GPS":[1,2,3]}""")));

        static string Keys(string json) =>
            string.Join(' ', JsonElement.Parse(json).EnumerateObject().Select(key => key.Name));
    }

    [Fact]
    public void TheXmlOverviewIsRead()
    {
        var overview = SaveXml.ReadOverview("""
            <PuzzlesOverview><Puzzles><PuzzleInstanceOverviewData>
              <ImageID>owl</ImageID><Progress>100</Progress><GPS><float>52.5</float><float>-4.25</float></GPS>
            </PuzzleInstanceOverviewData></Puzzles></PuzzlesOverview>
            """);

        Assert.True(overview.IsImageIdFinishedBefore("owl"));
        Assert.Equal([52.5f, -4.25f], overview.Puzzles[0].GPS!);
    }

    [Fact]
    public void TheXmlFormReadsBackWhatItWrote()
    {
        var game = SaveJson.ReadGame(Game);
        (game.version, game.allowsRotation, game.GPS, game.FreeBoardSpacePercentage) = (1, true, "52.5 -4.25", 0.1f);
        game.PlaygroundPieces[0].Placed = true;
        var overview = new PuzzleInstanceOverviewSerializable
        {
            Puzzles = [new() { PuzzleID = "g", Title = "Fjord & <sky>", GPS = [52.5f, -4.25f], TimeSpent = 1 / 3f }],
        };

        // Comparing the JSON of both sides checks the stored fields in one go, without needing
        // equality on the record types.
        Assert.Equal(SaveJson.Write(game), SaveJson.Write(SaveXml.ReadGame(SaveXml.Write(game))));
        Assert.Equal(SaveJson.Write(overview), SaveJson.Write(SaveXml.ReadOverview(SaveXml.Write(overview))));
    }

    /// <summary>
    /// A null group, a null list, a word for a number and a document type declaration must each end
    /// in an exception, not in a half-filled record.
    /// </summary>
    [Fact]
    public void MalformedRecordsAreRefused()
    {
        Assert.Throws<JsonException>(() => SaveJson.ReadGame("""{"Parents":[null]}"""));
        Assert.Throws<JsonException>(() => SaveJson.ReadGame("""{"Parents":null}"""));
        Assert.Throws<XmlException>(() => SaveXml.ReadGame("<Puzzle><Cols>many</Cols></Puzzle>"));
        Assert.Throws<XmlException>(() => SaveXml.ReadGame("<!DOCTYPE Puzzle [<!ENTITY a 'b'>]><Puzzle/>"));
    }

    /// <summary>
    /// Progress is cut down, not rounded: 215 of 216 is 99.5 percent and gives 99. Even with all
    /// 600 pieces grouped, two groups still give 99, and just the single group gives 100.
    /// </summary>
    [Theory]
    [InlineData(100, 4, 2, 3)]
    [InlineData(216, 215, 1, 99)]
    [InlineData(600, 600, 2, 99)]
    [InlineData(600, 600, 1, 100)]
    [InlineData(6, 0, 0, 0)]
    public void OnlyAFinishedPuzzleReachesFullProgress(int pieces, int grouped, int groups, int percent) =>
        Assert.Equal(percent, PuzzleProgress.Percent(PuzzleMode.SnapToNeighbour, pieces, placed: 0, grouped, groups));

    /// <summary>
    /// Zero time and zero moves must still give a finite score, and a score too large for an int
    /// stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(16, 64_000, 20, 57_365)]
    [InlineData(16, 0, 0, 2_577_303)]
    [InlineData(1, 3_200, 1, 49_313)]
    [InlineData(1_000_000, 0, 0, int.MaxValue)]
    public void TheScoreRoundsHalvesUpAndCountsAtLeastASecondAndAMove(int pieces, int milliseconds, int moves, int score)
    {
        var entry = new LeaderBoardEntry { NrOfPieces = pieces, TimePlayed = milliseconds, NrOfMoves = moves };

        entry.CalculateScore();

        Assert.Equal(score, entry.Score);
    }

    /// <summary>
    /// The entry starts on board 7 at position 5. The same board changes nothing, and board 8 moves
    /// the 5 to last week. Board 9 skips a week, so last week is 0, yet the 5 is still kept as the
    /// highest.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 0, 0)]
    [InlineData(8, 0, 5, 5)]
    [InlineData(9, 0, 0, 5)]
    public void ALaterLeaderboardClosesTheWeek(int board, int thisWeek, int lastWeek, int highest)
    {
        var entry = new LeaderBoardPlayerStatsEntry(24) { LeaderBoardID = 7, PositionThisWeek = 5 };

        entry.CheckForNewLeaderBoard(board);

        Assert.Equal(
            (thisWeek, lastWeek, highest), (entry.PositionThisWeek, entry.PositionLastWeek, entry.HighestPosition));
    }

    /// <summary>
    /// Empty, broken or wrongly shaped text yields an empty list instead of an error. In the last
    /// row the null entry is dropped and the real one beside it survives.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("{broken", 0)]
    [InlineData("[]", 0)]
    [InlineData("""{"LeaderBoardPlayerStatsEntryList":null}""", 0)]
    [InlineData("""{"LeaderBoardPlayerStatsEntryList":[null,{"PieceCount":24,"HighestScore":9}]}""", 1)]
    public void TheStoredStandingIsReadOrStartsAfresh(string json, int entries)
    {
        using var game = new HeadlessGame(new GameOptions
        {
            Preferences = store => store.SetString("LeaderBoardPlayerStats", json),
        });

        var stats = LeaderBoardPlayerStats.GetStatistics();

        Assert.Equal(entries, stats.LeaderBoardPlayerStatsEntryList.Count);
        Assert.Equal(entries == 1 ? 9 : null, stats.GetByPieceCount(24)?.HighestScore);
    }
}
