/*
 * Lays out the victory screen once, in its constructor, and afterwards only changes texts and the
 * picture. PuzzleFinishedManager owns it: ShowResult writes the numbers, SetCaptions renews the
 * translated captions, and the picture arrives through Layout. The six Figure columns are fields
 * because the constructor places them and both methods reach them again later. Each time the
 * screen is enabled, the trophy plays its entrance anew.
 */
using System.Globalization;

namespace Orvanta.Game.Screens.Victory;

/// <summary>The finished picture beside this game's result and the personal best, and the two ways on.</summary>
public sealed class VictoryScreen : Screen
{
    private const float SideWidth = 600;
    private const float PictureRadius = 20;
    private const float TrophySize = 96;
    private const float Margin = Theme.Margin * 1.5f;

    private readonly Figure _currentTime = new("Victory.YourTime", Icons.TimerOutline);
    private readonly Figure _currentMoves = new("Victory.YourMoves", Icons.CursorMove);
    private readonly Figure _currentScore = new("Victory.YourScore", Icons.Star);
    private readonly Figure _bestTime = new("Victory.BestTime", Icons.TimerOutline);
    private readonly Figure _bestMoves = new("Victory.BestMoves", Icons.CursorMove);
    private readonly Figure _bestScore = new("Victory.BestScore", Icons.Star);
    private readonly Caption _pieceCountTitle = new(TextStyle.Heading) { Color = Theme.MutedText };
    private readonly Icon _trophy = new(Icons.Trophy, TrophySize) { Color = Theme.Accent };

    public VictoryScreen(PuzzleFinishedManager manager)
    {
        Name = "Victory";
        // The figures of both rows are built alike, so the accent colour on the values is what
        // sets the bests apart from this game's result.
        foreach (var best in new[] { _bestTime, _bestMoves, _bestScore })
        {
            best.Value.Color = Theme.Accent;
        }

        // The bar is made first because FinishedScreen takes it, together with the picture.
        var bar = Components.Add(new TarvosFinishedBar());
        Components.Add(Layout = new FinishedScreen(Picture, bar));
        // Has to exist before the tree below is built, which places it between the figures and the
        // buttons.
        LeaderBoard = new LeaderBoardArea(manager);
        // The side column has a fixed width of 600 and the picture's node grows, so the picture
        // gets the rest: the row's width less 600 and one Margin of spacing.
        Children.Add(new Row
        {
            // Below the top bar, which shows the score and the share button here.
            Place = Place.Inset(new Insets(Margin, Theme.TopBarHeight, Margin, Margin)),
            Spacing = Margin,
            AlignItems = Align.Stretch,
            Children =
            {
                new Node { Grow = 1, Children = { Picture } },
                new Column
                {
                    Width = SideWidth,
                    Spacing = Theme.Gap,
                    Justify = Align.Center,
                    Children =
                    {
                        new Column
                        {
                            Spacing = Theme.SmallGap,
                            AlignItems = Align.Center,
                            Children =
                            {
                                _trophy,
                                new Caption("Victory.Title", TextStyle.Display) { Align = Align.Center },
                                _pieceCountTitle,
                            },
                        },
                        new Card
                        {
                            Children =
                            {
                                new Column
                                {
                                    Place = Place.Inset(Theme.Gap),
                                    Spacing = Theme.Gap,
                                    Children =
                                    {
                                        Figures(_currentTime, _currentMoves, _currentScore),
                                        new Panel { Height = 2, Color = Theme.Outline, BlocksPointer = false },
                                        Figures(_bestTime, _bestMoves, _bestScore),
                                    },
                                },
                            },
                        },
                        LeaderBoard,
                        new Row
                        {
                            Spacing = Theme.Gap,
                            AlignItems = Align.Stretch,
                            Children =
                            {
                                new TextButton("Victory.Home", ButtonStyle.Secondary, Icons.Home)
                                {
                                    // Both buttons have the same Grow, so they share the spare
                                    // width of the row equally.
                                    Grow = 1,
                                    Clicked = manager.GoToHomeScreen,
                                },
                                new TextButton("Victory.Categories", ButtonStyle.Primary, Icons.ImageMultiple)
                                {
                                    Grow = 1,
                                    Clicked = manager.GoToCategoryScreen,
                                },
                            },
                        },
                    },
                },
            },
        });
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the picture is ready when
    /// FinishedScreen and the layout take it. Contain keeps the whole picture in view at its own
    /// proportions, whatever the shape of the node.
    /// </summary>
    public Image Picture { get; } = new()
    {
        Name = "VictoryPicture",
        Place = Place.Fill,
        Fit = ImageFit.Contain,
        Radius = PictureRadius,
    };

    public FinishedScreen Layout { get; }

    public LeaderBoardArea LeaderBoard { get; }

    /// <summary>The texts under the figures, which follow the language.</summary>
    public void SetCaptions()
    {
        // The screen is kept between games, while a Figure translates itself just once when built.
        // Without this call at each opening, a change of language would not reach the captions.
        // The piece count is not among them, as ShowResult writes it.
        foreach (var figure in new[] { _currentTime, _currentMoves, _currentScore, _bestTime, _bestMoves, _bestScore })
        {
            figure.Translate();
        }
    }

    /// <summary>
    /// Overwrites the values of the game before, which stay on the reused screen until this runs.
    /// This game's time comes with its fraction and the best in whole seconds; both go through the
    /// same formatter, so they read alike.
    /// </summary>
    public void ShowResult(int pieceCount, float timePlayed, int moves, int score, PersonalBests.Result best)
    {
        _pieceCountTitle.Text = PiecesText.Of(pieceCount);
        _currentTime.Value.Text = DateTimeUtil.TimeToString(timePlayed);
        _currentMoves.Value.Text = Number(moves);
        _currentScore.Value.Text = Number(score);
        _bestTime.Value.Text = DateTimeUtil.TimeToString(best.TimePlayed);
        _bestMoves.Value.Text = Number(best.MoveCount);
        _bestScore.Value.Text = Number(best.Score);
    }

    protected override void OnEnable()
    {
        // A tween left from an earlier showing would fight the new one over the scale. Starting
        // from zero makes the trophy grow again at each enabling; OutBack carries it a little past
        // full size before it settles at 1.
        _trophy.KillTweens();
        _trophy.Scale = Vector2.Zero;
        _trophy.ScaleTo(1, 0.6f).Eased(Ease.OutBack);
    }

    private static string Number(int value) => LanguageManager.Number(value);

    /// <summary>
    /// Used for both rows with the same order of time, moves and score, which puts each best under
    /// the figure it is compared with. A figure belongs in one row only, since it is a node of the
    /// tree.
    /// </summary>
    private static Row Figures(Figure time, Figure moves, Figure score) => new()
    {
        Spacing = Theme.Gap,
        AlignItems = Align.Stretch,
        Children = { time, moves, score },
    };

    /// <summary>One figure of a result: its caption over its value.</summary>
    private sealed class Figure : Column
    {
        /// <summary>
        /// The key is kept, not the text, so that Translate can look it up again in the current
        /// language.
        /// </summary>
        private readonly string _key;

        /// <summary>
        /// Grow is 1 for each figure, so the three in a row spread evenly. The key must be set
        /// before Translate runs at the end; the value stays without text until ShowResult.
        /// </summary>
        public Figure(string key, Sprite icon)
        {
            (_key, Grow, Spacing, AlignItems) = (key, 1, 4, Align.Center);
            Children.Add(
            [
                new Row
                {
                    Spacing = 6,
                    Children = { new Icon(icon, 22) { Color = Theme.MutedText }, Label },
                },
                Value,
            ]);
            Translate();
        }

        public Caption Label { get; } = new(TextStyle.Small);

        /// <summary>
        /// Open to the enclosing screen, which sets its text and, for the bests, its colour.
        /// </summary>
        public Caption Value { get; } = new(TextStyle.Title);

        public void Translate() => Label.Text = LanguageManager.GetTranslatedText(_key);
    }
}
