namespace Orvanta.Game.Screens.Categories;

/// <summary>
/// Builds the category grid one box at a time, so the screen keeps running while it fills, and keeps the boxes in
/// order: the special boxes first, then the categories by title, and a box kept last at the end.
/// </summary>
public sealed class CategoryGrid(CategoryManager manager, TileList list)
{
    /// <summary>The pause between two catalogue boxes, in real seconds; at least a frame.</summary>
    private const float SecondsBetweenBoxes = 0.01f;
    private const int LongestPlaceholderTitle = 20;

    private readonly StringComparer _titleOrder = StringComparer.InvariantCultureIgnoreCase;
    private List<CategoryInfo> _workingCopyCategoryInfoList = [];
    private RoutineHandle? _building;
    private bool _resortCategories;

    public bool IsBuilt => Boxes.Any();

    /// <summary>Every box, in the order on screen.</summary>
    public IEnumerable<CategoryUI> Boxes => list.Tiles.Children.OfType<CategoryUI>().Where(box => !box.IsDestroyed);

    private static bool IsPlaying => MenuManager.Instance.CurrentScreen == ScreenType.PlayPuzzle;

    /// <summary>The catalogue sorted by name, then a placeholder for each category that is on its way.</summary>
    public static List<CategoryInfo> WorkingCopy()
    {
        CategoryXmlHelper.SortCategoryList();
        var copy = new List<CategoryInfo>(CategoryXmlHelper.CategoryInfoList);
        var known = copy.Select(category => category.ID).ToHashSet(StringComparer.Ordinal);
        foreach (var id in DownloadPackageManager.Instance.AllCategoriesToBeDownloaded ?? [])
        {
            if (known.Add(id))
            {
                copy.Add(new CategoryInfo { ID = id, Name = id, CatType = CategoryType.PlaceHolder });
            }
        }

        return copy;
    }

    public void Build()
    {
        _building?.Stop();
        _workingCopyCategoryInfoList = WorkingCopy();
        list.ScrollToTop();
        _building = manager.StartRoutine(ProcessQuellbrookCategoryScreenBoxes());
    }

    /// <summary>Removes every box, and with them their covers; the next visit builds the grid anew.</summary>
    public void Clear()
    {
        _building?.Stop();
        BaseUiManager<CategoryManager>.RemoveThumbnailObjects(list.Tiles);
    }

    public int CountNewBoxes() => Boxes.Count(box => box.New);

    /// <summary>Today's puzzle lends its thumbnail to its box, and may change it at any time.</summary>
    public void ShowPuzzleOfTheDay() => Boxes.FirstOrDefault(box => box.Kind == CategoryBoxKind.PuzzleOfTheDay)
        ?.ShowSharedCover(PuzzleOfTheDayManager.Instance.Thumbnail);

    /// <summary>Adds or replaces a category's box, last until the next re-sort; only while the grid is built.</summary>
    public void AddCatalogueBox(CategoryInfo? category, bool forced)
    {
        if (string.IsNullOrEmpty(category?.ID) || (!forced && (!IsBuilt || IsPlaying)))
        {
            return;
        }

        if (!HasCover(category))
        {
            RequestCover(category);
            return;
        }

        Find(category.ID)?.Destroy();
        var box = Add(new CategoryUI(CategoryBoxKind.Catalogue));
        box.SetCategoryInfo(category);
        box.ID = category.ID;
        var translation = LanguageManager.FindTranslatedText($"Categories/{category.ID}");
        box.Name = translation is { Length: > 0 } ? translation : category.Name;
        (box.CatType, box.New) = (category.CatType, category.New);
        box.ShowThumbnail(SaveAndLoadManager.Instance.LoadCategoryCoverThumbnailAsync(category));
        box.Refresh();
        _resortCategories = true;
        list.Footer = null;
        if (box.New)
        {
            manager.UpdateNumberOfNewCategories();
        }

        if (MenuManager.Instance.CurrentScreen == ScreenType.SelectCategory)
        {
            manager.SetTxtNumberOfPuzzles();
        }
    }

    /// <summary>
    /// A cover that has arrived brings its category's box in place of the placeholder; when the site cannot give it,
    /// the placeholder goes, for a category without a cover has no box.
    /// </summary>
    public void TakeCover(PuzzleInfo puzzle)
    {
        if (!IsBuilt || IsPlaying)
        {
            return;
        }

        var covered = CategoryXmlHelper.CategoryInfoList
            .Where(category => category.CatType == CategoryType.Remote && category.CoverId == puzzle.ID)
            .ToList();
        foreach (var category in covered)
        {
            var box = Find(category.ID);
            if (box?.Kind == CategoryBoxKind.Catalogue)
            {
                continue;
            }

            if (HasCover(category))
            {
                AddCatalogueBox(category, forced: false);
            }
            else if (DownloadPackageManager.Instance.HasGivenUpThumbnail(puzzle))
            {
                box?.Destroy();
            }
        }
    }

    /// <summary>Orders the categories by title; special boxes stay first, the box kept last stays last.</summary>
    public void Resort()
    {
        if (!_resortCategories)
        {
            return;
        }

        _resortCategories = false;
        var boxes = Boxes.ToList();
        var ordered = boxes.Where(box => box.SpecialCategory || box.Kind == CategoryBoxKind.Random)
            .Concat(boxes.Where(IsSorted).OrderBy(box => box.Name, _titleOrder))
            .Concat(boxes.Where(box => box.ForceToEndOfList))
            .ToList();
        for (var index = 0; index < ordered.Count; index++)
        {
            if (ordered[index].SiblingIndex != index)
            {
                ordered[index].SiblingIndex = index;
            }
        }
    }

    /// <summary>Looks for the cover's file only: the cover itself is decoded off the main thread.</summary>
    private static bool HasCover(CategoryInfo category) => category.CatType == CategoryType.CustomPuzzle
        ? Files.FileExists(ContentPaths.OwnThumbnail(category.CoverId))
        : CategoryXmlHelper.GetPuzzleById(category.CoverId) is not null
            && DownloadPackageManager.Instance.IsThumbnailPresent(category.CoverId);

    /// <summary>A basic package may hold no more than the category's file, so the cover may have to be fetched.</summary>
    private static void RequestCover(CategoryInfo category)
    {
        if (category.CatType != CategoryType.CustomPuzzle && category.PuzzleInfoList?[category.CoverId] is { } cover)
        {
            DownloadPackageManager.Instance.DownloadThumbnail(cover, prioDownload: true, endOfCategory: false);
        }
    }

    private static bool IsSorted(CategoryUI box) =>
        !box.SpecialCategory && box.Kind != CategoryBoxKind.Random && !box.ForceToEndOfList;

    private CategoryUI? Find(string id) => Boxes.FirstOrDefault(box => box.ID == id);

    private CategoryUI Add(CategoryUI box)
    {
        list.Tiles.Children.Add(box);
        return box;
    }

    private Routine ProcessQuellbrookCategoryScreenBoxes()
    {
        AddQuellbrookSpecialCategoriesToCategoryScreen();
        yield return Wait.Frame;
        foreach (var category in _workingCopyCategoryInfoList)
        {
            if (category.CatType == CategoryType.PlaceHolder)
            {
                AddQuellbrookCategoryBoxPlaceHolder(category);
                manager.UpdateNumberOfNewCategories();
            }
            else if (category.CatType == CategoryType.Remote)
            {
                AddCatalogueBox(category, forced: false);
                yield return Wait.RealSeconds(SecondsBetweenBoxes);
            }

            if (!IsBuilt || IsPlaying)
            {
                yield break;
            }
        }

        _resortCategories = true;
        Resort();
        AddMoreCategoriesBox();
        SayWhetherCategoriesAreMissing();
    }

    /// <summary>Under the special boxes, a grid without any category says where the categories come from.</summary>
    private void SayWhetherCategoriesAreMissing()
    {
        var hasCategories = Boxes.Any(box => box.Kind is CategoryBoxKind.Catalogue or CategoryBoxKind.Placeholder);
        if (hasCategories)
        {
            list.Footer = null;
        }
        else if (list.Footer is null)
        {
            list.Footer = new EmptyState(
                Icons.WifiOff, "CategorySelection.NoCategories", "CategorySelection.NoCategories.Advice")
            {
                Name = "NoCategories",
            };
        }
    }

    private void AddQuellbrookSpecialCategoriesToCategoryScreen()
    {
        if (CategoryXmlHelper.GetFirstCategoryInfoByCatType(CategoryType.PuzzleOfTheDay) is { } daily)
        {
            var box = AddSpecial(CategoryBoxKind.PuzzleOfTheDay, daily);
            box.SetCategoryNameDirectly(LanguageManager.GetTranslatedText("PuzzleOfTheDay.CategoryTitlePlural"));
            box.ShowSharedCover(PuzzleOfTheDayManager.Instance.Thumbnail);
        }

        if (CategoryXmlHelper.GetFirstCategoryInfoByCatType(CategoryType.CustomPuzzle) is { } ownPhotos)
        {
            var box = AddSpecial(CategoryBoxKind.OwnPhotos, ownPhotos);

            // Named in the language of the moment, which a beta build may have changed since the catalogue was read.
            box.SetCategoryNameDirectly(LanguageManager.GetTranslatedText("CustomPuzzles.CategoryTitle"));
            if (ownPhotos.PuzzleInfoList is [var latest, ..])
            {
                box.ShowThumbnail(SaveAndLoadManager.Instance.LoadPuzzleThumbnailAsync(ownPhotos.ID, latest.ID));
            }
        }

        var random = new CategoryUI(CategoryBoxKind.Random) { Name = "RandomPuzzle" };
        random.SetCategoryNameDirectly(LanguageManager.GetTranslatedText("CategorySelection.RandomPuzzle"));
        Add(random).SiblingIndex = 0;
    }

    private CategoryUI AddSpecial(CategoryBoxKind kind, CategoryInfo category)
    {
        var box = new CategoryUI(kind) { Name = category.Name, CatType = category.CatType };
        box.ID = category.ID;
        box.SetCategoryNameDirectly(category.Name);
        Add(box).SiblingIndex = 0;
        return box;
    }

    private void AddQuellbrookCategoryBoxPlaceHolder(CategoryInfo record)
    {
        if (string.IsNullOrEmpty(record.ID) || Find(record.ID) is not null)
        {
            return;
        }

        var box = Add(new CategoryUI(CategoryBoxKind.Placeholder)
        {
            Name = $"{record.Name}(Placeholder)",
            CatType = CategoryType.PlaceHolder,
        });
        box.ID = record.ID;
        var title = record.Name != record.ID ? record.Name : "...";
        box.SetCategoryNameDirectly(TextHelper.LimitString(title, LongestPlaceholderTitle, true));
    }

    private void AddMoreCategoriesBox()
    {
        if (ThemeSettings.CategoriesBoxMoreCategoriesActive
            && !PlayerSettings.AllOtherCategoriesOutsideCurrentThemeActivated)
        {
            var box = Add(new CategoryUI(CategoryBoxKind.MoreCategories));
            box.SetCategoryNameDirectly(LanguageManager.GetTranslatedText("CategorySelection.MoreCategories"));
        }
    }
}
