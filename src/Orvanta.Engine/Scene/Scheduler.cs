namespace Orvanta.Engine.Scene;

internal enum Callback
{
    Start,
    PhysicsStep,
    Frame,
    LateFrame,
    Resize,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quit,
}

/// <summary>Calls live behaviours in the order they were enabled, and resumes routines in the order they began.</summary>
internal sealed class Scheduler
{
    // Removal leaves a gap, so that callbacks may enable and disable behaviours while the list is being walked.
    private readonly List<Behaviour?> _live = [];

    // The live behaviours whose type does something each frame, in the same order: most nodes do nothing then.
    private readonly List<Behaviour?> _ticking = [];
    private readonly Queue<Behaviour> _starting = new();
    private readonly List<RoutineHandle> _routines = [];
    private readonly Queue<Action> _atEndOfFrame = new();
    private bool _hasGaps;

    public void Add(Behaviour behaviour)
    {
        behaviour.SchedulerSlot = _live.Count;
        _live.Add(behaviour);
        if (behaviour.TakesFrames)
        {
            behaviour.FrameSlot = _ticking.Count;
            _ticking.Add(behaviour);
        }

        if (!behaviour.HasStarted)
        {
            _starting.Enqueue(behaviour);
        }
    }

    public void Remove(Behaviour behaviour)
    {
        _live[behaviour.SchedulerSlot] = null;
        if (behaviour.TakesFrames)
        {
            _ticking[behaviour.FrameSlot] = null;
        }

        _hasGaps = true;
    }

    public void Add(RoutineHandle routine) => _routines.Add(routine);

    public void AtEndOfFrame(Action action) => _atEndOfFrame.Enqueue(action);

    public void Send(Callback callback)
    {
        StartNewcomers();
        var receivers = callback is Callback.PhysicsStep or Callback.Frame or Callback.LateFrame ? _ticking : _live;
        for (int i = 0, count = receivers.Count; i < count; i++)
        {
            receivers[i]?.Receive(callback);
        }
    }

    public void ResumeRoutines(bool atEndOfFrame)
    {
        StartNewcomers();
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsDue(atEndOfFrame))
            {
                _routines[i].Step();
            }
        }
    }

    /// <summary>The real seconds until the first routine is due; infinite when none waits for a time.</summary>
    public double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var routine in _routines)
        {
            soonest = Math.Min(soonest, routine.SecondsUntilDue());
        }

        return soonest;
    }

    public void EndFrame()
    {
        StartNewcomers();
        while (_atEndOfFrame.TryDequeue(out var action))
        {
            action();
        }

        _routines.RemoveAll(routine => !routine.IsRunning);
        if (_hasGaps)
        {
            _hasGaps = false;
            _live.RemoveAll(behaviour => behaviour is null);
            _ticking.RemoveAll(behaviour => behaviour is null);
            for (var i = 0; i < _live.Count; i++)
            {
                _live[i]!.SchedulerSlot = i;
            }

            for (var i = 0; i < _ticking.Count; i++)
            {
                _ticking[i]!.FrameSlot = i;
            }
        }
    }

    private void StartNewcomers()
    {
        while (_starting.TryDequeue(out var behaviour))
        {
            if (behaviour.IsLive)
            {
                behaviour.Receive(Callback.Start);
            }
        }
    }
}
