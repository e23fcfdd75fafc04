using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Orvanta.Tools.Bench;

/// <summary>
/// Starts the published game in a real window on an X server of its own, and times it from launch until the window
/// shows what a headless twin shows at its main menu.
/// </summary>
internal sealed class StartBench(string game, int runs, Action<string, double, string> report) : IDisposable
{
    private const int Width = 1280;
    private const int Height = 800;
    private const int ColourCountOffset = 76;
    private const int ColourEntrySize = 12;
    private const double Tolerance = 12;

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("orvanta-bench-");
    private Process? _server;
    private string _display = "";

    private string Screen => Path.Combine(_scratch.FullName, "Xvfb_screen0");

    public void Run()
    {
        _server = Process.Start(new ProcessStartInfo(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _scratch.FullName,
                "-nocursor", "-noreset", "-nolisten", "tcp"])
        { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _display = ":" + _server.StandardOutput.ReadLine();

        var fresh = Sample.MedianOf(runs, () =>
        {
            var folder = Directory.CreateTempSubdirectory("orvanta-fresh-").FullName;
            try
            {
                return TimeStart(folder, Menu(isNewcomer: true));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });
        var profile = Directory.CreateTempSubdirectory("orvanta-profile-").FullName;
        var menu = Menu(isNewcomer: false);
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
        if (_server is not null)
        {
            Signal(_server, "TERM");
            _server.WaitForExit();
            _server.Dispose();
        }

        _scratch.Delete(recursive: true);
    }

    private static void Signal(Process process, string signal) =>
        Process.Start("kill", ["-s", signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])
            .WaitForExit();

    /// <summary>The main menu of a twin, made small so that small differences of timing do not count.</summary>
    private static SKBitmap Menu(bool isNewcomer)
    {
        using var twin = new HeadlessGame(new GameOptions { IsNewcomer = isNewcomer, Locale = "en-US" });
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
        var start = new ProcessStartInfo("dotnet", [Path.Combine(game, "orvanta.dll"), "--data-dir", folder,
            "--renderer", "cpu", "--size", $"{Width}x{Height}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = _display,
                ["WAYLAND_DISPLAY"] = null,
                ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:",
                ["LANG"] = "en_US.UTF-8",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["ORVANTA_PHOTOGRAPHS"] = null,
            },
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        while (Difference(menu) >= Tolerance)
        {
            if (process.HasExited || clock.Elapsed > TimeSpan.FromSeconds(60))
            {
                throw new InvalidOperationException("The game did not show its main menu.");
            }

            Thread.Sleep(2);
        }

        var took = clock.Elapsed.TotalMilliseconds;
        Signal(process, "TERM");
        process.WaitForExit();
        return took;
    }

    private double Difference(SKBitmap menu)
    {
        using var screen = Capture();
        using var picture = Texture.Adopt(screen);
        using var small = Thumbnail(picture);
        return menu.Pixels.Zip(small.Pixels, (x, y) =>
            Math.Abs(x.Red - y.Red) + Math.Abs(x.Green - y.Green) + Math.Abs(x.Blue - y.Blue)).Average() / 3;
    }

    /// <summary>The server keeps its screen in a file: a header with its own length, colours, pixels.</summary>
    private SKBitmap Capture()
    {
        var dump = File.ReadAllBytes(Screen).AsSpan();
        var start = BinaryPrimitives.ReadInt32BigEndian(dump)
            + (ColourEntrySize * BinaryPrimitives.ReadInt32BigEndian(dump[ColourCountOffset..]));
        var screen = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = screen.GetPixelSpan();
        dump.Slice(start, pixels.Length).CopyTo(pixels);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        return screen;
    }
}
