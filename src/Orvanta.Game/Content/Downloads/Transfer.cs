namespace Orvanta.Game.Content.Downloads;

/// <summary>A transfer into a file with the usual settings, for a routine to run and then judge.</summary>
internal sealed record Transfer(string Url, string Path, DownloadStream Stream)
{
    public FileTransferTimeout Timeout { get; init; } = FileTransferTimeout.Medium;

    public FileTransferWaitForInternetConnection WaitsForNetwork { get; init; }

    /// <summary>Whether the player hears of it when the file cannot be written.</summary>
    public bool ShowsWriteFailure { get; init; } = true;

    public FileTransferResult Outcome { get; private set; } = new();

    public static Transfer OfPicture(PuzzleInfo puzzle) =>
        new(
            DownloadPackageManager.GetRemoteSinglePuzzleURL(puzzle.CategoryId, puzzle.ID),
            DownloadPackageManager.GetFullLocalStoragePathPuzzle(puzzle.ID),
            DownloadStream.PuzzleIndividual);

    public Wait Run() => Wait.For(FileTransfer.DownloadFileAndWriteToDisk(
        Url, Path, Stream, Timeout, WaitsForNetwork, ShowsWriteFailure, result => Outcome = result));
}
