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
    public static LocateResult LocatePiece(Puzzle puzzle, Vector2 point, float radius)
    {
        var layout = GameLayoutManager.Instance;
        var result = new LocateResult { LocatedPiece = RaycastToPiece(puzzle, point) };
        if (!layout.WithInTableHolderBoundaries(point))
        {
            return result;
        }

        for (var i = 0; i < Ring.Length && result.LocatedPiece is not { HasParent: false }; i++)
        {
            var offset = Ring[i] * radius;
            if (layout.WithInTableHolderBoundaries(point + offset)
                && RaycastToPiece(puzzle, point + offset) is { Placed: false } found
                && (result.LocatedPiece is not { } best || found.GroupSize() < best.GroupSize()))
            {
                (result.LocatedPiece, result.Offset) = (found, offset);
            }
        }

        return result;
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

    /// <summary>Every piece on the table whose card covers the screen point, in no particular order.</summary>
    public static List<Piece> GetAllPiecesAtLocation(Puzzle puzzle, Vector2 point) =>
        [.. puzzle.Pieces.Where(piece => piece.IsOnTable && piece.Contains(point))];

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

/// <summary>The piece that a press is meant for, and how far from the press the probe that found it lay.</summary>
public sealed class LocateResult
{
    public Piece? LocatedPiece { get; internal set; }

    /// <summary>In pixels; zero when the press itself lay on the piece.</summary>
    public Vector2 Offset { get; internal set; }
}
