namespace Orvanta.Game.Content.Catalogue;

public sealed class CategoryInfo
{
    private const int NotComputed = -1;

    private int _percentageCategoryFinished = NotComputed;

    public CategoryInfo() { }

    public CategoryInfo(
        string name,
        string id,
        string coverId,
        CategoryType catType,
        string dateAdded,
        bool isPreProcessed,
        PuzzleInfoList puzzles,
        List<string>? mergedPacks,
        OrderedDictionary<string, string> names)
    {
        (Name, ID, CoverId, CatType, DateAdded) = (name, id, coverId, catType, dateAdded);
        IsPreProcessed = isPreProcessed;
        PuzzleInfoList = puzzles;
        PODCategoriesDownloaded = mergedPacks;
        TranslationsCategory = names;
    }

    public string Name { get; set; } = "";

    /// <summary>A day, as yyyyMMdd.</summary>
    public string DateAdded { get; set; } = "";

    public string ID { get; set; } = "";

    /// <summary>The puzzle whose thumbnail stands for the category.</summary>
    public string CoverId { get; set; } = "";

    public CategoryType CatType { get; set; }

    public bool IsPreProcessed { get; set; }

    public PuzzleInfoList PuzzleInfoList { get; set; } = [];

    /// <summary>The pictures that are present so far while the whole category is being downloaded.</summary>
    public int DownloadCounter { get; set; }

    /// <summary>The packs that have been merged into the puzzle-of-the-day category.</summary>
    public List<string>? PODCategoriesDownloaded { get; set; }

    /// <summary>Under keys such as "nl:Name".</summary>
    public OrderedDictionary<string, string> TranslationsCategory { get; set; } = [];

    /// <summary>Added today. Nothing is new on the day of installation, when everything would be.</summary>
    public bool New =>
        DateAdded == DateTimeUtil.GetFormattedCurrentDateString() && PlayerSettings.DaysSinceFirstAppStart > 0;

    public int PuzzleCount => PuzzleInfoList.Count;

    public bool IsFullyDownloaded => PuzzleInfoList.TrueForAll(puzzle => puzzle.Downloaded);

    /// <summary>Computed at the first reading; whoever changes the finished games writes the new value.</summary>
    public int PercentageFinished
    {
        get
        {
            if (_percentageCategoryFinished == NotComputed)
            {
                _percentageCategoryFinished = SavedPuzzleManager.GetPuzzlesFinishedInCategoryPercentage(this);
            }

            return _percentageCategoryFinished;
        }
        set => _percentageCategoryFinished = value;
    }
}
