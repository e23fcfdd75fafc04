/*
 * Sends pieces from the tray to the table and back, and checks that none is lost and that the tray
 * keeps its order, also while it shows edge pieces alone.
 */
namespace Orvanta.Tests.Game.Puzzles;

public sealed class TrayTests : PlayTest
{
    /// <summary>
    /// The 96 pieces lie 12 by 8, so the edge has 2 * (12 + 8) - 4 = 36.
    /// </summary>
    [Theory]
    [InlineData(true, 36)]
    [InlineData(false, 96)]
    public void PiecesFlyOutAroundTheBoardAndBack(bool edgesOnly, int moved)
    {
        Puzzler.Open(96);
        (edgesOnly
            ? (Action)Manager.MoveAllEdgePiecesFromStockToPlayground
            : Manager.MoveAllPiecesFromStockToPlayground)();
        Assert.False(Manager.IsAcceptingUserInput);
        // The flight takes time and input is refused meanwhile, so positions are read after it
        // ends.
        Game.RunUntil(() => Manager.IsAcceptingUserInput);

        Assert.Equal(moved, Puzzle.OrphanPieces.Count);
        Assert.All(Puzzle.OrphanPieces, piece =>
        {
            Assert.False(Puzzle.Board.Contains(Seen(piece)));
            Assert.True(GameLayoutManager.Instance.Viewport.Contains(piece.WorldRect.Center));
        });

        Manager.MoveAllPiecesToScrollRect();
        Game.Run(2);
        Assert.True(Manager.IsAcceptingUserInput);
        Assert.Equal(96, Puzzle.ScrollRectPieces.Distinct().Count());
        Puzzler.Solve(3);
        Assert.Equal(93, Puzzle.GetNumberOfVisiblePiecesInScrollRect());
    }

    [Fact]
    public void APieceDroppedIntoTheFilteredTrayGoesBetweenTheShownOnes()
    {
        Puzzler.Open(24);
        Player.Click("Play.EdgePieces");
        var piece = Puzzle.ScrollViewPieces.First();
        Puzzler.Move(piece, Vector2.Zero);
        // Positions count from 1 here: between the second and the third shown piece is index 2
        // below.
        var gap = (Puzzle.GetWorldPositionOfPieceInScrollRect(2) + Puzzle.GetWorldPositionOfPieceInScrollRect(3)) / 2;

        Puzzler.Move(piece, Puzzle.Table.ToLocal(gap.AsVector2()));

        Assert.Equal((24, 16), (Puzzle.GetNumberOfScrollRectPieces(), Puzzle.GetNumberOfVisiblePiecesInScrollRect()));
        Assert.Equal(piece, Puzzle.ScrollViewPieces.ElementAt(2));
        Player.Click("Play.EdgePieces");
        // With the filter off, the stored order must match the tray from top to bottom, hidden
        // pieces included.
        Assert.Equal(Puzzle.ScrollRectPieces, Puzzle.ScrollViewPieces.OrderByDescending(each => each.WorldPosition.Y));
    }
}
