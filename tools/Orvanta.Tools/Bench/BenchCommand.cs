using System.Globalization;

namespace Orvanta.Tools.Bench;

/// <summary>
/// Measures the real game and prints one <c>name value unit</c> line for each figure. Start-up, the processor's share
/// and memory come from the published build in a real window under Xvfb; the frames' work from the game's own frame
/// loop in-process. Alone, <c>--only play</c> takes the processor's share and memory in-process too.
/// </summary>
internal static class BenchCommand
{
    public const string Usage =
        "Usage: bench [--runs N] [--game PUBLISHED_DIR] [--only start|play|open|list|photo|large|menu]";

    public static int Run(Func<string, string?> option)
    {
        if (!int.TryParse(option("--runs") ?? "5", out var runs) || runs < 1)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var only = option("--only");
        (string?, string)? profile = only is null or "play" ? new PlayBench(runs, inWindow: only is null, Report).Run() : null;
        if (only is "open")
        {
            new PlayBench(runs, inWindow: false, Report).RunOpening();
        }

        if (only is "large")
        {
            profile = (null, new PlayBench(runs, inWindow: true, Report).KeepFew());
        }

        if (only is null or "start" or "photo" or "large" or "menu")
        {
            var game = option("--game") ?? Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "game");
            if (!File.Exists(Path.Combine(game, "orvanta.dll")))
            {
                Console.Error.WriteLine($"No published game in {game}: dotnet publish src/Orvanta.Desktop -c Release"
                    + " -o artifacts/game, or give --game.");
                return 2;
            }

            using var start = new StartBench(game, runs, Report);
            start.Run(only, profile);
        }

        if (profile is var (many, few))
        {
            if (many is not null)
            {
                Directory.Delete(many, recursive: true);
            }

            Directory.Delete(few, recursive: true);
        }

        if (only is null or "list")
        {
            new ListBench(Report).Run();
        }

        return 0;
    }

    private static void Report(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##} {unit}"));
}
