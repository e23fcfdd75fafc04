namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>Cuts a picture into pieces.</summary>
public static class PieceCutter
{
    private const float SmallestPieceSize = 16;

    /// <summary>Works on all cores and may be called from any thread. The picture is not needed afterwards.</summary>
    /// <param name="startPiece">The two digits of the top left piece's shape set.</param>
    /// <param name="pieceSize">The side of a cell on the unzoomed board, in pixels. Any size can be drawn.</param>
    public static CutPicture Cut(Texture picture, int columns, int rows, string startPiece, float pieceSize)
    {
        pieceSize = MathF.Max(pieceSize, SmallestPieceSize);
        var shapes = Enumerable.Range(0, columns * rows)
            .Select(cell => PieceShape.At(startPiece, (cell % columns) + 1, (cell / columns) + 1, columns, rows))
            .ToArray();
        var dies = shapes.Distinct().AsParallel().ToDictionary(shape => shape, shape => new Die(shape, pieceSize));
        Parallel.ForEach(dies.Values, die => die.Bevel(0));

        var print = new PicturePrint(picture, columns, rows, pieceSize);
        var pieces = new PieceArt[shapes.Length];
        Parallel.For(0, pieces.Length, cell => pieces[cell] =
            new PieceArt(shapes[cell], dies[shapes[cell]], print, (cell % columns) + 1, (cell / columns) + 1));
        return new CutPicture(pieces, columns, [print, .. dies.Values]);
    }
}
