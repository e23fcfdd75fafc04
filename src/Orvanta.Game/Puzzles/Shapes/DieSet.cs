namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>
/// The dies of a grid, one a shape, bevelled for pieces that are not turned. They need no picture, so they can be
/// made while it is decoded. Made on all cores; any thread may make them.
/// </summary>
public sealed class DieSet : IDisposable
{
    private const float SmallestPieceSize = 16;

    private readonly Dictionary<PieceShape, Die> _dies;

    /// <param name="startPiece">The two digits of the top left piece's shape set.</param>
    /// <param name="pieceSize">The side of a cell on the unzoomed board, in pixels. Any size can be drawn.</param>
    public DieSet(int columns, int rows, string startPiece, float pieceSize)
    {
        (Columns, Rows) = (columns, rows);
        PieceSize = MathF.Max(pieceSize, SmallestPieceSize);
        Shapes = Enumerable.Range(0, columns * rows)
            .Select(cell => PieceShape.At(startPiece, (cell % columns) + 1, (cell / columns) + 1, columns, rows))
            .ToArray();
        _dies = Shapes.Distinct().AsParallel().ToDictionary(shape => shape, shape => new Die(shape, PieceSize));
        Parallel.ForEach(_dies.Values, die => die.Bevel(0));
    }

    public int Columns { get; }

    public int Rows { get; }

    public float PieceSize { get; }

    /// <summary>The shape of every cell, row by row.</summary>
    internal IReadOnlyList<PieceShape> Shapes { get; }

    internal Die this[PieceShape shape] => _dies[shape];

    public void Dispose()
    {
        foreach (var die in _dies.Values)
        {
            die.Dispose();
        }
    }
}
