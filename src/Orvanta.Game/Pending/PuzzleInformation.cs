/*
 * Gives the puzzle selection manager its calls for image information, sharing and deletion; they
 * do nothing, and the sharing routine ends at its first step.
 */
namespace Orvanta.Game.Screens.Selection;

public sealed partial class PuzzleSelectionManager
{
    public void ToggleImageInformationScreen(PuzzleInfo? puzzleDetails, bool doShow) { }

    public Routine ShareThumbnail(string puzzleID) { yield break; }

    public void ShowDeleteConfirmationPopupTarvos(
        PuzzleInfo puzzleInfo, PuzzleInstanceOverviewData? savedPuzzle, PuzzleDeleteMode puzzleDeleteMode)
    { }
}
