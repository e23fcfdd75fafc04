namespace Orvanta.Game.Screens.Selection;

/// <summary>
/// The lists of pictures: a category's puzzles, the player's own photos, the saved games and the hall of fame. A list
/// lives only while its screen is shown: each opening builds it over a few frames, and the next screen change frees it.
/// </summary>
public sealed partial class PuzzleSelectionManager : BaseUiManager<PuzzleSelectionManager>
{
    private ListScreen? _puzzleList;
    private ListScreen? _savedGames;
    private ListScreen? _hallOfFame;
    private Node? _imageContent;
    private CategoryInfo? _categoryInfo;
    private List<PuzzleInstanceOverviewData>? _savedPuzzleList;
    private readonly ListPulse _pulse = new();
    private RoutineHandle? _fill;

    /// <summary>Counts the lists built, so that work meant for one list never touches a later one.</summary>
    private int _listGeneration;

    public delegate void UpdateCategoryPuzzlesView();

    /// <summary>Raised at the end of every frame while a list is shown; the tiles decide on it whether they show.</summary>
    public event UpdateCategoryPuzzlesView? OnUpdateCategoryPuzzlesView;

    public enum PuzzleDeleteMode
    {
        SavedGame = 0,
        CustomPuzzle = 1,
    }

    /// <summary>A catalogue category's puzzles are shown.</summary>
    public bool ShowNewPuzzles { get; private set; }

    /// <summary>The player's own photos are shown.</summary>
    public bool ShowCustomPuzzles { get; private set; }

    public CategoryInfo? CurrentCategory => _categoryInfo;

    /// <summary>The saved games of the list built last, or else all of them.</summary>
    public List<PuzzleInstanceOverviewData> SavedPuzzleList =>
        _savedPuzzleList ?? SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles;

    /// <summary>The screen of a category's puzzles and of the own photos.</summary>
    public ListScreen PuzzleList => _puzzleList ??= MakeList("SelectPuzzle");

    public ListScreen SavedGames => _savedGames ??= MakeList("LoadPuzzle");

    /// <summary>Its way back leads to the main menu, whichever list was shown before.</summary>
    public ListScreen HallOfFame => _hallOfFame ??= new("PersonalHallOfFame", LeaveHallOfFame, ReleaseSettingsButton);

    public Node NewPuzzleImagesContent => PuzzleList.Content;

    /// <summary>The width that tiles come close to, in canvas units.</summary>
    public float PuzzleImageWidth => ListScreen.CellSize.X;

    /// <summary>The bottom bar of the list on show.</summary>
    public Node MenuBar => (ShowNewPuzzles || ShowCustomPuzzles ? PuzzleList : SavedGames).MenuBar;

    private static MenuManager Menus => MenuManager.Instance;

    private static bool IsPuzzleListShown =>
        Menus.CurrentScreen is ScreenType.SelectPuzzle or ScreenType.OwnPuzzleSelection;

    private static bool IsAnyListShown => IsPuzzleListShown
        || Menus.CurrentScreen is ScreenType.LoadPuzzle or ScreenType.PersonalHallOfFame;

    public void ShowPuzzleSelectionScreen(string categoryID, bool refreshScreen = false)
    {
        if (CategoryXmlHelper.GetCategoryInfoById(categoryID) is not { } category
            || category.CatType == CategoryType.CustomPuzzle)
        {
            return;
        }

        RemoveAllPuzzleIcons();
        ForgetDownloadBox();
        if (!category.IsPreProcessed)
        {
            CategoryXmlHelper.PreProcessCategoryForClassicAds(categoryID);
            category = CategoryXmlHelper.GetCategoryInfoById(categoryID) ?? category;
        }

        (_categoryInfo, ShowNewPuzzles, ShowCustomPuzzles) = (category, true, false);
        Menus.GoToScreen(ScreenType.SelectPuzzle);
        // The daily category made before its file exists carries its type's name, which is no title.
        Menus.SetTopBarTitle(category.CatType == CategoryType.PuzzleOfTheDay
            ? LanguageManager.GetTranslatedText("PuzzleOfTheDay.CategoryTitlePlural")
            : category.Name);
        BeginFill(FillPuzzles(categoryID));
    }

    public void ShowCustomPuzzlesCategory()
    {
        if (!Menus.GoToScreen(ScreenType.OwnPuzzleSelection) && Menus.CurrentScreen != ScreenType.OwnPuzzleSelection)
        {
            return;
        }

        NewPuzzleImagesContent.DestroyChildren();
        _categoryInfo = CategoryXmlHelper.GetCategoryInfoById(SaveAndLoadManager.CUSTOM_PUZZLES_CATEGORY_NAME);
        (ShowNewPuzzles, ShowCustomPuzzles) = (false, true);
        BeginFill(FillPuzzles(SaveAndLoadManager.CUSTOM_PUZZLES_CATEGORY_NAME));
    }

    public void ShowSavedPuzzleSelectionScreen()
    {
        (ShowNewPuzzles, ShowCustomPuzzles) = (false, false);
        SavedGames.Content.DestroyChildren();
        BeginFill(FillSavedGames());
    }

    public void ShowPersonalHallOfFameScreen()
    {
        Menus.GoToScreen(ScreenType.PersonalHallOfFame);
        BeginFill(FillHallOfFame());
    }

    public void CleanUpPersonalHallOfFame() => HallOfFame.Content.DestroyChildren();

    public void RemoveAllPuzzleIcons() => RemoveThumbnailObjects(_imageContent);

    /// <summary>
    /// Frees the tiles of the category list shown now, after a delay, unless another list has been built since: the
    /// options window calls it as a puzzle starts.
    /// </summary>
    public void RemoveThumbnailsTextures(float seconds)
    {
        var generation = _listGeneration;
        Invoke(() => RemoveTilesOf(generation), seconds);
    }

    public void GoBackToCategoryScreen()
    {
        AudioManager.Instance.PlayAudio(AudioFile.BackButton);
        Menus.GoToScreen(ScreenType.SelectCategory);
    }

    public void GoBackToMainMenu()
    {
        AudioManager.Instance.PlayAudio(AudioFile.BackButton);
        RemoveAddPuzzleButton();
        RemoveAllPuzzleIcons();
        Menus.GoToScreen(ScreenType.MainMenu);
    }

    /// <summary>Keeps the bars and lists clear of the banner, whose height is in pixels.</summary>
    public void PositionMenuBar(float bannerHeight)
    {
        var height = MathF.Max(0, DeviceInfo.ConvertToReferenceResolution(bannerHeight));
        PuzzleList.BannerRoom.Height = SavedGames.BannerRoom.Height = HallOfFame.BannerRoom.Height = height;
    }

    /// <summary>The menu bar's back button.</summary>
    public void ReleaseBackButton()
    {
        if (ShowNewPuzzles)
        {
            GoBackToCategoryScreen();
        }
        else
        {
            GoBackToMainMenu();
        }
    }

    /// <summary>The menu bar's settings button.</summary>
    public void ReleaseSettingsButton()
    {
        AudioManager.Instance.PlayAudio(AudioFile.OpenPanel);
        WindowScreenManager.Instance.ToggleWindow(WindowPanel.GeneralSettingsMenu);
    }

    protected override void OnCreate()
    {
        var downloads = DownloadPackageManager.Instance;
        downloads.OnDownloadedCategory += AfterDownloadedCategory;
        downloads.OnUpdateCategoryDownloadProgress += OnUpdateCategoryDownloadProgress;
        InternetConnectionStatusManager.Instance.OnInternetStatusConnectionChange += OnConnectionChange;
        Menus.OnAfterScreenTransformation += OnAfterScreenTransformation;
        Menus.OnAfterScreenTransformation += ScreenChange;
        Menus.AddScreen(ScreenType.SelectPuzzle, PuzzleList);
        Menus.AddScreen(ScreenType.OwnPuzzleSelection, PuzzleList);
        Menus.AddScreen(ScreenType.LoadPuzzle, SavedGames);
        Menus.AddScreen(ScreenType.PersonalHallOfFame, HallOfFame);
        WindowScreenManager.Instance.AddWindow(WindowPanel.PopupDownloading, () => new PopupDownloading());
    }

    protected override void OnDestroy()
    {
        DownloadPackageManager.Instance?.OnDownloadedCategory -= AfterDownloadedCategory;
        DownloadPackageManager.Instance?.OnUpdateCategoryDownloadProgress -= OnUpdateCategoryDownloadProgress;
        InternetConnectionStatusManager.Instance?.OnInternetStatusConnectionChange -= OnConnectionChange;
        base.OnDestroy();
    }

    private ListScreen MakeList(string name) => new(name, ReleaseBackButton, ReleaseSettingsButton);

    private void LeaveHallOfFame()
    {
        CleanUpPersonalHallOfFame();
        GoBackToMainMenu();
    }

    /// <summary>Each list is built by one routine at a time: a new opening ends the one before.</summary>
    private void BeginFill(Routine fill)
    {
        _fill?.Stop();
        _listGeneration++;
        _fill = StartRoutine(fill);
    }

    private void RemoveTilesOf(int generation)
    {
        if (generation == _listGeneration)
        {
            RemoveThumbnailObjects(NewPuzzleImagesContent);
        }
    }

    private void OnAfterScreenTransformation(ScreenType next)
    {
        if (IsAnyListShown)
        {
            _pulse.Start(this, () => IsAnyListShown, () => OnUpdateCategoryPuzzlesView?.Invoke());
        }
    }

    private void ScreenChange(ScreenType next)
    {
        if (Menus.PreviousScreen == ScreenType.LoadPuzzle)
        {
            SavedGames.Content.DestroyChildren();
        }

        RemoveAllPuzzleIcons();
        if (!IsAnyListShown)
        {
            _fill?.Stop();
            _listGeneration++;
        }
    }

    private void OnConnectionChange(bool internetAvailable)
    {
        if (internetAvailable && Menus.CurrentScreen == ScreenType.SelectPuzzle)
        {
            DownloadPackageManager.Instance.StartDownloadProcessorThumbnailIfNotRunning();
        }
    }
}
