namespace Orvanta.Game.Screens;

// The card of a finished game is filled before it opens.
public sealed partial class WindowScreenManager
{
    public void SetConfigPopupFinishedPuzzle(PuzzleInfo puzzleInfo, PuzzleInstanceOverviewData savedPuzzleInfo) =>
        GetWindow<FinishedPuzzlePopup>(WindowPanel.PopupFinishedPuzzle)
            ?.SetPuzzleInformation(puzzleInfo, savedPuzzleInfo);
}
