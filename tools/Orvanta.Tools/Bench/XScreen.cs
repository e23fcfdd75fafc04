/*
 * Starts an Xvfb process that chooses its own display number, passes that number to clients
 * through Display, and lets Read take the picture from the screen file in the folder until Dispose
 * ends the process.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Orvanta.Tools.Bench;

/// <summary>An Xvfb server of the bench's own, whose screen is read from the file it keeps in a folder.</summary>
internal sealed class XScreen : IDisposable
{
    private readonly Process _server;
    private readonly string _file;

    public XScreen(string folder, int width, int height)
    {
        (Width, Height, _file) = (width, height, Path.Combine(folder, "Xvfb_screen0"));
        _server = Process.Start(new ProcessStartInfo(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder,
                "-nocursor", "-noreset", "-nolisten", "tcp"])
        { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Xvfb writes the number once it accepts clients, so this blocking read is also the wait
        // for start-up.
        Display = ":" + _server.StandardOutput.ReadLine();
    }

    public int Width { get; }

    public int Height { get; }

    public string Display { get; }

    public SKBitmap Read() => FrameBufferFile.Read(_file, Width, Height);

    public void Dispose()
    {
        // Process.Kill would send KILL, which gives Xvfb no chance to remove its lock and socket.
        Process.Start("kill", ["-s", "TERM", _server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])
            .WaitForExit();
        _server.WaitForExit();
        _server.Dispose();
    }
}
