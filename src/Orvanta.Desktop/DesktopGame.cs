/*
 * Puts the desktop's services together, hands them to the game's world as one host, and runs the
 * frames until the world asks to quit or an end signal is raised. The constructor opens the window
 * before the dialogs and the shell, which need it, and the world only once the host is complete.
 * Run launches the app, loops in RunFrames and ends the lifecycle, after a failure too. Dispose
 * comes after Run, since the loop uses the window and the renderer to its last frame.
 */
using Orvanta.Desktop.Services;
using Orvanta.Desktop.Services.Reminders;
using Orvanta.Desktop.Startup;
using Orvanta.Desktop.Windowing;
using Orvanta.Game.App;

namespace Orvanta.Desktop;

/// <summary>One run of the game in a window: puts the desktop's services together and drives the frames.</summary>
internal sealed class DesktopGame : IDisposable
{
    /// <summary>
    /// Replaces the world's own target rate while the window is minimised; events, reminders and
    /// the world still run, only less often.
    /// </summary>
    private const int MinimisedFrameRate = 10;

    private readonly EndSignals _signals = new(FramePacer.WakeUp);
    private readonly Renderer _renderer = new();
    private readonly AudioOutput _audio = new();
    private readonly SiteConnection _site;
    private readonly GameWindow _window;
    private readonly PictureSource _pictures;
    private readonly DesktopReminders _reminders;
    private readonly World _world;
    private readonly EventPump _events;

    public DesktopGame(Options options, string dataFolder)
    {
        _window = GameWindow.Open(options);
        _site = new SiteConnection(options.Server, dataFolder);
        var dialogs = new FileDialogs(_window);
        _pictures = new PictureSource(dialogs);
        _reminders = new DesktopReminders(dataFolder);
        var host = new HostServices
        {
            Version = Product.Version,
            Locale = PlayerLocale.Read(),
            Clock = TimeProvider.System,
            Random = new Random(),
            Files = new DiskFileSystem(),
            DataFolder = dataFolder,
            Http = _site.Client,
            IsSiteLocal = _site.IsLocal,
            Audio = _audio,
            Shell = new DesktopShell(_window, _site),
            Device = new DeviceFacts(dataFolder, _site),
            Pictures = _pictures,
            Sharing = new Sharing(dialogs),
            Printing = new Printing(),
            Reminders = _reminders,
        };
        _world = OpenWorld(host);
        // The jobs get the same static wake-up as the signals, so both can be connected before
        // RunFrames creates its pacer.
        _world.Jobs.WakeUp = FramePacer.WakeUp;
        // A drop only stores the path during Pump; DeliverShared, next in the frame, passes it on.
        _events = new EventPump(_window, _world, onExposed: _renderer.DamageAll, onFileDropped: _pictures.Share);
        if (options.Picture is { } picture)
        {
            // Waits until the game listens for shared pictures. One path is held at a time, so a
            // file dropped before then replaces it.
            _pictures.Share(picture);
        }
    }

    /// <summary>Returns when the game has ended and saved. After a failure it saves what it can, and throws.</summary>
    public void Run()
    {
        using var scope = _world.Enter();
        try
        {
            WindowIcon.SetOn(_window);
            OrvantaApp.Launch(_world);
            RunFrames();
        }
        catch (Exception failure)
        {
            EndAfter(failure);
            throw;
        }

        // Stands outside the try, so that a failure while saving here does not lead to a second
        // End through EndAfter.
        _world.Lifecycle.End();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _audio.Dispose();
        _site.Dispose();
        _window.Dispose();
        _signals.Dispose();
    }

    /// <summary>
    /// The preferences hold the key to every saved game, so the game does not start over a copy that it cannot read:
    /// it would overwrite it. The player is told, and can mend the file's rights or move it away.
    /// </summary>
    private World OpenWorld(HostServices host)
    {
        try
        {
            return new World(host, _window.Display);
        }
        catch (IOException failure)
        {
            var reason = failure.InnerException?.Message ?? failure.Message;
            // Program shows a StartupException to the player, where another exception would go to
            // the crash log.
            throw new StartupException($"the preferences in '{host.DataFolder}' cannot be read: {reason}");
        }
    }

    private void RunFrames()
    {
        var pacer = new FramePacer();
        while (!_world.Lifecycle.IsQuitRequested && !_signals.WasRaised)
        {
            _events.Pump();
            _pictures.DeliverShared();
            _reminders.Check(_world.Lifecycle.HasFocus, DateTimeOffset.UtcNow);
            // A click is noted on a worker; the window is brought forward here, on the thread that
            // runs the frames.
            if (_reminders.TakeForwardRequest())
            {
                _window.BringForward();
            }

            _world.RunFrame();
            // While minimised, Prepare is not called and nothing is presented, but FinishFrame
            // still follows and is told so.
            var hasPainted = !_window.IsMinimised && _renderer.Prepare(_world);
            if (hasPainted)
            {
                _window.Present(_renderer);
            }

            _world.FinishFrame(hasPainted);
            pacer.Wait(_window.IsMinimised ? MinimisedFrameRate : _world.Time.TargetFrameRate, _world.Time.Rest);
        }
    }

    private void EndAfter(Exception failure)
    {
        try
        {
            _world.Lifecycle.End();
        }
        catch (Exception failureToSave)
        {
            // Keeps both causes, the one that ended the game first. Thrown from here, it replaces
            // the rethrow in Run.
            throw new AggregateException("The game failed, and failed again while saving.", failure, failureToSave);
        }
    }
}
