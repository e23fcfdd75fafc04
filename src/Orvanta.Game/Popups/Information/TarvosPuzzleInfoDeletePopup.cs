/*
 * Shows either a puzzle's description or the delete question in one window, over a panning
 * picture. The constructor builds both cards; BeforeOpen reads from the window manager which
 * window is wanted, stores it in Shown and fills the matching card. Show then relies on Shown to
 * start PictureFetch, which loads the picture and puts it into Picture, and Hide stops that load.
 * The buttons close whatever Shown names, so BeforeOpen has to run before Show and before a click.
 */
namespace Orvanta.Game.Popups.Information;

/// <summary>
/// One window for two of the hub's windows: a puzzle's title and description, or the question whether to delete a
/// saved game or an own photo. The puzzle's picture pans behind the panel; while only its thumbnail is on the device,
/// that pans, and the picture takes its place once it has been fetched.
/// </summary>
public sealed class TarvosPuzzleInfoDeletePopup : PopupWindow
{
    private const float BoxWidth = 900;

    /// <summary>The height of the window on the picture, above the text.</summary>
    private const float PictureHeight = 300;

    private readonly PictureFetch _fetch;
    private readonly Card _infoCard;
    private readonly Card _deleteCard;

    public TarvosPuzzleInfoDeletePopup()
        : base(WindowPanel.PopupPuzzleInfo, titleKey: null, width: BoxWidth)
    {
        Name = "PopupPuzzleInfoDelete";
        Title.Name = "txtPuzzleInfoTitle";
        Title.Wrap = true;
        CloseButton.Clicked = ButtonClosedPressed;
        Overlay.Clicked = ButtonClosedPressed;
        Picture = new PanningPicture { Name = "imgPanelBackground", Radius = Theme.CardRadius };
        Description = new Caption(TextStyle.Body)
        {
            Name = "txtPuzzleInfoDescription",
            Wrap = true,
            Color = Theme.MutedText,
        };
        PuzzleInfoPanel = new Column
        {
            Name = "pnlPuzzleInfo",
            Spacing = Theme.Gap,
            Children =
            {
                Description,
                new Row
                {
                    Justify = Align.End,
                    Children =
                    {
                        new TextButton("General.Button.Close", ButtonStyle.Primary)
                        {
                            Name = "btnClosePuzzleInfo",
                            Clicked = ButtonClosedPressed,
                        },
                    },
                },
            },
        };
        Delete = new DeletePanel(ButtonDeletePressed, ButtonClosedPressed);
        // Darkens the top of the picture most, at 0.85, and its foot less, at 0.35, with a clear
        // middle; the pointer passes through it.
        var scrim = new Image
        {
            Place = Place.Fill,
            Radius = Theme.CardRadius,
            IgnoresPointer = true,
            Sprite = Gradient.Downwards(
                Theme.Ink.WithOpacity(0.85f), Theme.Ink.WithOpacity(0), Theme.Ink.WithOpacity(0.35f)),
        };
        // Added to the box together, the two are then moved to sibling places 0 and 1, which puts
        // the picture at the back, the scrim over it and the rest in front.
        Box.Children.Add([Picture, scrim]);
        (Picture.SiblingIndex, scrim.SiblingIndex) = (0, 1);
        // The empty node keeps a height of 300 free so that the picture shows above the text. Both
        // cards sit below it, and BeforeOpen leaves one of them active.
        Body.Children.Add([
            new Node { Height = PictureHeight },
            _infoCard = Glass(PuzzleInfoPanel),
            _deleteCard = Glass(Delete),
        ]);
        _fetch = new PictureFetch(this);
    }

    /// <summary>Whether a download is still followed, for a picture asked for at some opening.</summary>
    internal bool IsFollowingADownload => _fetch.IsSubscribed;

    public PanningPicture Picture { get; }

    public Caption Description { get; }

    public Column PuzzleInfoPanel { get; }

    public DeletePanel Delete { get; }

    /// <summary>The window this view serves now.</summary>
    public WindowPanel Shown { get; private set; } = WindowPanel.None;

    private static PuzzleSelectionManager Selection => PuzzleSelectionManager.Instance;

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    public override void BeforeOpen()
    {
        // Kept for the whole opening, since Show and the closing buttons use it. For a value other
        // than the two below, the cards stay as they were and Show fetches nothing.
        Shown = Windows.CurrentActivePopupWindow;
        var puzzle = Selection.CurrentPuzzleInfo;
        switch (Shown)
        {
            case WindowPanel.PopupPuzzleDelete:
                ShowDeletePanel(Selection.CurrentDeleteMode, Selection.CurrentSavedPuzzle);
                break;
            case WindowPanel.PopupPuzzleInfo:
                (_infoCard.Active, _deleteCard.Active) = (true, false);
                Title.Text = puzzle?.Title ?? "";
                Description.Text = puzzle?.Description ?? "";
                Description.Active = Description.Text.Length > 0;
                break;
        }
    }

    public override void Show(bool animated)
    {
        base.Show(animated);
        // Null still has an effect here: PictureFetch.Show first stops an earlier load, then
        // starts none.
        _fetch.Show(Shown is WindowPanel.PopupPuzzleInfo or WindowPanel.PopupPuzzleDelete
            ? Selection.CurrentPuzzleInfo
            : null);
    }

    public override void Hide(bool animated, bool playAudio)
    {
        base.Hide(animated, playAudio);
        // Ends the load but keeps the download subscription, so a picture arriving later still
        // marks its puzzle.
        _fetch.Stop();
    }

    /// <summary>The picture is freed as the window goes.</summary>
    protected override void OnDisable()
    {
        // Stopping comes first, or a load still running could put a new picture in after the
        // release.
        _fetch.Stop();
        Picture.Release();
    }

    public void ButtonClosedPressed() => Windows.CloseWindowWithAnimation(Shown, playAudio: true);

    public void ButtonDeletePressed()
    {
        AudioManager.Instance.PlayAudio(AudioFile.Delete);
        var selection = Selection;
        // The routines run on the selection manager, not on this window, which closes right below.
        // A missing puzzle or game is passed on as an empty ID.
        if (selection.CurrentDeleteMode == PuzzleSelectionManager.PuzzleDeleteMode.CustomPuzzle)
        {
            selection.StartRoutine(selection.DeleteCustomPuzzle(selection.CurrentPuzzleInfo?.ID ?? ""));
        }
        else
        {
            selection.StartRoutine(selection.DeleteSaveGame(selection.CurrentSavedPuzzle?.PuzzleID ?? ""));
        }

        // Silent, because the delete sound has already been started above.
        Windows.CloseWindowWithAnimation(Shown, playAudio: false);
    }

    private static Card Glass(Column content)
    {
        content.Place = Place.Inset(Theme.Gap);
        return new Card { Color = Theme.Ink.WithOpacity(0.82f), Children = { content } };
    }

    /// <summary>The texts of the delete question, and the saved game's row when there is a saved game.</summary>
    private void ShowDeletePanel(PuzzleSelectionManager.PuzzleDeleteMode mode, PuzzleInstanceOverviewData? game)
    {
        (_infoCard.Active, _deleteCard.Active) = (false, true);
        var isPhoto = mode == PuzzleSelectionManager.PuzzleDeleteMode.CustomPuzzle;
        Title.Text = Translate(isPhoto ? "Popup.PuzzleDelete.PhotoTitle" : "Popup.PuzzleDelete.Title");
        Delete.Message.Text = Translate(isPhoto ? "Popup.PuzzleDelete.PhotoText" : "Popup.PuzzleDelete.Text");
        // Depends on the game alone, not on the mode. Without one the row is hidden and its
        // captions keep their last texts unseen.
        Delete.SavedPuzzleInfo.Active = game is not null;
        if (game is not null)
        {
            Delete.Percentage.Text = LanguageManager.Percent(game.Progress);
            Delete.Pieces.Text = $"{game.PieceCount}";
            Delete.LastPlayed.Text = game.SavedDateTimeAsDate.ToString("d", LanguageManager.Culture);
        }
    }
}
