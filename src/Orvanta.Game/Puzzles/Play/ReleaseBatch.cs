namespace Orvanta.Game.Puzzles.Play;

/// <summary>Sees one release through: the turn, the moves, the joining and the test for the finish.</summary>
internal sealed class ReleaseBatch(PuzzleManager manager)
{
    private const float SlideSeconds = 0.3f;
    private const float JoiningGroupSeconds = 1;
    private const float BounceSeconds = 0.6f;
    private const float SnapWobbleSeconds = 0.4f;
    private const float TrayWobbleSeconds = 0.5f;
    private const float WobblePixels = 70;
    private const float GroupWobblePixelsPerGrowth = 420;

    /// <summary>Keeps a small piece from swelling to several times its size.</summary>
    private const float MostWobbleGrowth = 0.4f;

    private const float ShortestMovePixels = 2;
    private const float NegligibleCells = 0.0001f;
    private const int MovesPerCollection = 50;

    private readonly AnimationQueue _animations = new();

    public bool IsBusy => _animations.IsRunning;

    private Puzzle Puzzle => manager.Puzzle;

    /// <summary>By what share a single piece swells when it is struck with a strength from 0 to 1.</summary>
    public static float WobbleGrowth(float magnitude) =>
        magnitude * MathF.Min(MostWobbleGrowth, WobblePixels / Puzzle.PieceSize);

    /// <summary>Jumps to the end of whatever is under way.</summary>
    public void Settle() => _animations.Complete();

    public void TurnInTray(Piece piece)
    {
        manager.PuzzleChanged = true;
        _animations.Await([piece.Rotate()]);
    }

    public void Drop(ActivePiece released, bool turnsFirst)
    {
        var piece = released.Piece;
        manager.PuzzleChanged = true;
        if (!piece.HasParent && Tray.IsOverScrollRect(released.Press.Position))
        {
            DropIntoTray(piece, released.Press.Position);
        }
        else if (turnsFirst)
        {
            _animations.Await([piece.Unit.Rotate()], () => Snap(released, hasTurned: true));
        }
        else
        {
            Snap(released, hasTurned: false);
        }
    }

    private static Tween? Slide(Piece piece, Vector2 destination, float seconds, Ease ease = Ease.OutQuad)
    {
        var shift = destination - piece.TablePosition;
        return shift.Length() < NegligibleCells
            ? null
            : piece.Unit.OffsetTo(piece.Unit.Offset + shift, seconds).Eased(ease);
    }

    private void DropIntoTray(Piece piece, Vector2 point)
    {
        manager.Tray.Drop(piece, point);
        AudioManager.Instance.PlayAudio(AudioFile.PuzzlePieceInOutScrollRect);
        piece.Wobble(TrayWobbleSeconds, MostWobbleGrowth).OnComplete(piece.Flash);
        PieceStacks.LightUp(Puzzle);
    }

    private void Snap(ActivePiece released, bool hasTurned)
    {
        var piece = released.Piece;
        var actions = SnapHelper.Decide(Puzzle, piece);
        if (hasTurned || CountsAsMove(released, actions))
        {
            Puzzle.IncreaseMoveCount();
        }

        List<Tween?> moves =
        [
            actions.IsOutOfBounds
                ? Slide(piece, actions.Destination, BounceSeconds, Ease.OutBounce)
                : Slide(piece, actions.Destination, SlideSeconds),
            .. actions.Joiners.Select(joiner => Slide(
                joiner,
                actions.Destination + piece.OffsetTo(joiner),
                joiner.HasParent ? JoiningGroupSeconds : SlideSeconds)),
        ];
        if (actions.WillSnapToNeighbour || actions.MagneticGridGlueToGoal)
        {
            var growth = piece.HasParent
                ? WobblePixels / (GroupWobblePixelsPerGrowth * Zoomer.ScaleZoomContainer)
                : WobbleGrowth(1);
            moves.Add(piece.Unit.Wobble(SnapWobbleSeconds, growth));
            AudioManager.Instance.PlayAudio(AudioFile.PuzzlePieceToGridOrNeighbour);
        }

        _animations.Await(moves.OfType<Tween>(), () => PostAnimationsProcessing(actions, hasTurned));
    }

    /// <summary>Without a grid the drag is measured, and with one the way that the piece has yet to go.</summary>
    private bool CountsAsMove(ActivePiece released, SnapActions actions)
    {
        var position = released.Piece.TablePosition;
        var pixels = Puzzle.MagneticGrid
            ? Vector2.Distance(position, actions.Destination) * Puzzle.PieceSize
            : Vector2.Distance(position, released.StartPosition) * Puzzle.Table.WorldScale.X;
        return pixels > ShortestMovePixels;
    }

    private void PostAnimationsProcessing(SnapActions actions, bool hasTurned)
    {
        var piece = actions.Master;
        SnapHelper.ProcessParenting(Puzzle, actions);
        foreach (var member in piece.Unit.PieceList)
        {
            member.Placed = actions.MagneticGridGlueToGoal;
        }

        manager.Depth.DoZSorting(piece);
        PieceStacks.LightUp(Puzzle);
        NativeShare.IsTakingScreenshot = false;
        if (Puzzle.IsPuzzleFinished)
        {
            manager.Finish.Begin();
            return;
        }

        if (actions.WillSnapToNeighbour || actions.MagneticGridGlueToGoal)
        {
            piece.Unit.Flash();
        }

        if (hasTurned && actions.WillSnapToNeighbour)
        {
            manager.Hand.ForgetTapsOn(piece);
        }

        if (Puzzle.MovesMade > 0 && Puzzle.MovesMade % MovesPerCollection == 0)
        {
            PerformanceManager.CollectGarbage();
        }
    }
}
