using Orvanta.Engine.Drawing;
using Orvanta.Engine.Platform;
using Orvanta.Engine.Tweens;
using Orvanta.Engine.Ui;

namespace Orvanta.Engine.Scene;

/// <summary>
/// One running game. World space is the screen: one unit a pixel, from the lower left corner, y upwards; what has the
/// smaller z lies in front.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? s_current;

    public World(HostServices host, DisplayInfo display)
    {
        Host = host;
        Display = display;
        Time = new FrameClock(host.Clock);
        Log = new EngineLog(host.Shell);
        Preferences = new PreferenceStore(host.Files, host.DataFolder);
        Jobs = new JobQueue(this);
        Lifecycle = new Lifecycle(this);
        Pointer = new PointerRouter(this);
        Root = Node.CreateRoot(this);
        MainCamera.ShowScreen(display);
    }

    /// <summary>The game that this thread is working for.</summary>
    public static World Current => s_current ?? throw new InvalidOperationException("No game runs on this thread.");

    public HostServices Host { get; }

    /// <summary>Whether rows run from the right, as the texts of a language such as Arabic do.</summary>
    public bool ReadsRightToLeft
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;

                // Rows and grids that are laid out already turn round too.
                Root.InvalidateSubtreeLayout();
            }
        }
    }

    public DisplayInfo Display { get; private set; }

    public FrameClock Time { get; }

    public EngineLog Log { get; }

    public PreferenceStore Preferences { get; }

    public JobQueue Jobs { get; }

    public Lifecycle Lifecycle { get; }

    public InputState Input { get; } = new();

    public PointerRouter Pointer { get; }

    /// <summary>Its children are the loaded scenes and whatever outlives them.</summary>
    public Node Root { get; }

    public Camera MainCamera { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal StateSlots State { get; } = new();

    /// <summary>Makes this the <see cref="Current"/> game of the thread until the scope is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(s_current);
        s_current = this;
        return scope;
    }

    /// <summary>Adds a scene beside those already loaded.</summary>
    public void LoadScene(string name, Func<Node> build)
    {
        using var scope = Enter();
        var scene = build();
        scene.Name = name;
        Root.Children.Add(scene);
    }

    public bool IsSceneLoaded(string name) => FindScene(name) is not null;

    public void UnloadScene(string name) => FindScene(name)?.Destroy();

    public void Resize(DisplayInfo display)
    {
        if (display == Display)
        {
            return;
        }

        using var scope = Enter();
        Display = display;
        MainCamera.ShowScreen(display);
        foreach (var canvas in Root.FindAll<Canvas>())
        {
            canvas.FitScreen();
        }

        Root.UpdateLayout();
        Scheduler.Send(Callback.Resize);
    }

    public void RunFrame()
    {
        using var scope = Enter();
        Time.BeginFrame();
        Jobs.RunPosted();
        Input.BeginFrame();
        Lifecycle.BeginFrame();
        while (Time.TakePhysicsStep())
        {
            Scheduler.Send(Callback.PhysicsStep);
            Input.EndPhysicsStep();
        }

        Pointer.Route();
        Scheduler.Send(Callback.Frame);
        Scheduler.ResumeRoutines(atEndOfFrame: false);
        Tweens.Advance(Time.Delta);
        Scheduler.Send(Callback.LateFrame);
        Root.UpdateLayout();
        Scheduler.ResumeRoutines(atEndOfFrame: true);
        Scheduler.EndFrame();
        Root.UpdateLayout();
        Preferences.SaveWhenDue(TimeSpan.FromSeconds(Time.RealDelta), Jobs);
    }

    /// <summary>
    /// Says whether the frame just run painted anything. The game is at rest after a few frames that painted nothing
    /// and in which no input came, nothing was animated, no worker computed for the game and no routine was due
    /// within a frame. It then rests until its next routine or delayed call is due, or the clock's next whole second;
    /// a routine that waits for a condition or a task looks again at each whole second, or when a worker ends.
    /// </summary>
    public void FinishFrame(bool hasPainted)
    {
        var untilDue = Scheduler.SecondsUntilDue();
        Time.EndFrame(
            !hasPainted && !Input.HasHadEvents && !Input.HasPendingEvents && Tweens.IsEmpty && Jobs.IsIdle
                && untilDue > 1.0 / Math.Max(1, Time.TargetFrameRate),
            Math.Min(untilDue, Time.UntilWholeSecond));
    }

    private Node? FindScene(string name) => Root.Children.FirstOrDefault(scene => scene.Name == name);

    public readonly struct Scope(World? outer) : IDisposable
    {
        public void Dispose() => s_current = outer;
    }
}
