namespace Orvanta.Game.Puzzles.Snapping;

/// <summary>
/// Decides, for a piece released on the table, where it may rest and what it joins. It animates nothing. Positions
/// are in table space, where a cell is one unit.
/// </summary>
public static class SnapHelper
{
    private const float HalfPieceSize = 0.5f;

    /// <summary>For a piece count that the game does not offer: a fifth of a piece.</summary>
    private const float DefaultSnapRange = 0.2f;

    private static readonly Side[] SearchOrder = [Side.LEFT, Side.RIGHT, Side.TOP, Side.BOTTOM];

    /// <summary>The pieces in the order in which they first came onto the table in this game.</summary>
    public static List<Piece> SnapOrder => PerGame<Order>.Value.Pieces;

    /// <summary>The count's factor times the board's height over its columns; -1 without a puzzle.</summary>
    public static float PuzzleSnapRange(Puzzle? puzzle) => puzzle switch
    {
        null => -1,
        _ when PieceCounts.SnapSizes.TryGetValue(puzzle.Columns * puzzle.Rows, out var factor) =>
            factor * puzzle.Rows / puzzle.Columns,
        _ => DefaultSnapRange,
    };

    public static Vector2 GetTableholderPositionOfAPiece(Piece? piece) => piece?.TablePosition ?? Vector2.Zero;

    public static Vector2 GetTableHolderPosition(Puzzle puzzle, Vector2 world) => puzzle.Table.ToLocal(world);

    /// <summary>Whether the piece's centre lies off the board.</summary>
    public static bool IsPieceOutOfPuzzleBorder(Puzzle puzzle, Piece piece)
    {
        var position = GetTableholderPositionOfAPiece(piece);
        return Vector2.Clamp(position, puzzle.Board.Min, puzzle.Board.Max) != position;
    }

    /// <summary>The nearest place on the table for the piece, which is out of bounds when that is elsewhere.</summary>
    /// <param name="upperLeftCornerElement">
    /// The lower right corner of the control over the table's upper left, on the screen; zero for none.
    /// </param>
    /// <param name="forceIncludeLayoutElements">Keeps pieces from under that control even when zoomed in.</param>
    /// <param name="fullPieceWithinBounds">The whole piece is to lie on the table, not only its centre.</param>
    public static Vector2 BoundaryCheck(
        Puzzle puzzle,
        Piece piece,
        Vector2 upperLeftCornerElement,
        bool forceIncludeLayoutElements,
        bool fullPieceWithinBounds)
    {
        var position = GetTableholderPositionOfAPiece(piece);
        var bounds = TableBounds.Of(puzzle, upperLeftCornerElement, forceIncludeLayoutElements);
        var rest = bounds.BoundaryCheck(position, fullPieceWithinBounds);
        piece.IsOutOfBounds = rest != position;
        return rest;
    }

    public static GridPosition GetClosestMagneticGridPositionClamped(Puzzle puzzle, Vector2 point)
    {
        var (first, cell) = NearestCell(puzzle, point);
        var clamped = Vector2.Clamp(cell, Vector2.Zero, puzzle.Board.Size - Vector2.One);
        return new GridPosition
        {
            ClosestClampedGridPosition = first + clamped,
            ClampedGridCoordinates = ((int)clamped.X + 1, (int)clamped.Y + 1),
        };
    }

    public static GridPosition GetClosestMagneticGridPositionUnClamped(Puzzle puzzle, Vector2 point)
    {
        var (first, cell) = NearestCell(puzzle, point);
        return new GridPosition
        {
            ClosestGridPosition = first + cell,
            DistanceClosestGridPosition = Vector2.Distance(point, first + cell),
            PieceOutsideGrid = Vector2.Clamp(cell, Vector2.Zero, puzzle.Board.Size - Vector2.One) != cell,
        };
    }

    /// <summary>On the board of a grid puzzle, the released piece goes to a cell.</summary>
    internal static SnapActions? DetermineMagneticGridAction(Puzzle puzzle, ActivePiece released) =>
        puzzle.MagneticGrid && !IsPieceOutOfPuzzleBorder(puzzle, released.Piece)
            ? new SnapActions(ActionType.MagneticGridOrKids, released.Piece)
            : null;

    /// <summary>
    /// In the children's grid, whether the released piece lies upright in its own cell. It is fixed there once it has
    /// come to rest.
    /// </summary>
    internal static SnapActions? ProcessMagneticGridKidsSnapAction(Puzzle puzzle, ActivePiece released) =>
        puzzle.PuzzleMode == PuzzleMode.MagneticGridKids && !IsPieceOutOfPuzzleBorder(puzzle, released.Piece)
            ? new SnapActions(
                ActionType.MagneticGridKids,
                released.Piece,
                MagneticGridGlueToGoal: IsInItsOwnCell(puzzle, released.Piece))
            : null;

    internal static SnapActions DetermineOrphanSnappableNeighbours(Puzzle puzzle, ActivePiece released)
    {
        var piece = released.Piece;
        return piece.HasParent
            ? new SnapActions(ActionType.OrphanSnapToNeighbour, null)
            : new SnapActions(
                ActionType.OrphanSnapToNeighbour,
                piece,
                SnapPieceToNeighbours(puzzle, piece, GetAcceptableNeighbours(piece, puzzle)));
    }

    /// <summary>What the pieces of the released group meet, each where the group's move brings it.</summary>
    internal static SnapActions DetermineGroupSnappableNeighbours(Puzzle puzzle, ActivePiece released)
    {
        var master = released.Piece;
        if (master.GroupParent is not { } group)
        {
            return new SnapActions(ActionType.GroupSnapToNeighbour, null);
        }

        // Every piece keeps its place in the group, so the group never comes apart at a border.
        var offset = master.PieceDstPosition - GetTableholderPositionOfAPiece(master);
        var found = new List<Neighbour>();
        foreach (var piece in group.PieceList)
        {
            piece.PieceDstPosition = GetTableholderPositionOfAPiece(piece) + offset;
            found.AddRange(SnapPieceToNeighbours(puzzle, piece, GetAcceptableNeighbours(piece, puzzle)));
        }

        return new SnapActions(ActionType.GroupSnapToNeighbour, master, found.Count > 0 ? found : null);
    }

    /// <summary>Makes one group of the released piece and what it met: their largest group, or a new one.</summary>
    public static void ProcessParenting(Puzzle puzzle, Piece? piece, IReadOnlyList<SnapActions?>? actions)
    {
        var units = (actions ?? []).SelectMany(action => action?.Joiners ?? [])
            .Select(neighbour => neighbour.Piece.Unit)
            .Distinct()
            .ToList();
        if (piece is null || units.Count == 0)
        {
            return;
        }

        var target = units.OfType<Parent>().MaxBy(group => group.NumberOfPieces())
            ?? puzzle.CreateGroup($"{piece.Name} parent", piece);
        units.Remove(target);
        units.Add(piece.Unit);
        target.Join(units.SelectMany(unit => unit.PieceList), piece);
        foreach (var emptied in units.OfType<Parent>())
        {
            puzzle.Parents.Remove(emptied);
            emptied.Destroy();
        }
    }

    public static void ResetSnapOrder() => PerGame<Order>.Value.Pieces = [];

    public static void AddPieceToSnapOrder(Piece piece)
    {
        if (!SnapOrder.Contains(piece))
        {
            SnapOrder.Add(piece);
        }
    }

    /// <summary>The picture neighbours that the piece could join, in the order left, right, top, bottom.</summary>
    private static List<Neighbour> GetAcceptableNeighbours(Piece piece, Puzzle puzzle)
    {
        // A piece that comes home in the children's grid is fixed there on its own: nothing that is not home joins it.
        var found = new List<Neighbour>();
        if (piece.Placed || IsInItsOwnCell(puzzle, piece))
        {
            return found;
        }

        foreach (var side in SearchOrder)
        {
            var (column, row) = side switch
            {
                Side.LEFT => (piece.Column - 1, piece.Row),
                Side.RIGHT => (piece.Column + 1, piece.Row),
                Side.TOP => (piece.Column, piece.Row - 1),
                _ => (piece.Column, piece.Row + 1),
            };
            if (column < 1 || column > puzzle.Columns || row < 1 || row > puzzle.Rows)
            {
                continue;
            }

            var neighbour = puzzle[column, row];
            if (neighbour.Unit != piece.Unit && neighbour is { Placed: false, IsOnTable: true }
                && IsPieceAtTheRightSideToSnap(piece, neighbour, side))
            {
                found.Add(new Neighbour(neighbour, side, Vector2.Zero));
            }
        }

        return found;
    }

    /// <summary>Whether the piece, where it is to rest, lies over half a piece past the neighbour's side.</summary>
    private static bool IsPieceAtTheRightSideToSnap(Piece piece, Piece neighbour, Side side) =>
        piece.MyRotation == neighbour.MyRotation
        && Vector2.Dot(GetTableholderPositionOfAPiece(neighbour) - piece.PieceDstPosition, Towards(piece, side))
            > HalfPieceSize;

    /// <summary>Whether the neighbour is near enough, and not off diagonally.</summary>
    private static bool IsWithinRangeToSnap(Puzzle puzzle, Piece piece, Piece neighbour)
    {
        var gap = Vector2.Abs(piece.PieceDstPosition - GetTableholderPositionOfAPiece(neighbour));
        return !neighbour.InScrollRect
            && (gap.X <= HalfPieceSize || gap.Y <= HalfPieceSize)
            && gap.Length() < puzzle.SnapRange + 1;
    }

    /// <summary>The candidates in range, at most one of each other group.</summary>
    private static List<Neighbour> SnapPieceToNeighbours(Puzzle puzzle, Piece piece, List<Neighbour> candidates)
    {
        var accepted = new List<Neighbour>();
        foreach (var candidate in candidates)
        {
            if (IsWithinRangeToSnap(puzzle, piece, candidate.Piece)
                && !IsNeighbourGroupAlreadyAdded(accepted, candidate))
            {
                accepted.Add(SetNeighbourDstPosition(piece, candidate));
            }
        }

        return accepted;
    }

    private static bool IsNeighbourGroupAlreadyAdded(List<Neighbour> accepted, Neighbour candidate) =>
        candidate.Piece.GroupParent is { } group && accepted.Any(neighbour => neighbour.Piece.GroupParent == group);

    /// <summary>Beside where the piece comes to rest, so that no gap is left between the two.</summary>
    private static Neighbour SetNeighbourDstPosition(Piece piece, Neighbour neighbour) =>
        neighbour with { DstPosition = piece.PieceDstPosition + Towards(piece, neighbour.Side) };

    /// <summary>One piece's step from the piece towards a side of it in the picture, as the piece is turned.</summary>
    private static Vector2 Towards(Piece piece, Side side) => piece.MyRotation.Turn(side switch
    {
        Side.LEFT => -Vector2.UnitX,
        Side.RIGHT => Vector2.UnitX,
        Side.TOP => Vector2.UnitY,
        _ => -Vector2.UnitY,
    });

    private static bool IsInItsOwnCell(Puzzle puzzle, Piece piece) =>
        puzzle.PuzzleMode == PuzzleMode.MagneticGridKids
        && piece.MyRotation == PiecesDefaults.Rotation.Normal
        && !IsPieceOutOfPuzzleBorder(puzzle, piece)
        && GetClosestMagneticGridPositionClamped(puzzle, GetTableholderPositionOfAPiece(piece)).ClampedGridCoordinates
            == (piece.Column, puzzle.Rows - piece.Row + 1);

    private static (Vector2 First, Vector2 Cell) NearestCell(Puzzle puzzle, Vector2 point)
    {
        var first = puzzle.Board.Min + new Vector2(HalfPieceSize);
        return (first, Vector2.Round(point - first));
    }

    private sealed class Order
    {
        public List<Piece> Pieces { get; set; } = [];
    }
}
