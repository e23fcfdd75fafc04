/*
 * Checks when a game is saved and that what was saved comes back as it was shown. Tests play
 * through Puzzler and Player, then end the game with Game.Restart, either as a crash or as an
 * orderly close, and afterwards resume it or load its record from Store. Describe turns the
 * visible state into text, so that before and after can be compared. Other tests make Game.Disk
 * fail, or use Plant to put a handwritten save in place. PlayerSettings.LastPlayedPuzzleId links
 * the two runs, as it names the game to load.
 */
namespace Orvanta.Tests.Game.Puzzles;

public sealed class SavingTests : PlayTest
{
    private static SaveAndLoadManager Store => SaveAndLoadManager.Instance;

    [Theory]
    [InlineData(PuzzleMode.SnapToNeighbour)]
    [InlineData(PuzzleMode.MagneticGridKids)]
    public void AfterARestTheGameSurvivesACrashAndAnotherWindow(PuzzleMode mode)
    {
        Puzzler.Open(24, mode, rotation: true);
        Puzzler.Solve(12);
        // Turns something already on the table, so the state to be saved includes a rotation as
        // well as positions.
        Player.ClickAt(Puzzler.Reach(Puzzle.Pieces.First(piece => !piece.InScrollRect)));
        Game.Run(6);
        var before = Describe();

        // Describe gives positions in cells, so a new window size must not change them although
        // the pixels differ.
        Game.Resize(1700, 900);
        Assert.Equal(before, Describe());
        Game.Restart(crash: true);
        Puzzler.Resume();

        Assert.Equal(before, Describe());
        AssertGroupsFit();
    }

    [Fact]
    public void ADropIsOnTheDiskHalfASecondAfterItCameToRest()
    {
        Puzzler.Open(24);
        Puzzler.Lay(Puzzle[2, 2]);
        Game.Run(0.5);
        AssertACrashKeepsWhatIsShown();
    }

    [Fact]
    public void APlayerWhoNeverRestsLosesOnlyTheDropStillUnderWay()
    {
        Puzzler.Open(24, PuzzleMode.MagneticGrid);
        // These cells do not touch one another, so no two pieces can join and each drop stays a
        // separate piece in the save.
        Piece[] pieces = [Puzzle[1, 1], Puzzle[3, 1], Puzzle[5, 1], Puzzle[1, 3], Puzzle[3, 3], Puzzle[5, 3]];
        foreach (var piece in pieces)
        {
            // Each piece is taken while the one before it still slides into its cell.
            var way = Puzzler.WayToItsPlace(piece);
            Player.Press(way[0]);
            Player.MoveTo(way[1]);
            Player.Glide(way[2], frames: 30);
            Player.Release();
        }

        // Confirms that the last piece is still sliding when the crash comes; otherwise the loss
        // of one piece, 5 saved out of 6, would prove nothing.
        Assert.True(Manager.PiecesExistInProcessingBatch);
        Game.Restart(crash: true);

        var saved = Store.LoadPuzzle(PlayerSettings.LastPlayedPuzzleId)!;
        Assert.Equal(pieces.Length - 1, saved.PlaygroundPieces.Count);
    }

    [Fact]
    public void AfterAMinimiseAndAKillTheMainMenuStillOffersTheGame()
    {
        Puzzler.Open(24);
        Puzzler.Carry(Puzzle[2, 2], Vector2.Zero);
        // The piece is still in the hand here, and no time is run before the crash, so losing the
        // focus must itself bring about the save.
        Game.SetFocus(false, isMinimised: true);
        var id = Puzzle.ID;

        Game.Restart(crash: true);

        Assert.Equal(id, PlayerSettings.LastPlayedPuzzleId);
        Assert.NotNull(Player.Find("ContinueCard"));
    }

    [Fact]
    public void TheMainMenuCardShowsWhatTheLastSaveWrote()
    {
        Puzzler.Open(24);
        Puzzler.Solve(6);
        Game.Run(3);
        // The flag has been cleared by a save, so the progress read next is what that save wrote.
        Assert.False(Manager.PuzzleChanged);
        var progress = $"{Puzzle.Progress}%";

        Player.Back();
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        Game.Run(1);

        Assert.True(Player.Sees(progress), progress);
        Player.Click("ContinueCard");
    }

    [Theory]
    [InlineData("snap")]
    [InlineData("drag")]
    [InlineData("scatter")]
    [InlineData("gather")]
    public void ClosingWhilePiecesMoveLosesNone(string moment)
    {
        Puzzler.Open(24);
        Puzzler.Lay(Puzzle[1, 1]);
        Puzzler.Lay(Puzzle[5, 4]);
        // The goal lies beside the piece at 1, 1, so the two can join. In the drag case the button
        // stays down and closing has to finish the drop.
        Puzzler.Carry(Puzzle[2, 1], Puzzle.GetGoal(Puzzle[2, 1]));
        if (moment != "drag")
        {
            Player.Release();
        }

        if (moment is "scatter" or "gather")
        {
            Action move =
                moment == "gather" ? Manager.MoveAllPiecesToScrollRect : Manager.MoveAllPiecesFromStockToPlayground;
            move();
            // Long enough to start the mass move, short enough to close in the middle of it.
            Game.Run(0.3);
        }

        Game.Restart();

        var saved = Store.LoadPuzzle(PlayerSettings.LastPlayedPuzzleId)!;
        Assert.True(saved.IsPlayable());
        Assert.Equal(24, saved.PlaygroundPieces.Count + saved.ScrollRectPieces.Count);
        // Three of 24 pieces are on the table, leaving 21 in the tray. Scatter empties the tray,
        // while gather takes back the loose piece but leaves the joined pair, which makes 22.
        Assert.Equal(moment switch { "scatter" => 0, "gather" => 22, _ => 21 }, saved.ScrollRectPieces.Count);
        Assert.Single(saved.Parents);
    }

    [Fact]
    public void AFailedSaveIsMadeUpForAtTheNextMoment()
    {
        Puzzler.Open(6);
        Game.Disk.Fails = (_, path) => path.Contains("SaveData");
        Puzzler.Solve(2);
        Game.Run(3);
        // A failed save must keep the change flag set and leave neither an overview entry nor a
        // last played id behind.
        Assert.True(Manager.PuzzleChanged);
        Assert.Empty(Store.PuzzlesOverview.Puzzles);
        Assert.Empty(PlayerSettings.LastPlayedPuzzleId);

        Game.Disk.Fails = null;
        // With the disk working again, an orderly close is the next chance to save, and both
        // pieces must be there afterwards.
        Game.Restart();

        Assert.Equal(2, Store.LoadPuzzle(PlayerSettings.LastPlayedPuzzleId)!.PlaygroundPieces.Count);
    }

    [Fact]
    public void ASaveThatFailedIsTriedAgainWhileThePlayerRests()
    {
        Puzzler.Open(24);
        Game.Disk.Fails = (_, path) => path.Contains("SaveData");
        Puzzler.Lay(Puzzle[2, 2]);
        // The first attempt fails within this second. The player then does nothing for three more,
        // so a retry has to come by itself.
        Game.Run(1);
        Game.Disk.Fails = null;
        Game.Run(3);
        AssertACrashKeepsWhatIsShown();
    }

    [Fact]
    public void APieceThatAWiderWindowBringsBackIsSavedWhereItIsShown()
    {
        Puzzler.Open(24);
        var table = TableBounds.Of(Puzzle).Area;
        // Puts the piece 0.6 cells below the upper edge of the table, where a change of the
        // window's proportions can force it to move.
        Puzzler.Move(Puzzle[3, 3], new Vector2(table.Center.X, table.Max.Y - 0.6f));
        Game.Run(1);
        Game.Resize(2560, 1080);
        Game.Run(1);
        // Read after the resize and in the same relative form as the saved X and Y, so a save that
        // kept the earlier place would not match.
        var shown = Puzzle.CalcRelativePosition(Puzzle[3, 3].TablePosition);

        Game.Restart(crash: true);

        var saved = Store.LoadPuzzle(PlayerSettings.LastPlayedPuzzleId)!.PlaygroundPieces.Single();
        AssertNear(shown, new Vector2(saved.X, saved.Y));
    }

    [Fact]
    public void AfterAResumeTheLastPieceDroppedLiesOnTop()
    {
        Puzzler.Open(24);
        // Stacked on one spot in this order, so the last is on top. The order has to survive the
        // restart, and a newly dropped piece must still land above it.
        Piece[] stack = [Puzzle[1, 1], Puzzle[3, 3], Puzzle[5, 1]];
        Array.ForEach(stack, piece => Puzzler.Move(piece, Vector2.Zero));
        Game.Restart();
        Puzzler.Resume();
        Assert.Equal(Puzzle[5, 1], LocatePieceHelper.RaycastToPiece(Puzzle, Puzzle.Table.ToWorld(Vector2.Zero)));

        Puzzler.Move(Puzzle[1, 4], Vector2.Zero);

        Assert.Equal(Puzzle[1, 4], LocatePieceHelper.RaycastToPiece(Puzzle, Player.Position));
    }

    [Fact]
    public void TwoGamesBegunInOneSecondKeepTheirOwnFiles()
    {
        // The games follow each other without a pause, so an id made from the clock's seconds
        // alone would not tell them apart.
        for (var game = 0; game < 3; game++)
        {
            Puzzler.Open(4);
            Manager.SavePuzzleAndResetPuzzleScene(forceSaving: true);
        }

        Assert.Equal(3, Store.PuzzlesOverview.Puzzles.Count);
    }

    [Fact]
    public void TheOldestXmlGameOpensAndItsLostPiecesGoToTheTray()
    {
        // Opened first because the planted save borrows this puzzle's ImageId, which has to name a
        // picture that exists.
        Puzzler.Open(4);
        Plant("old.xml", $"""
            <?xml version="1.0" encoding="utf-8"?>
            <Puzzle PuzzleID="old">
              <StartPiece>45</StartPiece><Cols>3</Cols><Rows>2</Rows><PieceCount>6</PieceCount>
              <ImageID>{Puzzle.ImageId}</ImageID><Title>Old</Title><NumMovesMade>7</NumMovesMade>
              <SnapToGridToggle>true</SnapToGridToggle><SnapToGridAlternateToggle>true</SnapToGridAlternateToggle>
              <PlaygroundPieces>
                <PlaygroundPieceData col="1" row="2">
                  <X>0</X><Y>0</Y><Z>-20</Z><Rotation>2</Rotation>
                </PlaygroundPieceData>
              </PlaygroundPieces>
              <ScrollRectPieces><ScrollRectPieceData col="3" row="2" /></ScrollRectPieces>
            </Puzzle>
            """);

        Puzzler.Resume();

        // The record has no puzzle mode, just the two toggles, and with both set it must open as
        // MagneticGrid.
        Assert.Equal((PuzzleMode.MagneticGrid, 7, "P52BR"), (Puzzle.PuzzleMode, Puzzle.MovesMade, Puzzle[3, 2].Name));
        // The listed tray piece stays first. The four pieces the record does not mention come
        // after it, and Solve below can finish only because they exist.
        Assert.Equal(Puzzle[3, 2], Puzzle.ScrollRectPieces[0]);
        AssertNear(Puzzle.GetGoal(Puzzle[1, 2]), Seen(Puzzle[1, 2]));
        Puzzler.Solve();
        Assert.True(Puzzle.IsPuzzleFinished);
    }

    [Fact]
    public void AnImpossibleGameGivesTheLoadingErrorAndKeepsItsFile()
    {
        // 90000 times 90000 is 8,100,000,000, more than an int can hold, so the record has to be
        // refused before a board of that size is built.
        var file = Plant("bad.save", """{"PuzzleID":"bad","StartPiece":"11","Cols":90000,"Rows":90000}""");
        var before = File.ReadAllText(file);

        Manager.ResumePuzzle();

        AwaitLoadingError();
        Assert.Equal(before, File.ReadAllText(file));
    }

    [Fact]
    public void AMissingPictureLeadsBackToTheMenuWithTheLoadingError()
    {
        Manager.StartPuzzle(
            new PuzzleOptions { ImageID = "gone", CategoryID = "c", Title = "t", Columns = 3, Rows = 2 });

        AwaitLoadingError();
        Assert.Equal(ScreenType.MainMenu, MenuManager.Instance.CurrentScreen);
        // The flag must be cleared after the failure too, or the game would still seem to be
        // building a puzzle.
        Assert.False(Manager.IsCreatingPuzzlePiecesProcess);
    }

    private void AwaitLoadingError()
    {
        string? notice = null;
        // The handler is attached after the caller's action, so the notice has to be raised while
        // RunUntil runs the frames, not during the call itself.
        StorageNotices.Instance.Due += (_, message) => notice = message;
        Game.RunUntil(() => notice == LanguageManager.GetTranslatedText("General.Error.LoadingFile"));
    }

    private string Plant(string fileName, string text)
    {
        var path = Path.Combine(Game.DataFolder, "SaveData", fileName);
        // Encrypted with the current scheme, so the game reads it like one of its own. The file
        // name without its extension becomes the last played id, which is what ResumePuzzle goes
        // by, so it should match the PuzzleID in the text.
        File.WriteAllText(path, Encryption.Encrypt(text));
        PlayerSettings.LastPlayedPuzzleId = Path.GetFileNameWithoutExtension(fileName);
        return path;
    }

    /// <summary>The game killed now opens again with every piece as it was shown.</summary>
    private void AssertACrashKeepsWhatIsShown()
    {
        // Taken before the crash with no time run in between, so whatever has not reached the disk
        // by now shows up as a difference.
        var before = Describe();
        Game.Restart(crash: true);
        Puzzler.Resume();
        Assert.Equal(before, Describe());
    }

    /// <summary>
    /// One line for the game and one for each piece, ending in its tray index or its table position
    /// in cells. Ten is added before rounding so that -0.001 and 0.001 both print as 10.00; without
    /// it the first would print as -0.00 and look different.
    /// </summary>
    private List<string> Describe() =>
    [
        $"{Puzzle.ID} {Puzzle.MovesMade} {Puzzle.Progress}",
        .. Puzzle.Pieces.Select(piece => $"{piece.Name} {piece.MyRotation} {piece.Placed} {piece.GroupSize()} "
            + (piece.InScrollRect
                ? $"{Puzzle.ScrollRectPieces.IndexOf(piece)}"
                : $"{Seen(piece) + new Vector2(10):F2}")),
    ];
}
