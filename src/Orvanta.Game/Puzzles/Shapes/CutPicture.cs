namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>The art of every piece of a puzzle. Dispose it on the main thread; its pieces are then not drawn.</summary>
public sealed class CutPicture : IDisposable
{
    private readonly PieceArt[] _pieces;
    private readonly int _columns;
    private readonly IDisposable[] _shared;

    internal CutPicture(PieceArt[] pieces, int columns, IDisposable[] shared) =>
        (_pieces, _columns, _shared) = (pieces, columns, shared);

    /// <summary>Columns and rows count from 1 at the top left.</summary>
    public PieceArt this[int column, int row] => _pieces[((row - 1) * _columns) + column - 1];

    public void Dispose()
    {
        Array.ForEach(_pieces, piece => piece.Release());
        Array.ForEach(_shared, part => part.Dispose());
    }
}
