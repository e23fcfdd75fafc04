/*
 * Plays out where a dropped piece comes to rest: joined to a neighbour, on a cell of the magnetic
 * grid, or back within reach. Most tests open a puzzle, move pieces through the puzzler and
 * compare the positions seen afterwards; the last ones ask SnapHelper directly. Positions are in
 * table units, where a piece is one unit wide and the board's middle is the origin, so piece (3,
 * 2) belongs at (1, 0) when (2, 2) lies at zero.
 */
namespace Orvanta.Tests.Game.Puzzles;

public sealed class SnappingTests : PlayTest
{
    /// <summary>
    /// Distance alone does not decide: (0.6, -0.4) is 0.57 from the right place and joins, while
    /// (1.3, 0) is 0.3 off and does not. The last two cases lie beside a wrong side.
    /// </summary>
    [Theory]
    [InlineData(1.15f, 0.1f, true)]
    [InlineData(0.6f, -0.4f, true)]
    [InlineData(1.3f, 0, false)]
    [InlineData(0.4f, 0, false)]
    [InlineData(0.7f, 0.6f, false)]
    [InlineData(-1, 0, false)]
    [InlineData(0, 1, false)]
    public void APieceJoinsOnlyNearItsOwnSideAndGivesWay(float x, float y, bool joins)
    {
        Puzzler.Open(24);
        Puzzler.Move(Puzzle[2, 2], Vector2.Zero);

        Puzzler.Move(Puzzle[3, 2], new Vector2(x, y));

        Assert.Equal(joins, Puzzle[3, 2].HasParent);
        AssertNear(Vector2.Zero, Seen(Puzzle[2, 2]));
        AssertNear(joins ? Vector2.UnitX : new Vector2(x, y), Seen(Puzzle[3, 2]));
    }

    [Fact]
    public void BetweenTwoNeighboursTheLargerStaysPut()
    {
        Puzzler.Open(24);
        Puzzler.Move(Puzzle[1, 1], new Vector2(-2.1f, 0.1f));
        Puzzler.Move(Puzzle[3, 1], Vector2.Zero);
        Puzzler.Move(Puzzle[4, 1], Vector2.UnitX);

        // Half way between what both neighbours ask for: the single piece wants it at (-1.1, 0.1),
        // the pair at (-1, 0). The pair stays, so the single piece has to move as well.
        Puzzler.Move(Puzzle[2, 1], new Vector2(-1.05f, 0.05f));

        Assert.Equal(4, Assert.Single(Puzzle.Parents).NumberOfPieces());
        AssertNear(Vector2.Zero, Seen(Puzzle[3, 1]));
        AssertGroupsFit();
    }

    [Theory]
    [InlineData(2, 0.5f, -0.25f)]
    [InlineData(4, 0.37f, -0.61f)]
    [InlineData(7, 1.09f, -1.23f)]
    public void AJoinLeavesTheGroupsPiecesWhereTheyWereToTheBitAndTheGroupTurnsAboutItsMiddle(
        int size, float x, float y)
    {
        Puzzler.Open(24, rotation: true);
        var pieces = Puzzle.Pieces.Take(size + 1).ToList();
        pieces.SkipLast(1).ToList().ForEach(Puzzler.Lay);
        // The uneven shift gives the group coordinates that rounding would disturb if a join
        // computed them anew.
        Puzzler.Move(pieces[0], Seen(pieces[0]) + new Vector2(x, y));
        var (group, joiner) = (pieces[0].GroupParent!, pieces[^1]);
        Assert.Equal(size, group.NumberOfPieces());
        // Whole transforms are kept and later compared without tolerance, so a drift in the last
        // bit fails the test. The joiner is expected after these in the list, hence the later
        // Take(size).
        var before = group.PieceList.Select(piece => piece.LocalToWorld).ToList();
        // A distance of exactly 1 in columns plus rows means a shared side; the joiner itself has
        // 0 and is passed over.
        var neighbour = pieces.First(piece =>
            Math.Abs(piece.Column - joiner.Column) + Math.Abs(piece.Row - joiner.Row) == 1);
        while (joiner.MyRotation != PiecesDefaults.Rotation.Normal)
        {
            Player.ClickAt(Puzzler.Reach(joiner));
            Puzzler.AwaitRest();
        }

        Puzzler.Move(joiner, Seen(neighbour) + neighbour.OffsetTo(joiner) + new Vector2(0.05f, -0.03f));

        Assert.Same(group, joiner.GroupParent);
        Assert.Equal(before, group.PieceList.Take(size).Select(piece => piece.LocalToWorld));
        AssertGroupsFit();
        var middle = Middle(group);
        AssertNear(middle, group.CentrePosition);
        Player.ClickAt(Puzzler.Reach(pieces[0]));
        Puzzler.AwaitRest();
        // One click on another piece turned the joiner from Normal to Right, so the group turned
        // as a whole.
        Assert.Equal(PiecesDefaults.Rotation.Right, joiner.MyRotation);
        AssertNear(middle, Middle(group));
    }

    [Fact]
    public void ANeighbourOffTheGridComesToItsPlaceBesideThePiece()
    {
        Puzzler.Open(400, PuzzleMode.MagneticGrid);
        var (outside, inside) = (Puzzle[4, 5], Puzzle[5, 5]);
        var cell = Puzzle.GetGoal(Puzzle[1, 5]);
        // The cell is in the first column, so 1.6 to its left is off the grid. The piece must then
        // be drawn 0.6 closer, to exactly one unit from its neighbour.
        Puzzler.Move(outside, cell - new Vector2(1.6f, 0));

        Puzzler.Move(inside, cell);

        Assert.True(inside.HasParent);
        AssertNear(cell, Seen(inside));
        AssertNear(cell - Vector2.UnitX, Seen(outside));
    }

    [Fact]
    public void TheChildrensGridFixesAPieceOnlyInItsOwnCell()
    {
        Puzzler.Open(6, PuzzleMode.MagneticGridKids);
        var piece = Puzzle[1, 1];
        // The piece snaps to the foreign cell from 0.3 off in both directions, yet does not count
        // as placed.
        Puzzler.Move(piece, Puzzle.GetGoal(Puzzle[2, 2]) + new Vector2(0.3f));
        Assert.False(piece.Placed);
        AssertNear(Puzzle.GetGoal(Puzzle[2, 2]), Seen(piece));

        Puzzler.Lay(piece);
        // Tries to drag the fixed piece away; it must still be seen at its goal.
        Puzzler.Move(piece, Vector2.Zero);

        Assert.True(piece.Placed);
        AssertNear(Puzzle.GetGoal(piece), Seen(piece));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(600, 1)]
    [InlineData(20, 780)]
    public void APieceDroppedOffTheTableOrUnderTheBackButtonComesBack(float x, float y)
    {
        Puzzler.Open(24);
        var layout = GameLayoutManager.Instance;
        layout.Zoomer.ZoomToMinimum();

        Puzzler.Move(Puzzle[1, 1], Puzzle.Table.ToLocal(new Vector2(x, y)));

        // One pixel of slack keeps rounding at the viewport's edge from failing the test.
        var piece = Puzzle[1, 1].WorldRect.Inflated(-1);
        Assert.True(layout.Viewport.Contains(piece.Min) && layout.Viewport.Contains(piece.Max));
        Assert.Null(Pointer.HitTest(piece.Center));
    }

    [Fact]
    public void TheSnapRangeIsTheCountsFactorOfTheBoardsHeightOverItsColumns()
    {
        Assert.Equal(-1, SnapHelper.PuzzleSnapRange(null));
        Puzzler.Open(24);

        Assert.Equal((6, 4), (Puzzle.Columns, Puzzle.Rows));
        // For 24 pieces the factor is 0.33, which gives 0.33 * 4 / 6 = 0.22.
        Assert.Equal(0.33f * 4 / 6, SnapHelper.PuzzleSnapRange(Puzzle), 5);
    }

    /// <summary>
    /// Even refers to the index from zero: x = -2 gives -2 + 2.5 = 0.5, rounded to 0 and so column
    /// 1, while x = -1 gives 1.5, rounded to 2 and so column 3. In the last case 3.4 gives 5.9, so
    /// index 6, which is clamped to 5, column 6.
    /// </summary>
    [Theory]
    [InlineData(-2, -1.5f, 1, 1, false)]
    [InlineData(-1, -1.5f, 3, 1, false)]
    [InlineData(0.2f, -1, 4, 1, false)]
    [InlineData(-4, 3, 1, 4, true)]
    [InlineData(3.4f, 0, 6, 3, true)]
    public void TheNearestCellHalfWayBetweenTwoIsTheEvenOne(float x, float y, int column, int row, bool isOutside)
    {
        Puzzler.Open(24);
        var point = new Vector2(x, y);

        var clamped = SnapHelper.GetClosestMagneticGridPositionClamped(Puzzle, point);
        var unclamped = SnapHelper.GetClosestMagneticGridPositionUnClamped(Puzzle, point);

        Assert.Equal((column, row), clamped.ClampedGridCoordinates);
        AssertNear(new Vector2(column - 3.5f, row - 2.5f), clamped.ClosestClampedGridPosition);
        Assert.Equal(isOutside, unclamped.PieceOutsideGrid);
        Assert.Equal(isOutside, unclamped.ClosestGridPosition != clamped.ClosestClampedGridPosition);
        Assert.Equal(Vector2.Distance(point, unclamped.ClosestGridPosition), unclamped.DistanceClosestGridPosition, 5);
    }

    [Fact]
    public void ZoomedInOnlyAForcedCheckKeepsAPieceFromUnderTheCornersControl()
    {
        Puzzler.Open(24);
        Assert.True(Zoomer.IsZoomActive);
        var piece = Puzzle[1, 1];
        Puzzler.Move(piece, Vector2.Zero);
        var corner = piece.WorldRect.Center + new Vector2(1, -1);

        // The unforced check comes first, because the forced one leaves IsOutOfBounds set on the
        // piece.
        var kept = SnapHelper.BoundaryCheck(Puzzle, piece, corner, forceIncludeLayoutElements: false, true);
        Assert.False(piece.IsOutOfBounds);
        AssertNear(piece.TablePosition, kept);

        var moved = SnapHelper.BoundaryCheck(Puzzle, piece, corner, forceIncludeLayoutElements: true, true);
        Assert.True(piece.IsOutOfBounds);
        AssertNear(SnapHelper.GetTableHolderPosition(Puzzle, corner), moved);
    }

    private Vector2 Middle(Parent group) =>
        group.PieceList.Aggregate(Vector2.Zero, (sum, piece) => sum + Seen(piece)) / group.NumberOfPieces();
}
