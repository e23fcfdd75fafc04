/*
 * Starts and follows the download of every picture of a category, and keeps the box that offers it
 * in the list. A tap on the box, or a retry after a pause, starts a routine of the download
 * manager, whose events return to AfterDownloadedCategory and OnUpdateCategoryDownloadProgress.
 * Failure counts and waiting retries are kept by category ID and so outlive the list, while the
 * box and its flag belong to one list and must be cleared through ForgetDownloadBox before the
 * next list can get a box.
 */
namespace Orvanta.Game.Screens.Selection;

// The box that downloads every picture of a category, and its progress.
public sealed partial class PuzzleSelectionManager
{
    /// <summary>
    /// Failures in a row by category ID; a success or the player's own request removes the entry,
    /// so the next failure counts as the first again.
    /// </summary>
    private readonly Dictionary<string, int> _categoryFailures = [];
    /// <summary>
    /// Retries still in their pause, one at most for a category. The entry goes when the pause
    /// ends, so CancelRetry stops a waiting retry but not a download that it has already started.
    /// </summary>
    private readonly Dictionary<string, RoutineHandle> _categoryRetries = [];
    private TarvosDownloadCategoryBox? _downloadCategoryBox;
    private bool _isDownloadTarvosBoxActive;

    public delegate void DownloadCategoryPercentage(int percentage);

    /// <summary>The progress of the whole-category download of the list on show, from 0 to 100.</summary>
    public event DownloadCategoryPercentage? OnDownloadCategoryPercentage;

    /// <summary>Shows the box as the category's download stands; nothing for a category that is not on show.</summary>
    public void InitializeCategoryDownloadPanel(CategoryInfo? categoryInfo)
    {
        if (categoryInfo is not null && categoryInfo.ID == _categoryInfo?.ID && _imageContent == NewPuzzleImagesContent)
        {
            SetDownloadAllPuzzlesBox(categoryInfo);
        }
    }

    /// <summary>The box's button. The player's own request starts afresh, without the pause of a retry.</summary>
    public void DownloadAllPuzzles()
    {
        // Without a connection nothing is changed: the failure count and a waiting retry stay as
        // they were.
        if (!DeviceInfo.HasInternetConnection)
        {
            Windows.OpenWindow(WindowPanel.PopupNoInternet);
            return;
        }

        if (_categoryInfo is not { } category)
        {
            return;
        }

        // A retry left waiting would start a second download of the same category beside this one.
        _categoryFailures.Remove(category.ID);
        CancelRetry(category.ID);
        StartRoutine(Downloads.DownloadAllPuzzlesInsideCategory(category));
        SetDownloadAllPuzzlesBox(category);
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.DownloadAllInCategory);
    }

    /// <summary>Raises the progress as a whole percentage, halves rounded to the even neighbour.</summary>
    public void SetProgressBar(int count, int total) =>
        OnDownloadCategoryPercentage?.Invoke(DownloadPercentage(count, total));

    /// <summary>
    /// A count above the total stops at 100 and an empty category gives 0 instead of dividing by
    /// zero. 1 of 8 is 12.5 and becomes 12; 3 of 8 is 37.5 and becomes 38.
    /// </summary>
    internal static int DownloadPercentage(int count, int total) =>
        total == 0 ? 0 : (int)Math.Round(Math.Min(1, (double)count / total) * 100, MidpointRounding.ToEven);

    private void SetDownloadAllPuzzlesBox(CategoryInfo category)
    {
        if (category.CatType == CategoryType.CustomPuzzle)
        {
            return;
        }

        // A category without a recorded download gets its first state here, from whether it is
        // already fully downloaded.
        var state = CategoryDownloadList.GetCategoryDownload(category.ID)?.State
            ?? CategoryDownload.SetState(category.ID, category.IsFullyDownloaded
                ? CategoryDownloadState.Downloaded
                : CategoryDownloadState.ReadyForDownload).State;
        switch (state)
        {
            // A failed download waits before it tries again; meanwhile the player may ask at once.
            case CategoryDownloadState.ReadyForDownload or CategoryDownloadState.FailedDownloading:
                AddTarvosDownloadBox();
                break;
            case CategoryDownloadState.BeingDownloaded:
                AddTarvosDownloadBox();
                // The bar stands at 0 until the next progress event brings a real count.
                OnDownloadCategoryPercentage?.Invoke(0);
                break;
            case CategoryDownloadState.Downloaded:
                // The box is only hidden; its reference stays, so AddTarvosDownloadBox adds no
                // second one to this list.
                _downloadCategoryBox?.Active = false;
                break;
        }
    }

    private void AddTarvosDownloadBox()
    {
        if (_downloadCategoryBox is not null || _imageContent is null || _isDownloadTarvosBoxActive)
        {
            return;
        }

        _isDownloadTarvosBoxActive = true;
        _downloadCategoryBox = new TarvosDownloadCategoryBox { Name = "DownloadAll" };
        _downloadCategoryBox.Clicked = () =>
        {
            AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
            DownloadAllPuzzles();
        };
        _imageContent.Children.Add(_downloadCategoryBox);
    }

    private void ForgetDownloadBox() => (_downloadCategoryBox, _isDownloadTarvosBoxActive) = (null, false);

    private void AfterDownloadedCategory(string categoryId, bool isSuccess)
    {
        if (!isSuccess)
        {
            // The count includes this failure, so RetryPauses.After receives 1 the first time and
            // 2 the next.
            var failures = _categoryFailures[categoryId] = _categoryFailures.GetValueOrDefault(categoryId) + 1;
            CancelRetry(categoryId);
            _categoryRetries[categoryId] = StartRoutine(RetryWholeCategory(categoryId, RetryPauses.After(failures)));
            return;
        }

        _categoryFailures.Remove(categoryId);
        CategoryXmlHelper.MarkCategoryAsDownloaded(categoryId);
        SetAllDownloadTagAtIcon(false);
        if (CategoryXmlHelper.GetCategoryInfoById(categoryId) is { } category)
        {
            SetDownloadAllPuzzlesBox(category);
        }
    }

    private Routine RetryWholeCategory(string categoryId, float pause)
    {
        yield return Wait.Seconds(pause);
        _categoryRetries.Remove(categoryId);
        if (CategoryXmlHelper.GetCategoryInfoById(categoryId) is { } category)
        {
            // The category is looked up again after the pause, and one that no longer exists is
            // quietly dropped.
            StartRoutine(Downloads.DownloadAllPuzzlesInsideCategory(category));
        }
    }

    private void CancelRetry(string categoryId)
    {
        if (_categoryRetries.Remove(categoryId, out var retry))
        {
            retry.Stop();
        }
    }

    private void OnUpdateCategoryDownloadProgress(CategoryInfo categoryInfo, int currentPuzzle)
    {
        // Downloads go on while the player looks at another category, whose bar must not move with
        // them.
        if (Menus.CurrentScreen == ScreenType.SelectPuzzle && categoryInfo.ID == _categoryInfo?.ID)
        {
            SetProgressBar(currentPuzzle, categoryInfo.PuzzleCount);
        }
    }
}
