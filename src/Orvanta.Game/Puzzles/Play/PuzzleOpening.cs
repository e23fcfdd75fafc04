/*
 * Opens a puzzle as a routine that PuzzleManager.StartPuzzle runs over several frames.
 * CreatePuzzleInstance closes the old puzzle, loads the metadata, builds or restores the pieces,
 * sets up the table and only then lets the player in. A step that fails is skipped over rather
 * than thrown, and shows up at the end as a puzzle without pieces, which leads back to the main
 * menu. OptionsOfSavedGame stands apart: it turns a saved game into options that can be passed to
 * StartPuzzle.
 */
using static Orvanta.Game.Foundation.Diagnostics.PerformanceManager;

namespace Orvanta.Game.Puzzles.Play;

/// <summary>Takes the player from a set of options to a puzzle that can be played, or to the loading error.</summary>
internal sealed class PuzzleOpening(PuzzleManager manager, PuzzleOptions options)
{
    private const int PuzzleOfTheDayCheckSeconds = 10;
    private const float WholeTableBackgroundScale = 2;
    private const string ShapeSetDigits = "12345";

    private static GameLayoutManager Layout => GameLayoutManager.Instance;

    private Puzzle Puzzle => manager.Puzzle;

    /// <summary>Null when there is no such game, or it is damaged; the player is told of the latter.</summary>
    public static PuzzleOptions? OptionsOfSavedGame(string id)
    {
        if (SaveAndLoadManager.Instance.LoadPuzzle(id) is not { } game)
        {
            return null;
        }

        if (!game.IsPlayable())
        {
            StorageNotices.LoadingFailed();
            return null;
        }

        var options = PuzzleSnapshot.OptionsOf(game, id, Layout.FreeSpaceAroundPuzzlePercentage);
        // The record travels with the options until SavedGame takes it.
        options.SavedGame = game;
        options.puzzleInfo = CategoryXmlHelper.GetPuzzleById(game.ImageID);
        options.CategoryID = CategoryXmlHelper.GetCategoryInfoByPuzzleId(game.ImageID)?.ID ?? "";
        return options;
    }

    public Routine CreatePuzzleInstance()
    {
        yield return Wait.Frame;

        OpenPuzzleScreen();
        var saved = options.IsNewPuzzle ? null : SavedGame();
        // A saved game that cannot be used fails here, so the metadata is not initialized and the
        // opening runs on to the check for pieces.
        if (options.Validated() && (options.IsNewPuzzle || saved is not null))
        {
            // A restored game keeps its recorded start piece; a new one gets a fresh string made
            // from the digits.
            var startPiece = saved?.StartPiece ?? Dice.GetString(ShapeSetDigits, 2);
            var loading = manager.PictureAhead.Take(options.ImageID);
            yield return Wait.For(Puzzle.InitializePuzzleMetaData(options, startPiece, loading));
        }

        if (Puzzle.PuzzleConfigurationInitialized)
        {
            Layout.CreatePuzzleBoard(Puzzle);
            // Null means a new puzzle here, since the condition above let no unreadable saved game
            // through.
            yield return Wait.For(saved is null ? BuildNewPuzzle() : RestoreSavedPuzzle(saved));
        }

        // One test for every failure above. It relies on ClosePuzzle having cleared the previous
        // puzzle, whose pieces would otherwise count as success.
        if (Puzzle.Pieces.Count == 0)
        {
            FailedCreatingPuzzleInstance();
            yield break;
        }

        PrepareTable();
        yield return Wait.Frame;

        BeginPlay();
        Announce();
    }

    private void OpenPuzzleScreen()
    {
        manager.ClosePuzzle();
        // Must follow ClosePuzzle, which clears this flag. While it is set the saver writes
        // nothing, so a half-built puzzle cannot reach the disk.
        manager.IsCreatingPuzzlePiecesProcess = true;
        PlayerSettings.TarvosPlaygroundZoomActive = true;
        PlayerSettings.IsIntentRunning = false;
        ScreenRequests.Current.RaisePuzzleOpening();
        ScreenRequests.Current.GoToScreen(ScreenType.PlayPuzzle);
        PerformanceManager.Instance.SetFrameRateMode(FrameRateMode.NoCap);
        manager.AnnounceTrayCount();
        manager.PieceSortMode = ScrollRectPieceSortMode.NotInitialized;
        Layout.InitializeNewGameCanvas();
    }

    private Routine BuildNewPuzzle()
    {
        // Only a new game marks the puzzle of the day as in use; restoring one does not come
        // through here.
        if (options.puzzleInfo?.CatType == CategoryType.PuzzleOfTheDay)
        {
            PuzzleOfTheDayManager.Instance.SetPuzzleOfTheDayStatus(options.ImageID, PuzzleStatus.InUse);
        }

        return Puzzle.CreateNewPuzzleMain(manager.Tray);
    }

    /// <summary>
    /// Null when the record is missing, damaged or of another grid. The one read for the options is taken, so that the
    /// file is read once; options that are used again read it anew.
    /// </summary>
    private PuzzleInstanceSerializable? SavedGame()
    {
        var game = options.SavedGame ?? SaveAndLoadManager.Instance.LoadPuzzle(options.FilenameXML);
        options.SavedGame = null;
        // Columns and rows are compared one by one: a record of 10 by 8 does not fit options of 8
        // by 10, though both have 80 pieces.
        return game is not null && game.IsPlayable() && (game.Cols, game.Rows) == (options.Columns, options.Rows)
            ? game
            : null;
    }

    private Routine RestoreSavedPuzzle(PuzzleInstanceSerializable game)
    {
        yield return Wait.For(Puzzle.LoadSavedPuzzleMain(game, manager.Tray));

        // Needs the restored pieces, and starts from the order that ClosePuzzle has reset. Pieces
        // still in the tray are left out.
        SnapHelper.SnapOrder.AddRange(Puzzle.Pieces.Where(piece => piece.IsOnTable));
        SnapHelper.SnapOrder.Shuffle();
    }

    private void PrepareTable()
    {
        Puzzle.SnapRange = SnapHelper.PuzzleSnapRange(Puzzle);
        manager.Depth.Reset();
        manager.SetPieceMovementSupport(Puzzle.PieceCount);
        // Raises OnPuzzleIsCreated, while the player's input is still off because IsPlaying is not
        // yet set.
        manager.PuzzleCreated = true;
        ScreenRequests.Current.RaisePreviewPrepared();
        Layout.SetScrollRectVerticalPosition(1);
        // Comes before the test below, because it may move pieces and so change the zoom that is
        // chosen. BeginPlay clears the changed flag afterwards, so these moves alone do not cause
        // a save.
        TableBounds.CheckBoundariesForAllPieces(Puzzle);
        // One table piece outside the puzzle's border is enough to show the whole table; with none
        // on the table the view shows the full board.
        if (Puzzle.Pieces.Any(piece => piece.IsOnTable && SnapHelper.IsPieceOutOfPuzzleBorder(Puzzle, piece)))
        {
            Layout.Zoomer.ZoomToMinimum();
            Layout.SetTarvosBackgroundImageScale(WholeTableBackgroundScale);
        }
        else
        {
            Layout.Zoomer.ZoomToFullBoard();
        }
    }

    private void BeginPlay()
    {
        manager.PieceSortMode = ScrollRectPieceSortMode.NotInitialized;
        manager.AnnounceTrayCount();
        // Drops whatever the opening itself marked as changed, so that the saver starts with
        // nothing due.
        manager.PuzzleChanged = manager.IsDraggingWindow = Zoomer.IsZooming = false;
        manager.IsAbleToResume = manager.IsAcceptingUserInput = manager.HasApplicationFocus = true;
        // Set after the other input conditions, so that handlers of OnUserIsPlaying find a game
        // that can be resumed.
        manager.IsPlaying = true;
        PerformanceManager.Instance.SetFrameRateMode(FrameRateMode.Medium);
        Layout.RemoveLoadingIcon();
        Layout.SetVisibilityUpperLeftElement(true);
        // Has to be cleared before the finish below begins, as the saver refuses to write while it
        // is set.
        manager.IsCreatingPuzzlePiecesProcess = false;
        Puzzle.BakePiecesAhead();

        // The game was ended between the last save and the moment that would have closed its file.
        if (Puzzle.IsPuzzleFinished)
        {
            manager.Finish.Begin();
        }
    }

    private void Announce()
    {
        if (options.IsNewPuzzle)
        {
            PlayerSettings.StartedPuzzlesCount++;
        }

        AnalyticsHandler.SetNewPuzzleConfiguration(options);
        AnalyticsHandler.StartedPuzzle();
        ServiceRequests.Current.SwitchBanners(true);
        // Started on the manager and not waited for, so the opening ends without it.
        manager.StartRoutine(DownloadPackageManager.Instance
            .FindAndDownloadNewPuzzleOfTheDayCategoryWhenNeeded(PuzzleOfTheDayCheckSeconds));
        PlayerSettings.TryMeFirstButtonShowed = true;
        CollectGarbage();
    }

    private void FailedCreatingPuzzleInstance()
    {
        // Also ends the creating state, so the manager is not left in an opening that has failed.
        manager.ClosePuzzle();
        Layout.RemoveLoadingIcon();
        ScreenRequests.Current.GoToScreen(ScreenType.MainMenu);
        StorageNotices.LoadingFailed();
    }
}
