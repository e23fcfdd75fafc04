namespace Orvanta.Game.Puzzles.Snapping;

/// <summary>Where a piece may rest, in table space.</summary>
/// <param name="Area">The whole table.</param>
/// <param name="Corner">
/// The lower inner corner of the control that covers an upper corner of the table, if one does: its lower right, or its
/// lower left when <paramref name="CornerAtRight"/>.
/// </param>
public readonly record struct TableBounds(Rect Area, Vector2? Corner, bool CornerAtRight = false)
{
    private const float HalfCell = 0.5f;

    public static TableBounds Of(Puzzle puzzle) =>
        Of(puzzle, GameLayoutManager.Instance.GetPositionUpperLeftUiElement().AsVector2(), false);

    /// <param name="corner">The lower right corner on the screen of the control over the table; zero for none.</param>
    /// <param name="forceIncludeLayoutElements">Keeps pieces from under that control even when zoomed in.</param>
    public static TableBounds Of(Puzzle puzzle, Vector2 corner, bool forceIncludeLayoutElements)
    {
        var holder = GameLayoutManager.Instance.TableHolder.WorldRect;

        // Only with the whole table in view does the control cover a part that cannot be moved out from under it.
        return new TableBounds(
            Rect.Between(
                SnapHelper.GetTableHolderPosition(puzzle, holder.Min),
                SnapHelper.GetTableHolderPosition(puzzle, holder.Max)),
            corner == Vector2.Zero || (Zoomer.IsZoomActive && !forceIncludeLayoutElements)
                ? null
                : SnapHelper.GetTableHolderPosition(puzzle, corner),
            GameLayoutManager.Instance.IsUpperElementAtRight);
    }

    /// <summary>
    /// Brings back every loose piece that is out of bounds, and every group of which all pieces are. True when any
    /// moved.
    /// </summary>
    public static bool CheckBoundariesForAllPieces(Puzzle puzzle)
    {
        var bounds = Of(puzzle);
        var hasMoved = false;
        foreach (var unit in puzzle.OrphanPieces.Where(piece => piece.IsOnTable).Concat<Movable>(puzzle.Parents))
        {
            if (unit.PieceList.All(piece => !piece.Placed && !bounds.Allows(piece.TablePosition)))
            {
                var position = unit.PieceList[0].TablePosition;
                unit.Offset += bounds.BoundaryCheck(position) - position;
                hasMoved = true;
            }
        }

        return hasMoved;
    }

    /// <summary>The nearest place on the table for the centre of a piece.</summary>
    /// <param name="fullPieceWithinBounds">The whole piece is to lie on the table, not only its centre.</param>
    public Vector2 BoundaryCheck(Vector2 point, bool fullPieceWithinBounds = true)
    {
        if (Corner is { } corner && point.Y > corner.Y && (CornerAtRight ? point.X > corner.X : point.X < corner.X))
        {
            return corner;
        }

        var inner = Area.Inflated(fullPieceWithinBounds ? -HalfCell : 0);
        return Vector2.Max(inner.Min, Vector2.Min(inner.Max, point));
    }

    private bool Allows(Vector2 point) => BoundaryCheck(point) == point;
}
