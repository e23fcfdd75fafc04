namespace Orvanta.Game.Puzzles.Model;

/// <summary>
/// A group of joined pieces. Their places follow from their cells alone, so no gap can ever open between them.
/// </summary>
public sealed class Parent : Movable
{
    private const float FlashSeconds = 0.2f;
    private const float FlashRise = 0.25f;

    private readonly List<Piece> _pieces = [];

    /// <summary>The piece that the group was formed around.</summary>
    public Piece? ReferencePiece { get; init; }

    public override IReadOnlyList<Piece> PieceList => _pieces;

    private protected override float TurnSeconds => 0.1f;

    public int NumberOfPieces() => _pieces.Count;

    public override void SetRotation(PiecesDefaults.Rotation target)
    {
        base.SetRotation(target);
        _pieces.ForEach(piece => piece.FollowRotation(target));
    }

    public override void Flash() => _pieces.ForEach(piece => piece.Shine(FlashSeconds, _ => FlashRise));

    /// <summary>Takes pieces in and lays all out around the anchor, which keeps its place and rotation.</summary>
    internal void Join(IEnumerable<Piece> newcomers, Piece anchor)
    {
        var (position, rotation) = (anchor.TablePosition, anchor.MyRotation);
        foreach (var piece in newcomers)
        {
            _pieces.Add(piece);
            Children.Add(piece);
            piece.ForceSize();
        }

        var centre = _pieces.Aggregate(Vector2.Zero, (sum, piece) => sum + piece.PicturePosition) / _pieces.Count;
        _pieces.ForEach(piece => piece.LocalPosition = new Vector3(piece.PicturePosition - centre, 0));
        SetRotation(rotation);
        Offset = position - rotation.Turn(anchor.Offset);
    }
}
