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

    protected override void OnCreate() => Manager.OnChangeScrollrectPiecesCount +=
        (total, edges, hasLeft, isEdge, _) => SetBtnSortModeDueToPieceCountChange(total, edges, !hasLeft && !isEdge);

    private void SetBtnSortModeDueToPieceCountChange(int total, int edges, bool hasInnerPieceEntered)
    {
        Active = edges > 0 && edges < total;
        var padding = _trayContent.Padding;
        _trayContent.Padding = padding with { Bottom = padding.Top + (Active ? BarHeight : 0) };
        if (!Active)
        {
            SetButtonMode(NotInitialized);
        }
        else if (Manager.PieceSortMode == NotInitialized || (hasInnerPieceEntered && Manager.PieceSortMode != All))
        {
            SetButtonMode(All);
        }
    }

    private void SetButtonMode(ScrollRectPieceSortMode mode)
    {
        _button.Style = mode == EdgePiecesOnly ? ButtonStyle.Primary : ButtonStyle.Secondary;
        Manager.PieceSortMode = mode;
        Manager.FilterScrollRect(mode == EdgePiecesOnly ? EdgePiecesOnly : All);
    }
}
