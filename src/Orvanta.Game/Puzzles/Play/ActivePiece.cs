namespace Orvanta.Game.Puzzles.Play;

/// <summary>A piece in the hand, with its group, from the moment it is picked up until it is let go.</summary>
internal sealed class ActivePiece
{
    /// <summary>A larger group is not moved by accident: it must be held for a while first.</summary>
    private const int LargestLightGroup = 10;

    private const float HeavyGroupSeconds = 1;
    private const float HeavyGroupFade = 0.6f;

    /// <summary>The share of its distance by which a piece from the tray comes to the pointer in each step.</summary>
    private const float PullShare = 1f / 6;

    private const float SlowSharePerCentimeter = 10;

    private readonly Node _table;
    private readonly bool _isHeavy;
    private Vector2 _lastPoint;
    private bool _isArriving;

    /// <param name="point">Where on the screen the piece was taken.</param>
    /// <param name="mayResist">Whether a large group waits before it follows.</param>
    public ActivePiece(Piece piece, Press press, Vector2 point, bool mayResist)
    {
        (Piece, Press, _lastPoint, _table) = (piece, press, point, piece.Unit.Parent!);
        FirstTouchPositionScrollRectPieceAfterConversionToPlayground = piece.TablePosition;
        _isArriving = IsScrollRectPiece;
        _isHeavy = mayResist && piece.GroupSize() > LargestLightGroup;
        if (_isHeavy && PlayerSettings.IsFirstAppStart)
        {
            PlayerSettings.TutorialMoveLargeGroupsShown = true;
        }
    }

    public Piece Piece { get; }

    public Press Press { get; }

    /// <summary>Where it was taken, in table space; for a piece from the tray, where it came onto the table.</summary>
    public Vector2 FirstTouchPositionScrollRectPieceAfterConversionToPlayground { get; }

    /// <summary>It was taken from the tray.</summary>
    public bool IsScrollRectPiece => Press.TrayPiece is not null;

    /// <summary>A finger that barely moves is placing the piece with care, so the piece moves less still.</summary>
    public static float SupportedShare(float centimeters) => centimeters <= PiecesDefaults.OFFSET_SPEED_DIVIDER
        ? MathF.Max(SlowSharePerCentimeter * centimeters, PiecesDefaults.OFFSET_SPEED_MINIMUM)
        : 1;

    public void HandleDraggingActivePiece(bool hasMoveSupport)
    {
        var (from, to) = (_lastPoint, Press.Position);
        _lastPoint = to;
        if (_isHeavy)
        {
            Piece.Unit.Alpha = 1 - (HeavyGroupFade * MathF.Min(1, Press.Seconds / HeavyGroupSeconds));
            if (Press.Seconds <= HeavyGroupSeconds)
            {
                return;
            }
        }

        var centimeters = DeviceInfo.PixelsToCentimeters(Vector2.Distance(from, to));
        var share = hasMoveSupport && Press.IsFinger && !_isArriving ? SupportedShare(centimeters) : 1;
        var step = (_table.ToLocal(to) - _table.ToLocal(from)) * share;
        if (IsScrollRectPiece && share == 1)
        {
            var lag = _table.ToLocal(from) - Piece.Offset;
            step += lag * PullShare;
            _isArriving &= lag.Length() * _table.WorldScale.X >= 1;
        }

        Piece.Unit.Offset += step;
        if (Piece.Unit.Z != PiecesDefaults.Z_VALUE_DRAGGING)
        {
            Piece.Unit.Z = PiecesDefaults.Z_VALUE_DRAGGING;
            ShowLifted(true);
        }
    }

    public void LetGo()
    {
        // However quick the flick, a piece from the tray lands where the pointer is.
        if (_isArriving)
        {
            Piece.Offset = _table.ToLocal(Press.Position);
        }

        Piece.Unit.Alpha = 1;
        ShowLifted(false);
    }

    private void ShowLifted(bool isLifted)
    {
        foreach (var piece in Piece.Unit.PieceList)
        {
            // A faded group is seen through, and its own shadow would be all there is to see.
            (piece.Face.IsLifted, piece.Face.HasShadow) = (isLifted, !(isLifted && _isHeavy));
        }
    }
}
