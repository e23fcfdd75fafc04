/*
 * Finds remote categories that the device lacks, downloads their basic packages and installs them
 * in the catalogue. RestartSearch fills the waiting list from the package list and starts a
 * routine that hands ids to DownloadCategoryBasics as the budget allows. An id moves from _waiting
 * to _inFlight for its download, and goes back only if the transfer was aborted. A download can
 * also be started without the search, so either routine may be the one that reports the end of the
 * arrivals.
 */
namespace Orvanta.Game.Content.Downloads;

/// <summary>The stream that brings new categories: it fetches the basic package of each one on offer.</summary>
internal sealed class CategoryPackages(DownloadPackageManager manager)
{
    private const DownloadStream Stream = DownloadStream.CategoryBasics;
    private const float StaggerSeconds = 0.1f;

    private readonly List<string> _waiting = [];
    private readonly HashSet<string> _inFlight = [];
    private RoutineHandle? _search;

    public bool IsDownloading => _inFlight.Count > 0;

    /// <summary>The categories on offer that are not in the catalogue yet, waiting or on their way.</summary>
    public IEnumerable<string> Pending => _waiting.Concat(_inFlight);

    /// <summary>
    /// On an old device no package is started while a puzzle is being played; this does not stop
    /// transfers already under way.
    /// </summary>
    private bool MayStart => manager.Budget.IsADownloadSlotAvailable(Stream)
        && !(KeldaraDevice.OldDevice && manager.Budget.CurrentScreen() == ScreenType.PlayPuzzle);

    public void RestartSearch(List<PackageListItem> packageList)
    {
        _search?.Stop();
        _waiting.Clear();
        foreach (var item in packageList)
        {
            Logger.Info($"CATEGORY DOWNLOAD: INIT: CATID: {item.CatID}   WAITFORDAYS: {item.WaitForDaysToDownload}");
            if (IsWanted(item) && !_waiting.Contains(item.CatID))
            {
                _waiting.Add(item.CatID);
            }
        }

        _search = manager.StartRoutine(FindAndDownloadNewRemoteCategories());
    }

    public Routine DownloadCategoryBasics(string categoryId)
    {
        // The search takes the first waiting id on each turn, so the id leaves that list before
        // the first yield. An id already in flight ends here, which keeps a forced download and
        // the search from fetching it twice.
        _waiting.Remove(categoryId);
        if (!_inFlight.Add(categoryId))
        {
            yield break;
        }

        using (manager.Budget.TakeSlot())
        {
            manager.Events.RaiseCategoriesArriving(true);
            var path = DownloadPackageManager.GetFullLocalStoragePathCategoryBasicPackage(categoryId);
            var url = DownloadPackageManager.GetRemoteCategoryBasicPackageURL(categoryId);
            var transfer = new Transfer(url, path, Stream);
            yield return transfer.Run();
            if (transfer.Outcome.Result)
            {
                manager.Budget.Speed.AddSpeedTest(transfer.Outcome.DownloadSpeed);
                var unpacking = Jobs.Run(() => PackArchive.Unpack(path, categoryId));
                yield return Wait.For(unpacking);
                Install(CategoryXmlHelper.GetCategoryInfo(unpacking.Result));
            }
            else if (transfer.Outcome.Aborted)
            {
                // Keeps the search loop alive to try again once a slot is free; a transfer that
                // failed otherwise is dropped until the next RestartSearch.
                _waiting.Add(categoryId);
            }
        }

        _inFlight.Remove(categoryId);
        if (_search is not { IsRunning: true })
        {
            manager.Events.RaiseCategoriesArriving(IsDownloading);
        }
    }

    private static bool IsWanted(PackageListItem item) => item.IsOffered(CategoryType.Remote, Time.Now)
        && item.WaitForDaysToDownload <= PlayerSettings.DaysSinceFirstAppStart
        && !CategoryXmlHelper.CategoryBuiltInExistsInInfoList(item.CatID)
        && !Files.FileExists(DownloadPackageManager.GetFullLocalStoragePathCategoryXML(item.CatID));

    /// <summary>Lasts until the last package is in, because one that had to give way returns to the list.</summary>
    private Routine FindAndDownloadNewRemoteCategories()
    {
        using var running = manager.Budget.Run(Stream);
        var started = 0;
        // Without Wi-Fi or 4G the loop ends with transfers perhaps still in flight; the last of
        // them then reports the end in DownloadCategoryBasics.
        while ((_waiting.Count > 0 || IsDownloading) && DeviceInfo.Has4GorWifiEnabled)
        {
            if (_waiting.Count == 0 || !MayStart)
            {
                yield return Wait.Frame;
                continue;
            }

            manager.StartRoutine(DownloadCategoryBasics(_waiting[0]));
            // Pauses after the second, fourth and each further even start, so packages set out in
            // pairs at least 0.1 seconds apart.
            if (int.IsEvenInteger(++started))
            {
                yield return Wait.RealSeconds(StaggerSeconds);
            }
        }

        manager.Events.RaiseCategoriesArriving(IsDownloading);
    }

    private void Install(CategoryInfo? category)
    {
        if (category is not (null or { CatType: CategoryType.CustomPuzzle or CategoryType.PuzzleOfTheDay }))
        {
            category.DateAdded = DateTimeUtil.GetFormattedCurrentDateString();
            CategoryXmlHelper.AddCategoryToCategoryInfoList(category);
            CategoryXmlHelper.SaveCategoryToXML(category);
            manager.Events.RaiseCategoryAdded(category);

            // The package need hold no more than the category's file; the cover comes like any other thumbnail.
            if (category.PuzzleInfoList[category.CoverId] is { } cover && !manager.IsThumbnailPresent(cover.ID))
            {
                manager.DownloadThumbnail(cover, prioDownload: true, endOfCategory: false);
            }
        }
    }
}
