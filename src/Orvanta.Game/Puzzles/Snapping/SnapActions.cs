namespace Orvanta.Game.Puzzles.Snapping;

/// <summary>The kind of one decision about a release.</summary>
public enum ActionType
{
    MagneticGridOrKids = 0,
    MagneticGridKids = 1,
    OrphanSnapToNeighbour = 2,
    GroupSnapToNeighbour = 3,
}

/// <summary>One decision about a release.</summary>
/// <param name="Master">The released piece; none in the empty record of a rule that does not apply.</param>
/// <param name="SnappableNeighbours">Null where the rule looks for none.</param>
/// <param name="MagneticGridGlueToGoal">It lies upright in its own cell of the children's grid.</param>
public sealed record SnapActions(
    ActionType Action,
    Piece? Master,
    IReadOnlyList<Neighbour>? SnappableNeighbours = null,
    bool MagneticGridGlueToGoal = false)
{
    public bool WillSnapToNeighbour => SnappableNeighbours is { Count: > 0 };

    /// <summary>One piece of each loose piece or group that joins.</summary>
    public IEnumerable<Neighbour> Joiners =>
        (SnappableNeighbours ?? []).DistinctBy(neighbour => neighbour.Piece.Unit);
}

/// <summary>The nearest cell of the magnetic grid to a point, in table space.</summary>
/// <param name="ClosestGridPosition">The centre of the nearest cell, on the board or not (unclamped search).</param>
/// <param name="ClosestClampedGridPosition">The centre of the nearest cell on the board (clamped search).</param>
/// <param name="DistanceClosestGridPosition">From the point to the unclamped centre.</param>
/// <param name="ClampedGridCoordinates">The clamped cell's column from the left and row from the bottom.</param>
/// <param name="PieceOutsideGrid">The unclamped cell lies off the board.</param>
public readonly record struct GridPosition(
    Vector2 ClosestGridPosition,
    Vector2 ClosestClampedGridPosition,
    float DistanceClosestGridPosition,
    (int Column, int Row) ClampedGridCoordinates,
    bool PieceOutsideGrid);
