namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>
/// The art of every piece of a puzzle. A piece's bitmap is made when it is first drawn, unless the baking on workers
/// has made it already. Dispose it on the main thread; its pieces are then not drawn.
/// </summary>
public sealed class CutPicture : IDisposable
{
    private readonly PieceArt[] _pieces;
    private readonly int _columns;
    private readonly IDisposable[] _shared;
    private Task? _baking;
    private volatile bool _isDisposed;

    internal CutPicture(PieceArt[] pieces, int columns, IDisposable[] shared) =>
        (_pieces, _columns, _shared) = (pieces, columns, shared);

    /// <summary>Columns and rows count from 1 at the top left.</summary>
    public PieceArt this[int column, int row] => _pieces[((row - 1) * _columns) + column - 1];

    /// <summary>
    /// Bakes the bitmaps of the pieces that have not been drawn yet on workers, leaving the main thread a core, so
    /// that they are ready when they come into view.
    /// </summary>
    public void BakeAhead()
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        _baking ??= Jobs.Run(() => Parallel.ForEach(_pieces, options, (piece, loop) =>
        {
            if (_isDisposed)
            {
                loop.Stop();
                return;
            }

            piece.Bake();
        }));
    }

    public void Dispose()
    {
        // The bitmaps being baked read the shared picture and dies, which must outlive them.
        _isDisposed = true;
        if (_baking is { } baking)
        {
            Task.WaitAny(baking);
        }

        Array.ForEach(_pieces, piece => piece.Release());
        Array.ForEach(_shared, part => part.Dispose());
    }
}
