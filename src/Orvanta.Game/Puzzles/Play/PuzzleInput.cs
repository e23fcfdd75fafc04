/*
 * Queues presses and plays them strictly in order against the puzzle. Step takes one pointer
 * sample: Record starts, moves or ends the press being made, then ProcessBatch plays the front of
 * the queue as long as no release is animating. Play tries to get a piece into the hand and drags
 * it; Release empties the hand and passes the piece to the manager's batch, or turns a piece in
 * the tray. The held piece belongs to the front press, while the recorded one is the last in the
 * queue.
 */
namespace Orvanta.Game.Puzzles.Play;

/// <summary>
/// Turns presses into picking, dragging and releasing. A press made while the last release is still animating waits
/// for its turn.
/// </summary>
internal sealed class PuzzleInput(PuzzleManager manager)
{
    /// <summary>In centimetres.</summary>
    private const float RAYCAST_RADIUS = 0.2f;

    private const float TrayTapPixels = 15;
    private const float TrayTapSpeed = 2;

    private readonly List<Press> _waiting = [];
    /// <summary>
    /// The press that is still down; null between presses, and after a second finger has ended one.
    /// </summary>
    private Press? _recording;
    private ActivePiece? _held;
    private bool _wasDown;
    /// <summary>
    /// Set once the front press has been played for the first time, so that PickUp looks at its
    /// start first and at its current position afterwards.
    /// </summary>
    private bool _isTakenUp;
    private (Vector2 Point, Cursor Cursor) _hover;

    public Piece? HeldPiece => _held?.Piece;

    public bool IsIdle => _waiting.Count == 0;

    public void Step(PointerSample pointer, bool isAllowed)
    {
        // Touch counts of 0, 1, 2, 1 begin only one press: the second finger ends it, and the
        // finger that remains starts nothing new.
        var wentDown = pointer.Touches == 1 && !_wasDown;
        // Updated even when input is not allowed, so a finger put down meanwhile does not begin a
        // press once input returns.
        _wasDown = pointer.Touches > 0;
        if (!isAllowed)
        {
            Interrupt();
            return;
        }

        Record(pointer, wentDown);
        ProcessBatch();
    }

    /// <summary>Plays the presses in turn, each once the release before it has come to rest.</summary>
    public void ProcessBatch()
    {
        while (_waiting is [var press, ..] && !manager.Batch.IsBusy && manager.IsPlaying)
        {
            // A press that ended while waiting is played just once, in a single step to its final
            // position.
            Play(press);
            if (!press.HasEnded)
            {
                break;
            }

            // Taken out before its release, which may make the batch busy and so stop the loop
            // with the later presses still queued.
            _waiting.RemoveAt(0);
            Release(press);
        }
    }

    /// <summary>Drops what is in the hand where it is, and forgets the presses that wait.</summary>
    public void Interrupt()
    {
        _recording = null;
        if (_waiting is [var press, ..])
        {
            _waiting.Clear();
            press.End(isInterrupted: true);
            // End leaves an already ended press as it was, so a waiting tap would not count as
            // interrupted; mayTurn keeps it from turning its piece.
            Release(press, mayTurn: false);
        }
    }

    /// <summary>A turn has joined a piece to its neighbours: further quick clicks must not turn them all.</summary>
    public void ForgetTapsOn(Piece piece) => _waiting.RemoveAll(press =>
        press is { IsTap: true, TrayPiece: null } && Locate(press.Start)?.Unit == piece.Unit);

    public Cursor CursorAt(Vector2 point)
    {
        if (_held is not null)
        {
            return Cursor.Move;
        }

        // The raycast is repeated only when the pointer has moved.
        if (point != _hover.Point)
        {
            var piece = LocatePieceHelper.RaycastToPiece(manager.Puzzle, point);
            _hover = (point, piece is { Placed: false } ? Cursor.Hand : Cursor.Arrow);
        }

        return _hover.Cursor;
    }

    private Piece? Locate(Vector2 point) =>
        LocatePieceHelper.LocatePiece(manager.Puzzle, point, DeviceInfo.CentimetersToPixels(RAYCAST_RADIUS))
            .LocatedPiece;

    private void Record(PointerSample pointer, bool wentDown)
    {
        if (wentDown && Begin(pointer) is { } press)
        {
            _waiting.Add(_recording = press);
        }
        else if (pointer.Touches == 1)
        {
            _recording?.MoveTo(pointer.Position);
        }
        else
        {
            _recording?.End(isInterrupted: pointer.Touches > 1 || Input.WasCancelled);
            _recording = null;
        }
    }

    /// <summary>Null for a press that is meant for a control or for the tray's scrolling.</summary>
    private Press? Begin(PointerSample pointer)
    {
        var control = Pointer.HitTest(pointer.Position);
        if (control == Tray.View)
        {
            Tray.View.StopMovement();
            return manager.Tray.PieceAt(pointer.Position) is { } piece ? new(pointer) { TrayPiece = piece } : null;
        }

        return control is null ? new Press(pointer) : null;
    }

    private void Play(Press press)
    {
        // Tried again in each step until a piece is in the hand, which lets a press slide onto a
        // piece or pull far enough later.
        _held ??= press.TrayPiece is { } trayPiece ? PullOut(trayPiece, press) : PickUp(press);
        _isTakenUp = true;
        if (_held is not null)
        {
            _held.HandleDraggingActivePiece(manager.IsPieceMoveSupportNeeded);
            var isOverTray = PuzzleManager.IsOverScrollRect(press.Position);
            manager.Lens.SetMagnifyingGlass(isOverTray ? null : _held.Piece);
        }
    }

    private ActivePiece? PullOut(Piece piece, Press press)
    {
        // A press may have waited in the queue, so its piece can have left the tray since.
        if (!press.HasPulled || !piece.InScrollRect)
        {
            return null;
        }

        // Only a press still down has a live gesture to take from the tray; for one played late,
        // cancelling could hit a newer press.
        if (press == _recording)
        {
            Pointer.CancelGesture();
        }

        Tray.View.StopMovement();
        manager.PuzzleStopwatch(PuzzleManager.TimerStatus.Start);
        manager.Tray.Remove(piece);
        AudioManager.Instance.PlayAudio(AudioFile.PuzzlePieceInOutScrollRect);
        return Take(piece, press, press.Position);
    }

    /// <summary>A press that began on the bare table takes the first piece that it slides onto.</summary>
    private ActivePiece? PickUp(Press press)
    {
        var point = _isTakenUp ? press.Position : press.Start;
        // The start was checked against controls in Begin, but a sliding pointer may have come
        // over one since.
        if ((_isTakenUp && Pointer.HitTest(point) is not null) || Locate(point) is not { } piece)
        {
            return null;
        }

        manager.PuzzleStopwatch(PuzzleManager.TimerStatus.Start);
        // Touching a placed piece starts the clock too, yet leaves the hand empty.
        return piece.Placed ? null : Take(piece, press, point);
    }

    private ActivePiece Take(Piece piece, Press press, Vector2 point)
    {
        manager.PuzzleChanged = true;
        return new ActivePiece(piece, press, point, mayResist: !manager.AutoPlayer.IsRunning);
    }

    private void Release(Press press, bool mayTurn = true)
    {
        // The hand is emptied first, so HeldPiece is already null while the batch acts on the
        // release.
        var held = _held;
        (_held, _isTakenUp) = (null, false);
        mayTurn &= manager.Puzzle.PieceRotation && !press.WasInterrupted;
        // On the table only a quick tap turns a piece. In the tray duration does not matter: a
        // press of two seconds that moved 10 pixels turns its piece, provided the tray is almost
        // still.
        if (held is not null)
        {
            manager.Lens.SetMagnifyingGlass(null);
            held.LetGo();
            manager.Batch.DoPostPieceReleaseActions(
                held,
                turnsFirst: mayTurn && press is { IsTap: true, TrayPiece: null });
        }
        else if (mayTurn && press is { TrayPiece.InScrollRect: true, Travel: < TrayTapPixels }
            && Tray.View.Velocity < TrayTapSpeed)
        {
            manager.Batch.TurnInTray(press.TrayPiece);
        }
    }
}
