namespace Orvanta.Game.Puzzles.Table;

public enum MagnifyingGlassPosition
{
    /// <summary>Above the piece, away from the player's hand.</summary>
    NormalSideOfPuzzlePiece,

    /// <summary>Over to the hand's side, where the viewport's edge leaves no room on the normal side.</summary>
    OppositeSideOfPuzzlePiece,
}

/// <summary>
/// Keeps the lens above a piece, away from the player's hand and inside the viewport. All in screen pixels.
/// </summary>
/// <param name="switchBack">How much further the piece must come back for the lens to change sides again.</param>
public sealed class LensPlacement(Rect viewport, float lensSize, bool isLeftHanded, float switchBack)
{
    private const float DistanceInLenses = 0.75f;

    private readonly float _distance = DistanceInLenses * lensSize;
    private readonly int _away = isLeftHanded ? 1 : -1;

    public MagnifyingGlassPosition Position { get; private set; }

    private bool IsOnOppositeSide => Position == MagnifyingGlassPosition.OppositeSideOfPuzzlePiece;

    /// <summary>Where the middle of the lens belongs.</summary>
    public Vector2 Beside(Rect piece)
    {
        var corner = new Vector2(isLeftHanded ? piece.Max.X : piece.Min.X, piece.Max.Y);
        var headroom = viewport.Max.Y - (lensSize / 2) - corner.Y;
        var normal = Reach(Vector2.One, headroom);
        var room = isLeftHanded ? viewport.Max.X - corner.X : corner.X - viewport.Min.X;
        Position = room < (lensSize / 2) + normal.X + (IsOnOppositeSide ? switchBack : 0)
            ? MagnifyingGlassPosition.OppositeSideOfPuzzlePiece
            : MagnifyingGlassPosition.NormalSideOfPuzzlePiece;
        return corner + (IsOnOppositeSide
            ? Reach(new Vector2(_distance + piece.Width, _distance), headroom) * new Vector2(-_away, 1)
            : normal * new Vector2(_away, 1));
    }

    /// <summary>Under a low ceiling the lens swings sideways and keeps its distance.</summary>
    private Vector2 Reach(Vector2 direction, float headroom)
    {
        var reach = Vector2.Normalize(direction) * _distance;
        return reach.Y <= headroom
            ? reach
            : new Vector2(MathF.Sqrt(MathF.Max(0, (_distance * _distance) - (headroom * headroom))), headroom);
    }
}
