/*
 * Builds a valid catalogue in a temporary folder of its own and offers it to the tests as site
 * options. The constructor writes the files; tests may then replace them with Write and Paint
 * before they build a site. Inbox, exports and other output go beside the catalogue under the same
 * root, so Dispose removes everything together.
 */
using Orvanta.Site;
using SkiaSharp;

namespace Orvanta.Tests.Site;

/// <summary>An operator's folder with one category of two pictures, one of which is also in a pack.</summary>
public sealed class SmallCatalogue : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("orvanta-site-").FullName;

    public SmallCatalogue()
    {
        // Paint and Write do not create the folder, so it has to exist first.
        Directory.CreateDirectory(Folder);
        Paint("wide.jpg", 900, 600);
        Paint("square.jpg", 600, 600);
        // The second row stops after two cells: optional columns at the end of a row may be left
        // out.
        Write("categories.tsv", "id|name|from|until", "birds|Birds|99991201|99990131", "unused|Unused");
        Write(
            "pictures.tsv",
            "id|category|title|file|author|licence|pack",
            "heron|birds|Heron|wide.jpg|Ann <Lee>|CC0-1.0|POD01",
            "wren|birds|Wren|square.jpg");
        Write("translations.tsv", "en|de", "Heron|Reiher", "By {0}.|Von {0}.");
        Write("settings.json", """{ "start_delay": "5" }""");
    }

    public string Folder => Beside("catalogue");

    /// <summary>
    /// Each read makes new options, but they report to the same Faults list, so faults add up over
    /// several sites of one test.
    /// </summary>
    public SiteOptions Options => new SiteOptions { InboxFolder = Beside("inbox"), ReportFault = Faults.Add }
        .WithCatalogue(Folder);

    public List<string> Faults { get; } = [];

    /// <summary>
    /// The folder is missing until a message has been stored, which counts as no messages. Files
    /// come in no promised order.
    /// </summary>
    public string[] Messages => Directory.Exists(Beside("inbox/messages"))
        ? [.. Directory.GetFiles(Beside("inbox/messages")).Select(File.ReadAllText)]
        : [];

    public string Beside(string name) => Path.Combine(_root, name);

    /// <summary>Writes lines, with "|" standing for a tab.</summary>
    public void Write(string name, params string[] lines) =>
        File.WriteAllLines(Path.Combine(Folder, name), lines.Select(line => line.Replace('|', '\t')));

    public void Paint(string name, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Teal);
        using var file = File.Create(Path.Combine(Folder, name));
        bitmap.Encode(file, SKEncodedImageFormat.Jpeg, 80);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
