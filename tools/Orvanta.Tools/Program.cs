using Orvanta.Tools.Bench;
using Orvanta.Tools.Soak;
using Orvanta.Tools.Tour;

const string Usage = "Usage: tour --out DIR [--language CODE] [--size WxH] [--scale N] [--only WALK]";

var options = args.Skip(1).Chunk(2).ToLookup(pair => pair[0], pair => pair.ElementAtOrDefault(1));
string? Option(string name) => options[name].LastOrDefault();

if (args is ["bench", ..])
{
    return BenchCommand.Run(Option);
}

if (args is ["soak", ..])
{
    return SoakCommand.Run(Option);
}

if (args is not ["tour", ..]
    || Option("--out") is not { } folder
    || (Option("--size") ?? "1280x800").Split('x') is not [var across, var down]
    || !int.TryParse(across, out var width)
    || !int.TryParse(down, out var height)
    || !int.TryParse(Option("--scale") ?? "1", out var scale))
{
    Console.Error.WriteLine($"{Usage}\n       {BenchCommand.Usage}\n       {SoakCommand.Usage}");
    return 2;
}

Directory.CreateDirectory(folder);
var setting = new GameOptions { Display = new DisplayInfo(width, height, scale), Locale = Option("--language") ?? "en" };
var failures = 0;
foreach (var walk in Walk.All().Where(walk => walk.GetType().Name.StartsWith(Option("--only") ?? "")))
{
    try
    {
        walk.Take(setting, (name, game) => game.SaveScreenshot(Path.Combine(folder, $"{name}.png")));
    }
    catch (Exception failure)
    {
        Console.Error.WriteLine($"{walk.GetType().Name} failed: {failure}");
        failures++;
    }
}

return failures == 0 ? 0 : 1;
