namespace Orvanta.Game.Content.Downloads;

/// <summary>The stream of single thumbnails. When it gives way, what is waiting stays for its next start.</summary>
internal sealed class ThumbnailQueue(DownloadPackageManager manager)
{
    private const DownloadStream Stream = DownloadStream.ThumbnailIndividual;
    private const float FrameRateForBursts = 18;
    private const float ShortestStagger = 0.01f;
    private const float LongestStagger = 0.08f;

    private readonly List<PuzzleInfo> _waiting = [];
    private readonly HashSet<PuzzleInfo> _inFlight = [];

    private DownloadBudget Budget => manager.Budget;

    public void Add(PuzzleInfo puzzle, bool atFront, bool afterItsCategory)
    {
        if (!_waiting.Contains(puzzle))
        {
            var index = afterItsCategory
                ? _waiting.TakeWhile(other => other.CategoryId == puzzle.CategoryId).Count()
                : atFront ? 0 : _waiting.Count;
            _waiting.Insert(index, puzzle);
        }

        StartWhenIdle();
    }

    public void StartWhenIdle()
    {
        if (_waiting.Count > 0 && !Budget.IsDownloadStreamActive(Stream))
        {
            manager.StartRoutine(DownloadThumbnailsProcessor());
        }
    }

    private Routine DownloadThumbnailsProcessor()
    {
        using var running = Budget.Run(Stream);
        while (_waiting.Count + _inFlight.Count > 0
            && DeviceInfo.Has4GorWifiEnabled
            && !Budget.DoINeedToAbortTransfer(Stream))
        {
            var mayStart = _waiting.Count > 0 && Budget.IsADownloadSlotAvailable(Stream);
            if (mayStart)
            {
                var next = _waiting[0];
                _waiting.RemoveAt(0);
                manager.StartRoutine(DownloadIndividualThumbnail(next));
            }

            if (!mayStart || PerformanceManager.Instance.CurrentFPS < FrameRateForBursts)
            {
                yield return Wait.Frame;
            }
        }

        CategoryXmlHelper.SaveChangedCategoriesToDisk();
    }

    private Routine DownloadIndividualThumbnail(PuzzleInfo puzzle)
    {
        if (!_inFlight.Add(puzzle))
        {
            yield break;
        }

        using var slot = Budget.TakeSlot();
        yield return Wait.RealSeconds(float.Lerp(ShortestStagger, LongestStagger, Dice.NextSingle()));
        var transfer = new Transfer(
            DownloadPackageManager.GetRemoteSingleThumbnailURL(puzzle.CategoryId, puzzle.ID),
            DownloadPackageManager.GetFullLocalStoragePathThumbnails(puzzle.ID),
            Stream);
        yield return transfer.Run();
        _inFlight.Remove(puzzle);
        if (transfer.Outcome.Result)
        {
            Budget.Speed.AddSpeedTest(transfer.Outcome.DownloadSpeed);
            puzzle.DownloadedThumbnail = true;
            CategoryXmlHelper.CategoryChanged(puzzle.CategoryId);
            manager.Events.RaisePuzzleChanged(puzzle, transfer.Outcome.Bytes);
        }
    }
}
