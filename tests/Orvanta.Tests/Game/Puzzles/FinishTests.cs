/*
 * Plays puzzles to the end with the scripted pointer and checks what a finish leaves behind: the
 * progress in the overview, the leaderboard entry, the removed save and the picture on the board.
 * Puzzler opens and solves, and the base class supplies the game and the player. Some tests
 * restart the game at an awkward moment or make a delete fail, to show that a finished puzzle
 * stays finished.
 */
using SkiaSharp;

namespace Orvanta.Tests.Game.Puzzles;

public sealed class FinishTests : PlayTest
{
    [Theory]
    [InlineData(24, PuzzleMode.SnapToNeighbour, false)]
    [InlineData(16, PuzzleMode.SnapToNeighbour, true)]
    [InlineData(600, PuzzleMode.MagneticGrid, false)]
    [InlineData(6, PuzzleMode.MagneticGrid, true)]
    [InlineData(4, PuzzleMode.MagneticGridKids, false)]
    [InlineData(24, PuzzleMode.MagneticGridKids, true)]
    public void APuzzleIsFinishedWithThePointerAlone(int pieces, PuzzleMode mode, bool rotation)
    {
        Puzzler.Open(pieces, mode, rotation);
        Puzzler.Solve(pieces - 1);
        // With 599 of 600 pieces placed, 99.8 percent, the progress must not yet read 100.
        Assert.InRange(Puzzle.Progress, 50, 99);
        AssertGroupsFit();

        Puzzler.Solve();
        Assert.True(Puzzle.IsPuzzleFinished);
        // One move per piece is expected in the rows with rotation too, so turning a piece does
        // not count.
        Assert.Equal(pieces, Manager.LeaderBoardEntry!.NrOfMoves);
        Assert.Equal(100, Assert.Single(SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles).Progress);
        // The save is gone after the finish, while the overview keeps its entry at 100.
        Assert.Null(SaveAndLoadManager.Instance.LoadPuzzle(Puzzle.ID));
        Assert.Empty(PlayerSettings.LastPlayedPuzzleId);

        Game.RunUntil(() => Manager.IsDoingPostAnimation);
        Assert.All(Puzzle.Pieces, piece => AssertNear(Puzzle.GetGoal(piece), Seen(piece)));
    }

    [Fact]
    public void AFinishedGameWhoseFileCouldNotBeDeletedIsNeverResumed()
    {
        Puzzler.Open(4);
        var id = Puzzle.ID;
        var file = Path.Combine(Game.DataFolder, "SaveData", id + ".save");
        // Only deleting this one file fails; all other disk work goes on as usual.
        Game.Disk.Fails = (operation, path) => operation == nameof(IFileSystem.Delete) && path == file;
        Puzzler.Solve();
        Player.Click("Play.Continue");
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.Victory);
        Player.Click("Victory.Home");
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        Assert.True(File.Exists(file));
        // A further delete meets the same failure and must not throw.
        SaveAndLoadManager.Instance.DeleteSaveGame(id);

        // As though the finish had not reached the preferences either.
        PlayerSettings.LastPlayedPuzzleId = id;
        // The disk works again before the new start, which lets the leftover file be removed by
        // the end.
        Game.Restart(meanwhile: () => Game.Disk.Fails = null);
        Game.Run(1);
        Assert.Null(Player.Find("ContinueCard"));
        // Resuming by the stored ID must do nothing: the player stays on the main menu.
        Manager.ResumePuzzle();
        Game.Run(1);

        Assert.Equal(ScreenType.MainMenu, MenuManager.Instance.CurrentScreen);
        Assert.False(File.Exists(file));
        Assert.Equal(100, Assert.Single(SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles).Progress);
    }

    [Fact]
    public void TheJoinedPiecesShowTheirPicture()
    {
        Puzzler.Open(24, PuzzleMode.MagneticGrid);
        Puzzler.Solve();
        Game.Run(0.5);

        using var screen = Game.Screenshot();
        using var shown = screen.Image.PeekPixels();
        using var picture = Puzzle.ImgTexture!.Resized((int)Puzzle.BoardWidth, (int)Puzzle.BoardHeight);
        using var source = picture.Image.PeekPixels();
        // The query is lazy and reads the pixels only inside Assert.All, while the pixmaps are
        // still open.
        var errors = Puzzle.Pieces.Select(piece =>
        {
            var centre = piece.WorldRect.Center;
            // Columns and rows count from 1, so the piece at 1, 1 has its centre half a piece from
            // the picture's top left.
            var inPicture = new Vector2(piece.Column - 0.5f, piece.Row - 0.5f) * Puzzle.PieceSize;
            // World Y grows upwards and image rows downwards, so the height is flipped.
            var onScreen = centre with { Y = screen.Height - centre.Y };
            return Vector3.Distance(Patch(shown, onScreen), Patch(source, inPicture));
        });
        // The distance is in colour steps of 0 to 255 per channel, with 10 allowed for differences
        // in drawing.
        Assert.All(errors, error => Assert.InRange(error, 0, 10));

        // The mean colour around a point, which does not depend on how a picture was sampled.
        static Vector3 Patch(SKPixmap pixels, Vector2 centre) => Enumerable.Range(0, 400)
            .Select(i => pixels.GetPixelColor((int)centre.X - 10 + (i % 20), (int)centre.Y - 10 + (i / 20)))
            .Aggregate(Vector3.Zero, (sum, color) => sum + new Vector3(color.Red, color.Green, color.Blue)) / 400;
    }

    [Fact]
    public void ClosingDuringTheLastSnapStillFinishes()
    {
        Puzzler.Open(4);
        Puzzler.Solve(3);
        // Three of the four pieces are placed, so the tray's first piece is the last one.
        var last = Puzzle.ScrollRectPieces[0];
        Puzzler.Carry(last, Puzzle.GetGoal(last));
        // No frame runs between the release and the restart, so the snap is cut off before it can
        // end.
        Player.Release();

        Game.Restart();

        Assert.Equal(100, Assert.Single(SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles).Progress);
        Assert.Equal(1, PlayerSettings.CompletedPuzzlesCount);
    }

    [Fact]
    public void TheNextPuzzleKeepsNothingOfTheLast()
    {
        Puzzler.Open(4);
        Puzzler.Solve();
        Game.Run(2);

        Puzzler.Open(6);

        Assert.False(Manager.IsDoingPostAnimation);
        Assert.Equal((0, 0f), (Puzzle.MovesMade, Manager.SecondsPlayed));
        // Exactly six pieces in the scene means that the four of the first puzzle are gone.
        Assert.Equal(6, Game.World.Root.FindAll<Piece>().Count);
        Puzzler.Solve();
        Assert.Equal(2, SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles.Count);
    }
}
