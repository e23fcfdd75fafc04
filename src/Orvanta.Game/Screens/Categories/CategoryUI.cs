namespace Orvanta.Game.Screens.Categories;

/// <summary>
/// A box of the category grid: a cover with its title, and on catalogue boxes the new mark and the share of the
/// category that is finished. The manager makes and fills the boxes; a box only shows itself and answers its click.
/// </summary>
public sealed partial class CategoryUI : ListTile
{
    private const float MoreCategoriesSwitchOffSeconds = 3;

    private CategoryInfo? _categoryInfo;
    private bool _userInputBlocked;

    public CategoryUI(CategoryBoxKind kind)
    {
        Kind = kind;
        Parts = new CategoryBoxParts(this, kind);
        SpecialCategory = kind is CategoryBoxKind.OwnPhotos or CategoryBoxKind.PuzzleOfTheDay;
        ForceToEndOfList = kind == CategoryBoxKind.MoreCategories;
        Interactable = kind != CategoryBoxKind.Placeholder;
        Clicked = kind switch
        {
            CategoryBoxKind.Catalogue => BtnPressedSelectCategory,
            CategoryBoxKind.OwnPhotos => BtnPressedShowCustomPuzzles,
            CategoryBoxKind.PuzzleOfTheDay => BtnPressedShowPuzzlesOfTheDay,
            CategoryBoxKind.MoreCategories => BtnPressedGetMoreCategories,
            _ => null,
        };
        if (kind == CategoryBoxKind.Random)
        {
            var selector = Components.Add(new RandomPuzzleSelector());
            Clicked = selector.BtnSelectAndStartRandomPuzzle;
        }
    }

    public CategoryBoxKind Kind { get; }

    /// <summary>The category's id. Setting it also sets the title to the category's translated name.</summary>
    public string ID
    {
        get;
        set
        {
            field = value;
            SetLocalizedTextTerm(value);
        }
    } = "";

    public CategoryType CatType { get; set; }

    /// <summary>Added today; shown with the new mark.</summary>
    public bool New { get; set; }

    /// <summary>The own photos and the puzzles of the day: never sorted and never hidden while scrolling.</summary>
    public bool SpecialCategory
    {
        get;
        set
        {
            field = value;
            IsAlwaysShown = value;
        }
    }

    /// <summary>Keeps the box last in the grid.</summary>
    public bool ForceToEndOfList { get; set; }

    /// <summary>Catalogue boxes only.</summary>
    public CategoryInfo? CategoryInfo => _categoryInfo;

    internal CategoryBoxParts Parts { get; }

    public void SetCategoryInfo(CategoryInfo category) => _categoryInfo = category;

    /// <summary>For boxes whose title comes from no translation, such as placeholders.</summary>
    public void SetCategoryNameDirectly(string? categoryName)
    {
        if (!string.IsNullOrEmpty(categoryName))
        {
            Parts.Title.Text = categoryName;
            SetLabelTextLayout();
        }
    }

    /// <summary>The listener of the grid's view event: visibility, then the place of a box kept last.</summary>
    public void OnUpdateCategoryView()
    {
        SetVisibility();
        if (ForceToEndOfList && Parent is { } grid && SiblingIndex != grid.Children.Count - 1)
        {
            BringToFront();
        }
    }

    public void BtnPressedSelectCategory()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        if (CatType == CategoryType.CustomPuzzle)
        {
            PuzzleSelectionManager.Instance.ShowCustomPuzzlesCategory();
        }
        else
        {
            PuzzleSelectionManager.Instance.ShowPuzzleSelectionScreen(ID, false);
        }
    }

    public void BtnPressedShowCustomPuzzles()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        PuzzleSelectionManager.Instance.ShowCustomPuzzlesCategory();
    }

    public void BtnPressedShowPuzzlesOfTheDay()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        PuzzleSelectionManager.Instance.ShowPuzzleSelectionScreen(ID, false);
    }

    /// <summary>Once only; offline it says so and stays usable.</summary>
    public void BtnPressedGetMoreCategories()
    {
        if (_userInputBlocked)
        {
            return;
        }

        if (!DeviceInfo.HasInternetConnection)
        {
            WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupNoInternet, true, false);
            return;
        }

        _userInputBlocked = true;
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        CategoryManager.Instance.ActivateAllCategories();
        Invoke(DeactivateObject, MoreCategoriesSwitchOffSeconds);
    }

    private void DeactivateObject() => Active = false;

    protected override void Listen(bool isListening)
    {
        if (CategoryManager.Instance is not { } manager)
        {
            return;
        }

        manager.OnUpdateCategoryView -= OnUpdateCategoryView;
        if (isListening)
        {
            manager.OnUpdateCategoryView += OnUpdateCategoryView;
        }
    }

    /// <summary>Shows the new mark and the finished share as they are now.</summary>
    public void Refresh() => Parts.ShowPictures(ArePicturesShown, New, _categoryInfo);

    /// <summary>A picture that belongs to someone else; the symbol of a special box steps aside for it.</summary>
    public void ShowSharedCover(Sprite? picture)
    {
        ShowSharedPicture(picture ?? Parts.Backdrop);
        Parts.Symbol.Active = picture is null;
    }

    protected override void ShowPictures(bool isShown)
    {
        base.ShowPictures(isShown);
        Parts.ShowPictures(isShown, New, _categoryInfo);
    }

    protected override void ShowCaptions(bool isShown) => Parts.TitlePanel.Active = isShown;

    protected override void OnThumbnailShown() => Parts.Symbol.Active = false;

    protected override void OnCreate() => SetLabelTextLayout();

    private void SetLocalizedTextTerm(string term)
    {
        var translation = LanguageManager.FindTranslatedText($"Categories/{term}");
        var title = translation is { Length: > 0 } ? translation : _categoryInfo?.Name;
        if (title is { Length: > 0 })
        {
            CategoryManager.SetCorrectFontBasedOnLanguage(Parts.Title, title);
        }
        else if (!SpecialCategory)
        {
            Logger.Warning($"CATEGORY WITHOUT TRANSLATION: {term}");
        }

        SetLabelTextLayout();
    }
}
