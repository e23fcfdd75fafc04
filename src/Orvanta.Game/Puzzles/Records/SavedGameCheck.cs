/*
 * Decides whether a loaded game is consistent enough to play, without changing it. IsPlayable
 * checks the single values first, then the cells and positions of the pieces, then the groups, and
 * stops at the first failure. A null game fails the first check, so the later ones never see it.
 */
namespace Orvanta.Game.Puzzles.Records;

/// <summary>Tells a game that can be played from a damaged or forged record.</summary>
public static class SavedGameCheck
{
    /// <summary>
    /// Both limits are inclusive, so a puzzle has from 4 to 900 cells.
    /// </summary>
    private const int FewestPerSide = 2;
    private const int MostPerSide = 30;
    private const float MostFreeSpacePercentage = 90;

    /// <summary>In board sizes or depth units: far beyond the table, and far short of overflowing.</summary>
    private const float FarthestPosition = 10_000;

    /// <summary>A piece that the record lists nowhere is no fault: it goes to the tray.</summary>
    public static bool IsPlayable(this PuzzleInstanceSerializable game) =>
        HasSoundValues(game) && HasSoundCells(game) && HasSoundGroups(game);

    /// <summary>
    /// NaN fails each range, as it compares false with any number. The moves stay below
    /// int.MaxValue, so one more can be counted without overflow.
    /// </summary>
    private static bool HasSoundValues(PuzzleInstanceSerializable game) => game is
    {
        PuzzleID.Length: > 0,
        Cols: >= FewestPerSide and <= MostPerSide,
        Rows: >= FewestPerSide and <= MostPerSide,
        TimeSpent: >= 0 and <= int.MaxValue,
        NumMovesMade: >= 0 and < int.MaxValue,
        FreeBoardSpacePercentage: >= 0 and <= MostFreeSpacePercentage,
    }
        && PieceShape.IsStartPiece(game.StartPiece)
        && Enum.IsDefined(game.PuzzleMode)
        && Enum.IsDefined(game.PuzzleShapeJson);

    private static bool HasSoundCells(PuzzleInstanceSerializable game)
    {
        // Tray and board share this set, so a cell listed in both, or twice in one, is refused.
        var seen = new HashSet<(int, int)>();
        return game.ScrollRectPieces.TrueForAll(piece => IsNew(piece.Col, piece.Row) && IsRotation(piece.Rotation))
            && game.PlaygroundPieces.TrueForAll(piece =>
                IsNew(piece.Col, piece.Row) && IsRotation(piece.Rotation) && IsPosition(piece.X, piece.Y, piece.Z));

        bool IsNew(int column, int row) => IsCell(game, column, row) && seen.Add((column, row));
    }

    private static bool HasSoundGroups(PuzzleInstanceSerializable game)
    {
        // Groups without a name do not count: with three groups of which one is nameless, ParentID
        // may be 0 to 2. A reference piece is either 0 and 0 or a real cell, so 0 and 3 fails.
        var groups = game.Parents.FindAll(group => group.Name.Length > 0);
        return game.PlaygroundPieces.TrueForAll(piece => piece.ParentID >= 0 && piece.ParentID <= groups.Count)
            && groups.TrueForAll(group => IsRotation(group.Rotation)
                && IsPosition(group.X, group.Y, group.Z)
                && (group is { RefPieceColumn: 0, RefPieceRow: 0 }
                    || IsCell(game, group.RefPieceColumn, group.RefPieceRow)));
    }

    private static bool IsCell(PuzzleInstanceSerializable game, int column, int row) =>
        column >= 1 && column <= game.Cols && row >= 1 && row <= game.Rows;

    private static bool IsRotation(int step) => Enum.IsDefined((PiecesDefaults.Rotation)step);

    /// <summary>
    /// Measures the distance from the origin, not each axis: (6000, 8000, 0) is exactly 10,000 and
    /// passes. NaN and infinity fail.
    /// </summary>
    private static bool IsPosition(float x, float y, float z) => new Vector3(x, y, z).Length() <= FarthestPosition;
}
