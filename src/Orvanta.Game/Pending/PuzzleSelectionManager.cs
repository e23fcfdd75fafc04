/*
 * Stands between the puzzle selection screens and the other managers. The two ways back hand a
 * screen to the menu manager, opening the options goes to the options manager, and closing them
 * plays a click and closes the window. Most other calls leave no trace.
 */
namespace Orvanta.Game.Pending;

public sealed class PuzzleSelectionManager : Singleton<PuzzleSelectionManager>
{
    public int UserDownloadedNumberOfPuzzlesBeforeStartingToPlay { get; set; }
    public bool ShowCustomPuzzles { get; set; }
    public void GoBackToMainMenu() => MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
    public void GoBackToCategoryScreen() => MenuManager.Instance.GoToScreen(ScreenType.SelectCategory);
    public void ShowCustomPuzzlesCategory() { }
    public void ShowSavedPuzzleSelectionScreen() { }
    public void ShowPersonalHallOfFameScreen() { }
    public void CleanUpPersonalHallOfFame() { }
    public void InitializeAndStartSavedPuzzle(string puzzleId) { }
    public void PlayOptionPuzzle(PuzzleInfo puzzle) { }
    public void ShowPuzzleSelectionScreen(string categoryID, bool refreshScreen = false) { }
    public Routine OpenPuzzleOptionsScreen(PuzzleInfo puzzleInfo) =>
        PuzzleOptionsManager.Instance.InitializePuzzleOptionsScreen(puzzleInfo);

    /// <summary>
    /// Both accessors are empty, so a handler added here is not kept.
    /// </summary>
    public event Action? OnUpdateCategoryPuzzlesView { add { } remove { } }
    public string LatestActiveDownload { get; set; } = "";
    public Node NewPuzzleImagesContent { get; } = new();
    /// <summary>
    /// Stores the id alone; the failure flag is not read.
    /// </summary>
    public void SetDownloadingLayoutActive(bool lastDownloadFailed, string puzzleId) => LatestActiveDownload = puzzleId;
    public void SetDownloadSpinner(bool enabled) { }
    public void OnClosePuzzleOptionsPopup()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        // Closes at once, whereas the options manager's back button asks for the animated way out.
        WindowScreenManager.Instance.CloseWindowInstantly(WindowPanel.PopupPuzzleOptions);
    }
}
