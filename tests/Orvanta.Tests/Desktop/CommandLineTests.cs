/*
 * Covers the command line at two levels. The refusals and server addresses go straight to
 * Options.Parse inside the test process, while exit codes, error output and the version need the
 * real executable, started through GameProcess without a desktop.
 */
using Orvanta.Desktop;
using Orvanta.Desktop.Startup;

namespace Orvanta.Tests.Desktop;

public sealed class CommandLineTests
{
    /// <summary>
    /// The line is split at spaces, so no argument here can contain one. 1023x640 is one short of
    /// the smallest width, and localhost.puzzles.example begins like the local host but is another
    /// one.
    /// </summary>
    [Theory]
    [InlineData("--colour", "unknown option")]
    [InlineData("--data-dir", "needs a value")]
    [InlineData("--data-dir --fullscreen", "needs a value")]
    [InlineData("--size 1023x640", "at least 1024x640")]
    [InlineData("--size 99999999999x800", "WxH")]
    [InlineData("--renderer fast", "auto, gpu or cpu")]
    [InlineData("--server http://puzzles.example", "https")]
    [InlineData("--server http://localhost.puzzles.example", "https")]
    [InlineData("--server /srv/puzzles", "https")]
    [InlineData("no-such-picture.jpg", "no file")]
    public void RefusesNonsense(string line, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<StartupException>(() => Options.Parse(line.Split(' '))).Message);

    /// <summary>
    /// Uri replaces whatever follows the last slash of its base: without a slash after "games",
    /// "probe" would land at the root.
    /// </summary>
    [Theory]
    [InlineData("--server https://puzzles.example/games", "https://puzzles.example/games/probe")]
    [InlineData("--server=http://127.0.0.1:5162/", "http://127.0.0.1:5162/probe")]
    public void AddressesStayBelowTheServersRoot(string line, string probe) =>
        Assert.Equal(probe, new Uri(Options.Parse(line.Split(' ')).Server!, "probe").AbsoluteUri);

    [LinuxTheory]
    [InlineData("--colour", 2, "unknown option")]
    [InlineData("--fullscreen", 1, "no display")]
    [InlineData("--data-dir=/dev/null/orvanta", 1, "cannot write")]
    public void AStartThatCannotWorkEndsWithOneLine(string argument, int code, string complaint)
    {
        // GameProcess passes its own --data-dir first, so the one under /dev/null, which cannot
        // hold folders, wins.
        using var game = new GameProcess(desktop: null, argument);

        var ending = game.WaitForExit();

        Assert.Equal(code, ending.Code);
        Assert.Contains(complaint, Assert.Single(ending.Errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void TellsItsVersionWithoutADisplayOrADataFolder()
    {
        using var game = new GameProcess(desktop: null, "--version");

        Assert.Equal((0, $"Orvanta {Product.Version}{Environment.NewLine}", ""), game.WaitForExit());
        // GameProcess creates only the parent folder, so this one would exist only if the game had
        // made it.
        Assert.False(Directory.Exists(game.DataFolder));
    }
}
