/*
 * Shows one saved game as a clickable tile that is built empty and inactive. SetPuzzleInfo fills
 * and activates it, and a click passes the same two records on to the finished-puzzle popup. While
 * it listens, the tile follows PuzzleSelectionManager's event to set its visibility.
 */
namespace Orvanta.Game.Screens.Victory;

/// <summary>
/// One finished game in the hall of fame: its finish picture in a frame, gold for square pictures and silver for the
/// others, with its piece count. A click opens its card.
/// </summary>
public sealed class TarvosHallOfFamePuzzleImage : ListTile
{
    private const float PunchScale = 0.9f;
    private const float PunchInSeconds = 0.15f;
    private const float PunchOutSeconds = 0.3f;

    private static readonly Color GoldBorder = Theme.Accent;
    private static readonly Color SilverBorder = Color.Hex(0xC9D1DE);

    private readonly Caption _lblPieces = new(TextStyle.Small) { Color = Theme.Text };
    private readonly Node _labelPanel;
    private readonly Panel _border = new()
    {
        Place = Place.Fill,
        Radius = Theme.CardRadius,
        Color = Color.Clear,
        BorderWidth = 3,
        IgnoresPointer = true,
    };

    public TarvosHallOfFamePuzzleImage()
    {
        (Name, Active) = ("HallOfFameCell", false);
        _labelPanel = new Node
        {
            Place = Place.Fill,
            IgnoresPointer = true,
            Children =
            {
                new Image { Place = Place.Bottom(), Height = 96, Sprite = Theme.CaptionScrim },
                new Row
                {
                    Place = Place.BottomLeft(Theme.Gap - 4, Theme.SmallGap + 4),
                    Spacing = 8,
                    Children = { new Icon(Icons.Puzzle, 24) { Color = Theme.Accent }, _lblPieces },
                },
            },
        };
        var placeholder = new Icon(Icons.Trophy, 72) { Color = Theme.RaisedSurface };
        Face.Children.Add([placeholder, _labelPanel, _border]);
        // Add puts the trophy after whatever Face already holds. Index 0 moves it behind its
        // siblings, where a loaded thumbnail can cover it.
        placeholder.SiblingIndex = 0;
        Clicked = BtnClickThumbnail;
    }

    /// <summary>
    /// Null until SetPuzzleInfo, which sets it together with SavedPuzzleInfo.
    /// </summary>
    public PuzzleInfo? PuzzleInfo { get; private set; }

    public PuzzleInstanceOverviewData? SavedPuzzleInfo { get; private set; }

    /// <summary>A missing finish picture leaves the trophy on an empty frame.</summary>
    public void SetPuzzleInfo(PuzzleInfo puzzleInfo, PuzzleInstanceOverviewData savedPuzzleInfo)
    {
        Active = true;
        (PuzzleInfo, SavedPuzzleInfo) = (puzzleInfo, savedPuzzleInfo);
        // The load is handed over while still running, so the border and the caption below are set
        // without waiting for the picture.
        ShowThumbnail(SaveAndLoadManager.Instance.LoadScreenShotAsync(savedPuzzleInfo.ScreenshotThumbnailFilename));
        _border.BorderColor = puzzleInfo.IsSquare ? GoldBorder : SilverBorder;
        SetTextLabel(PiecesText.Of(savedPuzzleInfo.PieceCount));
    }

    public void BtnClickThumbnail()
    {
        if (PuzzleInfo is null || SavedPuzzleInfo is null)
        {
            return;
        }

        DoPunchAnimation(Face);
        var windows = WindowScreenManager.Instance;
        // The card has to be filled first, because OpenWindow shows the view within the same call.
        windows.SetConfigPopupFinishedPuzzle(PuzzleInfo, SavedPuzzleInfo);
        windows.OpenWindow(WindowPanel.PopupFinishedPuzzle, true);
    }

    public void DoPunchAnimation(Node target)
    {
        // A second click during the punch would otherwise leave two sequences pulling at the same
        // scale.
        target.KillTweens();
        // Shrinks to 0.9 in 0.15 seconds and returns to 1 in 0.3, so 0.45 in all. The end value is
        // absolute, so a punch cut short by another still ends at full size.
        target.Sequence()
            .Then(target.ScaleTo(PunchScale, PunchInSeconds).Eased(Ease.OutBack))
            .Then(target.ScaleTo(1, PunchOutSeconds).Eased(Ease.OutBack));
    }

    public void SetTextLabel(string text) => _lblPieces.Text = text;

    protected override void Listen(bool isListening)
    {
        if (PuzzleSelectionManager.Instance is not { } selection)
        {
            return;
        }

        // Adding and removing must stay paired: a handler left behind would keep the tile
        // referenced by the event and go on being called, and one added twice would run twice.
        if (isListening)
        {
            selection.OnUpdateCategoryPuzzlesView += SetVisibility;
        }
        else
        {
            selection.OnUpdateCategoryPuzzlesView -= SetVisibility;
        }
    }

    /// <summary>
    /// Hides the piece count along with its scrim; the frame stays, since the border is a sibling
    /// of the label panel and not its child.
    /// </summary>
    protected override void ShowCaptions(bool isShown) => _labelPanel.Active = isShown;
}
