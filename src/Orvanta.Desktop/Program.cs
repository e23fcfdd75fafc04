/*
 * Runs the program from its arguments to its exit code: help or version, a due reminder, or a
 * game. Main turns a StartupException into a message, while Run writes other failures of the game
 * to the crash log. The data folder is claimed before reminders or the game use it, and held until
 * Run returns.
 */
using System.Runtime;
using Orvanta.Desktop.Services.Reminders;
using Orvanta.Desktop.Startup;

namespace Orvanta.Desktop;

internal static class Program
{
    private const string CompiledMethodsName = "compiled-methods";

    [STAThread]
    private static int Main(string[] arguments)
    {
        NativeHeap.KeepLean();
        try
        {
            return (int)Run(Options.Parse(arguments));
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine($"orvanta: {failure.Message}");
            // Other exit codes leave only the line on the error stream.
            if (failure.ExitCode == ExitCode.CannotStart)
            {
                RefusalBox.Show(failure.Message);
            }

            return (int)failure.ExitCode;
        }
    }

    private static ExitCode Run(Options options)
    {
        // Answered before the data folder is claimed, so neither needs it. Help wins if both are
        // asked for.
        if (options.ShowsHelp || options.ShowsVersion)
        {
            Console.WriteLine(options.ShowsHelp ? Options.Help : $"{Product.Name} {Product.Version}");
            return ExitCode.Success;
        }

        using var data = DataFolder.Claim(options.DataFolder);
        if (options.ShowsReminders)
        {
            // Also true when nothing is due, so CannotStart means that a due reminder could not be
            // shown.
            var isShown = DesktopReminders.ShowDue(data.Location, DateTimeOffset.UtcNow);
            return isShown ? ExitCode.Success : ExitCode.CannotStart;
        }

        // What the last game had to compile is compiled again on spare cores before the main thread asks for it.
        ProfileOptimization.SetProfileRoot(data.Location);
        ProfileOptimization.StartProfile(CompiledMethodsName);
        var crashLog = new CrashLog(data.Location);
        // Catches failures on other threads, which never reach the catch below.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => crashLog.Report((Exception)crash.ExceptionObject);
        try
        {
            using var game = new DesktopGame(options, data.Location);
            game.Run();
            return ExitCode.Success;
        }
        catch (Exception failure) when (failure is not StartupException)
        {
            crashLog.Report(failure);
            return ExitCode.Crashed;
        }
    }
}
