/*
 * Fetches single thumbnails in the background, checks each one and marks its puzzle as downloaded.
 * Add fills the waiting list and starts the processor routine, which starts one routine per
 * thumbnail while the budget has slots and no stream of higher priority needs them. A thumbnail
 * that arrives but proves unusable goes through TryAgainLater and Rest back to Add. The sets
 * record where each puzzle stands, and Add relies on them to turn away puzzles that are resting or
 * given up.
 */
namespace Orvanta.Game.Content.Downloads;

/// <summary>
/// The stream of single thumbnails. When it gives way, what is waiting stays for its next start. A thumbnail that
/// arrives but is no thumbnail is deleted and fetched again after a pause, a few times at most in a run.
/// </summary>
internal sealed class ThumbnailQueue(DownloadPackageManager manager)
{
    private const DownloadStream Stream = DownloadStream.ThumbnailIndividual;
    private const float FrameRateForBursts = 18;
    private const float ShortestStagger = 0.01f;
    private const float LongestStagger = 0.08f;
    private const int MostDamagedArrivals = 3;

    private readonly List<PuzzleInfo> _waiting = [];
    private readonly HashSet<PuzzleInfo> _inFlight = [];
    private readonly HashSet<PuzzleInfo> _failed = [];
    private readonly HashSet<PuzzleInfo> _resting = [];
    private readonly Dictionary<PuzzleInfo, int> _damagedArrivals = [];

    private DownloadBudget Budget => manager.Budget;

    /// <summary>The last try at the thumbnail has failed; it stays so until one succeeds.</summary>
    public bool HasFailed(PuzzleInfo puzzle) => _failed.Contains(puzzle);

    /// <summary>The site has sent no usable thumbnail so often that this run asks no more.</summary>
    public bool HasGivenUp(PuzzleInfo puzzle) => _damagedArrivals.GetValueOrDefault(puzzle) >= MostDamagedArrivals;

    /// <summary>Does nothing while the thumbnail waits to be tried again, or after it has been given up.</summary>
    public void Add(PuzzleInfo puzzle, bool atFront, bool afterItsCategory)
    {
        if (_resting.Contains(puzzle) || HasGivenUp(puzzle))
        {
            return;
        }

        if (!_waiting.Contains(puzzle))
        {
            // Placing it after its category wins over atFront. With A, A, B waiting, another A
            // goes in at index 2, behind the leading run of its category; another B goes in at 0,
            // because the list does not begin with B.
            var index = afterItsCategory
                ? _waiting.TakeWhile(other => other.CategoryId == puzzle.CategoryId).Count()
                : atFront ? 0 : _waiting.Count;
            _waiting.Insert(index, puzzle);
        }

        // Called even when the puzzle was waiting already, so that a stream which gave way before
        // starts again.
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
        // Transfers in flight watch the same abort condition themselves, so leaving this loop does
        // not have to stop them.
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

            // At 18 frames per second or more, several transfers may start within one frame; below
            // that, each start is followed by a frame's wait. Without a start the loop must wait
            // in any case, or it would spin without end.
            if (!mayStart || PerformanceManager.Instance.CurrentFPS < FrameRateForBursts)
            {
                yield return Wait.Frame;
            }
        }

        CategoryXmlHelper.SaveChangedCategoriesToDisk();
    }

    private Routine DownloadIndividualThumbnail(PuzzleInfo puzzle)
    {
        // Add looks only at the waiting list, so a puzzle can be queued again while its transfer
        // runs. The second routine ends here, before it takes a slot.
        if (!_inFlight.Add(puzzle))
        {
            yield break;
        }

        using var slot = Budget.TakeSlot();
        // A random pause of 0.01 to 0.08 seconds spreads out transfers that start together. The
        // slot is held already, so the pause counts against the budget.
        yield return Wait.RealSeconds(float.Lerp(ShortestStagger, LongestStagger, Dice.NextSingle()));
        var path = DownloadPackageManager.GetFullLocalStoragePathThumbnails(puzzle.ID);
        var transfer = new Transfer(
            DownloadPackageManager.GetRemoteSingleThumbnailURL(puzzle.CategoryId, puzzle.ID), path, Stream);
        yield return transfer.Run();
        var isSound = false;
        if (transfer.Outcome.Bytes is { } bytes)
        {
            var checking = Jobs.Run(() => PictureStore.IsThumbnail(bytes));
            yield return Wait.For(checking);
            isSound = checking.Result;
        }

        // Removed only after the check, so that no second transfer of this puzzle can write to the
        // same path while the first is still being judged.
        _inFlight.Remove(puzzle);
        if (isSound)
        {
            _failed.Remove(puzzle);
            Budget.Speed.AddSpeedTest(transfer.Outcome.DownloadSpeed);
            puzzle.DownloadedThumbnail = true;
            CategoryXmlHelper.CategoryChanged(puzzle.CategoryId);
            manager.Events.RaisePuzzleChanged(puzzle, transfer.Outcome.Bytes);
        }
        else if (!transfer.Outcome.Aborted)
        {
            _failed.Add(puzzle);
            // Bytes were received and stored, yet they are no thumbnail. A failed connection or an
            // unwritten file gives no Result, so it is marked as failed but neither counted as
            // damaged nor tried again from here.
            if (transfer.Outcome.Result)
            {
                Files.TryDelete(path);
                TryAgainLater(puzzle);
            }

            manager.Events.RaisePuzzleChanged(puzzle);
        }
    }

    private void TryAgainLater(PuzzleInfo puzzle)
    {
        // The count is not lowered by a later success. Arrivals 1 and 2 are each followed by a
        // rest, whose length depends on the count; arrival 3 reaches the limit, and Add then
        // refuses the puzzle.
        var arrivals = _damagedArrivals[puzzle] = _damagedArrivals.GetValueOrDefault(puzzle) + 1;
        Logger.Warning($"THUMBNAIL {puzzle.ID} IS DAMAGED OR TOO SMALL, TIME {arrivals}");
        if (!HasGivenUp(puzzle))
        {
            manager.StartRoutine(Rest(puzzle, RetryPauses.After(arrivals)));
        }
    }

    private Routine Rest(PuzzleInfo puzzle, float seconds)
    {
        _resting.Add(puzzle);
        yield return Wait.RealSeconds(seconds);
        // Must come before Add, which would otherwise return at once and leave the puzzle
        // unqueued.
        _resting.Remove(puzzle);
        Add(puzzle, atFront: false, afterItsCategory: false);
    }
}
