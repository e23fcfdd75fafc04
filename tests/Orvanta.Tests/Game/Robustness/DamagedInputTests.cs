using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using Orvanta.Tests.Game.Content;
using Xunit.Abstractions;
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Game.Robustness;

/// <summary>
/// Every form that the game stores or fetches, damaged by a seeded mutator: the game starts and plays on without an
/// exception, within bounded time, and writes nothing outside its folder. The default run tries a few seeds;
/// ORVANTA_MUTATIONS=N tries N.
/// </summary>
public sealed class DamagedInputTests(ITestOutputHelper output)
{
    private const int DefaultSeeds = 30;
    private const string Settings = "settings.json";
    private const string Package = $"{FaultScenario.Category}.2.zip";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly Lazy<Played> s_played = new(Played.Record);

    /// <summary>What the site answers, each damaged on its way to a fresh install.</summary>
    private static readonly string[] Answers =
        [PackageList, Package, $"{Package}/{FaultScenario.Category}.XML", Settings, WithdrawalList.FileName];

    [Fact]
    public void DamagedFilesAndAnswersNeitherStopNorHangTheGameNorReachOutsideItsFolder()
    {
        var played = s_played.Value;
        string[] targets =
            [.. played.Files.Keys.Order(StringComparer.Ordinal), .. Answers.Select(answer => "site:" + answer)];
        var seeds = int.TryParse(Environment.GetEnvironmentVariable("ORVANTA_MUTATIONS"), out var count)
            ? count
            : DefaultSeeds;
        var failures = new ConcurrentBag<string>();
        Parallel.For(1, seeds + 1, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            var target = targets[seed % targets.Length];
            var kind = Mutator.Kinds[seed / targets.Length % Mutator.Kinds.Length];
            var attempt = Task.Factory.StartNew(
                () => Survive(played, target, kind, seed), TaskCreationOptions.LongRunning);
            try
            {
                if (!attempt.Wait(Patience))
                {
                    failures.Add($"seed {seed}, {kind} of {target}: still running after {Patience}");
                }
            }
            catch (AggregateException failure)
            {
                failures.Add($"seed {seed}, {kind} of {target}: {failure.InnerException}");
            }
        });
        foreach (var failure in failures.Order(StringComparer.Ordinal))
        {
            output.WriteLine(failure);
        }

        Assert.Empty(failures);
    }

    private static void Survive(Played played, string target, string kind, int seed)
    {
        var site = FaultScenario.Site();
        site.Serve(Settings, """{"start_delay": "1", "popup_at_start": "", "event_logging": "0"}""");
        site.Serve(WithdrawalList.FileName, "m9\nzz\n");

        // A picture that a damaged id names is there to be fetched, and would be written where the id points.
        Array.ForEach([".bytes", ".pth", ".jpg"], extension => site.Serve(Mutator.Marker(seed) + extension, Jpeg()));
        Action<string>? files = null;
        if (target.StartsWith("site:", StringComparison.Ordinal))
        {
            DamageAnswer(site, target["site:".Length..], kind, seed);
        }
        else
        {
            var content = played.Damaged(target, kind, seed);
            files = folder => played.Lay(folder, target, content);
        }

        using var game = new HeadlessGame(site.Options with { Files = files });
        game.Run(3);
        Exercise(game);
        var escaped = Escapes(game.DataFolder, Mutator.Marker(seed));
        Assert.True(escaped.Length == 0, $"Written outside the data folder: {string.Join(", ", escaped)}");
    }

    private static void DamageAnswer(ScriptedSite site, string answer, string kind, int seed)
    {
        var parts = answer.Split('/', 2);
        var body = site.Answers[parts[0]]().Content.ReadAsByteArrayAsync().Result;
        if (parts is [_, var entry])
        {
            using var archive = new ZipArchive(new MemoryStream(body));
            var entries = archive.Entries.Select(item => (item.FullName, Content: Read(item))).ToList();
            body = Zip([.. entries.Select(item =>
                item.FullName == entry ? (item.FullName, Mutator.Mutate(item.Content, kind, seed)) : item)]);
        }
        else
        {
            body = Mutator.Mutate(body, kind, seed);
        }

        site.Serve(parts[0], body);

        static byte[] Read(ZipArchiveEntry entry)
        {
            using var stream = entry.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        }
    }

    /// <summary>Every screen that reads what was damaged, and the game that was left half done.</summary>
    private static void Exercise(HeadlessGame game)
    {
        game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu, 20);
        PuzzleManager.Instance.ResumePuzzle();
        game.Run(4);
        if (PuzzleManager.Instance.PuzzleCreated)
        {
            // A move, so that the game is saved again under whatever its record says.
            try
            {
                new Puzzler(game).Solve(1);
            }
            catch (InvalidOperationException)
            {
                // A piece that cannot leave the tray is no failure of the game's.
            }

            game.Run(2);
        }
        foreach (var screen in (ScreenType[])[ScreenType.LoadPuzzle, ScreenType.OwnPuzzleSelection,
            ScreenType.PersonalHallOfFame, ScreenType.SelectCategory, ScreenType.MainMenu])
        {
            WindowScreenManager.Instance.CloseAllOpenWindows();
            MenuManager.Instance.GoToScreen(screen);
            game.Run(2);
        }

        game.Restart();
        game.Run(2);
    }

    /// <summary>Entries named after the marker anywhere near the folder, but not in it.</summary>
    private static string[] Escapes(string dataFolder, string marker)
    {
        var places = new List<string> { Path.GetTempPath(), "/" };
        for (var folder = Directory.GetParent(dataFolder); folder is not null; folder = folder.Parent)
        {
            places.Add(folder.FullName);
        }

        return [.. places.Distinct().Where(Directory.Exists)
            .SelectMany(place => Directory.EnumerateFileSystemEntries(place, $"*{marker}*"))];
    }

    /// <summary>A folder after a whole session, and what each of its files holds, deciphered where it was.</summary>
    private sealed class Played
    {
        public required Dictionary<string, byte[]> Files { get; init; }

        public required string PassPhrase { get; init; }

        private static string LegacyGame => Path.Combine("SaveData", "m1_2023_11_04_19_12_40.xml");

        private static string LegacyOverview => Path.Combine("SaveData", "puzzleInstances.xml");

        private static string Overview => Path.Combine("SaveData", "puzzleInstances.save");

        public static Played Record()
        {
            using var game = new HeadlessGame(FaultScenario.Site().Options);
            new FaultScenario(game).Play();
            game.Step(2);
            var files = new Dictionary<string, byte[]>();
            foreach (var path in Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(game.DataFolder, path);
                files[relative] = Path.GetExtension(path) == ".save"
                    ? Encoding.UTF8.GetBytes(Encryption.Decrypt(File.ReadAllText(path)))
                    : File.ReadAllBytes(path);
            }

            // An old install's game and list, which are read only while no current list exists.
            foreach (var (name, fixture) in (ReadOnlySpan<(string, string)>)[(LegacyGame, "game.xml"),
                (LegacyOverview, "overview.xml")])
            {
                files[name] = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Game/Puzzles/Legacy", fixture));
            }

            return new Played { Files = files, PassPhrase = Encryption.GetPassPhrase()! };
        }

        /// <summary>The damaged content, enciphered again where the file was.</summary>
        public byte[] Damaged(string target, string kind, int seed)
        {
            var damaged = Mutator.Mutate(Files[target], kind, seed);
            return IsEnciphered(target) && damaged.Length > 0 ? Encipher(damaged) : damaged;
        }

        /// <summary>
        /// Writes the folder as it was, with the one file damaged. An old install's file comes without the current
        /// list, so that the game reads it.
        /// </summary>
        public void Lay(string folder, string target, byte[] damaged)
        {
            var isOld = target == LegacyGame || target == LegacyOverview;
            foreach (var (relative, content) in Files)
            {
                if ((relative == Overview && isOld) || (relative == LegacyOverview && target != LegacyOverview)
                    || (relative == LegacyGame && !isOld))
                {
                    continue;
                }

                var path = Path.Combine(folder, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, relative == target ? damaged
                    : IsEnciphered(relative) ? Encipher(content) : content);
            }
        }

        private static bool IsEnciphered(string relative) => Path.GetExtension(relative) == ".save"
            || (relative.StartsWith("SaveData", StringComparison.Ordinal) && Path.GetExtension(relative) == ".xml");

        private byte[] Encipher(byte[] plain)
        {
            using var scratch = new HeadlessGame(new GameOptions { IsEngineOnly = true });
            return Encoding.UTF8.GetBytes(Encryption.EncryptV2(Encoding.UTF8.GetString(plain), PassPhrase)!);
        }
    }
}
