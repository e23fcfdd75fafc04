/*
 * Plays a puzzle unaided by producing pointer samples. Each call of Step moves the dot along a
 * queue of screen points or, once the queue is empty and a rest is over, has Choose pick a piece
 * and Plan fill the queue for it. The queue doubles as the button: samples are pressed while
 * points remain and released once the last is reached.
 */
namespace Orvanta.Game.Puzzles.Play;

/// <summary>The auto-play tool's finger, and the dot that shows where it is.</summary>
internal sealed class VirtualFinger : Panel
{
    private const float DotSize = 18;
    private const float DotDepth = -190;
    private const float ArrivalPixels = 4;
    private const float AstrayPixels = 10;
    private const float LoosePieceChance = 0.8f;
    private const float LateGameTrayShare = 0.8f;
    private const float LateGameTrayBonus = 0.3f;
    private const float HurryChance = 0.1f;
    private const float HurriedSeconds = 0.08f;
    private const float ShortestThought = 0.1f, LongestThought = 0.7f;

    /// <summary>How far left of the tray a pull or an idle drop ends, as a share of the screen's width.</summary>
    private const float BesideTrayShare = 0.06f;

    private readonly PuzzleManager _manager;
    private readonly Queue<Vector2> _way = new();
    private double _restsUntil = Time.Seconds + 1;

    public VirtualFinger(PuzzleManager manager)
    {
        _manager = manager;
        (Size, Radius, Z, Color, IgnoresPointer) = (new Vector2(DotSize), DotSize / 2, DotDepth, Color.White, true);
    }

    /// <summary>
    /// Share of the remaining distance covered per call, so the finger slows as it nears: at 0.35,
    /// 100 pixels shrink to 65, then 42, and drop below ArrivalPixels after eight calls.
    /// </summary>
    private static float StepShare => AppSettings.VideoRecordingAppVersion ? 0.1f : 0.35f;

    private Puzzle Puzzle => _manager.Puzzle;

    public PointerSample Step()
    {
        Active = _manager.IsAbleToResume;
        if (_way.TryPeek(out var target))
        {
            if (Vector2.Distance(Offset, target) > ArrivalPixels)
            {
                Offset = Vector2.Lerp(Offset, target, StepShare);
            }
            else if (_way.Dequeue() == target && _way.Count == 0)
            {
                // The queue has just run empty, so this call already returns a release; the rest
                // only delays the next choice.
                _restsUntil = Time.Seconds + (Chance(HurryChance)
                    ? HurriedSeconds
                    : float.Lerp(ShortestThought, LongestThought, Dice.NextSingle()));
            }
        }
        else if (Active && Time.Seconds >= _restsUntil && !_manager.Batch.IsBusy && Choose() is { } piece)
        {
            // Plan moves Offset onto the piece, so this same call returns the press there, before
            // any movement.
            Plan(piece);
        }

        return new PointerSample(_way.Count > 0 ? 1 : 0, Offset);
    }

    private static bool Chance(float chance) => Dice.NextSingle() < chance;

    private static Piece? AnyOf(IEnumerable<Piece> pieces) => pieces.MinBy(_ => Dice.Next());

    private Piece? Choose()
    {
        // Without rotation the chance is 0.5, and 0.8 once the tray holds under 80% of the pieces:
        // of 100, from 79 down.
        var trayChance = (Puzzle.PieceRotation ? 0.3f : 0.5f)
            + (Puzzle.ScrollRectPieces.Count < LateGameTrayShare * Puzzle.PieceCount ? LateGameTrayBonus : 0);
        var fromTray = AnyOf(
            Puzzle.ScrollViewPieces.Where(piece => Tray.View.WorldRect.Contains(piece.WorldRect.Center)));
        var movable = Puzzle.Pieces.Where(piece => piece is { IsOnTable: true, Placed: false }).ToList();
        // Each step falls through when its chance fails or it has no piece. The tray piece returns
        // without a roll ahead of the last resort, and null makes Step ask again on its next call.
        return (Chance(trayChance) ? fromTray : null)
            ?? (Chance(LoosePieceChance) ? AnyOf(Puzzle.OrphanPieces) : null)
            ?? AnyOf(movable.Where(piece => piece.HasParent && IsAstray(piece)))
            ?? fromTray
            ?? AnyOf(movable);
    }

    private bool IsAstray(Piece piece) => piece.MyRotation != PiecesDefaults.Rotation.Normal
        || Vector2.Distance(piece.WorldRect.Center, Goal(piece)) > AstrayPixels;

    private Vector2 Goal(Piece piece) => Puzzle.Table.ToWorld(Puzzle.GetGoal(piece));

    private void Plan(Piece piece)
    {
        Offset = piece.WorldRect.Center;
        var besideTray = PuzzleBoardBorders.ViewportRightScreen - (BesideTrayShare * Display.Width);
        if (piece.InScrollRect)
        {
            _way.Enqueue(Offset with { X = besideTray });
            _way.Enqueue(Goal(piece));
        }
        else if (piece.MyRotation != PiecesDefaults.Rotation.Normal)
        {
            // One point, where the finger already is: pressed now and released on the next call,
            // which makes a click.
            _way.Enqueue(Offset);
        }
        else if (!piece.HasParent && Chance(Puzzle.PieceRotation ? 0.05f : 0.2f))
        {
            _way.Enqueue(new Vector2(besideTray, Display.Height * float.Lerp(0.2f, 0.8f, Dice.NextSingle())));
        }
        else
        {
            // By way of a detour, or an upright piece that is already in place would be clicked and turned.
            _way.Enqueue(Vector2.Lerp(Offset, Goal(piece), 0.5f) + new Vector2(0, BesideTrayShare * Display.Width));
            _way.Enqueue(Goal(piece));
        }
    }
}
