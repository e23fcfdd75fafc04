namespace Orvanta.Game.Puzzles.Play;

/// <summary>Owns the open puzzle from its opening to its clean-up. The work is done by its collaborators.</summary>
public sealed partial class PuzzleManager : Singleton<PuzzleManager>
{
    /// <summary>Added to the time of every move of a release.</summary>
    public const float EXTRA_TIME_ANIMATIONS = 0;

    private RoutineHandle? _opening;

    public PuzzleManager()
    {
        (Tray, Hand, Lens, Batch, Bulk) = (new(this), new(this), new(this), new(this), new(this));
        (Depth, Saver, Finish, AutoPlayer) = (new(Puzzle), new(this), new(this), new(this));
    }

    public Puzzle Puzzle { get; } = new();

    /// <summary>Null after a saved game could not be read.</summary>
    public PuzzleOptions? CurrentPuzzleConfigurationOptions { get; set; }

    public LeaderBoardEntry? LeaderBoardEntry { get; internal set; }

    /// <summary>An opening is under way.</summary>
    public bool IsCreatingPuzzlePiecesProcess { get; internal set; }

    /// <summary>The open game has changes that are not saved yet. A finished one never has.</summary>
    public bool PuzzleChanged { get => Saver.IsChanged && !IsPuzzleFinished; set => Saver.IsChanged = value; }

    /// <summary>A save is on its way to the disk.</summary>
    public bool IsSavingPuzzle => Saver.IsWriting;

    public bool IsPuzzleFinished => Puzzle.IsPuzzleFinished;

    /// <summary>The animation of the finished picture is running.</summary>
    public bool IsDoingPostAnimation => Finish.Animation.IsRunning;

    /// <summary>While set, the end animation goes on looping.</summary>
    public bool IsProcessingAnimation => Finish.Animation.IsProcessingAnimation;

    /// <summary>A released piece is still turning or snapping.</summary>
    public bool PiecesExistInProcessingBatch => Batch.IsBusy;

    public bool IsHoldingPiece => Hand.HeldPiece is not null;

    /// <summary>A finger that barely moves is slowed further.</summary>
    public bool IsPieceMoveSupportNeeded { get; private set; }

    public ScrollRectPieceSortMode PieceSortMode { get; set; } = ScrollRectPieceSortMode.NotInitialized;

    /// <summary>Whether a point on the screen lies over the tray.</summary>
    public static bool IsOverScrollRect(Vector2 pointerPosition) =>
        pointerPosition.X > PuzzleBoardBorders.ViewportRightScreen
        && pointerPosition.Y < PuzzleBoardBorders.TopSideScrollRectScreen;

    internal Tray Tray { get; }

    internal PictureAhead PictureAhead { get; } = new();

    internal PuzzleInput Hand { get; }

    internal PieceLens Lens { get; }

    internal ReleaseBatch Batch { get; }

    internal BulkMoves Bulk { get; }

    internal DepthOrder Depth { get; }

    internal PuzzleSaver Saver { get; }

    internal PuzzleFinish Finish { get; }

    internal AutoPlayer AutoPlayer { get; }

    /// <summary>Makes fresh options, or with an id those of that saved game.</summary>
    public void InitializePuzzleConfigurationOptions(string? puzzleID) => CurrentPuzzleConfigurationOptions =
        string.IsNullOrEmpty(puzzleID) ? new PuzzleOptions() : PuzzleOpening.OptionsOfSavedGame(puzzleID);

    public void StartPuzzle(PuzzleOptions puzzleConfiguration)
    {
        if (!AutoPlayer.IsRunning)
        {
            ServiceRequests.Current.OfferInterstitial(InterstitialMoments.StartNewGame, null);
        }

        _opening?.Stop();
        CurrentPuzzleConfigurationOptions = puzzleConfiguration;
        _opening = StartRoutine(new PuzzleOpening(this, puzzleConfiguration).CreatePuzzleInstance());
    }

    /// <summary>Reopens the game that was played last.</summary>
    public void ResumePuzzle()
    {
        if (PlayerSettings.LastPlayedPuzzleId is { Length: > 0 } id
            && PuzzleOpening.OptionsOfSavedGame(id) is { } options
            && options.Validated())
        {
            StartPuzzle(options);
        }
    }

    public void SavePuzzleAndResetPuzzleScene(bool forceSaving)
    {
        Saver.IsChanged |= forceSaving;
        PuzzleStopwatch(TimerStatus.Stop);
        Puzzle.Save();
        CleanUpActivePuzzle();
    }

    public void CleanUpActivePuzzle()
    {
        _opening?.Stop();
        if (IsPuzzleFinished)
        {
            // The last chance for a finish that could not be written; otherwise there is nothing to do.
            Puzzle.Save();
        }

        ClosePuzzle();
        GameLayoutManager.Instance.SetTableHolderActive(false);
        GameLayoutManager.Instance.ResetTableHolder();
        PerformanceManager.CollectGarbage();
    }

    public void FilterScrollRect(ScrollRectPieceSortMode modus)
    {
        if (modus != ScrollRectPieceSortMode.NotInitialized)
        {
            Tray.Filter(modus);
        }
    }

    /// <summary>The settings menu's way to <see cref="MoveAllOrphansToScrollRect"/>.</summary>
    public void MoveAllPiecesToScrollRect()
    {
        PuzzleStopwatch(TimerStatus.Start);
        ScreenRequests.Current.RaisePiecesReturning();
    }

    public void MoveAllOrphansToScrollRect()
    {
        Settle();
        var pieces = Puzzle.OrphanPieces;
        Puzzle.ShufflePuzzlePieces(pieces);
        Bulk.MovePiecesToScrollRect(pieces);
    }

    public void MoveAllPiecesFromStockToPlayground() => MoveTrayToTable(edgesOnly: false);

    public void MoveAllEdgePiecesFromStockToPlayground() => MoveTrayToTable(edgesOnly: true);

    /// <summary>Installs that record their first build always have it; older ones only for small pieces.</summary>
    public void SetPieceMovementSupport(int pieces) => IsPieceMoveSupportNeeded =
        PlayerSettings.BuildVersionFirstInstall != 0
        || (Pieces: pieces, ScreenWidth: Display.Width)
            is { Pieces: > 60, ScreenWidth: < 1200 } or { Pieces: > 150, ScreenWidth: < 1300 };

    /// <summary>Sets where a released piece comes to rest.</summary>
    public void CalculateDstPosition(Piece piece) => Batch.CalculateDstPosition(piece);

    /// <summary>Puts what has just come to rest in front of its equals.</summary>
    public void DoZSorting(Piece masterPiece) => Depth.DoZSorting(masterPiece);

    public void DoParentsZPlacement() => Depth.DoParentsZPlacement();

    /// <summary>Spreads the loose pieces' depths afresh in their order, when forced or when they run out.</summary>
    /// <returns>Whether they were spread.</returns>
    public bool ResetZValuesOrphanPieces(bool forceReset) => Depth.ResetZValuesOrphanPieces(forceReset);

    public void AddMagnifyingGlassToScene() => Lens.AddToScene();

    public void RemoveMagnifyingGlassFromScene() => Lens.RemoveFromScene();

    /// <summary>In a beta build, lets the game play by itself, or stops it.</summary>
    public void StartAutoPuzzling() => AutoPlayer.Toggle();

    public void PiecesToGoal() => AutoPlayer.PiecesToGoal(leavesCorner: false);

    public void PiecesToGoalWithCornerCutOut() => AutoPlayer.PiecesToGoal(leavesCorner: true);

    /// <summary>Brings everything that is held or moving to rest, now.</summary>
    internal void Settle()
    {
        Hand.Interrupt();
        Batch.Settle();
        Bulk.Settle();
    }

    /// <summary>Leaves nothing of the open puzzle behind.</summary>
    internal void ClosePuzzle()
    {
        Settle();
        Finish.Stop();
        IsPlaying = IsAbleToResume = IsCreatingPuzzlePiecesProcess = false;
        PuzzleStopwatch(TimerStatus.Init);
        Saver.Reset();
        SnapHelper.ResetSnapOrder();
        GameLayoutManager.Instance.RemovePuzzleBoard();
        Puzzle.ClearPuzzleInstance();
    }

    private void MoveTrayToTable(bool edgesOnly)
    {
        PuzzleStopwatch(TimerStatus.Start);
        Bulk.MoveTrayToTable(edgesOnly);
    }
}
