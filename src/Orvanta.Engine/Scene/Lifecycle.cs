using Orvanta.Engine.Platform;

namespace Orvanta.Engine.Scene;

/// <summary>
/// Whether the game is in front. It is while its window has the focus and no outside activity covers it. Frames go on
/// in the background, so that the window keeps drawing and downloads finish.
/// </summary>
public sealed class Lifecycle(World world)
{
    private readonly List<OutsideActivity> _activities = [];
    private bool _windowHasFocus = true;
    private bool _hasEnded;

    public bool HasFocus { get; private set; } = true;

    /// <summary>True when the window was minimised during the latest absence.</summary>
    public bool WasMinimised { get; private set; }

    public bool IsQuitRequested { get; private set; }

    public bool IsOutsideActivityOpen => _activities.Count > 0;

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>
    /// Sends the game to the background, from the next frame until the result is disposed. Meanwhile the back key goes
    /// to <paramref name="onBack"/> alone; the activity's own view must cover the screen to take the pointer.
    /// </summary>
    public IDisposable BeginOutsideActivity(Action? onBack = null)
    {
        var activity = new OutsideActivity(_activities, onBack);
        _activities.Add(activity);
        return activity;
    }

    /// <summary>For the host, between frames.</summary>
    public void SetWindowFocus(bool hasFocus, bool isMinimised = false)
    {
        using var scope = world.Enter();
        _windowHasFocus = hasFocus && !isMinimised;
        Deliver();
        WasMinimised |= isMinimised;
    }

    /// <summary>For the host: pauses, tells the game that it ends, and waits until everything is on the disk.</summary>
    public void End()
    {
        if (_hasEnded)
        {
            return;
        }

        _hasEnded = true;
        using var scope = world.Enter();
        try
        {
            SetWindowFocus(false);
            world.Scheduler.Send(Callback.Quit);
        }
        finally
        {
            world.Jobs.FinishWork();
            world.Preferences.Save();
        }
    }

    internal void BeginFrame()
    {
        Deliver();
        if (world.Input.BackPressed && _activities is [.., var top])
        {
            world.Input.BackPressed = false;
            top.OnBack?.Invoke();
        }
    }

    private void Deliver()
    {
        var hasFocus = _windowHasFocus && _activities.Count == 0;
        if (hasFocus == HasFocus)
        {
            return;
        }

        HasFocus = hasFocus;
        if (!hasFocus)
        {
            WasMinimised = false;
            world.Input.Push(new InputEvent(InputEventKind.Cancel));
        }

        world.Scheduler.Send(hasFocus ? Callback.FocusGained : Callback.FocusLost);
        world.Scheduler.Send(hasFocus ? Callback.Resumed : Callback.Paused);
    }

    private sealed class OutsideActivity(List<OutsideActivity> open, Action? onBack) : IDisposable
    {
        public Action? OnBack { get; } = onBack;

        public void Dispose() => open.Remove(this);
    }
}
