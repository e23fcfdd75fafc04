/*
 * Plays through a small catalogue written by hand, in which some files are deliberately bad, and
 * checks that each fault gets its own response. WriteContent lays the files out before nginx and
 * the game start, because the game begins fetching at once. The test then walks through the daily
 * puzzle, the box Harbours with its six puzzles, and the download of the whole box Shore. It reads
 * the outcome from the screen and from nginx's request log, which also shows how often a file was
 * asked for.
 */
using Orvanta.Tests.Engine;
using SkiaSharp;
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Server;

/// <summary>
/// Content written file by file in the game's formats, with nothing of the site's making, served by a plain web
/// server: no probe address, a category package that holds its file alone, and some pictures that are no good.
/// </summary>
public sealed class HandWrittenContentTests : IDisposable
{
    /// <summary>
    /// The path under the web root at which the game looks for content; Write puts it before each
    /// name.
    /// </summary>
    private const string Root = "orvanta/V3/";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orvanta-handwritten-");

    public void Dispose() => _folder.Delete(recursive: true);

    [NginxFact]
    public void AFreshProfileTakesEverythingAndTellsEachBadFileApart()
    {
        WriteContent();
        using var nginx = new Nginx(_folder.FullName);
        using var game = new HeadlessGame(new GameOptions
        {
            Server = () => new HttpClient { BaseAddress = nginx.Address },
            Preferences = preferences => preferences.SetInt("InternalPODExtracted", 1),
        });
        var player = game.Player;
        game.RunUntil(() => PuzzleOfTheDayManager.Instance.CurrentPuzzleOfTheDay?.ID == "POD_calm");
        Assert.NotNull(PuzzleOfTheDayManager.Instance.Thumbnail);

        // The shore's package brings no cover: its box appears once the cover has been fetched.
        player.Click("MainMenu.NewPuzzle");
        game.RunUntil(() => CatalogueBoxes().SetEquals(["harbours", "shore"]));

        player.Click("Harbours");
        // Six tiles are the five ids of the array in WriteContent and grey. A spinner stops when
        // its thumbnail has either come or been given up.
        game.RunUntil(() => Tiles().Count == 6 && Tiles().All(tile => !Spins(tile)));
        // Thirty more seconds leave room for further attempts, so the three fetches counted below
        // are the final number.
        game.Run(30);
        Assert.Equal(["cut", "html", "tiny"], Tiles().Where(ShowsPlaceholder).Select(tile => tile.Id).Order());
        Assert.All(Tiles().Where(tile => !ShowsPlaceholder(tile)), tile => Assert.NotNull(tile.Picture.Sprite));
        Assert.All(["cut", "html", "tiny"], id => Assert.Equal(3, Fetches(nginx, $"Thumbnails/{id}.pth")));
        // The answers came with status 200, yet files that are no usable thumbnail must not be
        // kept as present.
        Assert.DoesNotContain(["cut", "html", "tiny"], DownloadPackageManager.Instance.IsThumbnailPresent);
        // Bad files must not be mistaken for a slow connection.
        Assert.False(player.Sees(LanguageManager.GetTranslatedText("SlowInternet.Title")));

        // A thumbnail that never came still lets its puzzle open.
        player.Click("html");
        game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
        Assert.Equal("html", PuzzleManager.Instance.CurrentPuzzleConfigurationOptions?.ImageID);
        WindowScreenManager.Instance.CloseWindowInstantly(WindowPanel.PopupPuzzleOptions);

        // This puzzle has a good thumbnail but a text in place of its picture. The download itself
        // succeeds, so the notice must speak of a bad picture and not of a failed download.
        player.Click("text");
        game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.Notification));
        Assert.True(player.Sees(LanguageManager.GetTranslatedText("Crop.TitleIntentError")));
        Assert.False(player.Sees(LanguageManager.GetTranslatedText("Popup.RewardedVideo.FailedDownload")));
        WindowScreenManager.Instance.CloseWindowInstantly(WindowPanel.Notification);

        player.Click("grey");
        game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
        // The PNG states a gamma of 45455 beside its grey of 18. The pixel must still be 18, so
        // the gamma entry may not shift the stored colour.
        using (var grey = SaveAndLoadManager.Instance.LoadPuzzleTexture("grey")!)
        using (var pixels = SKBitmap.FromImage(grey.Image))
        {
            Assert.Equal(new SKColor(18, 18, 18), pixels.GetPixel(10, 10));
        }

        WindowScreenManager.Instance.CloseWindowInstantly(WindowPanel.PopupPuzzleOptions);

        // A second visit asks nothing more of the thumbnails given up.
        player.Back();
        player.Click("Harbours");
        game.RunUntil(() => Tiles().Count == 6);
        game.Run(20);
        // The count is still three after another 20 seconds. The id html is left out because its
        // puzzle was opened in between.
        Assert.All(["cut", "tiny"], id => Assert.Equal(3, Fetches(nginx, $"Thumbnails/{id}.pth")));

        player.Back();
        player.Click("Shore");
        player.Click("DownloadAll");
        // Shore has only good files, so the box must reach the downloaded state even after the
        // failures in Harbours.
        game.RunUntil(() => CategoryDownloadList.GetStatus("shore", CategoryDownloadState.Downloaded));
        Assert.True(CategoryXmlHelper.GetCategoryInfoById("shore")!.IsFullyDownloaded);
        Assert.False(player.Sees(LanguageManager.GetTranslatedText("NoInternet.Title")));
        Assert.True(InternetConnectionStatusManager.HasStableInternetConnection);
        // With no probe address on this server, the connection is judged by a HEAD request for the
        // package list.
        Assert.Contains($"HEAD /{Root}packagelisttarvos HTTP/1.1 200", nginx.Requests);
    }

    /// <summary>
    /// Boxes of other kinds are left out, so the set can be compared with the ids in the package
    /// list.
    /// </summary>
    private static HashSet<string> CatalogueBoxes() => [.. CategoryManager.Instance.Grid.Boxes
        .Where(box => box.Kind == CategoryBoxKind.Catalogue).Select(box => box.ID)];

    private static List<PuzzleUI> Tiles() =>
        [.. PuzzleSelectionManager.Instance.NewPuzzleImagesContent.Children.OfType<PuzzleUI>()];

    private static bool Spins(PuzzleUI tile) => tile.FindAll<Spinner>().Any(spinner => spinner.IsActiveInScene);

    /// <summary>
    /// The icon is part of the tile in either case, so only an active one counts as shown.
    /// </summary>
    private static bool ShowsPlaceholder(PuzzleUI tile) =>
        tile.FindAll<Icon>().Any(icon => icon.Name == "imgPlaceholder" && icon.IsActiveInScene);

    /// <summary>
    /// The method at the start leaves out HEAD requests, and the space after the path makes it
    /// match to its end, as in "/Thumbnails/cut.pth HTTP/1.1".
    /// </summary>
    private static int Fetches(Nginx nginx, string path) =>
        nginx.Requests.Count(request => request.StartsWith("GET /", StringComparison.Ordinal)
            && request.Contains($"/{path} ", StringComparison.Ordinal));

    /// <summary>
    /// The marks go in as raw XML, so they have to be whole elements. Width and height must agree
    /// with the picture file written for the same id.
    /// </summary>
    private static string Puzzle(string id, int width = 1500, int height = 1000, string marks = "") =>
        $"""
        <PuzzleInfo>
          <PuzzleGeneric><ID>{id}</ID><Width>{width}</Width><Height>{height}</Height>{marks}</PuzzleGeneric>
          <PuzzleTranslation><en><Title>{id}</Title><Description /></en></PuzzleTranslation>
        </PuzzleInfo>
        """;

    /// <summary>
    /// An XML declaration must be the very first text of a file; the raw string ensures this by
    /// stripping the indentation of its closing quotes.
    /// </summary>
    private static string Category(string id, string name, string type, string cover, params string[] puzzles) =>
        $"""
        <?xml version="1.0" encoding="utf-8"?>
        <Category>
          <Info>
            <Generic><ID>{id}</ID><CatType>{type}</CatType><CoverID>{cover}</CoverID></Generic>
            <Translation><en><Name>{name}</Name></en></Translation>
          </Info>
          <Puzzles>{string.Concat(puzzles)}</Puzzles>
        </Category>
        """;

    private void WriteContent()
    {
        Write("packagelisttarvos", Utf8("""
            <PACKAGELIST>
              <CATEGORY><CATID>harbours</CATID><CATTYPE>REMOTE</CATTYPE></CATEGORY>
              <CATEGORY><CATID>shore</CATID><CATTYPE>REMOTE</CATTYPE></CATEGORY>
              <CATEGORY><CATID>POD01_CALM</CATID><CATTYPE>PUZZLEOFTHEDAY</CATTYPE></CATEGORY>
            </PACKAGELIST>
            """));

        // These five share the default size of 1500 by 1000; grey is added separately because its
        // picture is 600 by 400.
        string[] harbours = ["quay", "html", "cut", "tiny", "text"];
        var harboursFile = Category(
            "harbours", "Harbours", "Remote", "quay", [.. harbours.Select(id => Puzzle(id)), Puzzle("grey", 600, 400)]);
        // Only the cover's thumbnail travels in the package, so the game has to fetch the other
        // five one by one, which makes their requests countable.
        Write(
            "harbours/HL/CatInfo/harbours.2.zip",
            Zip(("harbours.XML", Utf8(harboursFile)), ("Thumbnails/quay.pth", Jpeg())));
        // The first quarter of a JPEG still begins like a picture but breaks off in the middle of
        // its data, unlike html, which is no picture from its first byte.
        var cutOff = Jpeg();
        var thumbnails = new Dictionary<string, byte[]>
        {
            ["html"] = Utf8("<!DOCTYPE html><html><body>Not found</body></html>"),
            ["cut"] = cutOff[..(cutOff.Length / 4)],
            ["tiny"] = Jpeg(120, 80),
            ["text"] = Jpeg(),
            ["grey"] = Jpeg(),
        };
        foreach (var (id, thumbnail) in thumbnails)
        {
            Write($"harbours/HL/Thumbnails/{id}.pth", thumbnail);
        }

        // Puzzles with bad thumbnails get good pictures, which is why html can still be opened.
        // The picture for text is left out here and written below as plain text.
        foreach (var id in harbours.Except(["text"]))
        {
            Write($"harbours/Puzzles/{id}.bytes", Jpeg(1500, 1000));
        }

        Write("harbours/Puzzles/text.bytes", Utf8("This is a text, and no picture at all.\n"));
        Write("harbours/Puzzles/grey.bytes", PngFile.Grey(18, 600, 400, PngFile.Gamma(45455)));

        var shore = Category("shore", "Shore", "Remote", "gull", Puzzle("gull"), Puzzle("dune"));
        Write("shore/HL/CatInfo/shore.2.zip", Zip(("shore.XML", Utf8(shore))));
        Array.ForEach(["gull", "dune"], id =>
        {
            Write($"shore/HL/Thumbnails/{id}.pth", Jpeg());
            Write($"shore/Puzzles/{id}.bytes", Jpeg(1500, 1000));
        });

        // The picture and thumbnail come inside the daily package, so the puzzle is marked as
        // having both; neither is written as a file of its own.
        const string Marks = "<Downloaded>yes</Downloaded><DownloadedThumbnail>yes</DownloadedThumbnail>";
        var daily = Category("POD01_CALM", "Calm", "PuzzleOfTheDay", "POD_calm", Puzzle("POD_calm", marks: Marks));
        Write(
            "POD01_CALM/HL/POD01_CALM.POD",
            Zip(
                ("POD01_CALM.XML", Utf8(daily)),
                ("POD_calm.bytes", Jpeg(1500, 1000)),
                ("Thumbnails/POD_calm.pth", Jpeg())));
    }

    /// <summary>A file under the content root; a folder HL is written as both High and Low.</summary>
    private void Write(string path, byte[] content)
    {
        // A path without the folder HL is written once, since the replacement then finds nothing.
        // "shore/HL/Thumbnails/gull.pth" is written twice, under shore/High and shore/Low, so the
        // test holds whichever size the game asks for.
        string[] sizes = path.Contains("/HL/", StringComparison.Ordinal) ? ["/High/", "/Low/"] : ["/HL/"];
        foreach (var size in sizes)
        {
            var file = Path.Combine(_folder.FullName, Root + path.Replace("/HL/", size, StringComparison.Ordinal));
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, content);
        }
    }
}
