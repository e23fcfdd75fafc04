/*
 * Builds one bar of buttons and captions and changes which of them are active as the player moves
 * between screens. The constructor makes the nodes, OnCreate hangs the bar in the menu's safe area
 * and subscribes to the menu and puzzle events, and OnStart applies the main menu's state. On a
 * screen change OnScreenTransformation resets the bar, turns on what the new screen asks for and
 * finally lets GiveWayTo remove what that screen draws itself. Titles, labels and scores arrive
 * through separate handlers, which share TextMode to decide which caption group is visible.
 */
using System.Globalization;

namespace Orvanta.Game.Popups.TopBar;

/// <summary>
/// The bar along the top of the menu screens. After every screen change it shows the buttons and the title of the new
/// screen; the screens keep <see cref="Theme.TopBarHeight"/> free for it.
/// </summary>
public sealed class PnlTopBar : Singleton<PnlTopBar>
{
    private const float BarDepth = -20;
    private const float ScoreFontSize = 41;

    /// <summary>Room for one round button beside the title, on either side.</summary>
    private const float TitleSideRoom = Theme.Margin + Theme.ControlHeight + Theme.Gap;

    /// <summary>The main menu draws its own header, with its floating bar and settings, where the bar stands.</summary>
    private static readonly HashSet<ScreenType> OwnHeader = [ScreenType.MainMenu];

    /// <summary>Screens whose views carry the way back, and any settings button, in a bar of their own.</summary>
    private static readonly HashSet<ScreenType> OwnButtons =
    [
        ScreenType.SelectCategory, ScreenType.SelectPuzzle, ScreenType.LoadPuzzle, ScreenType.OwnPuzzleSelection,
        ScreenType.PersonalHallOfFame, ScreenType.Victory,
    ];

    /// <summary>
    /// Filled once in the constructor. SetButtonActive looks buttons up with TryGetValue because
    /// not every TopBarButton value has an entry.
    /// </summary>
    private readonly Dictionary<TopBarButton, Node> _buttons = [];
    private readonly Caption _txtTitleSingle = new(TextStyle.Title) { Name = "txtTitleSingle" };
    private readonly Caption _txtTitleAboveLabel = new(TextStyle.Heading) { Name = "txtTitleAboveLabel" };
    private readonly Caption _lblScore = new(TextStyle.Title) { Name = "lblScore", FontSize = ScoreFontSize };
    private readonly Caption _txtScoreResult = new(TextStyle.Title) { Name = "txtScoreResult", Color = Theme.Accent };
    /// <summary>
    /// This group and the score row are built in the constructor because a field initializer cannot
    /// read other instance members.
    /// </summary>
    private readonly Node _txtTitleAndLabel;
    private readonly Node _lblScoreRow;

    /// <summary>
    /// The buttons must all be in the dictionary before the holder is built, since its child row
    /// looks them up by key and a missing key would throw.
    /// </summary>
    public PnlTopBar()
    {
        _txtTitleAndLabel = new Column { Name = "txtTitleAndLabel", Children = { _txtTitleAboveLabel, Label } };
        _lblScoreRow = new Row { Spacing = Theme.SmallGap, Children = { _lblScore, _txtScoreResult } };
        Round(TopBarButton.Back, Icon.BackArrow, () => MenuManager.Instance.GoToPreviousScreen());
        Round(TopBarButton.Leaderboard, Icons.Podium, () => MenuManager.Instance.GoToScreen(ScreenType.LeaderBoard));
        Round(TopBarButton.SettingsMenu, Icons.Cog, OpenSettingsMenu);
        Round(TopBarButton.ShareMyPuzzle, Icons.ShareVariant, ShareMyPuzzle);
        // The crop screen's own buttons, named after their texts.
        _buttons[TopBarButton.RotateImage] = new TextButton("Crop.Rotate", ButtonStyle.Secondary, Icons.RotateRight)
        {
            Sound = AudioFile.ButtonClick,
            Clicked = () => Cropper.Instance.RotatePlaceHolderImages(),
        };
        _buttons[TopBarButton.CreatePuzzle] = new TextButton("Crop.Create", ButtonStyle.Primary, Icons.Check)
        {
            Clicked = () => Cropper.Instance.CreatePuzzle(),
        };
        TopBarHolder = new Image
        {
            Name = "TopBar",
            Place = Place.Top(),
            Height = Theme.TopBarHeight,
            Z = BarDepth,
            Sprite = Gradient.Downwards(Theme.Ink.WithOpacity(0.92f), Theme.Ink.WithOpacity(0.6f)),
            Fit = ImageFit.Stretch,
            Children =
            {
                // The title keeps to the middle of the bar, whichever buttons stand at its sides.
                new Node
                {
                    Place = Place.Inset(new Insets(TitleSideRoom, Theme.SmallGap)),
                    Children = { Centred(_txtTitleSingle), Centred(_txtTitleAndLabel), Centred(_lblScoreRow) },
                },
                new Row
                {
                    Place = Place.Inset(new Insets(Theme.Margin, Theme.SmallGap)),
                    Spacing = Theme.Gap,
                    AlignItems = Align.Center,
                    Children =
                    {
                        _buttons[TopBarButton.Back],
                        new Node { Grow = 1 },
                        _buttons[TopBarButton.Leaderboard],
                        _buttons[TopBarButton.RotateImage],
                        _buttons[TopBarButton.CreatePuzzle],
                        _buttons[TopBarButton.ShareMyPuzzle],
                        _buttons[TopBarButton.SettingsMenu],
                    },
                },
            },
        };
    }

    /// <summary>
    /// <see cref="FloatingBar"/> and <see cref="PersonalHallOfFame"/> have no object here: setting them does nothing. The
    /// main menu, the only screen that asks for the floating bar, draws it in its own header.
    /// </summary>
    public enum TopBarButton
    {
        FloatingBar = 0,
        Leaderboard = 1,
        SettingsMenu = 2,
        Back = 3,
        ShareMyPuzzle = 4,
        RotateImage = 5,
        CreatePuzzle = 6,
        PersonalHallOfFame = 7,
    }

    /// <summary>
    /// The caption groups exclude one another: SetTextMode activates the one that matches the mode,
    /// and None matches no group, so all three are hidden.
    /// </summary>
    public enum TopBarTextMode
    {
        None = 0,
        SingleTxtLine = 1,
        TitleWithLabel = 2,
        ScoreLabel = 3,
    }

    public Image TopBarHolder { get; }

    /// <summary>The puzzle counter under the title.</summary>
    public Caption Label { get; } = new(TextStyle.Small) { Name = "txtLabel" };

    /// <summary>
    /// Changed only by SetTextMode, which keeps it in step with the visible caption group.
    /// OnSetTitle and Title rely on that.
    /// </summary>
    public TopBarTextMode TextMode { get; private set; }

    /// <summary>The title that the bar shows now, whichever line holds it.</summary>
    public string Title => TextMode switch
    {
        TopBarTextMode.SingleTxtLine => _txtTitleSingle.Text,
        TopBarTextMode.TitleWithLabel => _txtTitleAboveLabel.Text,
        _ => "",
    };

    /// <summary>
    /// Turns off every button and caption group but shows the bar itself, so a screen without its
    /// own setup has to hide it again. The caption texts and the buttons' Interactable state are
    /// left as they were.
    /// </summary>
    public void InitializeTopBar()
    {
        foreach (var button in Enum.GetValues<TopBarButton>())
        {
            SetButtonActive(button, false);
        }

        SetTextMode(TopBarTextMode.None);
        TopBarHolder.Active = true;
    }

    /// <summary>
    /// Returns without effect for a value that has no node. Turning a button on is a request that
    /// IsUseful can refuse; turning it off always works.
    /// </summary>
    public void SetButtonActive(TopBarButton button, bool on)
    {
        if (!_buttons.TryGetValue(button, out var node))
        {
            return;
        }

        node.Active = on && IsUseful(button);
        // Settings and share exclude each other, so turning one on turns the other off and the
        // later call wins. Turning one off leaves the other alone.
        if (on && button is TopBarButton.SettingsMenu or TopBarButton.ShareMyPuzzle)
        {
            var other = button == TopBarButton.SettingsMenu ? TopBarButton.ShareMyPuzzle : TopBarButton.SettingsMenu;
            _buttons[other].Active = false;
        }
    }

    /// <summary>
    /// Needs the constructor to have run: the captions are switched through the parent nodes that
    /// Centred put around them, which start inactive.
    /// </summary>
    public void SetTextMode(TopBarTextMode mode)
    {
        _txtTitleSingle.Parent!.Active = mode == TopBarTextMode.SingleTxtLine;
        _txtTitleAndLabel.Parent!.Active = mode == TopBarTextMode.TitleWithLabel;
        _lblScoreRow.Parent!.Active = mode == TopBarTextMode.ScoreLabel;
        TextMode = mode;
    }

    /// <summary>
    /// The caption is looked up again each time the victory screen is set up, not once in the
    /// constructor.
    /// </summary>
    public void SetScoreLabelTxt() => _lblScore.Text =
        LanguageManager.Format("General.Caption", LanguageManager.GetTranslatedText("General.txt.Score"));

    /// <summary>
    /// Hides or shows the whole bar without touching buttons or text mode. The next screen change
    /// decides the visibility anew.
    /// </summary>
    public void SetTopBarActive(bool active) => TopBarHolder.Active = active;

    /// <summary>While a screen is busy, its buttons in the bar wait with it.</summary>
    public void SetButtonsInteractable(bool interactable)
    {
        // Hidden buttons are set too. A screen change does not reset this, so a bar that was
        // disabled stays so until this is called with true.
        foreach (var button in _buttons.Values.OfType<Control>())
        {
            button.Interactable = interactable;
        }
    }

    /// <summary>
    /// Writes the title to both possible lines, so a later switch to TitleWithLabel already has it.
    /// The mode changes only from None: with a label showing, the label stays, and on the victory
    /// screen the score row stays and the title is only stored.
    /// </summary>
    public void OnSetTitle(string text)
    {
        _txtTitleSingle.Text = _txtTitleAboveLabel.Text = text;
        if (TextMode == TopBarTextMode.None)
        {
            SetTextMode(TopBarTextMode.SingleTxtLine);
        }
    }

    /// <summary>
    /// Switches to the two-line layout from any mode. The line above the label shows the last title
    /// set, and a title that comes later replaces it there, so the two events may arrive in either
    /// order.
    /// </summary>
    public void OnSetTextLabel(string text)
    {
        Label.Text = text;
        SetTextMode(TopBarTextMode.TitleWithLabel);
    }

    /// <summary>
    /// Only stores the number. It becomes visible when the victory screen selects ScoreLabel, so
    /// the score may arrive before or after that screen change.
    /// </summary>
    public void OnSetScore(int score) => _txtScoreResult.Text = LanguageManager.Number(score);

    /// <summary>
    /// Works out the bar afresh for the given screen, independent of the previous one. Screens that
    /// set no title here, such as SelectPuzzle and CropScreen, stay in mode None until a title or
    /// label event arrives.
    /// </summary>
    public void OnScreenTransformation(ScreenType screen)
    {
        // The reset comes first so that each case only names what it turns on. It also hides a
        // title or label sent before this point, though their texts are kept.
        InitializeTopBar();
        switch (screen)
        {
            case ScreenType.MainMenu:
                On(TopBarButton.FloatingBar, TopBarButton.Leaderboard, TopBarButton.SettingsMenu);
                break;
            case ScreenType.SelectCategory:
                // Runs before the title is set: if it leads to a label being sent, the mode is
                // already TitleWithLabel and OnSetTitle keeps it.
                CategoryManager.Instance.SetTxtNumberOfPuzzles();
                Titled("PuzzleSelection.txtCategories");
                break;
            case ScreenType.SelectPuzzle:
                On(TopBarButton.Back, TopBarButton.SettingsMenu);
                break;
            case ScreenType.Victory:
                On(TopBarButton.Back, TopBarButton.ShareMyPuzzle);
                SetScoreLabelTxt();
                SetTextMode(TopBarTextMode.ScoreLabel);
                break;
            case ScreenType.LoadPuzzle:
                Titled("PuzzleSelection.SavedPuzzles");
                break;
            case ScreenType.CropScreen:
                On(TopBarButton.CreatePuzzle, TopBarButton.RotateImage, TopBarButton.Back);
                break;
            case ScreenType.LeaderBoard:
                Titled("LeaderBoard.WeeklyLeaderBoard");
                break;
            case ScreenType.OwnPuzzleSelection:
                Titled("CustomPuzzles.CategoryTitle");
                break;
            case ScreenType.PersonalHallOfFame:
                Titled("PuzzleSelection.PersonalHallOfFame");
                break;
            // Any screen not listed has no bar. A new screen type needs a case here to get one.
            default:
                TopBarHolder.Active = false;
                break;
        }

        // Must come after the switch, because it takes away what the cases turned on. For Victory
        // the switch activates Back and ShareMyPuzzle, then Back is turned off again, which leaves
        // the share button and the score row.
        GiveWayTo(screen);
    }

    protected override void OnCreate()
    {
        var menus = MenuManager.Instance;
        menus.SafeArea.Children.Add(TopBarHolder);
        menus.OnAfterScreenTransformation += OnScreenTransformation;
        menus.OnSetTopBarLabel += OnSetTextLabel;
        menus.OnSetTopBarTitle += OnSetTitle;
        PuzzleManager.Instance.OnScoreResult += OnSetScore;
    }

    /// <summary>
    /// Sets the state for the first screen directly, without waiting for a screen change event. As
    /// the main menu has its own header, the bar starts hidden.
    /// </summary>
    protected override void OnStart()
    {
        InitializeTopBar();
        OnScreenTransformation(ScreenType.MainMenu);
    }

    /// <summary>A second way back or a second header on the same screen would only puzzle the player.</summary>
    private void GiveWayTo(ScreenType screen)
    {
        // The compound assignment can only hide the bar. One that the default case has already
        // hidden stays hidden, even though its screen is not in OwnHeader.
        TopBarHolder.Active &= !OwnHeader.Contains(screen);
        if (OwnButtons.Contains(screen))
        {
            SetButtonActive(TopBarButton.Back, false);
            SetButtonActive(TopBarButton.SettingsMenu, false);
        }
    }

    /// <summary>
    /// The wrapper fills the title area and starts inactive. SetTextMode reaches it as the
    /// caption's parent, so a caption group must stay its direct child.
    /// </summary>
    private static Node Centred(Node text) => new() { Place = Place.Fill, Active = false, Children = { text } };

    private static void OpenSettingsMenu()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        WindowScreenManager.Instance.ToggleWindow(WindowPanel.GeneralSettingsMenu);
    }

    /// <summary>
    /// Checked each time a button is turned on, so a changed setting takes effect at the next
    /// screen change. The leaderboard button needs both the setting and an existing leaderboard
    /// screen to go to.
    /// </summary>
    private bool IsUseful(TopBarButton button) => button switch
    {
        TopBarButton.Leaderboard => AppSettingsReader.WsSettings.leaderboardEnabled
            && MenuManager.Instance.GetScreenRoot(ScreenType.LeaderBoard) is not null,
        _ => true,
    };

    private void Round(TopBarButton button, Sprite icon, Action clicked) =>
        _buttons[button] = new IconButton(icon, ButtonStyle.Glass) { Name = $"TopBar{button}", Clicked = clicked };

    /// <summary>Shares the picture kept of the game just won; until it is written there is nothing to share.</summary>
    private static void ShareMyPuzzle()
    {
        AudioManager.Instance.PlayButtonClick();
        var play = PuzzleManager.Instance;
        ServiceRequests.Current.SharePictureFile(
            Screenshot.PicturePath(play.Puzzle.ID),
            ShareName.FromTitle(play.CurrentPuzzleConfigurationOptions?.Title ?? ""));
    }

    private void On(params TopBarButton[] buttons) => Array.ForEach(buttons, button => SetButtonActive(button, true));

    /// <summary>
    /// Common setup of the screens with a fixed, translated title. Back and settings are requested
    /// for all of them, and GiveWayTo removes both where the screen has its own; of these screens
    /// only LeaderBoard keeps them.
    /// </summary>
    private void Titled(string key)
    {
        OnSetTitle(LanguageManager.GetTranslatedText(key));
        On(TopBarButton.Back, TopBarButton.SettingsMenu);
    }
}
