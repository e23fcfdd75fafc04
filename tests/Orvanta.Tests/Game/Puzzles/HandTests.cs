/*
 * Drives pieces by mouse and touch through a running headless game and checks what the hand does:
 * picking, dragging, dropping, turning and letting go. A test opens a puzzle through Puzzler,
 * performs gestures through Player, and lets Game.Run pass the time that slides and turns need. It
 * then compares piece positions, MovesMade or the state of Manager. Positions are either world
 * pixels or table cells, with ToLocal and ToWorld converting between them, so a distance has to be
 * given in the unit of the call that takes it.
 */
namespace Orvanta.Tests.Game.Puzzles;

public sealed class HandTests : PlayTest
{
    [Fact]
    public void ASlowMouseNeverLosesThePiece()
    {
        Puzzler.Open(24);
        var piece = Puzzle[2, 2];
        Puzzler.Carry(piece, Vector2.Zero);
        Game.Run(1);
        AssertNear(Player.Position, piece.WorldRect.Center, tolerance: 0.5f);
        Player.Release();

        // Sixty pixels over sixty frames is one pixel a frame, so a piece that dropped such tiny
        // steps would end far outside the half pixel tolerance.
        Player.Drag(Player.Position, Player.Position + new Vector2(60, 0), frames: 60);

        AssertNear(Player.Position, piece.WorldRect.Center, tolerance: 0.5f);
        Assert.Equal(2, Puzzle.MovesMade);
    }

    /// <summary>
    /// The piece is first laid on the table with rotation on, so a touch wrongly taken for a tap
    /// would show as a changed rotation. Ten one-pixel steps of the finger may carry the piece just
    /// 2 to 3 pixels. The second TouchId then ends the hold without turning it.
    /// </summary>
    [Fact]
    public void ASlowFingerIsSlowedAndASecondOneLetsGoWithoutATurn()
    {
        Puzzler.Open(24, rotation: true);
        var piece = Puzzle[2, 2];
        Puzzler.Move(piece, Vector2.Zero);
        var (start, rotation) = (piece.WorldRect.Center, piece.MyRotation);

        Player.Send(new InputEvent(InputEventKind.TouchDown, start) { TouchId = 1 });
        for (var pixel = 1; pixel <= 10; pixel++)
        {
            Player.Send(new InputEvent(InputEventKind.TouchMoved, start + new Vector2(pixel, 0)) { TouchId = 1 });
        }

        Player.Send(new InputEvent(InputEventKind.TouchDown, start + new Vector2(200, 0)) { TouchId = 2 });
        Game.Run(1);

        Assert.InRange(piece.WorldRect.Center.X - start.X, 2, 3);
        Assert.Equal((false, rotation), (Manager.IsHoldingPiece, piece.MyRotation));
    }

    /// <summary>
    /// The rows bracket the pull: 20 pixels left is too short and 40 is enough, while 40 to the
    /// right does nothing. A vertical pull of 150 scrolls the tray instead. The button is still
    /// down when the checks run, and the timer has started just in the case where the piece left
    /// the tray.
    /// </summary>
    [Theory]
    [InlineData(-40, 0, false)]
    [InlineData(-20, 0, true)]
    [InlineData(40, 0, true)]
    [InlineData(0, 150, true)]
    public void OnlyAPullToTheLeftTakesAPieceFromTheTray(float x, float y, bool stays)
    {
        Puzzler.Open(24);
        var piece = Puzzle.ScrollRectPieces[2];

        Player.Press(Puzzler.Reach(piece));
        Player.Glide(Player.Position + new Vector2(x, y));

        Assert.Equal(stays, piece.InScrollRect);
        Assert.Equal(y > 0, GameLayoutManager.Instance.Scrollrect.Position > 0);
        Assert.Equal(!stays, Manager.IsTimerActive);
    }

    [Fact]
    public void APieceDroppedOnTheTrayGoesWhereItFellAndIsNoMove()
    {
        Puzzler.Open(24);
        var piece = Puzzle.ScrollRectPieces[0];
        Puzzler.Move(piece, Vector2.Zero);
        // Measured after the piece has left, because the tray closes up. The gap lies between the
        // pieces now at index 1 and 2, so a drop there must insert at index 2.
        var gap = (Puzzle.ScrollRectPieces[1].WorldRect.Center + Puzzle.ScrollRectPieces[2].WorldRect.Center) / 2;

        Puzzler.Move(piece, Puzzle.Table.ToLocal(gap));
        Game.Run(1);

        Assert.Equal(2, Puzzle.ScrollRectPieces.IndexOf(piece));
        // The list order must match the screen, with index 0 at the top and Y falling from there.
        Assert.Equal(Puzzle.ScrollRectPieces, Puzzle.ScrollRectPieces.OrderByDescending(each => each.WorldPosition.Y));
        AssertNear(Puzzle.ScrollRectPieces[0].WorldRect.Size, piece.WorldRect.Size);
        // The one move is the earlier drop on the table; the return to the tray adds none.
        Assert.Equal(1, Puzzle.MovesMade);
    }

    [Theory]
    [InlineData(PuzzleMode.SnapToNeighbour)]
    [InlineData(PuzzleMode.MagneticGrid)]
    [InlineData(PuzzleMode.MagneticGridKids)]
    public void APieceLaidExactlyInItsCellIsAMoveAndOneSetBackInItIsNot(PuzzleMode mode)
    {
        Puzzler.Open(6, mode);
        var (first, second) = (Puzzle[1, 1], Puzzle[3, 2]);
        // Dividing by PieceSize turns pixels into cells, so this drop misses the goal by half a
        // pixel on both axes and still counts.
        Puzzler.Move(first, Puzzle.GetGoal(first) + new Vector2(0.5f / Puzzle.PieceSize));
        Puzzler.Move(second, Puzzle.GetGoal(second));
        Assert.Equal(2, Puzzle.MovesMade);

        var resting = Puzzle.Table.ToLocal(second.WorldRect.Center);
        // Picked up and set down one pixel away, the piece has not really left its cell, so the
        // count stays at 2.
        Puzzler.Move(second, resting + new Vector2(1 / Puzzle.PieceSize));

        Assert.Equal(2, Puzzle.MovesMade);
    }

    [Fact]
    public void EveryQuickClickTurnsOnceAndCountsOneMove()
    {
        Puzzler.Open(24, PuzzleMode.MagneticGrid, rotation: true);
        var piece = Puzzle[2, 2];
        Puzzler.Carry(piece, new Vector2(0.3f));
        Player.Release();
        var before = piece.MyRotation;

        // No time is run between the clicks, so later ones arrive while an earlier turn may still
        // be under way. None may be lost: one drop plus three turns makes 4 moves.
        for (var click = 0; click < 3; click++)
        {
            Player.ClickAt(Player.Position);
        }

        Player.MoveTo(Vector2.One);
        Game.Run(2);
        Assert.Equal(before.Next().Next().Next(), piece.MyRotation);
        Assert.Equal(4, Puzzle.MovesMade);

        // A press held for 0.6 seconds is not a click, so its release must leave the rotation as
        // it was.
        Player.Press(piece.WorldRect.Center);
        Game.Run(0.6);
        Player.Release();
        Assert.Equal(before.Next().Next().Next(), piece.MyRotation);
    }

    [Fact]
    public void ClicksAfterTheTurnThatJoinsDoNotTurnTheGroup()
    {
        Puzzler.Open(24, PuzzleMode.MagneticGrid, rotation: true);
        Puzzler.Lay(Puzzle[1, 1]);
        var piece = Puzzle[2, 1];
        // Left is one turn short of Normal. The piece can therefore lie on its goal beside its
        // neighbour without joining, and the next click completes the join.
        while (piece.MyRotation != PiecesDefaults.Rotation.Left)
        {
            Player.ClickAt(Puzzler.Reach(piece));
            Puzzler.AwaitRest();
        }

        Puzzler.Move(piece, Puzzle.GetGoal(piece));
        Assert.False(piece.HasParent);
        Player.ClickAt(Player.Position);
        // This click lands right after the joining one and must be swallowed. Had it turned the
        // new group, the rotation below would no longer be Normal.
        Player.ClickAt(Player.Position);
        Game.Run(2);

        Assert.Equal((2, PiecesDefaults.Rotation.Normal), (piece.GroupSize(), piece.MyRotation));

        Player.ClickAt(Player.Position);
        Game.Run(1);
        // Once at rest the group turns as a whole: the piece that lay one cell to the right of its
        // neighbour now lies one cell below it.
        AssertNear(Seen(Puzzle[1, 1]) - Vector2.UnitY, Seen(piece));
    }

    /// <summary>
    /// Ten pieces is the largest group that follows at once; from eleven on, the group stays put
    /// until it has been held for a while.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void ALargeGroupMustBeHeldBeforeItFollows(int size, bool followsAtOnce)
    {
        Puzzler.Open(24);
        Puzzle.Pieces.Take(size).ToList().ForEach(Puzzler.Lay);
        var piece = Puzzle[2, 1];
        var start = Seen(piece);

        Puzzler.Carry(piece, start - Vector2.UnitY);
        Assert.Equal(followsAtOnce, Vector2.Distance(start, Seen(piece)) > 0.5f);

        Game.Run(1);
        // The reference is taken after the hold, so the next glide of half a cell must move the
        // group by exactly that much, without a jump to catch up.
        var held = Seen(piece);
        Player.Glide(Player.Position + new Vector2(0, -Puzzle.PieceSize / 2));
        Player.Release();
        AssertNear(held - new Vector2(0, 0.5f), Seen(piece));
        Assert.Equal(1, piece.Unit.Alpha);
    }

    [Fact]
    public void TheUpperOfTwoPiecesIsLitAndPicked()
    {
        Puzzler.Open(24);
        var (lower, upper) = (Puzzle[1, 1], Puzzle[4, 3]);
        Puzzler.Move(lower, Vector2.Zero);
        Puzzler.Move(upper, new Vector2(0.1f));
        Assert.Equal((false, true), (lower.IsBorderLightUp, upper.IsBorderLightUp));

        // The press is at the centre of the lower piece, but the upper one covers that point and
        // is the one dragged away.
        Player.Drag(lower.WorldRect.Center, Puzzle.Table.ToWorld(new Vector2(2, 0)));

        AssertNear(Vector2.Zero, Seen(lower));
        Assert.Equal((false, false), (lower.IsBorderLightUp, upper.IsBorderLightUp));
    }

    [Fact]
    public void LosingTheFocusDropsThePieceAndStopsTheClock()
    {
        Puzzler.Open(24);
        Puzzler.Carry(Puzzle[1, 1], Vector2.Zero);

        Game.SetFocus(false);
        // Read after the focus is lost, so three seconds in the background must add nothing, and
        // one second after its return must add about one.
        var seconds = Manager.SecondsPlayed;
        Game.Run(3);

        Assert.False(Manager.IsHoldingPiece);
        Assert.Equal(seconds, Manager.SecondsPlayed);
        Game.SetFocus(true);
        Game.Run(1);
        Assert.Equal(seconds + 1, Manager.SecondsPlayed, tolerance: 0.1f);
    }
}
