using System.Diagnostics;
using SkiaSharp;

namespace Orvanta.Tests.Desktop;

/// <summary>
/// Publishing keeps every core busy for a minute, which would slow the other tests that drive a window past their
/// patience. It runs alone.
/// </summary>
[CollectionDefinition(nameof(PublishedArchiveTests), DisableParallelization = true)]
public sealed class PublishingAlone;

/// <summary>The archive that Linux players download, made by ./publish.sh, unpacked and played to a finished puzzle.</summary>
[Collection(nameof(PublishedArchiveTests))]
public sealed class PublishedArchiveTests : IDisposable
{
    /// <summary>Building and packing the whole game takes a minute or two on a busy machine.</summary>
    private static readonly TimeSpan PublishingTime = TimeSpan.FromMinutes(10);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orvanta-archive-");

    public void Dispose() => _folder.Delete(recursive: true);

    [LinuxFact]
    public void TheUnpackedGameIsPlayedToVictory()
    {
        var archive = Publish("linux-x64");
        Programs.Run("tar", ["-xzf", archive, "-C", _folder.FullName]);
        var game = Path.Combine(_folder.FullName, Path.GetFileName(archive).Replace(".tar.gz", "", StringComparison.Ordinal));

        // A menu entry, its icon and the notices come with the game, and no symbols of the native libraries.
        var entry = File.ReadAllLines(Path.Combine(game, "orvanta.desktop"));
        Assert.Contains("Exec=orvanta %f", entry);
        Assert.Contains("Icon=orvanta", entry);
        using (var icon = SKBitmap.Decode(Path.Combine(game, "orvanta.png")))
        {
            Assert.Equal((256, 256), (icon.Width, icon.Height));
        }

        Assert.Contains("SDL", File.ReadAllText(Path.Combine(game, "THIRD-PARTY-NOTICES.txt")), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(game, "lib*.pdb"));

        var executable = Path.Combine(game, "orvanta");
        using var road = new WindowRoad((desktop, arguments) => GameProcess.Published(executable, desktop, arguments));
        road.Start();
        road.Mirror.Click("AcceptPolicy");
        road.AwaitTheCatalogue();
        road.StartTheFirstPuzzle();
        road.Solve(int.MaxValue);
        road.Mirror.Click("Play.Continue");
        road.Twin.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.Victory);
        road.Twin.Run(2);
        road.Mirror.AwaitLikeness();
    }

    private string Publish(string system)
    {
        var script = Path.Combine(Repository.Root, "publish.sh");
        using var publishing = Process.Start(Programs.Describe(script, [system, _folder.FullName]))!;
        var output = publishing.StandardOutput.ReadToEndAsync();
        var errors = publishing.StandardError.ReadToEndAsync();
        if (!publishing.WaitForExit(PublishingTime))
        {
            publishing.Kill(entireProcessTree: true);
            Assert.Fail("./publish.sh did not end.");
        }

        Assert.True(publishing.ExitCode == 0, $"./publish.sh failed: {errors.Result}");
        return output.Result.Trim();
    }
}
