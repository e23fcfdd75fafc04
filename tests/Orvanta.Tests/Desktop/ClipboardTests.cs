/*
 * Checks that a picture copied in the share sheet of the real game can be pasted by another
 * program. A headless twin prepares the saved data and a list of steps, each a screenshot and a
 * point to click. The real process starts on a copy of that data and replays the list: it waits
 * until the desktop resembles the screenshot, then clicks. Finally xclip reads the clipboard, and
 * the image's size is compared with that of the saved picture.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Orvanta.Tests.Desktop;

public sealed class ClipboardTests : IDisposable
{
    private readonly VirtualDesktop _desktop = new();
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("orvanta-clipboard-");

    public void Dispose()
    {
        _desktop.Dispose();
        _data.Delete(recursive: true);
    }

    [LinuxFact]
    public void AFinishedPictureSharedFromTheHallOfFameCanBePasted()
    {
        // A twin finishes a puzzle and walks the way first, to tell where each control is and how each step looks.
        using var twin = new HeadlessGame(new GameOptions { Locale = "en-US" });
        var puzzler = new Puzzler(twin);
        puzzler.Open(4);
        puzzler.Solve();
        twin.RunUntil(() => File.Exists(Orvanta.Game.Services.Sharing.Screenshot.PicturePath(puzzler.Puzzle.ID)));
        var picture = Orvanta.Game.Services.Sharing.Screenshot.PicturePath(puzzler.Puzzle.ID);
        var expected = SKBitmap.DecodeBounds(picture);
        // Copied only once the finished picture exists, so the real game finds it in its hall of
        // fame too.
        twin.Restart(meanwhile: () => Copy(twin.DataFolder, _data.FullName));
        twin.Run(3);

        var steps = new List<(Texture Look, Vector2 Click)>();
        void Step(Node control)
        {
            twin.Run(1);
            // Look and position are taken before the click, which may change the screen. The order
            // of the list is the order of the replay.
            steps.Add((twin.Screenshot(), control.WorldRect.Center));
            twin.Player.Click(control);
        }

        Step(twin.Player.Find("MainMenu.HallOfFame")!);
        twin.RunUntil(() => twin.World.Root.FindAll<TarvosHallOfFamePuzzleImage>().Any(tile => tile.IsActiveInScene));
        Step(twin.World.Root.FindAll<TarvosHallOfFamePuzzleImage>().First(tile => tile.IsActiveInScene));
        twin.Run(1);
        Step(twin.Player.Find(LanguageManager.GetTranslatedText("FinishedPuzzle.Share"))!);
        // The twin's desktop only records the share and shows no sheet, so the sheet is opened
        // here from the recorded arguments.
        var shared = twin.Desktop.Calls.Single(call => call[0] == "ShareImage");
        ShareSheet.Open(new ShareOffer(shared[3], shared[2], shared[1]) { Copy = () => { }, SaveAs = () => { } });
        twin.Run(2);
        var copy = twin.Player.Find(LanguageManager.GetTranslatedText("Activity.Copy"))!;
        // Added without Step, because the twin need not click: its own Copy does nothing, and only
        // the button's look and place are wanted.
        steps.Add((twin.Screenshot(), copy.WorldRect.Center));

        // The window gets the size of the desktop, as the twin's points are clicked in desktop
        // coordinates.
        var size = $"{VirtualDesktop.Width}x{VirtualDesktop.Height}";
        using var game = new GameProcess(_desktop, "--size", size, "--data-dir", _data.FullName);
        foreach (var (look, click) in steps)
        {
            Mirror.AwaitLikeness(_desktop, look, game.AssertRunning);
            _desktop.Click(click);
            look.Dispose();
        }

        byte[]? pasted = null;
        // The game copies in its own process, so pasting is repeated until it yields some bytes.
        Programs.WaitUntil(() => (pasted = Paste()) is { Length: > 0 }, "Nothing can be pasted.");
        using var bitmap = SKBitmap.Decode(pasted);
        Assert.Equal((expected.Width, expected.Height), (bitmap.Width, bitmap.Height));
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    private byte[] Paste()
    {
        using var xclip = Process.Start(Programs.Describe(
            "xclip", ["-selection", "clipboard", "-t", "image/png", "-o"], _desktop.Display))!;
        using var content = new MemoryStream();
        // Read to the end before waiting for the exit; the other way round, a large image could
        // fill the pipe and leave both sides waiting.
        xclip.StandardOutput.BaseStream.CopyTo(content);
        xclip.WaitForExit();
        // A failed xclip, as when the clipboard offers no PNG, counts as empty, and the caller
        // tries again.
        return xclip.ExitCode == 0 ? content.ToArray() : [];
    }
}
