/*
 * Animates many pieces at once between table and tray, with the player's input shut off meanwhile.
 * Both directions prepare a launch function and pass it to Fly, which blocks input, raises the
 * frame rate and starts the tweens. Two things then run side by side: the queue of flights, whose
 * last landing lights up the stacks, and a timer of fixed length that gives input back through
 * Resume. Settle brings both to their end at once.
 */
using static Orvanta.Game.Foundation.Diagnostics.PerformanceManager;

namespace Orvanta.Game.Puzzles.Play;

/// <summary>Flies all loose pieces into the tray, or the tray's pieces out around the board.</summary>
internal sealed class BulkMoves(PuzzleManager manager)
{
    private const float FlightSeconds = 0.8f;
    /// <summary>
    /// Shorter than a flight: with a longest delay of 0.5 s input returns after 0.9 s, while the
    /// last piece may land as late as 1.3 s. The pause after scattering outlasts its flights.
    /// </summary>
    private const float ResumeAfterGatheringSeconds = 0.4f;
    private const float ResumeAfterScatteringSeconds = 1;
    private const int FewToGather = 25;
    private const int FewToScatter = 55;
    private const int ManyToScatter = 120;
    private const float ScatterDepth = -7;

    /// <summary>Pieces fly in from beyond the table's right edge: between these multiples of its screen x.</summary>
    private const float NearestLaunch = 1.1f, FarthestLaunch = 1.5f;

    private readonly AnimationQueue _flights = new();
    private RoutineHandle? _pause;

    /// <summary>
    /// Counts flights only; after scattering, input can still be blocked when this is already
    /// false.
    /// </summary>
    public bool IsBusy => _flights.AnimationsRunning > 0;

    private Puzzle Puzzle => manager.Puzzle;

    /// <summary>Lands every piece that is in the air.</summary>
    public void Settle()
    {
        _flights.Complete();
        if (_pause is { IsRunning: true })
        {
            // A stopped timer no longer calls Resume, so it is called by hand; otherwise input
            // would stay blocked.
            _pause.Stop();
            Resume();
        }
    }

    /// <summary>Flies the pieces into the tray, where they take their places in the order of the list.</summary>
    public void MovePiecesToScrollRect(List<Piece> pieces)
    {
        var longestDelay = pieces.Count <= FewToGather ? 0.5f : 1;
        var view = Tray.View.WorldRect;
        // The side of a tray cell in table units, used as the final scale: 80 units at view scale
        // 1 over table scale 160 gives 0.5.
        var trayScale = TraySlot.PieceSize * Tray.View.WorldScale.X / Puzzle.Table.WorldScale.X;
        // With no pieces the pause is zero, so input is not held up for flights that never start.
        Fly(pieces, pieces.Count == 0 ? 0 : longestDelay + ResumeAfterGatheringSeconds, piece =>
        {
            var target = Puzzle.Table.ToLocal(new Vector2(view.Center.X, Between(view.Min.Y, view.Max.Y)));
            piece.Z = PiecesDefaults.Z_VALUE_DRAGGING;
            piece.IsBorderLightUp = false;
            piece.ForceSize();
            var start = piece.Offset;
            return piece
                .Animate(FlightSeconds, progress => (piece.Offset, piece.Scale) =
                    (Vector2.Lerp(start, target, progress), new Vector2(float.Lerp(1, trayScale, progress))))
                .After(Between(0, longestDelay))
                .OnComplete(() => manager.Tray.Add(piece));
        });
    }

    public void MoveTrayToTable(bool edgesOnly)
    {
        manager.Settle();
        GameLayoutManager.Instance.Zoomer.ZoomToMinimum();
        // The whole tray is counted, even if only edges fly: 55 pieces spread over 0.5 s, 56 to
        // 120 over 1 s, more over 3 s.
        var longestDelay = Puzzle.ScrollRectPieces.Count switch
        {
            > ManyToScatter => 3,
            > FewToScatter => 1,
            _ => 0.5f,
        };
        // FindAll builds a separate list, so taking pieces out of the tray during the launch does
        // not disturb the loop over them.
        var pieces = Puzzle.ScrollRectPieces.FindAll(piece => !edgesOnly || piece.MyType == Piece.Type.EDGE);
        var bounds = TableBounds.Of(Puzzle);
        var area = new ScatterArea(bounds.Area, Puzzle.Board, edgesOnly, Dice);
        var table = GameLayoutManager.Instance.TableHolder.WorldRect;
        Fly(pieces, longestDelay + ResumeAfterScatteringSeconds, piece =>
        {
            manager.Tray.Remove(piece);
            piece.ForceSize();
            // With the table's right edge at x = 1000, pieces start between 1100 and 1500, at a
            // random height within the table.
            var launch = new Vector2(
                table.Max.X * Between(NearestLaunch, FarthestLaunch), Between(table.Min.Y, table.Max.Y));
            piece.LocalPosition = new Vector3(Puzzle.Table.ToLocal(launch), ScatterDepth);
            return piece.OffsetTo(bounds.BoundaryCheck(area.NextTarget()), FlightSeconds)
                .After(Between(0, longestDelay))
                .OnComplete(() => manager.Depth.DoZSorting(piece));
        });
    }

    private static float Between(float from, float to) => float.Lerp(from, to, Dice.NextSingle());

    private void Fly(List<Piece> pieces, float pauseSeconds, Func<Piece, Tween> launch)
    {
        manager.IsAcceptingUserInput = false;
        PerformanceManager.Instance.SetFrameRateMode(FrameRateMode.Maximum);
        // Select is lazy: each piece is launched only as Await reaches it, after input has been
        // blocked.
        _flights.Await(
            pieces.Select(piece =>
            {
                piece.IsFlying = true;
                return launch(piece).OnComplete(() => piece.IsFlying = false);
            }),
            () => PieceStacks.LightUp(Puzzle));
        manager.PuzzleChanged = true;
        _pause = manager.Invoke(Resume, pauseSeconds);
    }

    private void Resume()
    {
        PerformanceManager.Instance.SetFrameRateMode(FrameRateMode.Medium);
        manager.IsAcceptingUserInput = true;
    }
}
