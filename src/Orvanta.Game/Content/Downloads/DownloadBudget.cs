namespace Orvanta.Game.Content.Downloads;

/// <summary>Shares the connection out among the streams: who may start a transfer, and who must give one up.</summary>
public sealed class DownloadBudget
{
    private const float LowestFrameRate = 20;
    private const int MostTransfersBesideThumbnails = 3;

    private readonly HashSet<DownloadStream> _running = [];
    private int _transfers;

    public SpeedGauge Speed { get; } = new();

    /// <summary>What the player is looking at, which decides how much thumbnails matter.</summary>
    public Func<ScreenType> CurrentScreen { get; set; } = () => ScreenType.MainMenu;

    public bool IsADownloadStreamActive => _running.Count > 0;

    public bool IsDownloadStreamActive(DownloadStream stream) => _running.Contains(stream);

    public bool DoINeedToAbortTransfer(DownloadStream stream)
    {
        var pictures = IsDownloadStreamActive(DownloadStream.PuzzleIndividual);
        var thumbnails = IsDownloadStreamActive(DownloadStream.ThumbnailIndividual);
        return stream switch
        {
            DownloadStream.POD => pictures || thumbnails || IsDownloadStreamActive(DownloadStream.CategoryBasics),
            DownloadStream.CategoryBasics => pictures || thumbnails,
            DownloadStream.ThumbnailIndividual => CurrentScreen() == ScreenType.SelectCategory
                || (pictures && CurrentScreen() != ScreenType.SelectPuzzle),
            _ => false,
        };
    }

    public bool IsADownloadSlotAvailable(DownloadStream stream) =>
        _transfers < Speed.MaxNumberConcurrentDownloadsCurrentSession
        && !(_transfers > 1 && PerformanceManager.Instance.CurrentFPS < LowestFrameRate)
        && !DoINeedToAbortTransfer(stream)
        && (_transfers < MostTransfersBesideThumbnails || !IsDownloadStreamActive(DownloadStream.ThumbnailIndividual));

    /// <summary>Marks the stream as running until the result is disposed. The first one resets the gauges.</summary>
    internal IDisposable Run(DownloadStream stream)
    {
        if (!IsADownloadStreamActive)
        {
            ResetDownloadSession();
        }

        _running.Add(stream);
        return new Lease(() => _running.Remove(stream));
    }

    /// <summary>A session of downloads measures the connection and the frame rate anew.</summary>
    public void ResetDownloadSession()
    {
        Speed.Reset();
        PerformanceManager.Instance.FPSmeasuringEnabled = true;
    }

    /// <summary>Counts a transfer until the result is disposed.</summary>
    internal IDisposable TakeSlot()
    {
        _transfers++;
        return new Lease(() => _transfers--);
    }

    private sealed class Lease(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
