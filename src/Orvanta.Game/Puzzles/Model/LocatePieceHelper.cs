namespace Orvanta.Game.Puzzles.Model;

/// <summary>Finds the piece that a press at a screen point is meant for.</summary>
public static class LocatePieceHelper
{
    private static readonly Vector2[] Ring =
        [new(-1, 0), new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1)];

    /// <summary>
    /// Looks at the point and then at a ring around it. A loose piece beats a group, a smaller group a larger one,
    /// and among equals the first one met wins.
    /// </summary>
    public static Piece? LocatePiece(Puzzle puzzle, Vector2 point, float radius)
    {
        var layout = GameLayoutManager.Instance;
        var best = RaycastToPiece(puzzle, point);
        if (!layout.WithInTableHolderBoundaries(point))
        {
            return best;
        }

        for (var i = 0; i < Ring.Length && best is not { HasParent: false }; i++)
        {
            var probe = point + (Ring[i] * radius);
            if (layout.WithInTableHolderBoundaries(probe)
                && RaycastToPiece(puzzle, probe) is { Placed: false } found
                && (best is null || found.GroupSize() < best.GroupSize()))
            {
                best = found;
            }
        }

        return best;
    }

    /// <summary>The front-most piece on the table at the point.</summary>
    public static Piece? RaycastToPiece(Puzzle puzzle, Vector2 point)
    {
        Piece? front = null;
        for (var i = 0; i < puzzle.Pieces.Count; i++)
        {
            var piece = puzzle.Pieces[i];
            if (piece.IsOnTable && (front is null || piece.Unit.Z < front.Unit.Z) && piece.Contains(point))
            {
                front = piece;
            }
        }

        return front;
    }

    /// <summary>Looks at the point, then beside it, and then takes the nearer of the pieces below and above.</summary>
    public static Piece? RayCastScrollrectPiece(Puzzle puzzle, Vector2 point, float offset)
    {
        if ((At(0, 0) ?? At(offset, 0) ?? At(-offset, 0)) is { } level)
        {
            return level;
        }

        var (below, above) = (At(0, -offset), At(0, offset));
        return below is null || (above is not null && Distance(above) < Distance(below)) ? above : below;

        Piece? At(float x, float y) =>
            puzzle.ScrollViewPieces.FirstOrDefault(piece => piece.WorldRect.Contains(point + new Vector2(x, y)));

        float Distance(Piece piece) => Vector2.Distance(piece.WorldRect.Center, point);
    }
}
