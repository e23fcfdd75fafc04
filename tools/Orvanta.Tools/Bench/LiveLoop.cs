using System.Diagnostics;
using SkiaSharp;

namespace Orvanta.Tools.Bench;

/// <summary>
/// The desktop's frame loop in-process: the clock follows real time, workers run beside the frames, and every frame
/// is drawn by the game's own renderer into pixels of the window's size. Only the hand-over to X is missing.
/// </summary>
internal sealed class LiveLoop : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly Renderer _renderer = new();
    private readonly SKBitmap _window;
    private readonly SKPixmap _pixels;
    private readonly SemaphoreSlim _woken = new(0);
    private long _lastTick = Stopwatch.GetTimestamp();

    public LiveLoop(HeadlessGame game)
    {
        _game = game;
        _window = new SKBitmap(new SKImageInfo(
            game.World.Display.Width, game.World.Display.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        _pixels = _window.PeekPixels();
        game.World.Jobs.WakeUp = () => _woken.Release();
        Frame();
    }

    public World World => _game.World;

    /// <summary>Runs and draws one frame, and says how long its work took on the main thread, in milliseconds.</summary>
    public double Frame()
    {
        var start = Stopwatch.GetTimestamp();
        _game.Clock.Advance(Stopwatch.GetElapsedTime(_lastTick, start));
        _lastTick = start;
        World.RunFrame();
        var hasPainted = _renderer.Prepare(World);
        if (hasPainted)
        {
            _renderer.PaintDamage(_pixels);
        }

        World.FinishFrame(hasPainted);

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// A frame, then a wait for the next one as the desktop's pacer waits: at the target rate, or at rest until the
    /// rest ends or a worker wakes the loop. Input from the bench comes between frames, so it never waits.
    /// </summary>
    public double PacedFrame()
    {
        var start = Stopwatch.GetTimestamp();
        var work = Frame();
        var rest = World.Time.Rest;
        var period = rest > TimeSpan.Zero ? rest : TimeSpan.FromSeconds(1.0 / Math.Max(1, World.Time.TargetFrameRate));
        var left = period - Stopwatch.GetElapsedTime(start);
        if (left > TimeSpan.Zero && rest > TimeSpan.Zero)
        {
            _woken.Wait(left);
        }
        else if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }

        return work;
    }

    public void Send(InputEventKind kind, Vector2 at) => World.Input.Push(new InputEvent(kind, at));

    /// <summary>Frames until the condition holds, with the time they took; throws after a minute.</summary>
    public double Until(Func<bool> condition, bool paced = true)
    {
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > TimeSpan.FromMinutes(1))
            {
                throw new TimeoutException("The game did not get there within a minute.");
            }

            _ = paced ? PacedFrame() : Frame();
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Run(double seconds) => Until(Timer(seconds));

    public Func<bool> Timer(double seconds)
    {
        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        return () => Stopwatch.GetTimestamp() >= end;
    }

    public void Dispose()
    {
        World.Jobs.WakeUp = null;
        _renderer.Dispose();
        _woken.Dispose();
        _pixels.Dispose();
        _window.Dispose();
    }
}
