namespace Orvanta.Game.Screens.Selection;

// A puzzle's information, deleting a saved game or an own photo, sharing a thumbnail, and a new own photo's tile.
public sealed partial class PuzzleSelectionManager
{
    /// <summary>The own photos' list starts with the box that adds one; a new photo comes right after it.</summary>
    private const int NewOwnPhotoPlace = 1;

    private string _photoGrapherLink = "";

    /// <summary>The puzzle whose information or deletion is shown.</summary>
    public PuzzleInfo? CurrentPuzzleInfo { get; private set; }

    /// <summary>The saved game to delete. An information request leaves it as it was.</summary>
    public PuzzleInstanceOverviewData? CurrentSavedPuzzle { get; private set; }

    public PuzzleDeleteMode CurrentDeleteMode { get; private set; }

    public void ToggleImageInformationScreen(PuzzleInfo? puzzleDetails, bool doShow)
    {
        CurrentPuzzleInfo = doShow ? puzzleDetails : null;
        if (doShow)
        {
            WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupPuzzleInfo, true, false);
        }
        else
        {
            WindowScreenManager.Instance.CloseWindowWithAnimation(WindowPanel.PopupPuzzleInfo, playAudio: false);
        }
    }

    public void ShowDeleteConfirmationPopupTarvos(
        PuzzleInfo puzzleInfo, PuzzleInstanceOverviewData? savedPuzzle, PuzzleDeleteMode puzzleDeleteMode)
    {
        (CurrentDeleteMode, CurrentPuzzleInfo, CurrentSavedPuzzle) = (puzzleDeleteMode, puzzleInfo, savedPuzzle);
        WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupPuzzleDelete, true, false);
    }

    public void OnClosePuzzleInfoPopup()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        ExecuteClosePuzzleInfoPopup();
    }

    public void ExecuteClosePuzzleInfoPopup() => ToggleImageInformationScreen(null, false);

    /// <summary>Deletes a game in progress and its tile, one frame after the request.</summary>
    public Routine DeleteSaveGame(string fileName)
    {
        yield return Wait.Frame;
        if (!string.IsNullOrEmpty(fileName))
        {
            SaveAndLoadManager.Instance.DeleteSaveGame(fileName);
        }

        SavedGames.Content.Children.OfType<PuzzleUI>().Where(tile => tile.FileName == fileName).ToList()
            .ForEach(tile => tile.Destroy());
        _savedPuzzleList = [.. SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles];

        // The list shows its notice by itself once the last tile has gone.
        SavedGames.Notice ??= Notice("PuzzleSelection.NoSavedPuzzles", Icons.ContentSave);
    }

    /// <summary>
    /// Deletes an own photo and its tile, one frame after the request. Its games stay stored, but the main menu no
    /// longer offers one of them as the last game, since its picture is gone.
    /// </summary>
    public Routine DeleteCustomPuzzle(string puzzleID)
    {
        yield return Wait.Frame;
        var store = SaveAndLoadManager.Instance;
        var lastPlayed = PlayerSettings.LastPlayedPuzzleId;
        var isLastPlayedOfPhoto = lastPlayed.Length > 0 && store.PuzzlesOverview.Puzzles
            .Exists(game => game.PuzzleID == lastPlayed && game.ImageID == puzzleID);
        store.DeleteCustomPuzzle(puzzleID);
        if (isLastPlayedOfPhoto)
        {
            PlayerSettings.LastPlayedPuzzleId = "";
        }

        NewPuzzleImagesContent.Children.OfType<PuzzleUI>().Where(tile => tile.Id == puzzleID).ToList()
            .ForEach(tile => tile.Destroy());
    }

    public void DeleteCustomSaveGame(string puzzleID) => StartRoutine(DeleteSaveGame(puzzleID));

    /// <summary>
    /// Puts the tile of a new own photo first in the own photos' list, after the box that adds one, while that list is
    /// on show; a list built later finds the photo by itself.
    /// </summary>
    public void UpdateCategoryContent(string categoryID)
    {
        if (CategoryXmlHelper.GetCategoryInfoById(categoryID) is not { PuzzleInfoList: [var photo, ..] } category
            || Menus.CurrentScreen != ScreenType.OwnPuzzleSelection || _imageContent != NewPuzzleImagesContent
            || !HasThumbnail(category, photo))
        {
            return;
        }

        if (ProcessImageQuellbrook(photo, false, 0, 0, "") is { } tile)
        {
            tile.SiblingIndex = NewOwnPhotoPlace;
        }
    }

    /// <summary>Shares a puzzle's thumbnail under its title; a puzzle outside the catalogue shares nothing.</summary>
    public Routine ShareThumbnail(string puzzleID)
    {
        var windows = WindowScreenManager.Instance;
        windows.ShowNotification("", LanguageManager.GetTranslatedText("Popup.Contact.Wait"), false);
        yield return Wait.Frame;
        var puzzle = CategoryXmlHelper.GetCategoryInfoByPuzzleId(puzzleID)?.PuzzleInfoList[puzzleID];
        var loading = puzzle is null
            ? Task.FromResult<Texture?>(null)
            : SaveAndLoadManager.Instance.LoadPuzzleThumbnailAsync(puzzle.CategoryId, puzzle.ID);
        yield return Wait.For(loading);
        if (puzzle is not null && loading.Result is { } thumbnail)
        {
            using (thumbnail)
            {
                ServiceRequests.Current.SharePicture(thumbnail, puzzle.Title.Replace(' ', '_'));
            }
        }
        else
        {
            windows.CloseWindowWithAnimation(windows.CurrentActivePopupWindow, playAudio: true);
        }
    }

    /// <summary>Opens a photographer's page after the click has sounded; offline it says so instead.</summary>
    public void OnOpenPhotographerUrl(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        _photoGrapherLink = url;
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        var wait = 2 * AudioManager.Instance.GetAudioClipLength();
        if (wait > 0)
        {
            Invoke(OpenPhotographerUrl, wait);
        }
        else
        {
            OpenPhotographerUrl();
        }
    }

    private static bool HasThumbnail(CategoryInfo category, PuzzleInfo puzzle) =>
        category.CatType == CategoryType.CustomPuzzle
            ? Files.FileExists(ContentPaths.OwnThumbnail(puzzle.ID))
            : DownloadPackageManager.Instance.IsThumbnailPresent(puzzle.ID);

    private void OpenPhotographerUrl()
    {
        if (!DeviceInfo.HasInternetConnection)
        {
            WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupNoInternet, true, false);
        }
        else if (_photoGrapherLink.Length > 0)
        {
            Host.Shell.OpenUrl(_photoGrapherLink);
        }
    }
}
