/*
 * Runs a routine as a stack of nested calls, of which only the top one advances. Each frame the
 * scheduler asks IsDue and, if it says yes, calls Step, which runs to the next wait and keeps it
 * in _wait and _due for later checks. When the stack runs empty or Stop is called, IsRunning turns
 * false and the scheduler drops the handle in EndFrame.
 */
namespace Orvanta.Engine.Scene;

/// <summary>A routine that has been started, or a delayed call.</summary>
public sealed class RoutineHandle
{
    private readonly Stack<Routine> _calls = new();
    private readonly FrameClock _time;
    private Wait _wait;
    private double _due;
    private int _yieldedInFrame;
    private bool _isStepping;

    internal RoutineHandle(Routine routine, FrameClock time, Action? delayedCall)
    {
        _calls.Push(routine);
        _time = time;
        DelayedCall = delayedCall;
    }

    public bool IsRunning { get; private set; } = true;

    internal Action? DelayedCall { get; }

    /// <summary>Ends the routine where it waits. Its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        IsRunning = false;
        // While a step is running, only the flag is set, and Step disposes the calls once MoveNext
        // has returned. Otherwise the innermost call goes first.
        while (!_isStepping && _calls.TryPop(out var call))
        {
            call.Dispose();
        }
    }

    /// <summary>
    /// How soon it surely goes on: zero when at the next frame, infinite when it waits for a condition or a task,
    /// which may hold at any time.
    /// </summary>
    internal double SecondsUntilDue() => !IsRunning ? double.PositiveInfinity : _wait.Kind switch
    {
        WaitKind.Seconds => _due - _time.Seconds,
        WaitKind.RealSeconds => _due - _time.RealSeconds,
        WaitKind.Condition or WaitKind.Job => double.PositiveInfinity,
        _ => 0,
    };

    internal bool IsDue(bool atEndOfFrame)
    {
        if (!IsRunning || atEndOfFrame != (_wait.Kind == WaitKind.EndOfFrame))
        {
            return false;
        }

        // Wait.Seconds(0) yielded in frame 7 goes on in frame 8 at the earliest, but EndOfFrame
        // yielded by frame 7's earlier pass resumes within frame 7.
        return atEndOfFrame || (_yieldedInFrame != _time.FrameCount && _wait.Kind switch
        {
            WaitKind.Seconds => _time.Seconds >= _due,
            WaitKind.RealSeconds => _time.RealSeconds >= _due,
            WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
            WaitKind.Job => ((Task)_wait.Subject!).IsCompleted,
            _ => true,
        });
    }

    internal void Step()
    {
        _isStepping = true;
        var isWaiting = false;
        try
        {
            isWaiting = RunToNextWait();
        }
        finally
        {
            _isStepping = false;
            // When MoveNext throws, isWaiting is still false, so the outer calls are disposed too.
            if (!isWaiting || !IsRunning)
            {
                Stop();
            }
        }
    }

    private bool RunToNextWait()
    {
        while (IsRunning && _calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                _calls.Pop().Dispose();
                continue;
            }

            _wait = call.Current;
            if (_wait.Kind == WaitKind.Nested)
            {
                // The nested routine starts within this same step, and its caller goes on as soon
                // as it ends, without losing a frame.
                _calls.Push((Routine)_wait.Subject!);
            }
            else if (_wait.Kind != WaitKind.Condition || !((Func<bool>)_wait.Subject!)())
            {
                _due = (_wait.Kind == WaitKind.RealSeconds ? _time.RealSeconds : _time.Seconds) + _wait.Duration;
                _yieldedInFrame = _time.FrameCount;
                return true;
            }
        }

        return false;
    }
}
