/*
 * Fetches single pictures in the order of a waiting list, which Add fills from either end. Add
 * also starts the processor routine when the stream is idle, and that routine starts one routine
 * per picture as the shared budget has slots. It ends when nothing waits or is in flight, or when
 * the network is gone; what still waits then is taken up by the next Add.
 */
namespace Orvanta.Game.Content.Downloads;

/// <summary>The stream of single pictures, to which every other stream gives way.</summary>
internal sealed class PictureQueue(DownloadPackageManager manager)
{
    private const DownloadStream Stream = DownloadStream.PuzzleIndividual;

    private readonly List<PuzzleInfo> _waiting = [];
    private int _inFlight;

    private DownloadBudget Budget => manager.Budget;

    public void Add(PuzzleInfo puzzle, bool atFront)
    {
        if (!atFront || !_waiting.Contains(puzzle))
        {
            _waiting.Insert(atFront ? 0 : _waiting.Count, puzzle);
        }

        if (!Budget.IsDownloadStreamActive(Stream))
        {
            manager.StartRoutine(DownloadPuzzlesProcessor());
        }
    }

    private Routine DownloadPuzzlesProcessor()
    {
        using var running = Budget.Run(Stream);
        // Counting the transfers in flight keeps the stream active until the last one ends, so
        // that the save below comes after their changes.
        while (_waiting.Count + _inFlight > 0 && DeviceInfo.Has4GorWifiEnabled)
        {
            if (_waiting is [var next, ..] && Budget.IsADownloadSlotAvailable(Stream))
            {
                _waiting.RemoveAt(0);
                manager.StartRoutine(DownloadIndividualPuzzle(next));
            }
            else
            {
                yield return Wait.Frame;
            }
        }

        CategoryXmlHelper.SaveChangedCategoriesToDisk();
    }

    private Routine DownloadIndividualPuzzle(PuzzleInfo puzzle)
    {
        using var slot = Budget.TakeSlot();
        _inFlight++;
        var transfer = Transfer.OfPicture(puzzle);
        yield return transfer.Run();
        _inFlight--;
        // The puzzle may have been queued again while its transfer ran; that entry is dropped,
        // whether or not the transfer succeeded.
        _waiting.Remove(puzzle);
        if (transfer.Outcome.Result)
        {
            Budget.Speed.AddSpeedTest(transfer.Outcome.DownloadSpeed);
            puzzle.Downloaded = true;
            CategoryXmlHelper.CategoryChanged(puzzle.CategoryId);
            manager.Events.RaisePictureArrived(puzzle);
        }

        manager.Events.RaisePuzzleChanged(puzzle);
    }
}
