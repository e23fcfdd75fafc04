namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>The sides of a piece that lie on the picture's rim and are therefore straight.</summary>
[Flags]
public enum FlatSides
{
    None = 0,
    Top = 1,
    Right = 2,
    Bottom = 4,
    Left = 8,
}

/// <summary>One shape of the library: a set, named by two digits from 1 to 5, and its straight sides.</summary>
public readonly record struct PieceShape(int RowDigit, int ColumnDigit, FlatSides Flat)
{
    public const int Digits = 5;

    /// <summary>The set and the place in the grid, such as "P35TL".</summary>
    public string Name => $"P{RowDigit}{ColumnDigit}{TypeCode}";

    private string TypeCode =>
        (Flat.HasFlag(FlatSides.Top) ? "T" : Flat.HasFlag(FlatSides.Bottom) ? "B" : "C")
        + (Flat.HasFlag(FlatSides.Left) ? "L" : Flat.HasFlag(FlatSides.Right) ? "R" : "");

    /// <summary>Whether the text is two digits that name a set.</summary>
    public static bool IsStartPiece(string? text) => text is [>= '1' and <= '5', >= '1' and <= '5'];

    /// <summary>
    /// The shape of a cell, counted from 1 at the top left, where <paramref name="startPiece"/> lies.
    /// </summary>
    public static PieceShape At(string startPiece, int column, int row, int columns, int rows) => new(
        Advance(startPiece[0] - '0', row - 1),
        Advance(startPiece[1] - '0', column - 1),
        (row == 1 ? FlatSides.Top : 0)
        | (column == columns ? FlatSides.Right : 0)
        | (row == rows ? FlatSides.Bottom : 0)
        | (column == 1 ? FlatSides.Left : 0));

    internal static int Advance(int digit, int steps) => ((digit - 1 + steps) % Digits) + 1;
}
