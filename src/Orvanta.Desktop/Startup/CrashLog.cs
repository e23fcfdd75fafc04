/*
 * Writes the failure with product and system details to a log in the given folder, or to the
 * terminal if the file cannot be written.
 */
using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Startup;

/// <summary>Writes down an unexpected failure and tells the player where.</summary>
internal sealed class CrashLog(string folder)
{
    public void Report(Exception failure)
    {
        // UTC and the invariant culture keep the name independent of the player's time zone and
        // calendar.
        var path = Path.Combine(folder, FormattableString.Invariant($"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}.log"));
        var report = $"""
            {Product.Name} {Product.Version}
            {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}

            {failure}

            """;
        try
        {
            // Appending keeps both reports when two failures fall in the same second.
            File.AppendAllText(path, report);
            Console.Error.WriteLine($"orvanta: the game stopped unexpectedly; the details are in '{path}'");
        }
        catch (Exception unwritable) when (unwritable.IsFileError())
        {
            Console.Error.WriteLine($"orvanta: the game stopped unexpectedly\n{report}");
        }
    }
}
