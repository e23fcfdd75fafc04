namespace Orvanta.Game.Puzzles.Snapping;

/// <summary>What the rules decide for one release. Positions are in table space.</summary>
/// <param name="Master">The released piece.</param>
/// <param name="Destination">Where it comes to rest; its group and its neighbours line up with it.</param>
/// <param name="IsOutOfBounds">It was released off the table, or under the control in the table's corner.</param>
/// <param name="MagneticGridGlueToGoal">It lies upright in its own cell of the children's grid.</param>
public sealed record SnapActions(
    Piece Master,
    Vector2 Destination,
    IReadOnlyList<Neighbour> SnappableNeighbours,
    bool IsOutOfBounds = false,
    bool MagneticGridGlueToGoal = false)
{
    public bool WillSnapToNeighbour => SnappableNeighbours.Count > 0;

    /// <summary>One piece of each loose piece or group that joins.</summary>
    public IEnumerable<Piece> Joiners =>
        SnappableNeighbours.Select(neighbour => neighbour.Piece).DistinctBy(piece => piece.Unit);
}
