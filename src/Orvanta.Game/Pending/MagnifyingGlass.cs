/*
 * Takes show and hide calls for a magnifying glass node; both bodies are empty, so the options are
 * not read.
 */
namespace Orvanta.Game.Pending;

public sealed record MagnifyingGlassOptions(Piece MasterPiece, float PieceSize, bool IsPieceSizeSmallEnoughForShowingGlass);

public sealed class MagnifyingGlass : Node
{
    public void Show(MagnifyingGlassOptions options) { }
    public void Hide() { }
}
