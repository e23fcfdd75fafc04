using System.Collections.Concurrent;
using System.Reflection;

namespace Orvanta.Engine.Scene;

/// <summary>What nodes and components have in common: a life in the scene, and routines that end with it.</summary>
public abstract class Behaviour
{
    private static readonly ConcurrentDictionary<Type, bool> FrameTakers = new();

    private List<RoutineHandle>? _routines;
    private bool _isCreated;

    public bool IsDestroyed { get; private set; }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    /// <summary>How many of its routines and delayed calls have not ended yet.</summary>
    public int RunningRoutineCount => _routines?.Count(routine => routine.IsRunning) ?? 0;

    internal bool HasStarted { get; private set; }

    internal int SchedulerSlot { get; set; }

    internal int FrameSlot { get; set; }

    /// <summary>Whether the type does anything in the physics step, the frame or the late frame.</summary>
    internal bool TakesFrames => FrameTakers.GetOrAdd(GetType(), OverridesAFrameCallback);

    internal abstract Node Home { get; }

    private protected virtual bool IsSwitchedOn => true;

    /// <summary>
    /// Runs the routine up to its first wait. It ends when the node is deactivated or destroyed, and does not start
    /// on an inactive one.
    /// </summary>
    public RoutineHandle StartRoutine(Routine routine) => Begin(routine, null, Home.IsActiveInScene);

    public void StopAllRoutines() => StopWhere(routine => routine.DelayedCall is null);

    /// <summary>Calls the action after seconds of game time, also on an inactive node, unless it is destroyed.</summary>
    public RoutineHandle Invoke(Action action, float seconds) => Begin(CallAfter(action, seconds), action, true);

    public void CancelInvoke(Action action) => StopWhere(routine => action.Equals(routine.DelayedCall));

    public void CancelInvoke() => StopWhere(routine => routine.DelayedCall is not null);

    /// <summary>Once, on entering the scene, active or not. Others of the same scene may not be created yet.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, after the first enabling and before the first frame callback.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The window changed its size or scale; anchors and layouts have already followed.</summary>
    protected virtual void OnResize() { }

    /// <summary>The game starts with the focus, and no call says so.</summary>
    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnPause(bool isPaused) { }

    protected virtual void OnQuit() { }

    internal void EnsureCreated()
    {
        if (!_isCreated && !IsDestroyed)
        {
            _isCreated = true;
            OnCreate();
        }
    }

    /// <summary>Delivers whichever of enable and disable is owed. Callbacks may change the scene, so it looks anew.</summary>
    internal void SyncWithScene()
    {
        if (Home.World is not { } world)
        {
            return;
        }

        EnsureCreated();
        if (!Home.IsActiveInScene)
        {
            StopAllRoutines();
        }

        var shouldBeLive = !IsDestroyed && IsSwitchedOn && Home.IsActiveInScene;
        if (shouldBeLive == IsLive)
        {
            return;
        }

        IsLive = shouldBeLive;
        if (IsLive)
        {
            world.Scheduler.Add(this);
            OnEnable();
        }
        else
        {
            world.Scheduler.Remove(this);
            OnDisable();
        }
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        SyncWithScene();
        StopWhere(_ => true);
        if (_isCreated)
        {
            OnDestroy();
        }
    }

    internal void Receive(Callback callback)
    {
        switch (callback)
        {
            case Callback.Start when !HasStarted:
                HasStarted = true;
                OnStart();
                break;
            case Callback.PhysicsStep when HasStarted:
                OnPhysicsStep();
                break;
            case Callback.Frame when HasStarted:
                OnFrame();
                break;
            case Callback.LateFrame when HasStarted:
                OnLateFrame();
                break;
            case Callback.Resize:
                OnResize();
                break;
            case Callback.FocusGained or Callback.FocusLost:
                OnFocus(callback == Callback.FocusGained);
                break;
            case Callback.Paused or Callback.Resumed:
                OnPause(callback == Callback.Paused);
                break;
            case Callback.Quit:
                OnQuit();
                break;
        }
    }

    private static bool OverridesAFrameCallback(Type type) =>
        new[] { nameof(OnPhysicsStep), nameof(OnFrame), nameof(OnLateFrame) }.Any(name =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType != typeof(Behaviour));

    private static Routine CallAfter(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private RoutineHandle Begin(Routine routine, Action? delayedCall, bool mayRun)
    {
        var world = Home.World ?? World.Current;
        var handle = new RoutineHandle(routine, world.Time, delayedCall);
        if (!mayRun || IsDestroyed)
        {
            handle.Stop();
            return handle;
        }

        _routines ??= [];
        _routines.RemoveAll(other => !other.IsRunning);
        _routines.Add(handle);
        world.Scheduler.Add(handle);
        handle.Step();
        return handle;
    }

    private void StopWhere(Predicate<RoutineHandle> shouldStop)
    {
        if (_routines is { Count: > 0 })
        {
            _routines.FindAll(shouldStop).ForEach(routine => routine.Stop());
        }
    }
}
