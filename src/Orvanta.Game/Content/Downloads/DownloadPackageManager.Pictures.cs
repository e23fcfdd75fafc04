namespace Orvanta.Game.Content.Downloads;

// Single thumbnails and pictures.
public sealed partial class DownloadPackageManager
{
    public delegate void PuzzleDownloadedInBackground(PuzzleInfo puzzleInfo);

    public event PuzzleDownloadedInBackground? OnPuzzleDownloadedInBackground;

    public bool IsPuzzlePresent(string imageID) => FileExists(GetFullLocalStoragePathPuzzle(imageID));

    public bool IsThumbnailPresent(string imageID) => FileExists(ContentPaths.ExistingThumbnail(imageID));

    /// <summary>Makes the thumbnail's file from the picture on the device, and gives its bytes or null.</summary>
    public byte[]? CreateThumbnail(PuzzleInfo puzzle) => PictureStore.CreateThumbnail(
        GetFullLocalStoragePathPuzzle(puzzle),
        puzzle.CatType == CategoryType.CustomPuzzle
            ? ContentPaths.OwnThumbnail(puzzle.ID)
            : DownloadPackageManager.GetFullLocalStoragePathThumbnails(puzzle.ID));

    /// <summary>The stored thumbnail, which the caller disposes; null when none can be had.</summary>
    public Texture? GetThumbnailFromPersistantPath(PuzzleInfo? puzzleInfo) =>
        puzzleInfo is null ? null : PictureStore.LoadThumbnail(puzzleInfo.ID);

    /// <summary>Queues the thumbnail when it is the site's to give, and else makes it at once.</summary>
    public void GetThumbnail(PuzzleInfo puzzleInfo, bool prioDownload, bool endOfCategory)
    {
        if (puzzleInfo.CatType is CategoryType.Remote or CategoryType.Unknown)
        {
            DownloadThumbnail(puzzleInfo, prioDownload, endOfCategory);
        }
        else if (CreateThumbnail(puzzleInfo) is { } thumbnail)
        {
            puzzleInfo.DownloadedThumbnail = true;
            Events.RaisePuzzleChanged(puzzleInfo, thumbnail);
            CategoryXmlHelper.SaveCategoryToXML(puzzleInfo.CategoryId);
        }
    }

    /// <summary>With <paramref name="endOfCategory"/> it follows those of its category that lead the queue.</summary>
    public void DownloadThumbnail(PuzzleInfo? puzzleInfo, bool prioDownload, bool endOfCategory)
    {
        if (puzzleInfo is not null)
        {
            _thumbnails.Add(puzzleInfo, prioDownload, endOfCategory);
        }
    }

    public void StartDownloadProcessorThumbnailIfNotRunning() => _thumbnails.StartWhenIdle();

    /// <inheritdoc cref="ThumbnailQueue.HasFailed"/>
    public bool HasThumbnailFailed(PuzzleInfo puzzle) => _thumbnails.HasFailed(puzzle);

    /// <inheritdoc cref="ThumbnailQueue.HasGivenUp"/>
    public bool HasGivenUpThumbnail(PuzzleInfo puzzle) => _thumbnails.HasGivenUp(puzzle);

    public void DownloadPuzzle(PuzzleInfo puzzleInfo, bool prioDownload) => _pictures.Add(puzzleInfo, prioDownload);

    /// <summary>Fetches a picture outside the queue, waiting for the network, and marks the outcome on it.</summary>
    public Routine DownloadIndividualPuzzleForced(
        PuzzleInfo puzzleInfo, bool createThumbnail, bool saveCategoryChange) =>
        OnThisManager(FetchForced(puzzleInfo, createThumbnail, saveCategoryChange));

    public void DownloadPuzzleInBackground(PuzzleInfo? puzzleInfo)
    {
        if (puzzleInfo is not null)
        {
            StartRoutine(FetchInBackground(puzzleInfo, createThumbnail: false));
        }
    }

    /// <summary>Fetches a picture outside the queue, and leaves it to the caller to mark it as downloaded.</summary>
    public Routine DownloadPuzzleInBackgroundRoutine(PuzzleInfo puzzleInfo, bool createThumbnail) =>
        OnThisManager(FetchInBackground(puzzleInfo, createThumbnail));

    private Routine FetchForced(PuzzleInfo puzzle, bool createThumbnail, bool saveCategory)
    {
        var transfer = Transfer.OfPicture(puzzle) with { WaitsForNetwork = FileTransferWaitForInternetConnection.Yes };
        yield return transfer.Run();
        // A picture that arrived and could not be stored is the disk's fault, which the storage notice tells.
        puzzle.DownloadFailed = transfer.Outcome is { Result: false, IsUnwritten: false };
        if (transfer.Outcome.Result)
        {
            puzzle.Downloaded = true;
            yield return Wait.For(Welcome(puzzle, createThumbnail));
            CategoryXmlHelper.CategoryChanged(puzzle.CategoryId);
            if (saveCategory)
            {
                CategoryXmlHelper.SaveChangedCategoriesToDisk();
            }
        }

        Events.RaisePuzzleChanged(puzzle);
    }

    private Routine FetchInBackground(PuzzleInfo puzzle, bool createThumbnail)
    {
        var transfer = Transfer.OfPicture(puzzle);
        yield return transfer.Run();
        if (transfer.Outcome.Result)
        {
            OnPuzzleDownloadedInBackground?.Invoke(puzzle);
            yield return Wait.For(Welcome(puzzle, createThumbnail));
        }
    }

    private Routine Welcome(PuzzleInfo puzzle, bool createThumbnail)
    {
        Events.RaisePictureArrived(puzzle);
        if (createThumbnail)
        {
            var making = Jobs.Run(() => CreateThumbnail(puzzle));
            yield return Wait.For(making);
            puzzle.DownloadedThumbnail |= making.Result is not null;
        }
    }
}
