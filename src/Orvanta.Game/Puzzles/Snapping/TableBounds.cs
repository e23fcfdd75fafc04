namespace Orvanta.Game.Puzzles.Snapping;

/// <summary>Where a piece may rest, in table space.</summary>
/// <param name="Area">The whole table.</param>
/// <param name="Corner">The lower right corner of the control that covers the table's upper left, if one does.</param>
public readonly record struct TableBounds(Rect Area, Vector2? Corner)
{
    private const float HalfCell = 0.5f;

    public static TableBounds Of(Puzzle puzzle)
    {
        var layout = GameLayoutManager.Instance;
        var holder = layout.TableHolder.WorldRect;
        var corner = layout.GetPositionUpperLeftUiElement().AsVector2();

        // Only with the whole table in view does the control cover a part that cannot be moved out from under it.
        return new TableBounds(
            Rect.Between(puzzle.Table.ToLocal(holder.Min), puzzle.Table.ToLocal(holder.Max)),
            corner == Vector2.Zero || Zoomer.IsZoomActive ? null : puzzle.Table.ToLocal(corner));
    }

    /// <summary>Brings back every loose piece that is out of bounds, and every group of which all pieces are.</summary>
    public static void CheckBoundariesForAllPieces(Puzzle puzzle)
    {
        var bounds = Of(puzzle);
        foreach (var unit in puzzle.OrphanPieces.Where(piece => piece.IsOnTable).Concat<Movable>(puzzle.Parents))
        {
            if (unit.PieceList.All(piece => !piece.Placed && !bounds.Allows(piece.TablePosition)))
            {
                var position = unit.PieceList[0].TablePosition;
                unit.Offset += bounds.BoundaryCheck(position) - position;
            }
        }
    }

    /// <summary>The nearest place for the centre of a piece that is to lie wholly on the table.</summary>
    public Vector2 BoundaryCheck(Vector2 point)
    {
        if (Corner is { } corner && point.X < corner.X && point.Y > corner.Y)
        {
            return corner;
        }

        var inner = Area.Inflated(-HalfCell);
        return Vector2.Max(inner.Min, Vector2.Min(inner.Max, point));
    }

    private bool Allows(Vector2 point) => BoundaryCheck(point) == point;
}
