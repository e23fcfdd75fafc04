/*
 * Reads the options, prints a line for each puzzle AutoPlayRun solves, then has it judge the
 * collected figures. The exit code is 0 for flat memory, 1 for growth and 2 for refused options.
 */
namespace Orvanta.Tools.AutoPlay;

/// <summary>Lets the auto-play tool solve puzzles in a row and says whether the memory stayed flat.</summary>
internal static class AutoPlayCommand
{
    public const string Usage = "Usage: autoplay [--puzzles N] [--pieces N] [--seed N] [--warm-up N]";

    public static int Run(Func<string, string?> option)
    {
        // Null when absent or not a number; the run then opens with 16 pieces and lets the tool
        // choose the later puzzles.
        int? pieces = int.TryParse(option("--pieces"), out var count) ? count : null;
        if (!int.TryParse(option("--puzzles") ?? "50", out var puzzles) || puzzles < 1
            || !int.TryParse(option("--seed") ?? "1", out var seed)
            || !int.TryParse(option("--warm-up") ?? "10", out var warmUp))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var began = DateTime.UtcNow;
        var figures = new List<AutoPlayRun.Figures>();
        using var run = new AutoPlayRun(seed);
        // Solve is lazy, so each puzzle is played only when the loop asks for it, and its line
        // appears at once.
        foreach (var solved in run.Solve(puzzles, pieces))
        {
            figures.Add(solved);
            Console.WriteLine($"puzzle {solved.Puzzle} of {solved.Pieces} pieces: {solved.Nodes} nodes,"
                + $" heap {solved.HeapBytes >> 20} MB, resident {solved.ResidentBytes >> 20} MB,"
                + $" after {DateTime.UtcNow - began:hh\\:mm\\:ss}");
        }

        var isFlat = AutoPlayRun.IsFlat(figures, warmUp, out var verdict);
        Console.WriteLine($"{(isFlat ? "flat" : "GROWING")}: {verdict}");
        return isFlat ? 0 : 1;
    }
}
