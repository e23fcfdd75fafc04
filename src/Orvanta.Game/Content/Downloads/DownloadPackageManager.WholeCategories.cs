/*
 * Downloads the missing pictures of a whole category and records the outcome in the stored
 * category states. FetchWholeCategory marks the category as being downloaded, has
 * FetchMissingPictures fetch one picture at a time, then saves the category and stores the result.
 * The stored state also keeps a second run out, and tells ResumeDownloadCategories which work to
 * take up again when the manager starts.
 */
namespace Orvanta.Game.Content.Downloads;

// All pictures of a category, one after another and outside the budget.
public sealed partial class DownloadPackageManager
{
    /// <summary>Gives the category's id, and whether every picture is now there.</summary>
    public event Action<string, bool>? OnDownloadedCategory;

    /// <summary>Gives the number of pictures that were present before the one that has just arrived.</summary>
    public event Action<CategoryInfo, int>? OnUpdateCategoryDownloadProgress;

    /// <summary>Does nothing while that category is already being downloaded.</summary>
    public Routine DownloadAllPuzzlesInsideCategory(CategoryInfo? categoryInfo) =>
        OnThisManager(FetchWholeCategory(categoryInfo));

    private void ResumeDownloadCategories()
    {
        foreach (var download in CategoryDownloadList.GetListArray())
        {
            if (download.State is CategoryDownloadState.BeingDownloaded or CategoryDownloadState.FailedDownloading)
            {
                // A state left at BeingDownloaded by an earlier run would make FetchWholeCategory
                // stop at once, so it is reset first.
                CategoryDownload.SetState(download.Id, CategoryDownloadState.ReadyForDownload);
                StartRoutine(FetchWholeCategory(CategoryXmlHelper.GetCategoryInfoById(download.Id)));
            }
        }
    }

    private Routine FetchWholeCategory(CategoryInfo? category)
    {
        yield return Wait.Frame;
        // No yield lies between this test and SetState, so of two calls for one category the
        // second stops here.
        if (category is null || CategoryDownloadList.GetStatus(category.ID, CategoryDownloadState.BeingDownloaded))
        {
            yield break;
        }

        CategoryDownload.SetState(category.ID, CategoryDownloadState.BeingDownloaded);
        Events.RaiseWholeCategoryStarted(category);
        var file = DownloadPackageManager.GetFullLocalStoragePathCategoryXML(category.ID);
        var isFileSound = XmlHelper.LoadXDocument(file, showNotification: true) is not null;
        if (isFileSound)
        {
            yield return Wait.For(FetchMissingPictures(category));
        }

        // The save stands first in the condition so that it runs even when the file could not be
        // read.
        var isComplete = CategoryXmlHelper.SaveCategoryToXML(category.ID) && isFileSound && category.IsFullyDownloaded;
        CategoryDownload.SetState(
            category.ID, isComplete ? CategoryDownloadState.Downloaded : CategoryDownloadState.FailedDownloading);
        OnDownloadedCategory?.Invoke(category.ID, isComplete);
    }

    private Routine FetchMissingPictures(CategoryInfo category)
    {
        var puzzles = category.PuzzleInfoList;
        puzzles.ForEach(puzzle => puzzle.Downloaded |= IsPuzzlePresent(puzzle.ID));
        var missing = puzzles.FindAll(puzzle => !puzzle.Downloaded);
        // With 20 pictures of which 5 are missing the counter starts at 15; the first arrival
        // reports 15 and then raises it to 16.
        category.DownloadCounter = puzzles.Count - missing.Count;
        foreach (var puzzle in missing)
        {
            var transfer = Transfer.OfPicture(puzzle) with { Timeout = FileTransferTimeout.Long };
            yield return transfer.Run();
            // A picture that fails is passed over, which leaves the category incomplete and its
            // state at FailedDownloading.
            if (transfer.Outcome.Result)
            {
                OnUpdateCategoryDownloadProgress?.Invoke(category, category.DownloadCounter);
                category.DownloadCounter++;
                puzzle.Downloaded = true;

                // The catalogue may have read the category anew in the meantime.
                CategoryXmlHelper.SetDownloadTag(category.ID, puzzle.ID, status: true);
                Events.RaisePictureArrived(puzzle);
            }
        }
    }
}
