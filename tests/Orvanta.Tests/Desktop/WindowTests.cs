/*
 * Runs the game as a process on an X server of the test's own, drives it with signals and xdotool,
 * and judges it by its windows, exit code, error output and saved preferences. Start hands a game
 * over only once its window is visible, and conditions are polled through WaitFor. The games are
 * declared with using inside the tests, so they are disposed before the desktop they are shown on.
 */
namespace Orvanta.Tests.Desktop;

/// <summary>The real executable on a real X server.</summary>
public sealed class WindowTests : IDisposable
{
    private const string FindWindow = "search --onlyvisible --name ^Orvanta$";

    private readonly VirtualDesktop _desktop = new();

    public void Dispose() => _desktop.Dispose();

    [LinuxTheory]
    [InlineData("cpu", "TERM")]
    [InlineData("gpu", "HUP")]
    public void ReachesTheMainSceneAndEndsCleanlyOnASignal(string renderer, string signal)
    {
        using var twin = new HeadlessGame(new GameOptions { IsNewcomer = true, Locale = "en-US" });
        // The twin must have run its frames before the comparison, as its screenshot is the
        // picture the window has to reach.
        twin.Run(3);
        using var game = Start("--renderer", renderer, "--size", $"{VirtualDesktop.Width}x{VirtualDesktop.Height}");

        var preferences = Path.Combine(game.DataFolder, "preferences.txt");
        WaitFor(game, () => File.Exists(preferences), "The main scene has not counted the start.");
        WaitFor(game, () => LooksLike(twin), "The window does not show the game.");
        game.Signal(signal);

        AssertEndsCleanly(game);
    }

    [LinuxFact]
    public void GoesFullScreenAndBackAndClosesFromTheKeyboard()
    {
        _desktop.StartWindowManager();
        using var game = Start("--size", "1100x700");
        // Keys go to the active window, so the game's has to be active before the first one is
        // sent.
        _desktop.Do($"{FindWindow} windowactivate --sync");

        foreach (var size in (string[])[$"{VirtualDesktop.Width}x{VirtualDesktop.Height}", "1100x700"])
        {
            // The same key toggles both ways: the first press must give 1280x800, the second
            // 1100x700. Waiting for each size keeps the second press from overtaking the first
            // change.
            _desktop.Do("key F11");
            WaitFor(game, () => _desktop.Do($"{FindWindow} getwindowgeometry").EndsWith(size), $"It is not {size}.");
        }

        _desktop.Do("key alt+F4");
        AssertEndsCleanly(game);
    }

    [LinuxFact]
    public void ASecondCopyOnTheSameFolderSaysSoInAWindowAndLeavesTheFirstAlone()
    {
        using var first = Start();
        // The refusal's window answers to the same search, so the first window's id is kept to
        // tell the two apart.
        var window = _desktop.Do(FindWindow);
        using var second = new GameProcess(_desktop, "--data-dir", first.DataFolder);

        // The refusal waits in a window of its own until the player closes it.
        var box = "";
        // The search prints one id per line; box stays empty until an id other than the first
        // game's appears, and then holds it for the key press below.
        WaitFor(first, () => (box = _desktop.Do(FindWindow).Split('\n').FirstOrDefault(id => id != window) ?? "") != "",
            "The refusal shows no window.");
        second.AssertRunning();
        // No window manager runs in this test, so the focus is set by hand before Return is sent.
        _desktop.Do($"windowfocus {box} key Return");
        var ending = second.WaitForExit();

        Assert.Equal(1, ending.Code);
        Assert.Contains("already running", ending.Errors);
        first.AssertRunning();

        // Without a screen the line alone tells it.
        using var unseen = new GameProcess(null, "--data-dir", first.DataFolder);
        var line = unseen.WaitForExit();
        Assert.Equal(1, line.Code);
        Assert.Contains("already running", line.Errors);
        first.AssertRunning();
    }

    private static void AssertEndsCleanly(GameProcess game)
    {
        // The preferences are read only after the process has ended, when it can no longer be
        // writing them.
        var ending = game.WaitForExit();
        Assert.True(ending.Code == 0, ending.Errors);
        Assert.NotEmpty(new PreferenceStore(new DiskFileSystem(), game.DataFolder).Keys);
    }

    /// <summary>
    /// Checking the process on each poll makes a crash fail the test at once, with no wait for the
    /// whole of Programs.Patience.
    /// </summary>
    private static void WaitFor(GameProcess game, Func<bool> condition, string complaint) => Programs.WaitUntil(
        () =>
        {
            game.AssertRunning();
            return condition();
        },
        complaint);

    private GameProcess Start(params string[] arguments)
    {
        var game = new GameProcess(_desktop, arguments);
        // The caller's using takes hold only once the game is returned, so a failed wait has to
        // dispose of it here.
        try
        {
            WaitFor(game, () => _desktop.Do(FindWindow) != "", "No window opened.");
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private bool LooksLike(HeadlessGame twin)
    {
        using var expected = twin.Screenshot();
        return Mirror.LooksLike(expected, _desktop);
    }
}
