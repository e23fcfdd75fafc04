/*
 * Plays one fixed scenario on a headless game many times, each time with a fault at one numbered
 * file operation, and checks what the next start finds. A run without a fault gives the baseline:
 * the log of operations, the operation at which each holding was kept, and the hashes of the plain
 * files. It is recorded once and shared by the tests. Run then plays with a fault, restarts with
 * the fault disarmed and compares the result with the baseline.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Xunit.Abstractions;

namespace Orvanta.Tests.Game.Robustness;

/// <summary>
/// Whichever file operation fails, once, from then on, or as the process dies inside it, the next start finds every
/// game and photo that was kept before it, every file wholly old or wholly new, and nothing that the game called kept
/// and then lost. The default run tries a spread of operations; ORVANTA_FAULTS=all tries every one.
/// </summary>
public sealed class FileFaultTests(ITestOutputHelper output)
{
    /// <summary>
    /// Counts the evenly spaced operations of the default run, both ends included; the operations
    /// at which something was kept come on top. It has to be at least 2, as the spacing divides by
    /// Sampled - 1.
    /// </summary>
    private const int Sampled = 12;

    private static readonly Lazy<Baseline> s_baseline = new(Baseline.Record);

    public static TheoryData<FaultMode> Modes() => [FaultMode.Once, FaultMode.FromThenOn, FaultMode.Crash];

    [Fact]
    public void WithoutAFaultTheScenarioKeepsEverything()
    {
        var baseline = s_baseline.Value;
        Assert.Equal(
            ["finished", "photo", "photo", "saved"],
            baseline.Kept.Select(kept => kept.What.Split(' ')[0]).Order(StringComparer.Ordinal));
        // A fault one past the last operation is never reached, so this run must keep each
        // baseline holding. Its operation count must match too, or the numbers used by the other
        // tests would point at different operations.
        var beyond = new Fault(baseline.Operations + 1, FaultMode.Crash);
        Assert.Equal(baseline.Operations, Run(beyond, baseline).Operations);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void AFaultAtASpreadOfOperationsLosesNothing(FaultMode mode)
    {
        var baseline = s_baseline.Value;
        var every = Environment.GetEnvironmentVariable("ORVANTA_FAULTS") == "all";
        // With 111 operations the spread is 1, 11, 21 and so on to 111. The product is taken as a
        // long so that it cannot overflow, and Distinct drops a number that is both sampled and
        // kept.
        var operations = every
            ? Enumerable.Range(1, baseline.Operations)
            : Enumerable.Range(0, Sampled).Select(i => 1 + (int)((long)i * (baseline.Operations - 1) / (Sampled - 1)))
                .Concat(baseline.Kept.Select(kept => kept.Operation)).Distinct();
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(
            operations,
            new ParallelOptions { MaxDegreeOfParallelism = every ? Math.Max(2, Environment.ProcessorCount / 2) : 2 },
            operation =>
            {
                var fault = new Fault(operation, mode);
                try
                {
                    Run(fault, baseline);
                }
                catch (Exception failure)
                {
                    failures.Add($"{fault} at {baseline.Log[operation - 1]}: {failure.Message}");
                }
            });
        output.WriteLine($"{mode}: {operations.Count()} of the {baseline.Operations} operations tried.");
        foreach (var failure in failures.Order(StringComparer.Ordinal))
        {
            output.WriteLine(failure);
        }

        Assert.Empty(failures);
    }

    private static (int Operations, string[] Files) Run(Fault fault, Baseline baseline)
    {
        using var game = new HeadlessGame(FaultScenario.Site().Options with { Fault = fault });
        new FaultScenario(game).Play();
        var operations = game.Disk.Operations;
        // What the game claims to hold is read before the restart. After a crash, or when the game
        // did not start, it claims nothing, and only the baseline holdings are checked.
        var claimed = fault.Mode == FaultMode.Crash || game.StartFailure is not null ? [] : FaultScenario.Holdings();
        // Torn files are sought before the restart, while the folder is still as the crash left
        // it.
        var torn = fault.Mode == FaultMode.Crash ? baseline.Unknown(game.DataFolder) : [];

        game.Restart(crash: game.Disk.HasCrashed, meanwhile: () => game.Disk.Arm(null));
        Assert.Null(game.StartFailure);
        game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu, 10);

        // Only holdings kept strictly before the faulty operation count: with a fault at 40, one
        // kept at 39 must survive and one kept at 40 need not, unless the game claimed it. The
        // query is lazy, so IsUsable asks the restarted game.
        var lost = baseline.Kept.Where(kept => kept.Operation < fault.Operation).Select(kept => kept.What)
            .Concat(claimed).Distinct().Where(holding => !FaultScenario.IsUsable(holding));
        Assert.True(!lost.Any(), $"Lost: {string.Join(", ", lost)}");
        Assert.True(torn.Length == 0, $"Neither old nor new: {string.Join(", ", torn)}");
        var damaged = StoredFiles.Problems(game.DataFolder);
        Assert.True(damaged.Length == 0, $"Damaged: {string.Join(", ", damaged)}");
        return (operations, Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories));
    }

    /// <summary>The scenario without a fault: its operations, and every content that each plain file had.</summary>
    private sealed class Baseline
    {
        /// <summary>
        /// Maps a path to the hashes of its versions. The path is relative to the data folder, so
        /// that files of different runs can be matched.
        /// </summary>
        private readonly ConcurrentDictionary<string, ConcurrentBag<string>> _versions = [];

        public required IReadOnlyList<(string What, int Operation)> Kept { get; init; }

        public required IReadOnlyList<string> Log { get; init; }

        public int Operations => Log.Count;

        public static Baseline Record()
        {
            var versions = new ConcurrentDictionary<string, ConcurrentBag<string>>();
            string? folder = null;
            using var game = new HeadlessGame(FaultScenario.Site().Options with
            {
                Files = dataFolder => folder = dataFolder,
                Disk = disk => disk.Done += (operation, path) =>
                {
                    // Content is hashed once a flush or move is done, so a half-written state in
                    // between does not become a known version.
                    if (operation is nameof(IFileSystem.Move) or "Flush" && StoredFiles.IsPlain(path))
                    {
                        versions.GetOrAdd(Path.GetRelativePath(folder!, path), _ => []).Add(Hash(path));
                    }
                },
            });
            var scenario = new FaultScenario(game);
            scenario.Play();
            var baseline = new Baseline { Kept = [.. scenario.Kept], Log = game.Disk.Log };
            foreach (var (path, hashes) in versions)
            {
                baseline._versions[path] = hashes;
            }

            return baseline;
        }

        /// <summary>The plain files whose content no run without a fault ever gave them.</summary>
        public string[] Unknown(string folder) =>
        [
            .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .Where(path => StoredFiles.IsPlain(path)
                    && _versions.TryGetValue(Path.GetRelativePath(folder, path), out var known)
                    && !known.Contains(Hash(path)))
                .Select(path => Path.GetRelativePath(folder, path)),
        ];

        private static string Hash(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
    }
}
