using System.Globalization;
using Orvanta.Site;
using SkiaSharp;

namespace Orvanta.Harness;

/// <summary>
/// The real game without a window, on a stepped clock and in a temporary folder. It is the current game of the thread
/// that made it until it is disposed, so a test reaches managers and <c>Runtime</c> just as the game's code does.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private const int FramesPerSecond = 60;

    /// <summary>How long a request may go unanswered before the game's time moves on without it.</summary>
    private static readonly TimeSpan RequestPatience = TimeSpan.FromSeconds(2);

    private readonly GameOptions _options;
    private readonly HashSet<Task> _stalled = [];
    private World.Scope _scope;
    private bool _isRunning;
    private int _starts;

    public HeadlessGame(GameOptions? options = null)
    {
        _options = options ?? new GameOptions();
        Desktop.DeviceLanguageISO = CultureInfo.GetCultureInfo(_options.Locale).TwoLetterISOLanguageName;
        Player = new Player(this);
        Seed();
        Disk.Arm(_options.Fault);
        _options.Disk?.Invoke(Disk);
        Start(_options.Display);
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("orvanta-").FullName;

    public SteppedClock Clock { get; } = new();

    public FaultyFiles Disk { get; } = new();

    public RecordingDesktop Desktop { get; } = new();

    public Player Player { get; }

    /// <summary>Why the last start refused to begin, on a disk that was made to fail; null once one began.</summary>
    public IOException? StartFailure { get; private set; }

    public World World { get; private set; } = null!;

    /// <summary>After each frame that <see cref="Step"/> runs, as a window would then show it.</summary>
    public event Action? FrameRan;

    /// <summary>Runs frames. Before each, the workers finish what they have, so that a run can be repeated.</summary>
    public void Step(int frames = 1)
    {
        for (; frames > 0; frames--)
        {
            AwaitJobs();
            Clock.Advance(TimeSpan.FromSeconds(1.0 / FramesPerSecond));
            World.RunFrame();
            FrameRan?.Invoke();
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds * FramesPerSecond));

    /// <summary>Runs until the condition holds, and fails when that takes too much of the game's time.</summary>
    public void RunUntil(
        Func<bool> condition,
        double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = seconds * FramesPerSecond; !condition(); frames--)
        {
            Step(frames > 0 ? 1 : throw new TimeoutException($"Not within {seconds} s of game time: {what}"));
        }
    }

    public void Resize(int width, int height, float scale = 1)
    {
        World.Resize(new DisplayInfo(width, height, scale));
        Step();
    }

    public void SetFocus(bool hasFocus, bool isMinimised = false)
    {
        World.Lifecycle.SetWindowFocus(hasFocus, isMinimised);
        Step();
    }

    /// <summary>Starts again on the same folder. After a crash the game has had no chance to save.</summary>
    public void Restart(bool crash = false, Action? meanwhile = null)
    {
        Stop(crash);
        meanwhile?.Invoke();
        Start(World is { } world ? world.Display : _options.Display);
    }

    public Texture Screenshot()
    {
        using var scope = World.Enter();
        return World.MainCamera.Capture(World.Display.Width, World.Display.Height);
    }

    public void SaveScreenshot(string path)
    {
        using var picture = Screenshot();
        File.WriteAllBytes(path, picture.EncodePng());
    }

    /// <summary>The colour on the screen at a world point.</summary>
    public Color ColorAt(Vector2 point)
    {
        using var picture = Screenshot();
        using var pixels = picture.Image.PeekPixels();
        SKColor color = pixels.GetPixelColor((int)point.X, picture.Height - 1 - (int)point.Y);
        return new Color(color.Red, color.Green, color.Blue);
    }

    public void Dispose()
    {
        Disk.Fails = null;
        Disk.Arm(null);
        Stop(crash: false);
        Directory.Delete(DataFolder, recursive: true);
    }

    private void Seed()
    {
        var preferences = new PreferenceStore(Disk, DataFolder);
        if (!_options.IsNewcomer && !_options.IsEngineOnly)
        {
            preferences.SetInt("PrivacyPolicyAccepted", 1);
        }

        _options.Preferences?.Invoke(preferences);
        preferences.Save();
        _options.Files?.Invoke(DataFolder);
    }

    private void Start(DisplayInfo display)
    {
        var host = new HostServices
        {
            Version = _options.Version,
            Locale = CultureInfo.GetCultureInfo(_options.Locale),
            Clock = Clock,
            Random = new Random(_options.Seed + (_starts++ << 16)),
            Files = Disk,
            DataFolder = DataFolder,
            Http = _options.Server?.Invoke() ?? InProcessSite.Create(DataFolder).Client,
            IsSiteLocal = _options.Server is null,
            Audio = Desktop,
            Shell = Desktop,
            Device = Desktop,
            Pictures = Desktop,
            Sharing = Desktop,
            Printing = Desktop,
            Reminders = Desktop,
        };
        try
        {
            World = new World(host, display);
        }
        catch (IOException failure) when (Disk.HasFailed)
        {
            host.Http.Dispose();
            StartFailure = failure;
            return;
        }

        (StartFailure, _isRunning) = (null, true);
        _scope = World.Enter();
        if (!_options.IsEngineOnly)
        {
            OrvantaApp.Launch(World);
            RunUntil(() => OrvantaApp.IsReady(World));
        }
    }

    private void Stop(bool crash)
    {
        if (!_isRunning)
        {
            return;
        }

        _isRunning = false;
        using (_scope)
        {
            AwaitJobs();
            if (!crash)
            {
                // Ending sends what the game still had to say, and that must be on the disk before the folder goes.
                World.Lifecycle.End();
                AwaitJobs();
            }
        }

        Desktop.Disconnect();
        World.Host.Http.Dispose();
    }

    private void AwaitJobs()
    {
        World.Jobs.FinishWork();
        foreach (var request in World.Jobs.Requests.Except(_stalled).ToList())
        {
            if (Task.WaitAny([request], RequestPatience) < 0)
            {
                _stalled.Add(request);
            }
        }
    }
}
