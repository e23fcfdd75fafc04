namespace Orvanta.Game.Puzzles.Snapping;

/// <summary>Decides where a released piece goes and what it joins. It animates nothing.</summary>
public static class SnapHelper
{
    private static readonly (Side Side, int Columns, int Rows)[] Sides =
        [(Side.LEFT, -1, 0), (Side.RIGHT, 1, 0), (Side.TOP, 0, -1), (Side.BOTTOM, 0, 1)];

    public static bool IsPieceOutOfPuzzleBorder(Puzzle puzzle, Piece piece) =>
        SnapGeometry.IsOutOfPuzzleBorder(puzzle.Board, piece.TablePosition);

    public static SnapActions Decide(Puzzle puzzle, Piece piece)
    {
        if (puzzle.MagneticGrid && !IsPieceOutOfPuzzleBorder(puzzle, piece))
        {
            var cell = SnapGeometry.GetClosestMagneticGridPositionClamped(puzzle.Board, piece.TablePosition);
            var isHome = puzzle.PuzzleMode == PuzzleMode.MagneticGridKids
                && piece.MyRotation == PiecesDefaults.Rotation.Normal
                && cell == puzzle.GetGoal(piece);
            return new SnapActions(
                piece, cell, isHome ? [] : FindNeighbours(puzzle, piece, cell), MagneticGridGlueToGoal: isHome);
        }

        var destination = TableBounds.Of(puzzle).BoundaryCheck(piece.TablePosition);
        var neighbours = FindNeighbours(puzzle, piece, destination);
        if (neighbours.Count == 0)
        {
            return new SnapActions(piece, destination, neighbours, IsOutOfBounds: destination != piece.TablePosition);
        }

        // Off the grid it is the released piece that gives way, to the largest thing that it meets.
        var reference = neighbours.MaxBy(neighbour => neighbour.Piece.GroupSize()).Piece;
        return new SnapActions(piece, reference.TablePosition + reference.OffsetTo(piece), neighbours);
    }

    /// <summary>Makes one group of the released piece and its neighbours: their largest, or a new one.</summary>
    public static void ProcessParenting(Puzzle puzzle, SnapActions actions)
    {
        if (!actions.WillSnapToNeighbour)
        {
            return;
        }

        var master = actions.Master;
        var units = actions.Joiners.Select(piece => piece.Unit).ToList();
        var target = units.OfType<Parent>().MaxBy(group => group.NumberOfPieces())
            ?? puzzle.CreateGroup($"{master.Name} parent", master);
        units.Remove(target);
        units.Add(master.Unit);
        target.Join(units.SelectMany(unit => unit.PieceList), master);
        foreach (var emptied in units.OfType<Parent>())
        {
            puzzle.Parents.Remove(emptied);
            emptied.Destroy();
        }
    }

    /// <summary>The pieces that the master's group, or the master alone, would meet at a destination.</summary>
    private static List<Neighbour> FindNeighbours(Puzzle puzzle, Piece master, Vector2 destination)
    {
        var found = new List<Neighbour>();
        foreach (var piece in master.Unit.PieceList)
        {
            foreach (var (side, columns, rows) in Sides)
            {
                var (column, row) = (piece.Column + columns, piece.Row + rows);
                if (column >= 1 && column <= puzzle.Columns && row >= 1 && row <= puzzle.Rows
                    && Accepts(piece, destination + master.OffsetTo(piece), puzzle[column, row], puzzle.SnapRange))
                {
                    found.Add(new Neighbour(puzzle[column, row], side));
                }
            }
        }

        return found;
    }

    private static bool Accepts(Piece piece, Vector2 position, Piece neighbour, float snapRange)
    {
        var gap = neighbour.TablePosition - position;
        return neighbour is { IsOnTable: true, Placed: false }
            && neighbour.Unit != piece.Unit
            && neighbour.MyRotation == piece.MyRotation
            && SnapGeometry.IsAtTheRightSideToSnap(gap, piece.OffsetTo(neighbour))
            && SnapGeometry.IsWithinRangeToSnap(gap, snapRange);
    }
}
