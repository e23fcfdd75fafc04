namespace Orvanta.Game.Screens.Categories;

/// <summary>
/// The category screen: a grid of boxes for the random puzzle, the own photos, the puzzles of the day and each
/// category of the catalogue. The grid is built once after the start and again after every game, because a game
/// frees the covers; <see cref="CategoryGrid"/> builds it.
/// </summary>
public sealed class CategoryManager : BaseUiManager<CategoryManager>
{
    private readonly ListPulse _pulse = new();
    private int _newCategories;

    public delegate void NewPuzzlesCategories(int numberOfNewCategories);

    public delegate void UpdateCategoryView();

    /// <summary>Raised at every assignment of <see cref="NumberOfNewCategories"/>.</summary>
    public event NewPuzzlesCategories? OnNewPuzzlesCategories;

    /// <summary>Raised at the end of every frame while the category screen is shown; each box listens.</summary>
    public event UpdateCategoryView? OnUpdateCategoryView;

    public CategoryScreenView View => field ??= new CategoryScreenView(this);

    public CategoryGrid Grid => field ??= new CategoryGrid(this, View.List);

    public int NumberOfNewCategories
    {
        get => _newCategories;
        set
        {
            _newCategories = value;
            OnNewPuzzlesCategories?.Invoke(value);
            View.ButtonBar.Active = true;
        }
    }

    private static bool IsShown => MenuManager.Instance.CurrentScreen == ScreenType.SelectCategory;

    /// <summary>Gives the name of a category type ignoring case; Unknown for anything else.</summary>
    public static CategoryType ConvertCategoryType(string? category) => CategoryTypes.Parse(category);

    /// <summary>The font follows the text by itself; what is left is to set the text.</summary>
    public static void SetCorrectFontBasedOnLanguage(Label? textObject, string? title)
    {
        if (textObject is not null && !string.IsNullOrEmpty(title))
        {
            textObject.Text = title;
        }
    }

    public void SetTxtNumberOfPuzzles()
    {
        var puzzles = CategoryXmlHelper.TotalNumberOfPuzzles();
        MenuManager.Instance.SetTopBarLabelTxt(LanguageManager.FormatCount("PuzzleSelection.txtPuzzles", puzzles));
    }

    public void SetDownloadSpinner(bool mode) => View.DownloadSpinner.Active = mode;

    /// <summary>Lifts the bottom bar, and the grid with it, above a banner of that many pixels.</summary>
    public void PositionMenuBar(float bannerHeight) =>
        View.BannerRoom.Height = MathF.Max(0, DeviceInfo.ConvertToReferenceResolution(bannerHeight));

    public void AddQuellbrookCategoryBoxToCategoryScreen(CategoryInfo? categoryInfo, bool forced) =>
        Grid.AddCatalogueBox(categoryInfo, forced);

    /// <summary>Asks for the categories outside the current theme, once.</summary>
    public void ActivateAllCategories()
    {
        PlayerSettings.AllOtherCategoriesOutsideCurrentThemeActivated = true;
        StartRoutine(DownloadPackageManager.Instance.DownloadPackageList(0));
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.AddedOtherCategories);
    }

    public void GoBackToMainMenu()
    {
        AudioManager.Instance.PlayAudio(AudioFile.BackButton);
        MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
    }

    public void ReleaseBackButton() => GoBackToMainMenu();

    public void ReleaseSettingsButton()
    {
        AudioManager.Instance.PlayAudio(AudioFile.OpenPanel);
        WindowScreenManager.Instance.ToggleWindow(WindowPanel.GeneralSettingsMenu);
    }

    public void DownloadGeneralJigsawApp()
    {
        WindowScreenManager.Instance.CloseCurrentPopupWindow();
        Host.Shell.OpenUrl(ThemeSettings.AppMarketUrlGeneralJigsaw);
    }

    /// <summary>Counts the boxes of categories that are new today.</summary>
    public void UpdateNumberOfNewCategories() => NumberOfNewCategories = Grid.CountNewBoxes();

    internal void RaiseUpdateCategoryView() => OnUpdateCategoryView?.Invoke();

    protected override void OnCreate()
    {
        MenuManager.Instance.AddScreen(ScreenType.SelectCategory, View);
        RegisterPuzzleInformationWindows();
        MenuManager.Instance.OnBeforeScreenTransformation += OnBeforeScreenChange;
        MenuManager.Instance.OnAfterScreenTransformation += OnAfterScreenChange;
        PuzzleOfTheDayManager.Instance.Changed += Grid.ShowPuzzleOfTheDay;
        LanguageManager.LanguageSwitched += Grid.Clear;
        StartRoutine(InitAfterAppStart());
    }

    protected override void OnDestroy()
    {
        if (MenuManager.Instance is { } menus)
        {
            menus.OnBeforeScreenTransformation -= OnBeforeScreenChange;
            menus.OnAfterScreenTransformation -= OnAfterScreenChange;
        }

        PuzzleOfTheDayManager.Instance?.Changed -= Grid.ShowPuzzleOfTheDay;
        LanguageManager.LanguageSwitched -= Grid.Clear;

        base.OnDestroy();
    }

    /// <summary>The information and the delete question of a puzzle share one view.</summary>
    private static void RegisterPuzzleInformationWindows()
    {
        TarvosPuzzleInfoDeletePopup? popup = null;
        var windows = WindowScreenManager.Instance;
        windows.AddWindow(WindowPanel.PopupPuzzleInfo, () => popup ??= new TarvosPuzzleInfoDeletePopup());
        windows.AddWindow(WindowPanel.PopupPuzzleDelete, () => popup ??= new TarvosPuzzleInfoDeletePopup());
    }

    private Routine InitAfterAppStart()
    {
        CategoryXmlHelper.ReadSpecialCategoryXmlFiles();
        yield return Wait.For(CategoryXmlHelper.ReadAllNormalCategoriesXmlFiles());
        InitializeCategorySelectionScreen();
    }

    private void InitializeCategorySelectionScreen()
    {
        Grid.Resort();
        if (!Grid.IsBuilt)
        {
            NumberOfNewCategories = 0;
            Grid.Build();
        }
    }

    private void OnBeforeScreenChange(ScreenType next)
    {
        if (next == ScreenType.SelectCategory)
        {
            InitializeCategorySelectionScreen();
        }
    }

    private void OnAfterScreenChange(ScreenType next)
    {
        switch (next)
        {
            case ScreenType.SelectCategory:
                _pulse.Start(this, () => IsShown, RaiseUpdateCategoryView);
                break;
            case ScreenType.PlayPuzzle:
                Grid.Clear();
                break;
        }
    }
}
