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

    private AnimationQueue _animationQueue = new();

    public bool IsBusy => _animationQueue.AnimationsRunning > 0;

    private Puzzle Puzzle => manager.Puzzle;

    /// <summary>By what share a single piece swells when it is struck with a strength from 0 to 1.</summary>
    public static float WobbleGrowth(float magnitude) =>
        magnitude * MathF.Min(MostWobbleGrowth, WobblePixels / Puzzle.PieceSize);

    /// <summary>Jumps to the end of whatever is under way, and of what its end starts.</summary>
    public void Settle()
    {
        while (IsBusy)
        {
            _animationQueue.Complete();
        }
    }

    public void TurnInTray(Piece piece)
    {
        manager.PuzzleChanged = true;
        (_animationQueue = new AnimationQueue(piece)).Await([piece.Rotate()]);
    }

    /// <summary>Where a released piece comes to rest: a cell of the grid, or the nearest place on the table.</summary>
    public void CalculateDstPosition(Piece piece)
    {
        piece.IsOutOfBounds = false;
        piece.PieceDstPosition = Puzzle.MagneticGrid && !SnapHelper.IsPieceOutOfPuzzleBorder(Puzzle, piece)
            ? SnapHelper.GetClosestMagneticGridPositionClamped(Puzzle, SnapHelper.GetTableholderPositionOfAPiece(piece))
                .ClosestClampedGridPosition
            : SnapHelper.BoundaryCheck(
                Puzzle,
                piece,
                GameLayoutManager.Instance.GetPositionUpperLeftUiElement().AsVector2(),
                forceIncludeLayoutElements: false,
                fullPieceWithinBounds: true);
    }

    /// <summary>A loose piece let go over the tray goes back into it; anything else turns first or snaps.</summary>
    public void DoPostPieceReleaseActions(ActivePiece released, bool turnsFirst)
    {
        var piece = released.Piece;
        manager.PuzzleChanged = true;
        if (!piece.HasParent && PuzzleManager.IsOverScrollRect(released.Press.Position))
        {
            ReleaseActivePieceScrollRect(piece, released.Press.Position);
        }
        else if (turnsFirst)
        {
            (_animationQueue = new AnimationQueue(piece))
                .Await([piece.Unit.Rotate()], () => ProcessPieceActivityActions(released, hasTurned: true));
        }
        else
        {
            ProcessPieceActivityActions(released, hasTurned: false);
        }
    }

    private static Tween? MoveObject(Piece piece, Vector2 destination, float seconds, Ease ease = Ease.OutQuad)
    {
        var shift = destination - piece.TablePosition;
        return shift.Length() < NegligibleCells
            ? null
            : piece.Unit.OffsetTo(piece.Unit.Offset + shift, seconds + PuzzleManager.EXTRA_TIME_ANIMATIONS)
                .Eased(ease);
    }

    private static Tween? MoveObject(Neighbour neighbour, Vector2 destination) =>
        MoveObject(neighbour.Piece, destination, neighbour.Piece.HasParent ? JoiningGroupSeconds : SlideSeconds);

    private static IEnumerable<Neighbour> Joiners(IReadOnlyList<SnapActions?> actions) => actions
        .Where(action => action?.Action is ActionType.OrphanSnapToNeighbour or ActionType.GroupSnapToNeighbour)
        .SelectMany(action => action!.Joiners);

    /// <summary>Off the grid the released piece gives way to the largest thing it meets; the rest follow.</summary>
    private static IEnumerable<Tween?> MoveNeighbourSnappablePiecesToDestinationSpot(
        Piece piece,
        IReadOnlyList<SnapActions?> actions)
    {
        var joiners = Joiners(actions).ToList();
        if (joiners.Count == 0)
        {
            return [];
        }

        var reference = joiners.MaxBy(neighbour => neighbour.Piece.GroupSize());
        var correction = reference.Piece.TablePosition - reference.DstPosition;
        return joiners.Select(neighbour => MoveObject(neighbour, neighbour.DstPosition + correction))
            .Prepend(MoveObject(piece, piece.PieceDstPosition + correction, SlideSeconds));
    }

    private static Tween? MoveActiveMagneticGridPieceToDestinationSpot(Piece piece) =>
        MoveObject(piece, piece.PieceDstPosition, SlideSeconds);

    /// <summary>On the grid the piece keeps its cell, and each neighbour comes to the cell beside it.</summary>
    private static IEnumerable<Tween?> MoveMagneticSnappablePiecesToClosestUnClampedGrid(
        IReadOnlyList<SnapActions?> actions) =>
        Joiners(actions).Select(neighbour => MoveObject(neighbour, neighbour.DstPosition));

    private static Tween? MoveActiveSnapToNeighbourPieceIfOutOfBounds(Piece piece, IReadOnlyList<SnapActions?> actions)
    {
        if (!piece.IsOutOfBounds || actions.Any(action => action?.WillSnapToNeighbour == true))
        {
            return null;
        }

        piece.IsOutOfBounds = false;
        return MoveObject(piece, piece.PieceDstPosition, BounceSeconds, Ease.OutBounce);
    }

    private static bool WillSnap(IReadOnlyList<SnapActions?> actions) =>
        actions.Any(action => action is { WillSnapToNeighbour: true } or { MagneticGridGlueToGoal: true });

    private void ReleaseActivePieceScrollRect(Piece piece, Vector2 point)
    {
        manager.Tray.InsertScrollRectPiece(piece, point);
        AudioManager.Instance.PlayAudio(AudioFile.PuzzlePieceInOutScrollRect);
        piece.AnimationWobbleObjectDirect(TrayWobbleSeconds, MostWobbleGrowth).OnComplete(piece.Flash);
        PieceStacks.LightUp(Puzzle);
    }

    /// <summary>The snap step: where the piece and what it meets go, and how they get there.</summary>
    private void ProcessPieceActivityActions(ActivePiece released, bool hasTurned)
    {
        var piece = released.Piece;
        manager.CalculateDstPosition(piece);
        List<SnapActions?> actions =
        [
            SnapHelper.DetermineMagneticGridAction(Puzzle, released),
            SnapHelper.ProcessMagneticGridKidsSnapAction(Puzzle, released),
            piece.HasParent
                ? SnapHelper.DetermineGroupSnappableNeighbours(Puzzle, released)
                : SnapHelper.DetermineOrphanSnappableNeighbours(Puzzle, released),
        ];
        var queue = _animationQueue = new AnimationQueue(piece, actions);
        if (hasTurned || CountsAsMove(released))
        {
            Puzzle.IncreaseMoveCount();
        }

        // The grid's rule speaks only for a piece released on the board.
        var isOnGrid = actions[0] is not null;
        List<Tween?> moves = isOnGrid ? [MoveActiveMagneticGridPieceToDestinationSpot(piece)] : [];
        moves.AddRange(isOnGrid
            ? MoveMagneticSnappablePiecesToClosestUnClampedGrid(actions)
            : MoveNeighbourSnappablePiecesToDestinationSpot(piece, actions));
        if (WillSnap(actions))
        {
            moves.Add(SnapAnimation(piece));
        }

        moves.Add(MoveActiveSnapToNeighbourPieceIfOutOfBounds(piece, actions));
        queue.Await(moves.OfType<Tween>(), () => PostAnimationsProcessing(queue, hasTurned));
    }

    private static Tween SnapAnimation(Piece piece)
    {
        var growth = piece.HasParent
            ? WobblePixels / (GroupWobblePixelsPerGrowth * Zoomer.ScaleZoomContainer)
            : WobbleGrowth(1);
        AudioManager.Instance.PlayAudio(AudioFile.PuzzlePieceToGridOrNeighbour);
        return piece.Unit.AnimationWobbleObjectDirect(SnapWobbleSeconds, growth);
    }

    /// <summary>Without a grid the drag is measured, and with one the way from where it was taken to its cell.</summary>
    private bool CountsAsMove(ActivePiece released)
    {
        var taken = released.FirstTouchPositionScrollRectPieceAfterConversionToPlayground;
        var pixels = Puzzle.MagneticGrid
            ? Vector2.Distance(taken, released.Piece.PieceDstPosition) * Puzzle.PieceSize
            : Vector2.Distance(released.Piece.TablePosition, taken) * Puzzle.Table.WorldScale.X;
        return pixels > ShortestMovePixels;
    }

    /// <summary>After the last tween of a snap step: the joining, the depth and the test for the finish.</summary>
    private void PostAnimationsProcessing(AnimationQueue queue, bool hasTurned)
    {
        var piece = queue.AnimationMasterPiece!;
        SnapHelper.ProcessParenting(Puzzle, piece, queue.Actions);
        var isHome = queue.Actions.Any(action => action?.MagneticGridGlueToGoal == true);
        foreach (var member in piece.Unit.PieceList)
        {
            member.Placed = isHome;
        }

        manager.Depth.DoZSorting(piece);
        PieceStacks.LightUp(Puzzle);
        NativeShare.IsTakingScreenshot = false;
        if (Puzzle.IsPuzzleFinished)
        {
            manager.Finish.Begin();
            return;
        }

        if (WillSnap(queue.Actions))
        {
            piece.Unit.Flash();
        }

        if (hasTurned && queue.Actions.Any(action => action?.WillSnapToNeighbour == true))
        {
            manager.Hand.ForgetTapsOn(piece);
        }

        if (Puzzle.MovesMade > 0 && Puzzle.MovesMade % MovesPerCollection == 0)
        {
            PerformanceManager.CollectGarbage();
        }

        manager.Saver.CameToRest();
    }
}
