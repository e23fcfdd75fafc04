using System.ComponentModel;
using System.Diagnostics;
using Orvanta.Game.Activities;

namespace Orvanta.Desktop.Services;

/// <summary>Starts the desktop's programs, never through a command shell, and tells the player if one fails.</summary>
internal static class OutsidePrograms
{
    /// <summary>Opens an address or a file in the program that the player has chosen for it.</summary>
    public static void Open(Uri target, Notice onFailure)
    {
        var argument = target.IsFile ? target.LocalPath : target.AbsoluteUri;
        Start(
            OperatingSystem.IsWindows()
                ? new ProcessStartInfo(argument) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [argument]),
            onFailure);
    }

    public static void Start(ProcessStartInfo program, Notice onFailure)
    {
        var jobs = Runtime.Jobs;
        _ = Task.Run(async () =>
        {
            if (!await SucceedsAsync(program))
            {
                jobs.Post(() => Toast.Show(onFailure));
            }
        });
    }

    private static async Task<bool> SucceedsAsync(ProcessStartInfo program)
    {
        try
        {
            // There is no process when one that was already running has taken the request.
            using var process = Process.Start(program);
            if (process is null || program.UseShellExecute)
            {
                return true;
            }

            await process.WaitForExitAsync();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
