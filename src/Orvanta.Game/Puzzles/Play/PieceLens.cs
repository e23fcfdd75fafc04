/*
 * Decides from the dragged piece, the player's setting and the physical piece size whether the
 * magnifying glass shows, creating the glass on first need and keeping it, hidden, until
 * RemoveFromScene.
 */
namespace Orvanta.Game.Puzzles.Play;

/// <summary>Shows the lens beside a dragged piece that is too small to see well.</summary>
internal sealed class PieceLens(PuzzleManager manager)
{
    private const float PIECE_SIZE_TO_SHOW_MAGNIFYING_GLASS_IN_CM = 1.5f;

    private MagnifyingGlass? _glass;
    /// <summary>
    /// Remembers which piece is shown, so that repeated calls during a drag do not show the glass
    /// again; null while hidden, so the same piece can bring it back.
    /// </summary>
    private MagnifyingGlassOptions? _options;

    public void AddToScene()
    {
        if (_glass is null)
        {
            manager.Node.Children.Add(_glass = new MagnifyingGlass());
        }
    }

    public void RemoveFromScene()
    {
        _glass?.Destroy();
        (_glass, _options) = (null, null);
    }

    /// <summary>Null hides it.</summary>
    public void SetMagnifyingGlass(Piece? piece)
    {
        if (piece is null
            || !PlayerSettings.EnableMagnifyingGlass
            || manager.Puzzle.PieceSizeInCentimeters >= PIECE_SIZE_TO_SHOW_MAGNIFYING_GLASS_IN_CM)
        {
            _options = null;
            _glass?.Hide();
        }
        else if (_options?.MasterPiece != piece)
        {
            AddToScene();
            _options = new MagnifyingGlassOptions(piece, Puzzle.PieceSize, IsPieceSizeSmallEnoughForShowingGlass: true);
            _glass!.Show(_options);
        }
    }
}
