namespace Orvanta.Tests.Game.Puzzles;

public sealed class TrayTests : PlayTest
{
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
    public void TheEdgeFilterHidesInnerPiecesEvenOnesThatArriveLater()
    {
        Puzzler.Open(24);
        var inner = Puzzle[2, 2];
        Puzzler.Move(inner, Vector2.Zero);
        Manager.FilterScrollRect(Manager.PieceSortMode = ScrollRectPieceSortMode.EdgePiecesOnly);

        Puzzler.Move(inner, Puzzle.Table.ToLocal(GameLayoutManager.Instance.Scrollrect.WorldRect.Center));
        Assert.Equal((24, 16), (Puzzle.GetNumberOfScrollRectPieces(), Puzzle.GetNumberOfVisiblePiecesInScrollRect()));

        Manager.FilterScrollRect(Manager.PieceSortMode = ScrollRectPieceSortMode.All);
        Game.Step();
        Assert.Equal(Puzzle.ScrollRectPieces, Puzzle.ScrollViewPieces.OrderByDescending(each => each.WorldPosition.Y));
    }
}
