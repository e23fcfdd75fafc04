/*
 * Builds the child nodes that a category box carries on its face and switches them as the box is
 * shown, hidden or refreshed. The constructor picks symbol, backdrop and title look from the kind,
 * then hangs the nodes into the box it is given, so that box's Picture and Face must already
 * exist. Afterwards CategoryUI drives the parts: ShowPictures sets marks and strip from the state
 * passed in, while the box itself sets the title's text and turns the symbol off once a picture
 * covers it.
 */
namespace Orvanta.Game.Screens.Categories;

/// <summary>What stands on a category box: the title strip at its foot, the new mark and the share finished.</summary>
internal sealed class CategoryBoxParts
{
    public const float TitleSize = 30;

    private const float TitleStripHeight = 92;
    private const float SymbolSize = 96;
    private const float NewStripOpacity = 0.86f;

    /// <summary>
    /// Both ends have the same colour, so the strip is flat; one gradient serves all boxes.
    /// </summary>
    private static readonly Gradient NewStrip =
        Gradient.Downwards(Theme.Accent.WithOpacity(NewStripOpacity), Theme.Accent.WithOpacity(NewStripOpacity));

    /// <summary>The strip and the title's colour of a box that is not new.</summary>
    private readonly Sprite? _normalStrip = Theme.CaptionScrim;
    private readonly Color _normalTitle = Theme.Text;

    public CategoryBoxParts(CategoryUI box, CategoryBoxKind kind)
    {
        Title = new Caption(TextStyle.Heading)
        {
            Name = "Title",
            Place = Place.Fill,
            FontSize = TitleSize,
            MinFontSize = TextStyle.Small.Size,
            Wrap = true,
            MaxLines = 2,
            VerticalAlign = Align.End,
        };
        TitlePanel = new Image
        {
            Name = "pnlLabel",
            Place = Place.Bottom(),
            Height = TitleStripHeight,
            Sprite = Theme.CaptionScrim,
            Fit = ImageFit.Stretch,
            Children =
            {
                new Node { Place = Place.Inset(Theme.Gap, Theme.SmallGap, Theme.Gap, Theme.Gap), Children = { Title } },
            },
        };
        NewLabel = new Badge(Icons.Star)
        {
            Name = "imgNew",
            Place = Place.TopLeft(Theme.Gap, Theme.Gap),
            Active = false,
        };
        // Badge texts are read once, here; a language switch clears the grid, so new boxes pick up
        // the new language.
        NewLabel.Label.Text = LanguageManager.GetTranslatedText("CategorySelection.New");
        FinishedLabel = new Badge(Icons.CheckCircle) { Name = "Finished" };
        FinishedLabel.Label.Text = LanguageManager.GetTranslatedText("CategorySelection.Finished");
        InProgressLabel = new Badge { Name = "InProgress" };
        ProgressLabel = new Node
        {
            Name = "ProgressLabel",
            Place = Place.TopRight(Theme.Gap, Theme.Gap),
            Active = false,
            Children = { FinishedLabel, InProgressLabel },
        };
        // Made even for kinds without a symbol, only inactive, so callers can set Active without a
        // null check.
        Symbol = new Icon(SymbolOf(kind), SymbolSize)
        {
            Place = new Place(new Vector2(0.5f, 0.6f), new Vector2(0.5f, 0.6f)),
            Color = kind == CategoryBoxKind.Random ? Theme.OnAccent : Theme.Accent,
            Active = SymbolOf(kind) is not null,
        };
        // The normal look is replaced along with the current one, because ShowPictures goes back
        // to these fields whenever the box is not marked new.
        if (kind == CategoryBoxKind.Random)
        {
            (_normalStrip, _normalTitle) = (null, Theme.OnAccent);
            (TitlePanel.Sprite, Title.Color) = (null, Theme.OnAccent);
        }

        // Backdrop keeps the sprite so that ShowSharedCover can return to it when there is no
        // picture.
        box.Picture.Sprite = Backdrop = BackdropOf(kind);
        box.Face.Children.Add([Symbol, TitlePanel, NewLabel, ProgressLabel]);
        if (kind == CategoryBoxKind.Placeholder)
        {
            box.Face.Children.Add(new Spinner { Place = new Place(new Vector2(0.5f, 0.6f), new Vector2(0.5f, 0.6f)) });
        }
    }

    public Caption Title { get; }

    public Image TitlePanel { get; }

    public Badge NewLabel { get; }

    public Node ProgressLabel { get; }

    public Badge FinishedLabel { get; }

    public Badge InProgressLabel { get; }

    /// <summary>Behind the symbol, while the box has no cover.</summary>
    public Sprite Backdrop { get; }

    /// <summary>Stands for the box where no cover does.</summary>
    public Icon Symbol { get; }

    /// <summary>Shows or hides what only a visible box needs: its mark, and the share of it that is finished.</summary>
    public void ShowPictures(bool isShown, bool isNew, CategoryInfo? category)
    {
        NewLabel.Active = isShown && isNew;
        TitlePanel.Sprite = isShown && isNew ? NewStrip : _normalStrip;
        Title.Color = isShown && isNew ? Theme.OnAccent : _normalTitle;
        // Only catalogue boxes are given a category; for the others, and for hidden boxes, the
        // share counts as 0 and the label goes.
        var finished = isShown && category is not null ? category.PercentageFinished : 0;
        ProgressLabel.Active = finished > 0;
        if (finished > 0)
        {
            // A share of 40 shows the in-progress badge with its percentage; 100 or more shows the
            // finished badge instead.
            var isComplete = finished >= 100;
            (FinishedLabel.Active, InProgressLabel.Active) = (isComplete, !isComplete);
            InProgressLabel.Label.Text = isComplete ? "" : LanguageManager.Percent(finished);
        }
    }

    /// <summary>
    /// Catalogue and placeholder boxes get null: one awaits its cover, the other has a spinner in
    /// the same spot.
    /// </summary>
    private static Sprite? SymbolOf(CategoryBoxKind kind) => kind switch
    {
        CategoryBoxKind.Random => Icons.ShuffleVariant,
        CategoryBoxKind.OwnPhotos => Icons.ImagePlus,
        CategoryBoxKind.PuzzleOfTheDay => Icons.CalendarStar,
        CategoryBoxKind.MoreCategories => Icons.CloudDownloadOutline,
        _ => null,
    };

    /// <summary>
    /// The random box fades from the accent to a colour 45% of the way towards Danger.
    /// </summary>
    private static Sprite BackdropOf(CategoryBoxKind kind) => kind == CategoryBoxKind.Random
        ? Gradient.Downwards(Theme.Accent, Color.Lerp(Theme.Accent, Theme.Danger, 0.45f))
        : Gradient.Downwards(Theme.RaisedSurface, Theme.Surface);
}
