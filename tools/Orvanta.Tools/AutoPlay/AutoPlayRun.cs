using System.Diagnostics;

namespace Orvanta.Tools.AutoPlay;

/// <summary>
/// Lets a beta build's auto-play tool solve puzzles one after another, and measures after each what the game holds:
/// the nodes of its scene, the managed heap after a full collection, and the process's resident set.
/// </summary>
public sealed class AutoPlayRun : IDisposable
{
    /// <summary>A puzzle of the most pieces takes the tool about ten minutes of the game's time.</summary>
    private const double SecondsForAPuzzle = 3600;

    private readonly HeadlessGame _game;
    private readonly Puzzler _puzzler;

    public AutoPlayRun(int seed) => _puzzler = new Puzzler(_game = new HeadlessGame(new GameOptions
    {
        Version = "1.6.3",
        Seed = seed,
    }));

    public readonly record struct Figures(int Puzzle, int Pieces, int Nodes, long HeapBytes, long ResidentBytes);

    private static PuzzleManager Play => PuzzleManager.Instance;

    /// <summary>
    /// Solves the puzzles. With a piece count each one is opened with it; without, the tool goes on to a puzzle of its
    /// own choosing, as it does for a tester.
    /// </summary>
    public IEnumerable<Figures> Solve(int puzzles, int? pieces = null)
    {
        _puzzler.Open(pieces ?? 16);
        Play.StartAutoPuzzling();
        for (var puzzle = 1; puzzle <= puzzles; puzzle++)
        {
            _game.RunUntil(() => Play.IsPuzzleFinished, SecondsForAPuzzle);
            var solved = Play.Puzzle.PieceCount;
            if (pieces is { } count && puzzle < puzzles)
            {
                Play.StartAutoPuzzling();
                Play.SavePuzzleAndResetPuzzleScene(forceSaving: false);
                _puzzler.Open(count);
                Play.StartAutoPuzzling();
            }
            else if (puzzle < puzzles)
            {
                _game.RunUntil(() => !Play.IsPuzzleFinished && Play.Puzzle.Pieces.Count > 0
                    && !Play.IsCreatingPuzzlePiecesProcess, seconds: 60);
            }

            // The harness keeps every sound, line and file operation of the game, which is no memory of the game's.
            _game.Disk.Arm(null);
            _game.Desktop.Sounds.Clear();
            _game.Desktop.Playbacks.Clear();
            _game.Desktop.LogLines.Clear();
            yield return Measure(puzzle, solved);
        }
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Whether the memory stays flat after the warm-up: the least heap and resident set of the later half are no more
    /// than a little above those of the earlier. The least, because a large puzzle on the table is no leak.
    /// </summary>
    public static bool IsFlat(IReadOnlyList<Figures> figures, int warmUp, out string verdict)
    {
        var settled = figures.Skip(warmUp).ToList();
        if (settled.Count < 2)
        {
            verdict = "too few puzzles after the warm-up to tell";
            return true;
        }

        var half = settled.Count / 2;
        var heap = Compare(settled, half, figure => figure.HeapBytes, 4 << 20);
        var resident = Compare(settled, half, figure => figure.ResidentBytes, 48 << 20);
        verdict = $"least heap {heap.Earlier >> 20} MB and resident {resident.Earlier >> 20} MB in puzzles"
            + $" {warmUp + 1}-{warmUp + half}, then {heap.Later >> 20} MB and {resident.Later >> 20} MB";
        return heap.IsFlat && resident.IsFlat;
    }

    private static (long Earlier, long Later, bool IsFlat) Compare(
        List<Figures> settled, int half, Func<Figures, long> bytes, long slack)
    {
        var (earlier, later) = (settled.Take(half).Min(bytes), settled.Skip(half).Min(bytes));
        return (earlier, later, later <= earlier + (earlier / 20) + slack);
    }

    private Figures Measure(int puzzle, int pieces)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        var nodes = _game.World.Root.FindAll<Node>().Count;
        return new Figures(puzzle, pieces, nodes, GC.GetGCMemoryInfo().HeapSizeBytes, process.WorkingSet64);
    }
}
