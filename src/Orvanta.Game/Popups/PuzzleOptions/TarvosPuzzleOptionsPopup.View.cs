namespace Orvanta.Game.Popups.PuzzleOptions;

// What the two panels look like.
public sealed partial class TarvosPuzzleOptionsPopup
{
    private const float PanelWidth = 960;
    private const float ScrimHeight = 220;

    private static readonly Gradient DifficultyLine = Gradient.Rightwards(Theme.MutedText, Theme.Accent, Theme.Danger);

    private readonly Row _difficultyMarks = new()
    {
        Children =
        {
            new Caption("PuzzleOptions.Easy", TextStyle.Small) { Grow = 1, Align = Align.Start },
            new Caption("PuzzleOptions.Medium", TextStyle.Small) { Grow = 1, Align = Align.Center },
            new Caption("PuzzleOptions.Hard", TextStyle.Small) { Grow = 1, Align = Align.End },
        },
    };

    private readonly Badge _tryMe = new(Icons.Star);

    /// <summary>Runs from the small counts to the large, on whichever side the language starts reading.</summary>
    private readonly Image _difficultyLine = new()
    {
        Name = "DifficultyLine",
        Height = 4,
        Radius = 2,
        Sprite = DifficultyLine,
    };

    /// <summary>The piece-count buttons of this opening: the upper row has the even places, the lower the odd.</summary>
    public Row UpperCounts { get; } = new() { Spacing = Theme.Gap };

    /// <inheritdoc cref="UpperCounts"/>
    public Row LowerCounts { get; } = new() { Spacing = Theme.Gap };

    /// <summary>The count chosen, on the options panel.</summary>
    public Caption PieceCountLabel { get; } = new(TextStyle.Heading) { Color = Theme.Accent };

    private Node PieceSelectionPanel() => Glass(new Column
    {
        Spacing = Theme.Gap,
        AlignItems = Align.Center,
        Children =
        {
            new Column
            {
                Spacing = Theme.SmallGap,
                Children = { _difficultyMarks, _tryMe, _difficultyLine },
            },
            new Column { Spacing = Theme.Gap, Children = { UpperCounts, LowerCounts } },
        },
    });

    private Node OptionsPanel(Action onStart) => Glass(new Column
    {
        Spacing = Theme.SmallGap,
        Children =
        {
            new Row
            {
                Spacing = Theme.SmallGap,
                Justify = Align.Center,
                Children = { new Icon(Icons.Puzzle, 32) { Color = Theme.Accent }, PieceCountLabel },
            },
            GridCheckBox,
            _glueRow,
            RotationCheckBox,
            new TextButton("PuzzleOptions.Start", ButtonStyle.Primary, Icons.Play)
            {
                Clicked = onStart,
            },
        },
    });

    private static Card Glass(Column content)
    {
        content.Place = Place.Inset(Theme.Gap + Theme.SmallGap);
        return new Card { Width = PanelWidth, Color = Theme.Ink.WithOpacity(0.82f), Children = { content } };
    }

    /// <summary>Keeps the title legible on any picture.</summary>
    private static Image TitleScrim() => new()
    {
        Place = Place.Top(),
        Height = ScrimHeight,
        Radius = Theme.CardRadius,
        IgnoresPointer = true,
        Sprite = Gradient.Downwards(Theme.Ink.WithOpacity(0.85f), Theme.Ink.WithOpacity(0)),
    };

    /// <summary>The presentation that points newcomers to the small counts names no difficulties, also later.</summary>
    private void ShowMarks(bool isTryMeMode)
    {
        _tryMe.Active = isTryMeMode && !PlayerSettings.TryMeFirstButtonShowed;
        _difficultyMarks.Active = !isTryMeMode;
        _tryMe.Label.Text = LanguageManager.GetTranslatedText("PuzzleOptions.TryMe");
    }
}
