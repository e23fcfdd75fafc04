using System.Diagnostics;
using SkiaSharp;

namespace Orvanta.Tests.Desktop;

/// <summary>An X server of the test's own, with a mouse, a keyboard and a screen that can be looked at.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    public const int Width = 1280;
    public const int Height = 800;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orvanta-screen-");
    private readonly Stack<Process> _processes = [];

    public VirtualDesktop()
    {
        var server = Start(
            "Xvfb", "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder.FullName,
            "-nocursor", "-noreset", "-nolisten", "tcp");
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
    }

    public string? Display { get; }

    /// <summary>Closing, minimising and full screen need one.</summary>
    public void StartWindowManager()
    {
        Start("openbox", "--sm-disable");
        Programs.WaitUntil(() => Do("get_num_desktops") != "", "The window manager did not start.");
    }

    /// <summary>Runs xdotool commands.</summary>
    public string Do(string commands) => Programs.Run("xdotool", commands.Split(' '), Display);

    /// <summary>The point counts from the lower left corner, as the game does.</summary>
    public void MoveTo(Vector2 point) => Do($"mousemove {(int)point.X} {Height - (int)point.Y}");

    public void Click(Vector2 point)
    {
        MoveTo(point);
        Do("click 1");
    }

    public SKBitmap Capture() => FrameBufferFile.Read(Path.Combine(_folder.FullName, "Xvfb_screen0"), Width, Height);

    public void Dispose()
    {
        foreach (var process in _processes)
        {
            // Asked politely, the server takes its socket and its lock file with it.
            Programs.Signal(process, "TERM");
            process.WaitForExit();
            process.Dispose();
        }

        _folder.Delete(recursive: true);
    }

    private Process Start(string program, params string[] arguments)
    {
        var process = Process.Start(Programs.Describe(program, arguments, Display))!;
        process.BeginErrorReadLine();
        _processes.Push(process);
        return process;
    }
}
