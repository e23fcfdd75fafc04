using System.Xml.Linq;

namespace Orvanta.Game.Content.Downloads;

/// <summary>
/// Fills the catalogue from the site, in four streams that share one budget. The routines that it hands out run on this
/// manager, so a download goes on when the screen that waits for it is closed.
/// </summary>
public sealed partial class DownloadPackageManager : Singleton<DownloadPackageManager>
{
    private const int LastBuildWithWithdrawnPictures = 30;
    private const float PromptRefreshDelay = 1;
    private const float LeisurelyRefreshDelay = 10;

    private readonly CategoryPackages _categories;
    private readonly DailyPacks _dailyPacks;
    private readonly ThumbnailQueue _thumbnails;
    private readonly PictureQueue _pictures;
    private bool _isRefreshing;

    public DownloadPackageManager()
    {
        _categories = new CategoryPackages(this);
        _dailyPacks = new DailyPacks(this);
        _thumbnails = new ThumbnailQueue(this);
        _pictures = new PictureQueue(this);
    }

    public DownloadBudget Budget { get; } = new();

    public DownloadEvents Events { get; } = new();

    /// <summary>Null until the first refresh has succeeded.</summary>
    public List<PackageListItem>? PackageList { get; private set; }

    /// <summary>Null until the package list is known.</summary>
    public IReadOnlyList<string>? AllCategoriesToBeDownloaded => PackageList is null ? null : [.. _categories.Pending];

    private static bool IsFirstStart => PlayerSettings.AppStartCount <= 1;

    /// <summary>Refreshes the package list, and sets out to fetch what is new on it.</summary>
    public Routine DownloadPackageList(float waitForSecondsBeforeDownload) =>
        OnThisManager(Refresh(waitForSecondsBeforeDownload));

    public Routine FindAndDownloadNewPuzzleOfTheDayCategoryWhenNeeded(float delayForSeconds) =>
        OnThisManager(_dailyPacks.TopUp(delayForSeconds));

    /// <inheritdoc cref="DailyPacks.Choose"/>
    public string? GetNewDownloadablePuzzleOfTheDayCategory() => _dailyPacks.Choose();

    public Routine DownloadPODCategoryPack(string newPodCategory) =>
        OnThisManager(_dailyPacks.Download(newPodCategory));

    /// <summary>The withdrawal list's lines, kept once read; null while the list is not on the device.</summary>
    public static IReadOnlyList<string>? GetItbgList() => PerGame<WithdrawalLines>.Value.Lines ??=
        ContentFiles.ReadText(WithdrawalList.LocalPath)?.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');

    /// <summary>Fetches a category's basic package without waiting for its turn.</summary>
    public void ForceDownloadRemoteCategory(string categoryId) =>
        StartRoutine(_categories.DownloadCategoryBasics(categoryId));

    protected override void OnCreate()
    {
        PrepareCategoryFolder();
        CategoryXmlHelper.ReadCatalogue();
    }

    protected override void OnStart()
    {
        if (PlayerSettings.BuildVersionFirstInstall <= LastBuildWithWithdrawnPictures
            && !Files.FileExists(WithdrawalList.LocalPath))
        {
            StartRoutine(DownloadItbgList());
        }

        StartRoutine(Refresh(PromptRefreshDelay));
        ResumeDownloadCategories();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            StartRoutine(Refresh(IsFirstStart ? PromptRefreshDelay : LeisurelyRefreshDelay));
        }
    }

    protected override void OnQuit() => CategoryXmlHelper.SaveChangedCategoriesToDisk();

    private static Routine DownloadItbgList() => FileTransfer.DownloadFileAndWriteToDisk(
        ContentRoot + WithdrawalList.FileName,
        WithdrawalList.LocalPath,
        DownloadStream.Other,
        FileTransferTimeout.Medium,
        FileTransferWaitForInternetConnection.Yes,
        notifyUserDiskFull: false,
        resultCallBack: null);

    private Routine OnThisManager(Routine work)
    {
        yield return Wait.For(StartRoutine(work));
    }

    private Routine Refresh(float delay)
    {
        yield return Wait.Seconds(delay);
        if (!PlayerSettings.IsInternalPODExtracted)
        {
            StartRoutine(_dailyPacks.TopUp(0));
        }

        yield return Wait.Until(() => !IsFirstStart || PerformanceManager.Instance.AppStarted);
        if (_isRefreshing || _categories.IsDownloading)
        {
            yield break;
        }

        _isRefreshing = true;
        var document = PackageListSource.ReadFreshCopy();
        if (document is null)
        {
            _dailyPacks.ForgetTried();
            yield return Wait.Seconds(delay);
            yield return Wait.For(PackageListSource.Fetch(fetched => document = fetched));

            // A list that cannot be had leaves the last good one in force, also from an earlier run.
            if (document is null && PackageList is null)
            {
                document = PackageListSource.ReadLastCopy();
            }
        }

        _isRefreshing = false;
        if (document is not null)
        {
            ImportPackageListXML(document);
        }
    }

    private void ImportPackageListXML(XDocument document)
    {
        var acceptOtherApps = PlayerSettings.AllOtherCategoriesOutsideCurrentThemeActivated;
        PackageList = PackageListReader.Read(document, Time.Now, ThemeSettings.PackageName, acceptOtherApps);
        _categories.RestartSearch(PackageList);
        StartRoutine(_dailyPacks.TopUp(0));
    }

    private sealed class WithdrawalLines
    {
        public string[]? Lines { get; set; }
    }
}
