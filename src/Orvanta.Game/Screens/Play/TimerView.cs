namespace Orvanta.Game.Screens.Play;

/// <summary>
/// The play time of the open puzzle. One routine refreshes it as each second turns, for as long as the stopwatch has
/// been started and the view is shown; however often the stopwatch starts again, there is never a second routine.
/// </summary>
public sealed class TimerView() : Caption(TextStyle.Button)
{
    private const float LongestWait = 1;

    private RoutineHandle? _refresh;

    private static PuzzleManager Play => PuzzleManager.Instance;

    /// <summary>Whether the refreshing routine runs.</summary>
    public bool IsRefreshing => _refresh is { IsRunning: true };

    protected override void OnCreate()
    {
        Play.OnTimerIsActive += InstanceOnOnTimerIsActive;
        Play.OnPuzzleIsCreated += InstanceOnOnPuzzleIsCreated;
    }

    protected override void OnDestroy()
    {
        Play?.OnTimerIsActive -= InstanceOnOnTimerIsActive;
        Play?.OnPuzzleIsCreated -= InstanceOnOnPuzzleIsCreated;
    }

    protected override void OnEnable()
    {
        Show();
        if (Play.IsTimerActive)
        {
            BeginRefreshing();
        }
    }

    private void InstanceOnOnTimerIsActive(bool active)
    {
        if (active && IsActiveInScene)
        {
            BeginRefreshing();
        }
    }

    private void InstanceOnOnPuzzleIsCreated() => Show();

    private void BeginRefreshing()
    {
        if (!IsRefreshing)
        {
            _refresh = StartRoutine(UpdateTimerView());
        }
    }

    private Routine UpdateTimerView()
    {
        while (Play.IsTimerActive)
        {
            Show();
            var fraction = Play.SecondsPlayed % 1;
            yield return Wait.RealSeconds(Math.Clamp(1 - fraction, 0.05f, LongestWait));
        }
    }

    private void Show() => Text = DateTimeUtil.TimeToString((int)Play.SecondsPlayed);
}
