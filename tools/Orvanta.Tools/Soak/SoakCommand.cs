/*
 * Reads a seed and a step count, gives them to a Soak and turns its answer into an exit code: 2
 * for unusable options, 1 for a failure, 0 for a run without one.
 */
namespace Orvanta.Tools.Soak;

/// <summary>Plays at random for some steps, and exits with 1 and the seed and step of the first failure.</summary>
internal static class SoakCommand
{
    public const string Usage = "Usage: soak [--seed N] [--steps N]";

    private const int ReportEvery = 10_000;

    public static int Run(Func<string, string?> option)
    {
        // A missing option falls back to seed 1 or 10000 steps, but text that is no integer, or a
        // count below 1, ends in the usage line.
        if (!int.TryParse(option("--seed") ?? "1", out var seed) || !int.TryParse(option("--steps") ?? "10000",
                out var steps) || steps < 1)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var began = DateTime.UtcNow;
        using var soak = new Soak(seed);
        var failure = soak.Play(steps, step =>
        {
            if (step % ReportEvery == 0)
            {
                Console.WriteLine($"seed {seed} step {step}: fine after {DateTime.UtcNow - began:hh\\:mm\\:ss}");
            }
        });
        if (failure is not null)
        {
            Console.WriteLine($"seed {seed} {failure}");
            return 1;
        }

        Console.WriteLine($"seed {seed}: {steps} steps without a fault in {DateTime.UtcNow - began:hh\\:mm\\:ss}");
        return 0;
    }
}
