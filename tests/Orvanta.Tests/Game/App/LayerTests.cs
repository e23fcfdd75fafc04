using System.Text.RegularExpressions;
using Orvanta.Game.App;
using Orvanta.Tests.Desktop;

namespace Orvanta.Tests.Game.App;

public sealed partial class LayerTests
{
    // Calls run down the layers; a lower layer reaches a higher one through an event that App/*Wiring.cs connects.
    private static readonly Dictionary<string, int> Layers = new()
    {
        ["Foundation"] = 0,
        ["Look"] = 0,
        ["Activities"] = 0,
        ["Puzzles"] = 1,
        ["Content"] = 1,
        ["Screens"] = 2,
        ["Popups"] = 2,
        ["Services"] = 3,
    };

    // The calls up the layers that are still to become events, one line a use. This list only ever shrinks.
    private static readonly string[] Remaining =
    [
        "Puzzles/Scoring/Authenticator.cs -> MenuManager",
        "Puzzles/Scoring/Authenticator.cs -> WindowScreenManager",
    ];

    [Fact]
    public void NoLayerReachesAManagerOfAHigherOneButThroughTheWiring()
    {
        var managers = typeof(Playground).Assembly.GetTypes()
            .Where(PlaygroundTests.IsManager)
            .ToDictionary(type => type.Name, type => LayerOf(type.Namespace!));

        var source = Path.Combine(Repository.Root, "src", "Orvanta.Game");
        var crossings = new List<string>();
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            if (Namespace().Match(text) is not { Success: true } declared || LayerOf(declared.Groups[1].Value) is not { } layer)
            {
                continue;
            }

            var code = Comment().Replace(text, "");
            foreach (Match use in InstanceUse().Matches(code))
            {
                var name = use.Groups[1].Value;
                if (managers.TryGetValue(name, out var target) && target > layer)
                {
                    crossings.Add($"{Path.GetRelativePath(source, file).Replace('\\', '/')} -> {name}");
                }
            }
        }

        // Each use counts: a new call up the layers fails, and so does a listed one that has gone.
        Assert.Equal(Remaining.Order(StringComparer.Ordinal), crossings.Order(StringComparer.Ordinal));
    }

    /// <summary>The layer of a namespace of the game; none for the app, which may reach every layer.</summary>
    private static int? LayerOf(string name) =>
        name.Split('.') is [_, _, var top, ..] && Layers.TryGetValue(top, out var layer) ? layer : null;

    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex Comment();

    [GeneratedRegex(@"\b(\w+)\.Instance\b")]
    private static partial Regex InstanceUse();
}
