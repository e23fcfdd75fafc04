namespace Orvanta.Game.Content.Daily;

/// <summary>Chooses today's puzzle. The main menu shows its state, and follows <see cref="Changed"/>.</summary>
public sealed partial class PuzzleOfTheDayManager : Singleton<PuzzleOfTheDayManager>
{
    public const string PuzzleOfTheDayCategoryId = "POD";
    public const string POD_BUILT_IN_ID = "POD00_BUILTIN";

    /// <summary>With fewer left, those that were shown and never started return to the pool.</summary>
    public const int MinimalNumberOfPuzzlesOfTheDayAvailable = 4;

    /// <summary>With fewer undated ones left, another pack is fetched.</summary>
    public const int TargetNumberOfPuzzlesOfTheDayAvailable = 10;

    private int _showDateCurrentPotd;

    /// <summary>Raised when <see cref="IsWaiting"/> or <see cref="Thumbnail"/> has changed.</summary>
    public event Action? Changed;

    public PuzzleInfo? CurrentPuzzleOfTheDay { get; private set; }

    /// <summary>Today's picture, which this manager disposes. Null when there is nothing to show.</summary>
    public Texture? Thumbnail { get; private set; }

    /// <summary>True while there is nothing to show yet but a pack is on its way: the card shows a spinner.</summary>
    public bool IsWaiting { get; private set; } = true;

    public void SetPodSpinner(bool enable)
    {
        IsWaiting = enable;
        Changed?.Invoke();
    }

    /// <summary>Does nothing when today's puzzle is already shown, unless forced.</summary>
    public void ShowPuzzleOfTheDay(bool forceNew)
    {
        var today = DateTimeUtil.GetFormattedCurrentDate();
        if (_showDateCurrentPotd == today && !forceNew)
        {
            return;
        }

        using var previous = Thumbnail;
        CurrentPuzzleOfTheDay = GetPuzzleOfTheDayId();
        Thumbnail = DownloadPackageManager.Instance.GetThumbnailFromPersistantPath(CurrentPuzzleOfTheDay);
        if (CurrentPuzzleOfTheDay is { } entry)
        {
            _showDateCurrentPotd = today;
            if (Thumbnail is not null)
            {
                SetPuzzleOfTheDayStatus(entry.ID, PuzzleStatus.Showed);
            }
        }

        SetPodSpinner(IsWaiting && CurrentPuzzleOfTheDay is null && !PlayerSettings.IsInternalPODExtracted);
    }

    public PuzzleInfo? GetPuzzleOfTheDayId() => GetTodaysPuzzleOfTheDayID() ?? GetNewPuzzleOfTheDay();

    public PuzzleInfo? GetTodaysPuzzleOfTheDayID() => Entries?.Find(IsTodays);

    public PuzzleInfo? GetNewPuzzleOfTheDay()
    {
        if (GetNumberOfPuzzlesOfTheDayLeftWithinDateRange(prio: false) < MinimalNumberOfPuzzlesOfTheDayAvailable)
        {
            ResetShownButNotUsedPuzzlesOfTheDay();
        }

        return GetRandomNewPod(prio: true) ?? GetRandomNewPod(prio: false);
    }

    public PuzzleInfo? GetRandomNewPod(bool prio) =>
        DailyPool.Candidates(Entries ?? [], Time.Now, prio) is { Count: > 0 } pool ? pool[Dice.Next(pool.Count)] : null;

    /// <summary>Showed stamps the entry with today, and leaves one that is in use so.</summary>
    public void SetPuzzleOfTheDayStatus(string imageID, PuzzleStatus puzzleStatus)
    {
        if (Entries?.FindLast(entry => entry.ID == imageID) is not { } entry)
        {
            return;
        }

        var before = (entry.DateSelected, entry.PuzzleStatus);
        if (puzzleStatus == PuzzleStatus.Showed)
        {
            entry.DateSelected = Time.Now.Date;
        }

        if (puzzleStatus != PuzzleStatus.Showed || entry.PuzzleStatus != PuzzleStatus.InUse)
        {
            entry.PuzzleStatus = puzzleStatus;
        }

        // Every start of the day shows the same entry again; the file need not be written for that.
        if ((entry.DateSelected, entry.PuzzleStatus) != before)
        {
            SavePodCategoryXml();
        }
    }

    public void ResetShownButNotUsedPuzzlesOfTheDay()
    {
        if (Entries is { Count: > 0 } entries)
        {
            entries.FindAll(entry => entry.PuzzleStatus == PuzzleStatus.Showed)
                .ForEach(entry => entry.PuzzleStatus = PuzzleStatus.UnUsed);
            SavePodCategoryXml();
        }
    }

    public void ResetTodaysPuzzleOfTheDayID() =>
        Entries?.FindAll(IsTodays).ForEach(entry => entry.DateSelected = entry.DateSelected.AddDays(-2));

    protected override void OnStart()
    {
        ShowPuzzleOfTheDay(forceNew: false);
        StartRoutine(CheckIfPuzzlesStillExist());
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && _showDateCurrentPotd != DateTimeUtil.GetFormattedCurrentDate())
        {
            ShowPuzzleOfTheDay(forceNew: false);
            StartRoutine(DownloadPackageManager.Instance.FindAndDownloadNewPuzzleOfTheDayCategoryWhenNeeded(0));
        }
    }

    protected override void OnDestroy()
    {
        Thumbnail?.Dispose();
        base.OnDestroy();
    }

    private static bool IsTodays(PuzzleInfo entry) => entry.DateSelected == Time.Now.Date;
}
