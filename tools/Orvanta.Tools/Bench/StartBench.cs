using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Orvanta.Tools.Bench;

/// <summary>
/// The published game in a real window on an X server of its own. A headless twin on the same profile says what the
/// window should show: start-up is timed until the window looks like the twin's main menu.
/// </summary>
internal sealed partial class StartBench(string game, int runs, Action<string, double, string> report) : IDisposable
{
    private const double IdleSeconds = 5;
    private const double DragSeconds = 4;
    private const double PlayableSeconds = 30;
    private const double SettleSeconds = 6;

    private const int NormalWidth = 1280;
    private const int NormalHeight = 800;
    private const double Tolerance = 12;
    private const double ClockTicks = 100;

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("orvanta-bench-");
    private XScreen? _screen;

    private XScreen Screen => _screen ?? throw new InvalidOperationException("No X server runs.");

    private int Width => Screen.Width;

    private int Height => Screen.Height;

    /// <param name="only">Null for every session, or "start", "photo", "large" or "menu" for one kind.</param>
    /// <param name="played">Copies of data folders with saved games: of 600 loose pieces, and of 24.</param>
    public void Run(string? only, (string? Many, string Few)? played)
    {
        _screen = new XScreen(_scratch.CreateSubdirectory("normal").FullName, NormalWidth, NormalHeight);
        if (only is null or "start")
        {
            TimeStarts();
        }

        if (played?.Many is { } many)
        {
            Play(many);
        }

        if (only is null or "photo")
        {
            MakePhotoPuzzles();
        }

        if (played?.Few is { } few)
        {
            DragLargePiece(few);
        }

        if (only is null or "menu")
        {
            RestOnMenu();
        }
    }

    private void TimeStarts()
    {
        var fresh = Sample.MedianOf(runs, () =>
        {
            var folder = Directory.CreateTempSubdirectory("orvanta-fresh-").FullName;
            try
            {
                using var twin = new HeadlessGame(new GameOptions { IsNewcomer = true, Locale = "en-US" });
                return TimeStart(folder, Look(twin));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });
        var profile = Directory.CreateTempSubdirectory("orvanta-profile-").FullName;
        using var twin = new HeadlessGame(new GameOptions { Locale = "en-US" });
        var menu = Look(twin);
        var preferences = new PreferenceStore(new DiskFileSystem(), profile);
        preferences.SetInt("PrivacyPolicyAccepted", 1);
        preferences.Save();
        TimeStart(profile, menu);
        report("start_ms", Sample.MedianOf(runs, () => TimeStart(profile, menu)), "ms");
        report("first_start_ms", fresh, "ms");
        Directory.Delete(profile, recursive: true);
    }

    public void Dispose()
    {
        _screen?.Dispose();
        _scratch.Delete(recursive: true);
    }

    private static void Signal(Process process, string signal) =>
        Process.Start("kill", ["-s", signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])
            .WaitForExit();

    /// <summary>What the twin shows once it has settled, made small so that small differences do not count.</summary>
    private static SKBitmap Look(HeadlessGame twin)
    {
        twin.Run(3);
        using var picture = twin.Screenshot();
        return Thumbnail(picture);
    }

    private static SKBitmap Thumbnail(Texture picture)
    {
        using var small = picture.Resized(16, 10);
        return SKBitmap.FromImage(small.Image);
    }

    private double TimeStart(string folder, SKBitmap menu)
    {
        var clock = Stopwatch.StartNew();
        using var process = Launch(folder);
        AwaitLikeness(process, menu, clock);
        var took = clock.Elapsed.TotalMilliseconds;
        Signal(process, "TERM");
        process.WaitForExit();
        return took;
    }

    /// <summary>
    /// A saved game of 600 loose pieces, continued from the main menu's card in the window: the processor's share
    /// while it lies still and while a piece is carried round a circle, and the peak of resident memory.
    /// </summary>
    private void Play(string profile)
    {
        using var twin = new HeadlessGame(new GameOptions
        {
            Locale = "en-US",
            Files = folder => Copy(profile, folder),
        });
        var menu = Look(twin);
        var card = twin.Player.Find("ContinueCard")?.WorldRect.Center
            ?? throw new InvalidOperationException("The twin offers no game to continue.");
        twin.Player.Click("ContinueCard");
        twin.RunUntil(() => PuzzleManager.Instance.PuzzleCreated && !PuzzleManager.Instance.IsCreatingPuzzlePiecesProcess);
        var table = Look(twin);
        var piece = PlayBench.Reachable(twin.World).WorldRect.Center;

        var folder = Directory.CreateTempSubdirectory("orvanta-played-").FullName;
        Copy(profile, folder);
        using var process = Launch(folder);
        AwaitLikeness(process, menu, Stopwatch.StartNew());
        X($"mousemove {card.X:0} {Height - card.Y:0} click 1");
        AwaitLikeness(process, table, Stopwatch.StartNew());

        // After opening, the game collects garbage, saves and decodes in the background for a few seconds.
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        report("idle_cpu_percent", CpuShare(process, () => Thread.Sleep(TimeSpan.FromSeconds(IdleSeconds))), "%");
        report("drag_cpu_percent", CpuShare(process, () => Drag(piece)), "%");
        report("peak_rss_mib", PeakMemory(process) / 1024.0, "MiB");
        Signal(process, "TERM");
        process.WaitForExit();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One xdotool run that presses, moves every 16 ms round a circle, and lets go where it began.</summary>
    private void Drag(Vector2 from)
    {
        var steps = (int)(DragSeconds * 60);
        var moves = Enumerable.Range(1, steps).Select(step =>
        {
            var angle = step * MathF.Tau / 120;
            var at = from + (Height / 4f * new Vector2(MathF.Cos(angle) - 1, MathF.Sin(angle)));
            return $"mousemove {at.X:0} {Height - at.Y:0} sleep 0.016";
        });
        X($"mousemove {from.X:0} {Height - from.Y:0} mousedown 1 {string.Join(' ', moves)} "
            + $"mousemove {from.X:0} {Height - from.Y:0} mouseup 1");
    }

    private void X(string commands)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", commands.Split(' '))
        {
            Environment = { ["DISPLAY"] = Screen.Display },
        })!;
        tool.WaitForExit();
    }

    private static double CpuShare(Process process, Action meanwhile)
    {
        var (cpu, clock) = (CpuSeconds(process), Stopwatch.StartNew());
        meanwhile();
        return 100 * (CpuSeconds(process) - cpu) / clock.Elapsed.TotalSeconds;
    }

    /// <summary>User and system time from /proc, in seconds.</summary>
    private static double CpuSeconds(Process process)
    {
        var fields = File.ReadAllText($"/proc/{process.Id}/stat").Split(')')[1].Split(' ');
        return (double.Parse(fields[12], CultureInfo.InvariantCulture)
            + double.Parse(fields[13], CultureInfo.InvariantCulture)) / ClockTicks;
    }

    /// <summary>The high-water mark of resident memory, in KiB.</summary>
    private static double PeakMemory(Process process) => File.ReadLines($"/proc/{process.Id}/status")
        .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture))
        .Single();

    public static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <param name="picture">A picture to make a puzzle of, as if it was named on the command line.</param>
    private Process Launch(string folder, string? picture = null)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(game, "orvanta.dll"), "--data-dir", folder,
            "--renderer", "cpu", "--size", $"{Width}x{Height}", .. picture is null ? [] : (string[])[picture]])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = Screen.Display,
                ["WAYLAND_DISPLAY"] = null,
                ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:",
                ["LANG"] = "en_US.UTF-8",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["ORVANTA_PHOTOGRAPHS"] = null,
            },
        };
        var process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private void AwaitLikeness(Process process, SKBitmap look, Stopwatch clock, bool isLike = true)
    {
        while (Difference(look) >= Tolerance == isLike)
        {
            if (process.HasExited || clock.Elapsed > TimeSpan.FromSeconds(PlayableSeconds))
            {
                throw new InvalidOperationException("The window does not show what its twin shows.");
            }

            Thread.Sleep(2);
        }
    }

    private double Difference(SKBitmap menu)
    {
        using var screen = Screen.Read();
        using var picture = Texture.Adopt(screen);
        using var small = Thumbnail(picture);
        return menu.Pixels.Zip(small.Pixels, (x, y) =>
            Math.Abs(x.Red - y.Red) + Math.Abs(x.Green - y.Green) + Math.Abs(x.Blue - y.Blue)).Average() / 3;
    }
}
