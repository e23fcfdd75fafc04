/*
 * Passes the bench, autoplay, soak and icons commands to their own classes, whose result becomes
 * the exit code, and runs the tour here. All of them read their options through the one Option
 * function. The tour saves a screenshot wherever a walk reports one and, with --check, prints the
 * text problems found there. It exits with 2 for bad usage, 1 after a failed walk or a problem,
 * and otherwise 0.
 */
using Orvanta.Tools.AutoPlay;
using Orvanta.Tools.Bench;
using Orvanta.Tools.Icons;
using Orvanta.Tools.Soak;
using Orvanta.Tools.Tour;

const string Usage = "Usage: tour --out DIR [--language CODE] [--size WxH] [--scale N] [--only WALK] [--check]";

// As the game's own executable does, so that its memory is measured as a player's would be.
NativeHeap.KeepLean();
var checks = args.Contains("--check");
// The flag has no value, so it is taken out before pairing: "tour --check --out shots" leaves the
// pair --out, shots.
var options = args.Skip(1).Where(argument => argument != "--check").Chunk(2)
    .ToLookup(pair => pair[0], pair => pair.ElementAtOrDefault(1));
// The last of repeated options wins, and an absent one gives null.
string? Option(string name) => options[name].LastOrDefault();

if (args is ["bench", ..])
{
    return BenchCommand.Run(Option);
}

if (args is ["autoplay", ..])
{
    return AutoPlayCommand.Run(Option);
}

if (args is ["soak", ..])
{
    return SoakCommand.Run(Option);
}

if (args is ["icons", ..])
{
    return IconsCommand.Run(Option);
}

if (args is not ["tour", ..]
    || Option("--out") is not { } folder
    || (Option("--size") ?? "1280x800").Split('x') is not [var across, var down]
    || !int.TryParse(across, out var width)
    || !int.TryParse(down, out var height)
    || !int.TryParse(Option("--scale") ?? "1", out var scale))
{
    Console.Error.WriteLine($"{Usage}\n       {BenchCommand.Usage}\n       {SoakCommand.Usage}\n"
        + $"       {AutoPlayCommand.Usage}\n       {IconsCommand.Usage}");
    return 2;
}

Directory.CreateDirectory(folder);
var setting = new GameOptions { Display = new DisplayInfo(width, height, scale), Locale = Option("--language") ?? "en" };
var failures = 0;
var faults = 0;
foreach (var walk in Walk.All().Where(walk => walk.GetType().Name.StartsWith(Option("--only") ?? "")))
{
    // A walk that throws is counted, and the next still runs.
    try
    {
        walk.Take(setting, (name, game) =>
        {
            game.SaveScreenshot(Path.Combine(folder, $"{name}.png"));
            foreach (var problem in checks ? TextCheck.Problems(game) : [])
            {
                Console.WriteLine($"{name}: {problem}");
                faults++;
            }
        });
    }
    catch (Exception failure)
    {
        Console.Error.WriteLine($"{walk.GetType().Name} failed: {failure}");
        failures++;
    }
}

if (checks)
{
    Console.WriteLine(faults == 0 ? "Every label reads well." : $"{faults} labels need mending.");
}

return failures == 0 && faults == 0 ? 0 : 1;
