using System.Diagnostics;

namespace Orvanta.Tests.Desktop;

/// <summary>Starts real programs for the tests, and waits for what they bring about.</summary>
internal static class Programs
{
    /// <summary>Only a failing test ever waits this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    /// <summary>With no display given it has none, whatever the desktop that runs the tests offers.</summary>
    public static ProcessStartInfo Describe(string program, IEnumerable<string> arguments, string? display = null) =>
        new(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = null,
                ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:",
                ["LANG"] = "en_US.UTF-8",
                ["LC_ALL"] = null,
            },
        };

    public static string Run(string program, IEnumerable<string> arguments, string? display = null)
    {
        using var process = Process.Start(Describe(program, arguments, display))!;
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            Assert.Fail($"{program} {string.Join(' ', arguments)} did not end.");
        }

        return output.Result.Trim();
    }

    public static void Signal(Process process, string signal) =>
        Run("sh", ["-c", $"kill -s {signal} {process.Id}"]);

    public static void WaitUntil(Func<bool> condition, string complaint)
    {
        if (!Await(condition, Patience))
        {
            Assert.Fail(complaint);
        }
    }

    /// <summary>Whether the condition came true in the time.</summary>
    public static bool Await(Func<bool> condition, TimeSpan time)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(PollInterval))
        {
            if (waited.Elapsed > time)
            {
                return false;
            }
        }

        return true;
    }
}

/// <summary>For tests that need X11 and its tools.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}

public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
