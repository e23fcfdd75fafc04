namespace Orvanta.Game.Screens.MainMenu;

/// <summary>
/// A full-bleed picture under a scrim: the word mark and the main buttons on the left, the cards of the last game and
/// of the puzzle of the day on the right, settings and the small icons in the upper right corner. A language that
/// reads from the right sees it all in a mirror.
/// </summary>
public sealed class MainMenuView : Screen
{
    private const float ButtonColumnWidth = 500;
    private const float MainButtonHeight = 84;
    // Two cards, the button column and the margins still fit side by side in the narrowest canvas.
    private const float CardWidth = 360;
    private const float CardHeight = 270;

    public MainMenuView(MainMenuManager menu)
    {
        Name = "MainMenu";
        Active = true;
        Background = new IndexBackgroundRotator();
        NewPuzzle = MainButton("MainMenu.NewPuzzle", ButtonStyle.Primary, Icons.Puzzle, menu.ReleaseNewPuzzleButton);
        SavedGames = MainButton("MainMenu.SavedGames", ButtonStyle.Glass, Icons.ContentSave, menu.ReleaseLoadPuzzleButton);
        OwnPhotos = MainButton("MainMenu.OwnPhotos", ButtonStyle.Glass, Icons.ImagePlus, menu.ReleaseCustomPuzzleButton);
        HallOfFame = MainButton("MainMenu.HallOfFame", ButtonStyle.Glass, Icons.Trophy, menu.ReleaseHallOfFameButton);
        Settings = new IconButton(Icons.Cog, ButtonStyle.Glass) { Name = "Settings", Clicked = menu.ReleaseSettingsButton };
        RateUs = new IconButton(Icons.Star, ButtonStyle.Glass) { Name = "RateUs", Clicked = menu.PressRateUsIcon };
        Share = new IconButton(Icons.ShareVariant, ButtonStyle.Glass) { Name = "ShareApp", Clicked = menu.PressShareIcon };
        MoreApps = new IconButton(Icons.OpenInNew, ButtonStyle.Glass) { Name = "MoreApps", Active = false };
        FloatingBar = new Row { Name = "FloatingBar", Spacing = Theme.SmallGap, Children = { RateUs, Share, MoreApps } };
        Continue = new ContinueCard { Size = new Vector2(CardWidth, CardHeight) };
        Daily = new DailyCard(menu.ReleasePuzzleOfTheDay) { Size = new Vector2(CardWidth, CardHeight) };
        MenuBar = new Node
        {
            Name = "MenuBar",
            Place = Place.Fill,
            Children =
            {
                new Column
                {
                    MirrorsPlace = true,
                    Place = Place.Left(new Insets(Theme.Margin * 2, Theme.Margin * 1.5f, 0, Theme.Margin * 1.5f)),
                    Width = ButtonColumnWidth,
                    Spacing = Theme.Gap,
                    Children =
                    {
                        new WordMark(),
                        new Caption("MainMenu.Tagline", TextStyle.Muted) { Wrap = true },
                        new Node { Grow = 1 },
                        NewPuzzle,
                        SavedGames,
                        OwnPhotos,
                        HallOfFame,
                    },
                },
                new Row
                {
                    MirrorsPlace = true,
                    Place = Place.TopRight(Theme.Margin, Theme.Margin),
                    Spacing = Theme.Gap,
                    Children = { FloatingBar, Settings },
                },
                (SubBar = new Row
                {
                    MirrorsPlace = true,
                    Place = Place.BottomRight(Theme.Margin, Theme.Margin * 1.5f),
                    Spacing = Theme.Gap,
                    AlignItems = Align.End,
                    Children = { Continue, Daily },
                }),
            },
        };
        Children.Add([Background, MenuBar]);
    }

    public IndexBackgroundRotator Background { get; }

    public Node MenuBar { get; }

    public Row SubBar { get; }

    public TextButton NewPuzzle { get; }

    public TextButton SavedGames { get; }

    public TextButton OwnPhotos { get; }

    public TextButton HallOfFame { get; }

    public IconButton Settings { get; }

    public Row FloatingBar { get; }

    public IconButton RateUs { get; }

    public IconButton Share { get; }

    public IconButton MoreApps { get; }

    public ContinueCard Continue { get; }

    public DailyCard Daily { get; }

    /// <summary>Turns the scrim's shading to the side where the buttons stand.</summary>
    public void FollowLanguage() => Background.FollowLanguage();

    private static TextButton MainButton(string key, ButtonStyle style, Sprite icon, Action clicked)
    {
        var button = new TextButton(key, style, icon) { Height = MainButtonHeight, Sound = AudioFile.ButtonClick };
        button.Content.Justify = Align.Start;
        button.Clicked = clicked;
        return button;
    }
}
