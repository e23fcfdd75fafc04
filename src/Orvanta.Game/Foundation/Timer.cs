/*
 * Measures elapsed time from the timestamps of the host's clock. Timer keeps finished stretches in
 * _counted and the start of the current one in _runningSince, so pauses do not count.
 * CountDownTimer starts such a stopwatch in its constructor and subtracts its reading from a fixed
 * interval.
 */
namespace Orvanta.Game.Foundation;

/// <summary>A stopwatch of real time, created stopped at zero.</summary>
public sealed class Timer
{
    private readonly TimeProvider _clock = Host.Clock;
    private TimeSpan _counted;
    private long? _runningSince;

    public bool IsRunning => _runningSince is not null;

    public float ElapsedTimeInSeconds => (float)Elapsed.TotalSeconds;

    internal TimeSpan Elapsed => _counted + (_runningSince is { } start ? _clock.GetElapsedTime(start) : TimeSpan.Zero);

    /// <summary>
    /// Starting a running stopwatch keeps its first start.
    /// </summary>
    public void Start() => _runningSince ??= _clock.GetTimestamp();

    /// <summary>
    /// Elapsed is read before either field changes, so the current stretch is added exactly once.
    /// </summary>
    public void Stop() => (_counted, _runningSince) = (Elapsed, null);

    public void Reset() => (_counted, _runningSince) = (TimeSpan.Zero, null);
}

/// <summary>Counts down from the moment it is made.</summary>
public sealed class CountDownTimer
{
    private readonly Timer _stopwatch = new();
    private readonly TimeSpan _interval;

    public CountDownTimer(double milliseconds)
    {
        // A due date already past counts as zero, not as a negative interval.
        _interval = TimeSpan.FromMilliseconds(Math.Max(0, milliseconds));
        _stopwatch.Start();
    }

    public CountDownTimer(DateTime dueDate, DateTime currentDateTime)
        : this((dueDate - currentDateTime).TotalMilliseconds) { }

    /// <summary>Negative once the countdown has passed.</summary>
    public TimeSpan RemainingTime => _interval - _stopwatch.Elapsed;
}
