namespace Orvanta.Game.Puzzles.Play;

/// <summary>Ends a puzzle: the score and the records at once, and then the picture's way to the middle.</summary>
internal sealed class PuzzleFinish(PuzzleManager manager)
{
    private const float CentringSeconds = 0.5f;

    /// <summary>The finish shot is rendered a little after it is asked for, and should show still pieces.</summary>
    private const int ScreenshotFrames = 3;

    private RoutineHandle? _celebration;

    public EndAnimation Animation { get; } = new(manager);

    private static GameLayoutManager Layout => GameLayoutManager.Instance;

    private Puzzle Puzzle => manager.Puzzle;

    public void Begin()
    {
        manager.PuzzleStopwatch(PuzzleManager.TimerStatus.Stop);
        manager.IsPlaying = manager.IsAbleToResume = false;
        ScreenRequests.Current.RaiseFinishing();
        Puzzle.Parents.ForEach(group => group.SetRotation(PiecesDefaults.Rotation.Normal));
        Layout.Zoomer.ZoomToFullBoard();
        Layout.SetZoomActive(false);
        Layout.SetVisibilityUpperLeftElement(false);

        // Nothing of this waits for a frame, which a closing window would not grant.
        CalculateScore();
        PlayerSettings.CompletedPuzzlesCount++;
        Puzzle.SavePuzzleAfterFinish();
        if (CategoryXmlHelper.GetCategoryInfoById(Puzzle.CategoryID) is { } category)
        {
            category.PercentageFinished = SavedPuzzleManager.GetPuzzlesFinishedInCategoryPercentage(category);
        }

        AnalyticsHandler.FinishedPuzzle();

        // Taken before anything can leave the table: a player who goes on at once would otherwise keep no picture.
        ServiceRequests.Current.KeepFinishedPicture(Puzzle.ID);
        Layout.SetPuzzleBoardActive(false);
        _celebration = manager.StartRoutine(Celebrate());
        manager.AutoPlayer.AfterFinish();
    }

    public void Stop()
    {
        _celebration?.Stop();
        Animation.Abort();
    }

    private void CalculateScore()
    {
        var (seconds, moves, pieces) = (manager.SecondsPlayed, Puzzle.MovesMade, Puzzle.PieceCount);
        var entry = new LeaderBoardEntry
        {
            NrOfPieces = pieces,
            CountryCode = PlayerSettings.GeoCountryCode,
            PuzzleId = Puzzle.ImageId,
            TimePlayed = int.CreateSaturating(
                Math.Round((double)seconds * TimeSpan.MillisecondsPerSecond, MidpointRounding.AwayFromZero)),
            NrOfMoves = moves,
            SnapToGridMode = Puzzle.PuzzleMode switch
            {
                PuzzleMode.MagneticGrid => 1,
                PuzzleMode.MagneticGridKids => 2,
                _ => 0,
            },
        };
        entry.CalculateScore();
        manager.LeaderBoardEntry = entry;
        ScreenRequests.Current.RaiseResultReady(pieces, seconds, moves, entry.Score);
        manager.AnnounceScore(entry.Score);
    }

    private Routine Celebrate()
    {
        if (Puzzle.PuzzleMode != PuzzleMode.MagneticGridKids)
        {
            var centring = Puzzle.Parents[0].OffsetTo(Vector2.Zero, CentringSeconds);
            yield return Wait.Until(() => !centring.IsActive);
        }

        for (var frame = 0; frame < ScreenshotFrames; frame++)
        {
            yield return Wait.Frame;
        }

        yield return Wait.For(Animation.Play());
    }
}
