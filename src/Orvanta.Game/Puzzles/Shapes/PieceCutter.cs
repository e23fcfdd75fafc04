namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>Cuts a picture into pieces.</summary>
public static class PieceCutter
{
    /// <summary>Works on all cores and may be called from any thread. The picture is not needed afterwards.</summary>
    /// <param name="startPiece">The two digits of the top left piece's shape set.</param>
    /// <param name="pieceSize">The side of a cell on the unzoomed board, in pixels. Any size can be drawn.</param>
    public static CutPicture Cut(Texture picture, int columns, int rows, string startPiece, float pieceSize) =>
        Cut(picture, new DieSet(columns, rows, startPiece, pieceSize));

    /// <summary>Hands the dies over to the pieces; they are not disposed apart from them.</summary>
    public static CutPicture Cut(Texture picture, DieSet dies)
    {
        var (columns, shapes) = (dies.Columns, dies.Shapes);
        var print = new PicturePrint(picture, columns, dies.Rows, dies.PieceSize);
        var pieces = new PieceArt[shapes.Count];
        Parallel.For(0, pieces.Length, cell => pieces[cell] =
            new PieceArt(shapes[cell], dies[shapes[cell]], print, (cell % columns) + 1, (cell / columns) + 1));
        return new CutPicture(pieces, columns, [print, dies]);
    }
}
