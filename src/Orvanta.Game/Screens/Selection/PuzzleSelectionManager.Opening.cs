namespace Orvanta.Game.Screens.Selection;

// From a chosen picture to the options window, with the download that may have to come first, and straight from a
// saved game to play.
public sealed partial class PuzzleSelectionManager
{
    public enum PuzzleAvailability
    {
        ReadyToPlay = 0,
        FreeButNotDownloaded = 1,
    }

    /// <summary>The puzzle being opened; the options window clears it when it opens.</summary>
    public string LatestActiveDownload { get; set; } = "";

    /// <summary>Counts the downloads that the player waited for; the play manager resets it.</summary>
    public int UserDownloadedNumberOfPuzzlesBeforeStartingToPlay { get; set; }

    /// <summary>The last download that the options window waited for failed.</summary>
    public bool LastDownloadFailed { get; private set; }

    private static DownloadPackageManager Downloads => DownloadPackageManager.Instance;

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    /// <summary>Whether the picture can be used now. An own photo whose picture has gone is removed for good.</summary>
    public PuzzleAvailability GetPuzzleAvailability(PuzzleInfo puzzle)
    {
        if (puzzle.CatType == CategoryType.CustomPuzzle)
        {
            puzzle.Downloaded = Files.FileExists(ContentPaths.ExistingOwnPicture(puzzle.ID));
            if (!puzzle.Downloaded)
            {
                SaveAndLoadManager.Instance.DeleteCustomPuzzle(puzzle.ID);
            }
        }
        else if (puzzle.Downloaded && !DeviceInfo.Has4GorWifiEnabled
            && !SaveAndLoadManager.Instance.IsPuzzleImageAvailable(puzzle))
        {
            puzzle.Downloaded = false;
        }

        return puzzle.Downloaded ? PuzzleAvailability.ReadyToPlay : PuzzleAvailability.FreeButNotDownloaded;
    }

    /// <summary>
    /// Opens the options window for a catalogue puzzle or an own photo. True when its picture must be downloaded
    /// first: the downloading window shows, and the tile that waits for the picture calls this again when it is there.
    /// </summary>
    public bool PlayOptionPuzzle(PuzzleInfo? puzzleInfo)
    {
        Windows.CloseAllOpenWindows();
        if (puzzleInfo is null || CategoryXmlHelper.GetCategoryInfoByPuzzleId(puzzleInfo.ID) is null)
        {
            return false;
        }

        LatestActiveDownload = puzzleInfo.ID;
        if (GetPuzzleAvailability(puzzleInfo) == PuzzleAvailability.ReadyToPlay)
        {
            StartRoutine(ContinuePlayOptionPuzzle(puzzleInfo));
        }
        else if (puzzleInfo.CatType == CategoryType.CustomPuzzle)
        {
            RemoveTile(puzzleInfo.ID);
            StorageNotices.LoadingFailed();
        }
        else
        {
            Windows.OpenWindow(WindowPanel.PopupDownloading);
            StartRoutine(Downloads.DownloadIndividualPuzzleForced(
                puzzleInfo, createThumbnail: true, saveCategoryChange: true));
            UserDownloadedNumberOfPuzzlesBeforeStartingToPlay++;
            return true;
        }

        return false;
    }

    /// <summary>Runs the options window's preparation on this manager, and waits for it.</summary>
    public Routine OpenPuzzleOptionsScreen(PuzzleInfo puzzleInfo)
    {
        yield return Wait.For(StartRoutine(PuzzleOptionsManager.Instance.InitializePuzzleOptionsScreen(puzzleInfo)));
    }

    public void OpenLastAddedPuzzleOptions(string puzzleId)
    {
        if (CategoryXmlHelper.GetPuzzleById(puzzleId) is { } puzzle)
        {
            StartRoutine(OpenPuzzleOptionsScreen(puzzle));
        }
    }

    /// <summary>The start button of the options window.</summary>
    public void OnClosePuzzleOptionsPopup()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        ExecuteClosingPuzzleOptionsPopup();
    }

    public void ExecuteClosingPuzzleOptionsPopup() => Windows.CloseWindowInstantly(WindowPanel.PopupPuzzleOptions);

    /// <summary>The options window waits for its picture.</summary>
    public void SetDownloadingLayoutActive(bool lastDownloadFailed, string puzzleId)
    {
        LastDownloadFailed = lastDownloadFailed;
        SetDownloadSpinner(true);
        LatestActiveDownload = puzzleId;
    }

    public void SetDownloadSpinner(bool enabled)
    {
        if (enabled)
        {
            Windows.OpenWindow(WindowPanel.PopupDownloading);
        }
        else
        {
            OnCloseDownloadPopup();
        }
    }

    public void OnCloseDownloadPopup() => Windows.CloseWindowInstantly(WindowPanel.PopupDownloading);

    /// <summary>Resumes a saved game; ignored while the last game is still being written.</summary>
    public void InitializeAndStartSavedPuzzle(string puzzleID)
    {
        if (PuzzleManager.Instance.IsSavingPuzzle)
        {
            return;
        }

        SaveAndLoadManager.Instance.ProcessSavedGameFromPlayerPrefs();
        ServiceRequests.Current.OfferInterstitial(InterstitialMoments.StartSavedGame, null);
        StartSavedPuzzleAfterInterstitial(puzzleID);
    }

    public void StartSavedPuzzleAfterInterstitial(string puzzleID)
    {
        var play = PuzzleManager.Instance;
        play.InitializePuzzleConfigurationOptions(puzzleID);
        if (play.CurrentPuzzleConfigurationOptions is { } options && options.Validated())
        {
            SavedGames.Content.DestroyChildren();
            play.StartPuzzle(options);
        }
        else
        {
            StorageNotices.LoadingFailed();
        }
    }

    /// <summary>Shows or hides the download badge of the tiles of one puzzle in the list on show.</summary>
    public void SetDownloadTagAtIcon(string puzzleId, bool enable)
    {
        foreach (var tile in Tiles.Where(tile => tile.Id == puzzleId))
        {
            tile.SetDownloadTag(enable);
        }
    }

    public void SetAllDownloadTagAtIcon(bool enabled)
    {
        if (Menus.CurrentScreen == ScreenType.SelectPuzzle)
        {
            Tiles.ForEach(tile => tile.SetDownloadTag(enabled));
        }
    }

    /// <summary>A tile found no thumbnail for an own photo: without its picture the photo is gone for good.</summary>
    internal void ForgetLostOwnPhoto(PuzzleUI tile, PuzzleInfo puzzle)
    {
        if (!Files.FileExists(ContentPaths.ExistingOwnPicture(puzzle.ID)))
        {
            SaveAndLoadManager.Instance.DeleteCustomPuzzle(puzzle.ID);
            tile.Destroy();
        }
    }

    private List<PuzzleUI> Tiles => _imageContent?.Children.OfType<PuzzleUI>().ToList() ?? [];

    private Routine ContinuePlayOptionPuzzle(PuzzleInfo puzzleInfo)
    {
        if (!puzzleInfo.Downloaded
            && !Files.FileExists(DownloadPackageManager.GetFullLocalStoragePathPuzzle(puzzleInfo)))
        {
            yield return Wait.For(StartRoutine(Downloads.DownloadIndividualPuzzleForced(
                puzzleInfo, createThumbnail: true, saveCategoryChange: false)));
        }

        StartRoutine(OpenPuzzleOptionsScreen(puzzleInfo));
    }

    private void RemoveTile(string puzzleId) => Tiles.Where(tile => tile.Id == puzzleId).ToList().ForEach(
        tile => tile.Destroy());
}
