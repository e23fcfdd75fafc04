using System.Diagnostics;

namespace Orvanta.Tests.Desktop;

/// <summary>The real executable, with a scratch folder for its data and for a recording of its sound.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("orvanta-run-");
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    /// <summary>A later --data-dir among the arguments wins over the scratch folder.</summary>
    public GameProcess(VirtualDesktop? desktop, params string[] arguments)
        : this(desktop, new Dictionary<string, string>(), arguments)
    {
    }

    /// <summary>With variables of the environment that the test sets, such as a session bus of its own.</summary>
    public GameProcess(
        VirtualDesktop? desktop, IReadOnlyDictionary<string, string> environment, params string[] arguments)
        : this(executable: null, desktop, environment, arguments)
    {
    }

    private GameProcess(
        string? executable, VirtualDesktop? desktop, IReadOnlyDictionary<string, string> environment, string[] arguments)
    {
        string[] withData = ["--data-dir", DataFolder, .. arguments];
        var start = executable is null
            ? Programs.Describe(
                Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                [Path.Combine(AppContext.BaseDirectory, "orvanta.dll"), .. withData],
                desktop?.Display)
            : Programs.Describe(executable, withData, desktop?.Display);
        start.Environment["SDL_VIDEO_DRIVER"] = desktop is null ? "dummy" : "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "disk";
        start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = RecordingPath;
        start.Environment["ORVANTA_PHOTOGRAPHS"] = null;
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>A copy of the game as players get it, started by its own executable.</summary>
    public static GameProcess Published(string executable, VirtualDesktop? desktop, params string[] arguments) =>
        new(executable, desktop, new Dictionary<string, string>(), arguments);

    public string DataFolder => Path.Combine(_scratch.FullName, "data");

    public string RecordingPath => Path.Combine(_scratch.FullName, "sound.raw");

    public void Signal(string signal) => Programs.Signal(_process, signal);

    /// <summary>Lets the game run for a while of real time, and fails when it ends meanwhile.</summary>
    public void Wait(TimeSpan time) => Assert.False(_process.WaitForExit(time), "The game ended by itself.");

    public void AssertRunning()
    {
        if (_process.HasExited)
        {
            var crashes = Directory.GetFiles(DataFolder, "crash-*").Select(File.ReadAllText);
            Assert.Fail($"The game ended with {_process.ExitCode}: {_errors.Result}{string.Concat(crashes)}");
        }
    }

    public (int Code, string Output, string Errors) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Programs.Patience), "The game did not end.");
        return (_process.ExitCode, _output.Result, _errors.Result);
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        _scratch.Delete(recursive: true);
    }
}
