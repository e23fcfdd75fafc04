namespace Orvanta.Game.Puzzles.Snapping;

/// <summary>The arithmetic of snapping, in table space.</summary>
public static class SnapGeometry
{
    private const float HalfCell = 0.5f;

    /// <summary>For a piece count that the game does not offer: a fifth of a piece.</summary>
    private const float DefaultSnapRange = 0.2f;

    /// <summary>The count's factor times the board's height over its columns.</summary>
    public static float PuzzleSnapRange(int columns, int rows) =>
        PieceCounts.SnapSizes.TryGetValue(columns * rows, out var factor) ? factor * rows / columns : DefaultSnapRange;

    /// <summary>The centre of the nearest cell of the board. Half way between two, the even one wins.</summary>
    public static Vector2 GetClosestMagneticGridPositionClamped(Rect board, Vector2 point)
    {
        var first = board.Min + new Vector2(HalfCell);
        return first + Vector2.Clamp(Vector2.Round(point - first), Vector2.Zero, board.Size - Vector2.One);
    }

    public static bool IsOutOfPuzzleBorder(Rect board, Vector2 point) =>
        Vector2.Clamp(point, board.Min, board.Max) != point;

    /// <summary>Whether a neighbour lies more than half a piece away on the side where it belongs.</summary>
    /// <param name="gap">From the piece to the neighbour.</param>
    /// <param name="fit">The same once they are joined.</param>
    public static bool IsAtTheRightSideToSnap(Vector2 gap, Vector2 fit) => Vector2.Dot(gap, fit) > HalfCell;

    /// <summary>Whether a neighbour is near enough, and not off diagonally.</summary>
    public static bool IsWithinRangeToSnap(Vector2 gap, float snapRange) =>
        (MathF.Abs(gap.X) <= HalfCell || MathF.Abs(gap.Y) <= HalfCell) && gap.Length() < 1 + snapRange;
}
