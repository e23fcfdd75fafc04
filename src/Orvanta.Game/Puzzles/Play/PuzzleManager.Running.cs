namespace Orvanta.Game.Puzzles.Play;

// When play runs: the stopwatch, pauses, and the engine's callbacks.
public sealed partial class PuzzleManager
{
    public enum TimerStatus
    {
        Start,
        Stop,
        Resume,
        Init,
    }

    /// <summary>The time played since the game was opened. It runs from the first touch of a piece.</summary>
    public Timer PuzzleTimer { get; } = new();

    /// <summary>The stopwatch has been started since the game was opened, even if it stands still now.</summary>
    public bool IsTimerActive { get; private set; }

    /// <summary>The time played over every time that the game was open.</summary>
    public float SecondsPlayed => Puzzle.TimePlayed + PuzzleTimer.ElapsedTimeInSeconds;

    public bool IsPlaying
    {
        get;
        set
        {
            field = value;
            OnUserIsPlaying?.Invoke(value);
        }
    }

    /// <summary>A puzzle is open on the play screen and not finished.</summary>
    public bool IsAbleToResume { get; set; }

    /// <summary>Off while pieces fly in bulk, or a tutorial shows its hand.</summary>
    public bool IsAcceptingUserInput { get; set; } = true;

    public bool IsDraggingWindow { get; set; }

    internal bool HasApplicationFocus { get; set; } = true;

    private bool TakesInput => IsAcceptingUserInput && IsPlaying && IsAbleToResume && HasApplicationFocus
        && !IsDraggingWindow && !Zoomer.IsZooming;

    public void PuzzleStopwatch(TimerStatus status)
    {
        switch (status)
        {
            case TimerStatus.Start:
                PuzzleTimer.Start();
                IsTimerActive = true;
                OnTimerIsActive?.Invoke(true);
                break;
            case TimerStatus.Stop:
                PuzzleTimer.Stop();
                OnTimerIsActive?.Invoke(false);
                break;
            case TimerStatus.Resume when IsTimerActive && !IsPuzzleFinished:
                PuzzleTimer.Start();
                break;
            case TimerStatus.Init:
                PuzzleTimer.Reset();
                IsTimerActive = false;
                break;
        }
    }

    public void PausePlaying() => PausePlaying(savePuzzle: false, disableIsPlaying: true);

    public void PausePlaying(bool savePuzzle, bool disableIsPlaying)
    {
        if (disableIsPlaying)
        {
            IsPlaying = false;
        }

        // The time that has run since the last save is a change too.
        Saver.IsChanged |= savePuzzle && PuzzleTimer.IsRunning;
        PuzzleStopwatch(TimerStatus.Stop);
        if (savePuzzle)
        {
            Puzzle.Save();
        }
    }

    public void ContinuePlayAfterPause()
    {
        IsPlaying = true;
        PuzzleStopwatch(TimerStatus.Resume);
    }

    public void StopPlayingAndStopAllGameUIInput()
    {
        if (ScreenRequests.Current.CurrentScreen() == ScreenType.PlayPuzzle)
        {
            PausePlaying();
            ScreenRequests.Current.SwitchControls(false);
        }
    }

    public void StartPlayingAndResumeAllGameUIInput()
    {
        if (ScreenRequests.Current.CurrentScreen() == ScreenType.PlayPuzzle)
        {
            ContinuePlayAfterPause();
            ScreenRequests.Current.SwitchControls(true);
        }
    }

    protected override void OnCreate()
    {
        TarvosDebug.Initialize();
        PlayerSettings.SettingsChanged += OnToggleBackground;
        PlayerSettings.MagnifyingGlassApplied += OnToggleMagnifyingGlass;
        PerformanceManager.OnFrameRateChange += ChangeFrameRate;
        GameLayoutManager.Instance.Zoomer.OnChangingZoomingStatus += OnZoomStatusChanges;

        // A window of another shape has a table of another shape.
        GameLayoutManager.Instance.BoardResized += _ => KeepPiecesOnTable();
    }

    protected override void OnPhysicsStep() =>
        Hand.Step(AutoPlayer.IsRunning ? AutoPlayer.Step() : PointerSample.Read(), TakesInput);

    protected override void OnFrame()
    {
        Saver.CountRest(isAtRest: Hand.IsIdle && !Batch.IsBusy && !Bulk.IsBusy && IsAcceptingUserInput);
        Pointer.BackgroundCursor = TakesInput ? Hand.CursorAt(Input.PointerPosition) : Cursor.Arrow;
    }

    protected override void OnFocus(bool hasFocus)
    {
        HasApplicationFocus = hasFocus;
        if (!hasFocus)
        {
            Finish.Animation.Interrupt();
        }
        else if (IsAbleToResume && !ScreenRequests.Current.IsPausingPlay()
            && ScreenRequests.Current.CurrentScreen() == ScreenType.PlayPuzzle)
        {
            // A window or popup that holds play keeps the clock standing until it closes.
            ContinuePlayAfterPause();
        }
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
        {
            HasApplicationFocus = true;
        }
        else if (Puzzle.HasActivePuzzleInstance)
        {
            PausePlaying(savePuzzle: true, disableIsPlaying: false);
        }
    }

    private static void OnToggleBackground(object? sender, SettingChangedEventArgs change)
    {
        if (change.SettingChangedOptions.ShowBackground is { } isShown)
        {
            GameLayoutManager.Instance.SetPuzzleBoardActive(isShown);
        }
    }

    private void OnToggleMagnifyingGlass(bool isOn)
    {
        if (isOn)
        {
            AddMagnifyingGlassToScene();
        }
        else
        {
            RemoveMagnifyingGlassFromScene();
        }
    }

    private void ChangeFrameRate(PerformanceManager.FrameRateMode framerate)
    {
        if (framerate == PerformanceManager.FrameRateMode.Minimum && IsPlaying && !Zoomer.IsZoomingOrPanning)
        {
            Puzzle.Save();
        }
    }

    private void OnZoomStatusChanges(Zoomer.ZoomStatus zoomStatus)
    {
        if (zoomStatus == Zoomer.ZoomStatus.ZoomedOut)
        {
            KeepPiecesOnTable();
        }
    }

    private void KeepPiecesOnTable()
    {
        // A piece brought back is a change like any other, or the game would open with it where it was.
        if (IsAbleToResume && !Batch.IsBusy && TableBounds.CheckBoundariesForAllPieces(Puzzle))
        {
            PuzzleChanged = true;
        }
    }
}
