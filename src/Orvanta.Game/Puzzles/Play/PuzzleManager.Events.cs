/*
 * Carries news of the play to the screens as events, which the rest of the manager raises through
 * the small methods at the end or directly. The stopwatch raises the timer event and the IsPlaying
 * setter raises the playing event. Handlers run at once, inside the call that raised them, and an
 * event without handlers does nothing.
 */
namespace Orvanta.Game.Puzzles.Play;

// What the play manager tells the screens.
public sealed partial class PuzzleManager
{
    public delegate void SortModeScrollrect(ScrollRectPieceSortMode sortMode, bool userInteraction);

    /// <param name="pieceExistsScrollrect">True when a piece has just left the tray.</param>
    /// <param name="edgePiece">Whether the piece that left or entered is an edge piece.</param>
    public delegate void ScrollrectPiecesCount(
        int totalNumberOfScrollRectPieces,
        int numberOfScrollRectEdgePieces,
        bool pieceExistsScrollrect,
        bool edgePiece,
        bool animate);

    public delegate void ScoreResult(int score);

    public delegate void UserIsPlaying(bool playing);

    public delegate void PieceExitsScrollrect(Piece piece);

    public delegate void PuzzleInfoChanged(PuzzleInfo puzzleInfo, byte[]? thumbnail);

    public delegate void TimerIsActive(bool active);

    public delegate void PuzzleIsCreated();

    public event SortModeScrollrect? OnSortModeScrollrectChange;

    public event ScrollrectPiecesCount? OnChangeScrollrectPiecesCount;

    public event ScoreResult? OnScoreResult;

    public event UserIsPlaying? OnUserIsPlaying;

    public event PieceExitsScrollrect? OnPieceExitsScrollrect;

    /// <summary>A thumbnail or a picture of the catalogue has arrived.</summary>
    public event PuzzleInfoChanged? OnPuzzleInfoChanged;

    /// <summary>
    /// PuzzleStopwatch raises this with true on Start and false on Stop; Resume and Init raise
    /// nothing.
    /// </summary>
    public event TimerIsActive? OnTimerIsActive;

    public event PuzzleIsCreated? OnPuzzleIsCreated;

    /// <summary>The pieces have been built or restored.</summary>
    public bool PuzzleCreated
    {
        get;
        internal set
        {
            // Stored before the event, so a handler that reads it sees true. Setting true again
            // raises the event again, which lets a second opening announce itself too.
            field = value;
            if (value)
            {
                OnPuzzleIsCreated?.Invoke();
            }
        }
    }

    public void NotifyPuzzleInfoChanged(PuzzleInfo puzzleInfo, byte[]? thumbnail) =>
        OnPuzzleInfoChanged?.Invoke(puzzleInfo, thumbnail);

    public void NotifySortModeButtonChange(ScrollRectPieceSortMode sortMode, bool userInteraction) =>
        OnSortModeScrollrectChange?.Invoke(sortMode, userInteraction);

    internal void AnnounceScore(int score) => OnScoreResult?.Invoke(score);

    /// <summary>
    /// The piece's InScrollRect must be up to date by now. An edge piece that has just left gives
    /// true and true; without a piece both flags are false.
    /// </summary>
    internal void AnnounceTrayCount(Piece? moved = null) => OnChangeScrollrectPiecesCount?.Invoke(
        Puzzle.GetNumberOfScrollRectPieces(),
        Puzzle.GetNumberOfEdgePiecesInScrollRect(),
        pieceExistsScrollrect: moved is { InScrollRect: false },
        edgePiece: moved is { MyType: Piece.Type.EDGE },
        animate: true);

    internal void AfterEnterScrollRect(Piece piece)
    {
        // An opening fills the tray without a message per piece; BeginPlay announces the count
        // once at its end.
        if (!IsCreatingPuzzlePiecesProcess)
        {
            AnnounceTrayCount(piece);
        }
    }

    internal void AfterExitScrollRect(Piece piece)
    {
        AnnounceTrayCount(piece);
        OnPieceExitsScrollrect?.Invoke(piece);
    }
}
