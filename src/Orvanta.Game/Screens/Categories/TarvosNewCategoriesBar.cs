/*
 * Shows the number of new categories that CategoryManager reports through OnNewPuzzlesCategories,
 * subscribed from OnCreate to OnDestroy. SetNewCategoryText writes each count and decides whether
 * the bar is visible. The close button runs BtnOkPressed, which records the dismissal in
 * _pnlDismissed before hiding the bar, so later counts change the text but leave it hidden.
 */
namespace Orvanta.Game.Screens.Categories;

/// <summary>
/// A strip above the grid that says how many categories are new today, until the player closes it; then not again in
/// this run. It takes room only while it is shown.
/// </summary>
public sealed class TarvosNewCategoriesBar : Node
{
    private const float PillHeight = 64;

    private readonly Caption _txtNewCategories;
    /// <summary>
    /// Only the close button sets this, and nothing clears it. DisableNewCategoriesBar alone leaves
    /// it unset, so the next positive count brings the bar back.
    /// </summary>
    private bool _pnlDismissed;

    public TarvosNewCategoriesBar()
    {
        (Name, Height, Active) = ("NewCategoriesBar", PillHeight + Theme.SmallGap, false);
        _txtNewCategories = new Caption(TextStyle.Button) { Name = "txtNewCategories" };
        Children.Add(new Card
        {
            Place = Place.TopCenter(),
            Height = PillHeight,
            Radius = PillHeight / 2,
            Elevation = 10,
            Children =
            {
                new Row
                {
                    Place = Place.Inset(new Insets(Theme.Gap, 0, Theme.SmallGap / 2, 0)),
                    Spacing = Theme.SmallGap,
                    Children =
                    {
                        new Icon(Icons.Star, 28) { Color = Theme.Accent },
                        _txtNewCategories,
                        new IconButton(Icons.Close, ButtonStyle.Quiet, 52)
                        {
                            Name = "CloseNewCategories",
                            Clicked = BtnOkPressed,
                        },
                    },
                },
            },
        });
    }

    public string Text => _txtNewCategories.Text;

    public void SetNewCategoryText(int numberOfNewCategories)
    {
        // A count of 1 takes the singular key and 2 the plural; 0 takes the singular as well, but
        // the bar is then hidden.
        var key = numberOfNewCategories > 1 ? "CategorySelection.NewCategories" : "CategorySelection.NewCategory";
        _txtNewCategories.Text = LanguageManager.FormatCount(key, numberOfNewCategories);
        Active = !_pnlDismissed && numberOfNewCategories > 0;
    }

    public void BtnOkPressed()
    {
        _pnlDismissed = true;
        DisableNewCategoriesBar(audio: true);
    }

    public void DisableNewCategoriesBar(bool audio)
    {
        if (audio)
        {
            AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        }

        Active = false;
    }

    protected override void OnCreate() => CategoryManager.Instance.OnNewPuzzlesCategories += SetNewCategoryText;

    protected override void OnDestroy()
    {
        // The manager may already be gone when the bar is destroyed, and then there is nothing to
        // unsubscribe from.
        if (CategoryManager.Instance is { } manager)
        {
            manager.OnNewPuzzlesCategories -= SetNewCategoryText;
        }
    }
}
