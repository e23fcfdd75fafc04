/*
 * Keeps the pool of daily puzzles filled by installing the built-in pack and downloading further
 * ones. TopUp is the main path: it installs the built-in pack if that has not been done, then up
 * to three times lets Choose pick a pack from the package list and Download fetch, unpack and
 * merge it. Choose leaves out packs already tried, until ForgetTried clears that record. Merged
 * packs go to the shared PuzzleOfTheDayManager, whose count of puzzles left decides whether more
 * are needed.
 */
using System.Xml.Linq;

namespace Orvanta.Game.Content.Downloads;

/// <summary>The stream of puzzle-of-the-day packs: the one that ships, then more as the pool runs low.</summary>
internal sealed class DailyPacks(DownloadPackageManager manager)
{
    private const DownloadStream Stream = DownloadStream.POD;
    private const string BuiltInId = PuzzleOfTheDayManager.POD_BUILT_IN_ID;
    private const int PacksPerRun = 3;
    private const float SecondsBetweenPacks = 4;

    /// <summary>A pack is tried once for each fetch of the package list, whatever the outcome.</summary>
    private readonly HashSet<string> _podCategoriesTriedToDownloadThisSession = [];

    private static PuzzleOfTheDayManager Daily => PuzzleOfTheDayManager.Instance;

    private DownloadBudget Budget => manager.Budget;

    public void ForgetTried() => _podCategoriesTriedToDownloadThisSession.Clear();

    public static bool IsNewPODNeeded() => Daily.GetNumberOfPuzzlesOfTheDayWithoutDateRangeLeft()
        < PuzzleOfTheDayManager.TargetNumberOfPuzzlesOfTheDayAvailable;

    public Routine TopUp(float delayForSeconds)
    {
        if (delayForSeconds > 0)
        {
            yield return Wait.Seconds(delayForSeconds);
        }

        // Tested after the delay, with no yield before the stream is marked as running, so a call
        // that finds another at work ends here.
        if (Budget.IsDownloadStreamActive(Stream))
        {
            yield break;
        }

        using var running = Budget.Run(Stream);
        if (!PlayerSettings.IsInternalPODExtracted)
        {
            yield return Wait.For(InstallBuiltIn());
        }

        // Choose is asked anew each turn, since a merged pack may have filled the pool; the run
        // can then end before its third pack.
        for (var turn = 0; turn < PacksPerRun && Choose() is { } packId; turn++)
        {
            // The budget refuses this stream a slot while pictures, thumbnails or category
            // packages are being fetched.
            yield return Wait.Until(() => Budget.IsADownloadSlotAvailable(Stream));
            yield return Wait.For(Download(packId));
            Daily.ShowPuzzleOfTheDay(forceNew: false);
            yield return Wait.Seconds(SecondsBetweenPacks);
        }
    }

    /// <summary>Null while the pool is full enough, or when no pack is on offer.</summary>
    public string? Choose() => IsNewPODNeeded()
        ? manager.PackageList?.Where(Qualifies).MaxBy(item => item.PrioDownload)?.CatID
        : null;

    public Routine Download(string packId)
    {
        using var slot = Budget.TakeSlot();
        // Noted before the transfer, so that a pack that fails or is aborted is not picked again
        // on the next turn.
        _podCategoriesTriedToDownloadThisSession.Add(packId);
        var transfer = new Transfer(
            DownloadPackageManager.GetRemotePODPackageURL(packId),
            DownloadPackageManager.GetFullLocalStoragePathPODPackage(packId),
            Stream)
        {
            Timeout = FileTransferTimeout.Long,
            WaitsForNetwork = FileTransferWaitForInternetConnection.Yes,
            ShowsWriteFailure = false,
        };
        yield return transfer.Run();
        if (transfer.Outcome.Result)
        {
            var unpacking = Jobs.Run(() => PackArchive.Unpack(transfer.Path, packId));
            yield return Wait.For(unpacking);
            Merge(unpacking.Result);
        }
    }

    private static Routine InstallBuiltIn()
    {
        var path = DownloadPackageManager.GetFullLocalStoragePathPODPackage(BuiltInId);
        var unpacking = Jobs.Run(() => FileTransfer.MoveFileFromResourcesToDiskFolder($"POD/{BuiltInId}", path)
            ? PackArchive.Unpack(path, BuiltInId)
            : null);
        yield return Wait.For(unpacking);
        Merge(unpacking.Result);
        // Taken from the manager's own record, so it stays false if the pack was not merged, and
        // the next TopUp tries again.
        PlayerSettings.IsInternalPODExtracted = Daily.IsCategoryDownloaded(BuiltInId);
        Daily.ShowPuzzleOfTheDay(forceNew: false);
        Daily.SetPodSpinner(false);
    }

    private static void Merge(XDocument? document)
    {
        // Passes over a document that yields no category, and a pack that is already registered.
        if (CategoryXmlHelper.GetCategoryInfo(document) is { } pack && !Daily.IsCategoryDownloaded(pack.ID))
        {
            Daily.AddRemotePODCategoryToPODCategory(pack);
            Daily.AddPODCategoryInUse(pack.ID);
        }
    }

    private bool Qualifies(PackageListItem item) => item.IsOffered(CategoryType.PuzzleOfTheDay, Time.Now)
        && !Daily.IsCategoryDownloaded(item.CatID)
        && !_podCategoriesTriedToDownloadThisSession.Contains(item.CatID);
}
