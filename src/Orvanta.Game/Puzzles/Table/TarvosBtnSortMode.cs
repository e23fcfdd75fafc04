using static Orvanta.Game.Puzzles.Model.ScrollRectPieceSortMode;

namespace Orvanta.Game.Puzzles.Table;

/// <summary>
/// The switch at the tray's foot between all pieces and edge pieces. It shows while the tray holds both kinds.
/// </summary>
public sealed class TarvosBtnSortMode : Panel
{
    private const float BarHeight = 80;
    private const float SoundDelay = 0.05f;

    private readonly Column _trayContent;
    private readonly TextButton _button;

    public enum ButtonState
    {
        AllPieces,
        EdgeOnly,

        /// <summary>Shown by the button itself while it is held.</summary>
        Pressed,
    }

    public TarvosBtnSortMode(Column trayContent)
    {
        _trayContent = trayContent;
        (Place, Height, Color, Active) = (Place.Bottom(), BarHeight, Theme.Surface, false);
        Children.Add(_button = new TextButton("Play.EdgePieces", ButtonStyle.Secondary, Icons.BorderOutside)
        {
            Place = Place.Inset(Theme.SmallGap),
            Clicked = ToggleButtonMode,
            Content = { Place = Place.Inset(new Insets(Theme.SmallGap, 0)) },
        });
    }

    public bool IsBtnSortActive => Active;

    public ButtonState CurrentButtonState { get; private set; }

    private static PuzzleManager Manager => PuzzleManager.Instance;

    public void ToggleButtonMode()
    {
        if (Manager.IsCreatingPuzzlePiecesProcess)
        {
            return;
        }

        AudioManager.Instance.PlayAudio(AudioFile.ActionClick, delay: SoundDelay);
        SetButtonMode(Manager.PieceSortMode == All ? EdgePiecesOnly : All);
        Manager.NotifySortModeButtonChange(Manager.PieceSortMode, userInteraction: true);
        AnalyticsHandler.SetEdgeButtonUsed();
    }

    /// <summary>Makes room for the button at the tray's foot while it shows.</summary>
    public void SetActive(bool active, bool animated, bool forced)
    {
        if (active == Active && !forced)
        {
            return;
        }

        var padding = _trayContent.Padding;
        _trayContent.Padding = padding with { Bottom = padding.Top + (active ? BarHeight : 0) };
        Active = active;
    }

    /// <summary>
    /// Shows the button while the tray holds both kinds, starting each game with all pieces; an inner piece that comes
    /// back to the tray brings all pieces back into view, so that the player sees it.
    /// </summary>
    public void SetBtnSortModeDueToPieceCountChange(
        int numberOfScrollRectPieces, int numberOfEdgePieces, bool pieceExistsScrollrect, bool edgePiece, bool animate)
    {
        var (total, edges) = (numberOfScrollRectPieces, numberOfEdgePieces);
        if (edges == 0 || edges == total)
        {
            SetButtonMode(NotInitialized);
            SetActive(false, animate, forced: false);
        }
        else if (Manager.PieceSortMode == NotInitialized)
        {
            SetButtonMode(All);
            SetActive(true, animate, forced: true);
        }
        else
        {
            SetActive(true, animate, forced: false);
            if (Manager.PieceSortMode == EdgePiecesOnly && !pieceExistsScrollrect && !edgePiece)
            {
                SetButtonMode(All);
            }
        }
    }

    protected override void OnCreate() => Manager.OnChangeScrollrectPiecesCount += SetBtnSortModeDueToPieceCountChange;

    private void SetButtonMode(ScrollRectPieceSortMode mode)
    {
        CurrentButtonState = mode == EdgePiecesOnly ? ButtonState.EdgeOnly : ButtonState.AllPieces;
        _button.Style = CurrentButtonState == ButtonState.EdgeOnly ? ButtonStyle.Primary : ButtonStyle.Secondary;
        Manager.PieceSortMode = mode;
        Manager.FilterScrollRect(mode == EdgePiecesOnly ? EdgePiecesOnly : All);
    }
}
