namespace Orvanta.Game.Puzzles.Play;

/// <summary>
/// What the play asks of the screens above it and what it must know of them. The app's wiring connects each request
/// to its screen before any manager is created.
/// </summary>
public sealed class ScreenRequests
{
    /// <summary>The running game's requests.</summary>
    public static ScreenRequests Current => PerGame<ScreenRequests>.Value;

    /// <summary>The screen that shows.</summary>
    public Func<ScreenType> CurrentScreen { get; set; } = () => ScreenType.None;

    /// <summary>Whether an open window holds play.</summary>
    public Func<bool> IsPausingPlay { get; set; } = () => false;

    /// <summary>That screen is to show.</summary>
    public event Action<ScreenType>? ScreenWanted;

    /// <summary>A puzzle is opening on the play screen.</summary>
    public event Action? PuzzleOpening;

    /// <summary>The play screen's bars are to be set for a new game.</summary>
    public event Action? NewGamePrepared;

    /// <summary>The preview window is to show the puzzle that has just been laid out.</summary>
    public event Action? PreviewPrepared;

    /// <summary>The count of moves has changed.</summary>
    public event Action<int>? MovesChanged;

    /// <summary>The play screen's controls and its tray are to answer the player (true) or not.</summary>
    public event Action<bool>? ControlsSwitched;

    /// <summary>The board's pieces are going back to the tray.</summary>
    public event Action? PiecesReturning;

    /// <summary>The puzzle is finished, before its score is shown: the preview window is to close at once.</summary>
    public event Action? Finishing;

    /// <summary>The finished puzzle's pieces, seconds, moves and score, to be kept and shown.</summary>
    public event Action<int, float, int, int>? ResultReady;

    /// <summary>The automatic play leaves a finished puzzle: its bar is to go, and the victory screen to come.</summary>
    public event Action? AutoPlayLeaving;

    /// <summary>Every window is to close after that many seconds.</summary>
    public event Action<float>? WindowsClosingAfter;

    public void GoToScreen(ScreenType screen) => ScreenWanted?.Invoke(screen);

    public void RaisePuzzleOpening() => PuzzleOpening?.Invoke();

    public void RaiseNewGamePrepared() => NewGamePrepared?.Invoke();

    public void RaisePreviewPrepared() => PreviewPrepared?.Invoke();

    public void RaiseMovesChanged(int moves) => MovesChanged?.Invoke(moves);

    public void SwitchControls(bool enabled) => ControlsSwitched?.Invoke(enabled);

    public void RaisePiecesReturning() => PiecesReturning?.Invoke();

    public void RaiseFinishing() => Finishing?.Invoke();

    public void RaiseResultReady(int pieces, float seconds, int moves, int score) =>
        ResultReady?.Invoke(pieces, seconds, moves, score);

    public void RaiseAutoPlayLeaving() => AutoPlayLeaving?.Invoke();

    public void CloseWindowsAfter(float seconds) => WindowsClosingAfter?.Invoke(seconds);
}
