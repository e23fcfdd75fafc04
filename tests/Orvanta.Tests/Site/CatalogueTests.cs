/*
 * Checks how a catalogue folder becomes the lists, archives and pictures of the site, and how
 * faulty folders are handled. Tests start from the valid folder of SmallCatalogue, overwrite a
 * file where they need a fault, and then build a site from its options. Requests go through
 * InProcessSite, while refusals are provoked by calling Load on a Website. The last test reads the
 * shipped paintings folder directly and checks that its translations and thumbnails are complete.
 */
using System.IO.Compression;
using System.Net;
using System.Xml.Linq;
using Orvanta.Site;
using Orvanta.Site.Catalogue;
using SkiaSharp;

namespace Orvanta.Tests.Site;

public sealed class CatalogueTests : IDisposable
{
    private const string Root = "orvanta/V3/";
    /// <summary>
    /// Written with "|" for the tab that Write puts in its place.
    /// </summary>
    private const string Header = "id|category|title|file|link";

    private readonly SmallCatalogue _catalogue = new();

    public void Dispose() => _catalogue.Dispose();

    [Fact]
    public async Task AnOperatorsLinesBecomeAListACategoryAndAPack()
    {
        using var site = new InProcessSite(_catalogue.Options);

        // The list holds the category with its two dates and the pack that heron's line names. The
        // category "unused" has no pictures and is left out.
        var list = XElement.Parse(await site.Client.GetStringAsync(Root + "packagelisttarvos"));
        Assert.Equal(
            ["birds REMOTE 99991201 99990131", "POD01 PUZZLEOFTHEDAY"],
            list.Elements().Select(entry => string.Join(' ', entry.Elements().Select(field => field.Value))));

        using var basics = new ZipArchive(await site.Client.GetStreamAsync(Root + "birds/High/CatInfo/birds.2.zip"));
        Assert.Equal(["birds.XML", "Thumbnails/heron.pth"], basics.Entries.Select(entry => entry.FullName));
        // "By {0}." is translated and filled with the author, while the licence sentence has no
        // line in translations.tsv and stays English. Wren has no translation either, so its title
        // falls back to English, and without author or licence its description is empty.
        var german = XElement.Load(basics.Entries[0].Open()).Descendants("PuzzleTranslation").Elements("de");
        Assert.Equal(
            ["Reiher", "Von Ann <Lee>. Licence: CC0-1.0.", "Wren", ""], german.Elements().Select(text => text.Value));

        // Inside a pack the picture's id gains the prefix "POD_", in the thumbnail's name as well
        // as in the puzzle's.
        using var pack = new ZipArchive(await site.Client.GetStreamAsync(Root + "POD01/Low/POD01.POD"));
        Assert.Equal(
            ["POD01.XML", "Thumbnails/POD_heron.pth", "POD_heron.bytes"], pack.Entries.Select(entry => entry.FullName));
    }

    [Theory]
    [InlineData("birds/High/Thumbnails/heron.pth", 720, 480)]
    [InlineData("birds/Low/Thumbnails/wren.pth", 200, 200)]
    [InlineData("birds/Puzzles/heron.bytes", 900, 600)]
    public async Task PicturesComeInTheirSizeAndShape(string path, int width, int height)
    {
        using var site = new InProcessSite(_catalogue.Options);
        using var picture = SKBitmap.Decode(await site.Client.GetByteArrayAsync(Root + path));
        // The 900 by 600 picture keeps its 3:2 shape as a 720 by 480 thumbnail and its full size
        // as a puzzle; the square one stays square.
        Assert.Equal(new SKSizeI(width, height), picture.Info.Size);
    }

    [Theory]
    [InlineData("pictures.tsv", 1, "missing", "id|category|title")]
    [InlineData("pictures.tsv", 1, "no column", "id|category|title|file|auther")]
    [InlineData("pictures.tsv", 4, "letters", Header, "", "# a note", "../a|birds|A|wide.jpg")]
    [InlineData("pictures.tsv", 3, "taken", Header, "a|birds|A|wide.jpg", "A|birds|B|wide.jpg")]
    [InlineData("pictures.tsv", 2, "no line", Header, "a|fish|A|wide.jpg")]
    [InlineData("pictures.tsv", 2, "empty", Header, "a|birds||wide.jpg")]
    [InlineData("pictures.tsv", 2, "outside", Header, "a|birds|A|../catalogue2/wide.jpg")]
    [InlineData("pictures.tsv", 2, "not exist", Header, "a|birds|A|gone.jpg")]
    [InlineData("pictures.tsv", 2, "not a JPEG", Header, "a|birds|A|settings.json")]
    [InlineData("pictures.tsv", 2, "3:2", Header, "a|birds|A|tall.jpg")]
    [InlineData("pictures.tsv", 2, "https", Header, "a|birds|A|wide.jpg|file:///etc/passwd")]
    [InlineData("categories.tsv", 2, "taken", "id|name", "pod|Mine")]
    [InlineData("categories.tsv", 2, "yyyyMMdd", "id|name|from", "birds|Birds|20261301")]
    [InlineData("settings.json", 2, "strings", "{", "\"start_delay\": 5 }")]
    public void AWrongLineIsRefusedWithItsPlace(string file, int line, string reason, params string[] lines)
    {
        // Only the 3:2 case names this upright picture; it lies unused in the others.
        _catalogue.Paint("tall.jpg", 200, 300);
        _catalogue.Write(file, lines);

        var refusal = Assert.Throws<ManifestException>(() => new Website(_catalogue.Options).Load());

        Assert.StartsWith($"{Path.Combine(_catalogue.Folder, file)}:{line}: ", refusal.Message);
        Assert.Contains(reason, refusal.Message);
    }

    [Theory]
    [InlineData("wide.jpg", HttpStatusCode.OK, 0)]
    [InlineData("lost.jpg", HttpStatusCode.NotFound, 1)]
    public async Task PhotographsJoinThePaintingsUnlessTheyAreDamaged(string file, HttpStatusCode status, int faults)
    {
        _catalogue.Write("pictures.tsv", Header, $"heron|birds|Heron|{file}");
        // The small folder moves from the catalogue's place to that of the photographs. A missing
        // picture there is reported as a fault and answered with 404, where the same mistake in a
        // catalogue folder makes Load throw.
        using var site = new InProcessSite(_catalogue.Options with
        {
            CatalogueFolders = [SiteOptions.Paintings],
            PhotographsFolder = _catalogue.Folder,
        });

        Assert.Equal(status, (await site.Client.GetAsync(Root + "birds/Puzzles/heron.bytes")).StatusCode);
        // A shipped painting must still be served when the photographs are damaged.
        Assert.NotEmpty(await site.Client.GetByteArrayAsync(Root + "towns/Puzzles/harbour-dusk.bytes"));
        Assert.Equal(faults, _catalogue.Faults.Count);
    }

    [Fact]
    public void EveryPaintingShipsTranslatedAndWithItsThumbnails()
    {
        static string[][] Rows(string name) =>
            [.. File.ReadLines(Path.Combine(SiteOptions.Paintings, name)).Skip(1).Select(line => line.Split('\t'))];

        var pictures = Rows("pictures.tsv");
        var languages = File.ReadLines(Path.Combine(SiteOptions.Paintings, "translations.tsv")).First().Split('\t');
        Assert.Equal(12, languages.Length);
        // A row counts as translated only if it has a cell for each of the twelve columns and none
        // is empty.
        var translated = Rows("translations.tsv")
            .Where(row => row.Length == languages.Length && row.All(text => text != ""));
        // Cells are picked by position: the title is the third cell of a picture's row, the name
        // the second of a category's.
        var texts = pictures.Select(row => row[2]).Concat(Rows("categories.tsv").Select(row => row[1]));

        // Except leaves the texts without a full translation, so a failure shows which ones are
        // missing.
        Assert.Empty(texts.Except(translated.Select(row => row[0])));
        // Two thumbnails belong to a picture, so ten pictures would need exactly twenty files; a
        // leftover file fails the test too.
        Assert.Equal(2 * pictures.Length, Directory.GetFiles(Path.Combine(SiteOptions.Paintings, "thumbnails")).Length);
    }
}
