/*
 * Builds a throwaway catalogue, serves it to a headless game from an in-process site, and reports
 * the 99th percentile of the frames' work while the list scrolls. Run owns both temporary folders;
 * Fill writes the catalogue before the game starts, and Scroll drives the menus and collects the
 * times.
 */
using System.Diagnostics;
using System.Globalization;
using Orvanta.Site;

namespace Orvanta.Tools.Bench;

/// <summary>
/// Scrolling a category of 500 pictures with the wheel, at the desktop's pace: the painted catalogue's pictures,
/// each under 25 ids of its own, so that every tile decodes its own thumbnail.
/// </summary>
internal sealed class ListBench(Action<string, double, string> report)
{
    private const int Pictures = 500;
    /// <summary>
    /// Serves both as the name in categories.tsv and as the text Scroll clicks.
    /// </summary>
    private const string Category = "Bench";

    public void Run()
    {
        var catalogue = Directory.CreateTempSubdirectory("orvanta-catalogue-").FullName;
        var site = Directory.CreateTempSubdirectory("orvanta-site-").FullName;
        // The loop and then the game are disposed on leaving the try block, before the folders
        // they use are deleted.
        try
        {
            Fill(catalogue);
            using var game = new HeadlessGame(new GameOptions
            {
                Server = () => InProcessSite.Create(site, catalogue).Client,
            });
            using var loop = new LiveLoop(game);
            report("list_frame_p99_ms", Sample.Quantile(Scroll(game, loop), 0.99), "ms");
        }
        finally
        {
            Directory.Delete(catalogue, recursive: true);
            Directory.Delete(site, recursive: true);
        }
    }

    private static void Fill(string folder)
    {
        var paintings = SiteOptions.Paintings;
        // Sorted, so that each picture number gets the same painting whatever order the disk lists
        // them in.
        var files = Directory.GetFiles(paintings, "*.jpg").Select(Path.GetFileName).Order().ToArray();
        foreach (var file in files)
        {
            File.Copy(Path.Combine(paintings, file!), Path.Combine(folder, file!));
        }

        File.Copy(Path.Combine(paintings, "translations.tsv"), Path.Combine(folder, "translations.tsv"));
        File.WriteAllText(Path.Combine(folder, "categories.tsv"), $"id\tname\nbench\t{Category}\n");
        // The files repeat in turn: with 20 paintings, picture 20 takes the first again. With
        // none, the remainder would divide by zero.
        var rows = Enumerable.Range(0, Pictures).Select(i => string.Create(
            CultureInfo.InvariantCulture, $"picture-{i:000}\tbench\tPicture {i}\t{files[i % files.Length]}"));
        File.WriteAllLines(Path.Combine(folder, "pictures.tsv"), ["id\tcategory\ttitle\tfile", .. rows]);
    }

    private static List<double> Scroll(HeadlessGame game, LiveLoop loop)
    {
        game.Player.Click("MainMenu.NewPuzzle");
        loop.Run(1);
        game.Player.Click(Category);
        loop.Until(() => MenuManager.Instance.CurrentScreen == ScreenType.SelectPuzzle);
        // Leaves the first two seconds of the new screen out of the figures.
        loop.Run(2);
        var middle = new Vector2(loop.World.Display.Width / 2f, loop.World.Display.Height / 2f);
        var frames = new List<double>();
        foreach (var notch in (float[])[-1, 1])
        {
            var end = Stopwatch.GetTimestamp() + (4 * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < end)
            {
                loop.World.Input.Push(new InputEvent(InputEventKind.Wheel, middle) { Wheel = notch });
                // PacedFrame returns the work alone, so the wait between frames does not count.
                frames.Add(loop.PacedFrame());
            }
        }

        return frames;
    }
}
