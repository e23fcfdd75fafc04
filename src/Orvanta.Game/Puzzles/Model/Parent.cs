namespace Orvanta.Game.Puzzles.Model;

/// <summary>
/// A group of joined pieces. Their places follow from their cells alone, so no gap can ever open between them.
/// </summary>
public sealed class Parent : Movable
{
    private const float FlashSeconds = 0.2f;
    private const float FlashRise = 0.25f;

    private readonly List<Piece> _pieces = [];

    /// <summary>The cell that lies at the group's origin, about which it turns and swells.</summary>
    private Vector2 _originCell;

    /// <summary>The piece that the group was formed around.</summary>
    public Piece? ReferencePiece { get; init; }

    public override IReadOnlyList<Piece> PieceList => _pieces;

    private protected override float TurnSeconds => 0.1f;

    public int NumberOfPieces() => _pieces.Count;

    public override void SetRotation(PiecesDefaults.Rotation target)
    {
        CentreOnPieces();
        base.SetRotation(target);
        _pieces.ForEach(piece => piece.FollowRotation(target));
    }

    public override void Flash() => _pieces.ForEach(piece => piece.Shine(FlashSeconds, _ => FlashRise));

    /// <summary>
    /// Takes pieces in and lays all out around the anchor, which keeps its place and rotation. A group that already
    /// lies at the anchor's rotation keeps its pieces where they are, to the bit, and puts the newcomers beside them,
    /// so that a join repaints only what joined; it is centred on its pieces again before it turns or swells.
    /// </summary>
    internal void Join(IEnumerable<Piece> newcomers, Piece anchor)
    {
        var (position, rotation) = (anchor.TablePosition, anchor.MyRotation);
        var staysPut = _pieces.Count > 0 && rotation == MyRotation && Rotation == rotation.Degrees();
        foreach (var piece in newcomers)
        {
            _pieces.Add(piece);
            Children.Add(piece);
            piece.ForceSize();
            piece.LocalPosition = new Vector3(piece.PicturePosition - _originCell, 0);
            piece.FollowRotation(rotation);
        }

        if (!staysPut)
        {
            _originCell = MiddleCell();
            SetRotation(rotation);
            LayOut(anchor, position);
        }
    }

    /// <summary>Where the middle of its pieces lies, in table space.</summary>
    public Vector2 CentrePosition => Offset + MyRotation.Turn(MiddleCell() - _originCell);

    private protected override void CentreOnPieces()
    {
        if (_pieces.Count > 0 && MiddleCell() != _originCell)
        {
            LayOut(_pieces[0], _pieces[0].TablePosition);
        }
    }

    private Vector2 MiddleCell() =>
        _pieces.Aggregate(Vector2.Zero, (sum, piece) => sum + piece.PicturePosition) / _pieces.Count;

    /// <summary>Puts the group's origin at the middle of its pieces, and the anchor at the place.</summary>
    private void LayOut(Piece anchor, Vector2 place)
    {
        _originCell = MiddleCell();
        _pieces.ForEach(piece => piece.LocalPosition = new Vector3(piece.PicturePosition - _originCell, 0));
        Offset = place - MyRotation.Turn(anchor.Offset);
    }
}
