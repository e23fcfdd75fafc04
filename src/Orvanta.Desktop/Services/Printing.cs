using System.Diagnostics;
using Orvanta.Game.Activities;

namespace Orvanta.Desktop.Services;

/// <summary>Sends a picture to the system's default printer.</summary>
internal sealed class Printing : IPrinting
{
    public void PrintImage(string fullPathFilename, string jobName, string forcePaperSize) =>
        OutsidePrograms.Start(Command(Path.GetFullPath(fullPathFilename), jobName, forcePaperSize), Notice.NoPrinter);

    private static ProcessStartInfo Command(string path, string jobName, string paperSize)
    {
        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(path) { UseShellExecute = true, Verb = "print" };
        }

        // A size with a space in it would be read as further options.
        string[] paper = !string.IsNullOrEmpty(paperSize) && paperSize.All(char.IsAsciiLetterOrDigit)
            ? ["-o", $"media={paperSize}"]
            : [];
        return new ProcessStartInfo("lp", ["-s", "-t", jobName, "-o", "fit-to-page", .. paper, "--", path]);
    }
}
