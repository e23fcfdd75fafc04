/*
 * Draws a random puzzle, then either opens its options screen at once or downloads it first. For a
 * download, SelectPuzzle subscribes OnPuzzleInfoChanged and starts the routine; the handler later
 * opens the screen or reports the failure. _currentRandomPuzzle links the two: a report counts
 * only if it concerns the puzzle stored there.
 */
namespace Orvanta.Game.Screens.Categories;

/// <summary>
/// Starts a puzzle drawn at random: online one that is not on the device yet, fetched behind the downloading window,
/// otherwise one that is. Each press starts over, and only the latest draw is followed.
/// </summary>
public sealed class RandomPuzzleSelector : Component
{
    private List<PuzzleInfo> _availablePuzzles = [];
    private PuzzleInfo? _currentRandomPuzzle;

    public PuzzleInfo? CurrentRandomPuzzle => _currentRandomPuzzle;

    public void BtnSelectAndStartRandomPuzzle()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        SelectPuzzle();
    }

    public void SelectPuzzle()
    {
        _currentRandomPuzzle = null;
        // Removing a handler that is not subscribed does nothing, so the first press passes too.
        // Without this, pressing again during a download would subscribe twice and one report
        // would run the handler twice.
        PuzzleManager.Instance.OnPuzzleInfoChanged -= OnPuzzleInfoChanged;
        var puzzle = DeviceInfo.HasInternetConnection ? GetAvailablePuzzle(downloaded: false) : null;
        // Offline, an empty draw and a puzzle without an ID all end up here and fall back to the
        // puzzles on the device.
        if (string.IsNullOrEmpty(puzzle?.ID))
        {
            puzzle = GetAvailablePuzzle(downloaded: true);
        }

        if (puzzle is null)
        {
            WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupNoInternet, true, false);
            return;
        }

        _currentRandomPuzzle = puzzle;
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.StartRandomPuzzle);
        if (puzzle.Downloaded)
        {
            StartRoutine(PuzzleSelectionManager.Instance.OpenPuzzleOptionsScreen(puzzle));
            return;
        }

        // Subscribed before the download starts, so that a report raised early in the routine is
        // not missed.
        PuzzleManager.Instance.OnPuzzleInfoChanged += OnPuzzleInfoChanged;
        WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupDownloading, true, false);
        StartRoutine(DownloadPackageManager.Instance.DownloadIndividualPuzzleForced(puzzle, true, false));
    }

    protected override void OnDestroy()
    {
        if (PuzzleManager.Instance is { } play)
        {
            play.OnPuzzleInfoChanged -= OnPuzzleInfoChanged;
        }
    }

    private PuzzleInfo? GetAvailablePuzzle(bool downloaded)
    {
        _availablePuzzles = CategoryXmlHelper.GetPuzzles(downloaded, false, false, false);
        return _availablePuzzles.Count == 0 ? null : _availablePuzzles[Dice.Next(_availablePuzzles.Count)];
    }

    private void OnPuzzleInfoChanged(PuzzleInfo puzzleInfo, byte[]? thumbnail)
    {
        if (puzzleInfo != _currentRandomPuzzle)
        {
            return;
        }

        // The wait ends before the screen is checked, so a report that arrives after the player
        // has left the category screen opens nothing, even if they come back.
        PuzzleManager.Instance.OnPuzzleInfoChanged -= OnPuzzleInfoChanged;
        if (MenuManager.Instance.CurrentScreen != ScreenType.SelectCategory)
        {
            return;
        }

        var windows = WindowScreenManager.Instance;
        if (puzzleInfo.Downloaded)
        {
            StartRoutine(PuzzleSelectionManager.Instance.OpenPuzzleOptionsScreen(puzzleInfo));
        }
        else if (puzzleInfo.DownloadFailed && windows.CurrentActivePopupWindow == WindowPanel.PopupDownloading)
        {
            // The error shows only while the downloading window is still the current popup; once
            // that is gone, a failure passes silently.
            windows.ShowNotification(
                LanguageManager.GetTranslatedText("Popup.Downloading.txtTitle"),
                LanguageManager.GetTranslatedText("Popup.Downloading.txtErrorMsg"),
                false);
        }
    }
}
