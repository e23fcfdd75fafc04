/*
 * Checks how the game reads, repairs and rewrites the category files in its data folder. A test
 * passes its files to Start, which puts them in the folder of a headless game, and then looks at
 * the catalogue through CategoryXmlHelper and SaveAndLoadManager. Restart makes the game read
 * everything from disk again, so what is asserted after it has survived in files and not just in
 * memory. Its meanwhile callback changes the folder or the disk while no game is running. Failures
 * of the disk are scripted through game.Disk.Fails.
 */
using System.Xml.Linq;
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Game.Content;

public sealed class CatalogueFileTests
{
    private const string OwnPhotos = "custom_puzzles";

    [Fact]
    public void ARewrittenCategoryStillHoldsEverything()
    {
        var puzzle = Puzzle(
            "heron",
            "<Photographer>Ann</Photographer><LinkPhoto>https://a.test/1</LinkPhoto><GPS>52.5,,-4.25</GPS>"
                + "<Downloaded>Yes</Downloaded><Priority>oh YES</Priority><UseFrom>20240301</UseFrom>"
                + "<Status datePOTDselected='20240302'>showed</Status>",
            @"<en><Title>Heron</Title><Location>Delft</Location></en><nl><Title>Caf\u00e9\u0001</Title></nl>");
        // Dutch writes decimals with a comma, so 52.5 survives the round trip only if numbers are
        // written and read independently of the locale.
        using var game = Start("nl-NL", ("Packs/birds.XML", Category("birds", puzzle, cover: "heron")));

        CategoryXmlHelper.PreProcessCategoryForClassicAds("birds");
        Assert.True(CategoryXmlHelper.SaveCategoryToXML("birds"));
        game.Restart();

        Assert.True(CategoryXmlHelper.GetCategoryInfoById("birds")!.IsPreProcessed);
        // The listing says Yes to Downloaded, but no picture was put in the folder, and false is
        // expected.
        Assert.Equivalent(
            new
            {
                Title = "Café\u0001",
                Location = "Delft",
                PhotographerName = "Ann",
                PhotoUrl = "https://a.test/1",
                GPS = new[] { 52.5f, -4.25f },
                Downloaded = false,
                DownloadedThumbnail = true,
                Prio = true,
                PuzzleStatus = PuzzleStatus.Showed,
                DateSelected = new DateTime(2024, 3, 2),
                UseFrom = new DateTime(2024, 3, 1),
                UseUntil = PuzzleInfo.OpenEnd,
            },
            CategoryXmlHelper.GetPuzzleById("heron"));
    }

    [Theory]
    [InlineData("bad", "<Status>lost</Status>")]
    [InlineData("bad", "<UseFrom>20241301</UseFrom>")]
    [InlineData("bad", "<GPS>north,south</GPS>")]
    [InlineData("../bad", "")]
    [InlineData("NUL", "")]
    public void APuzzleThatCannotBeReadIsLeftOut(string id, string generic)
    {
        // The rows hold an unknown status, a month 13, words for coordinates, an id that climbs
        // out of the folder and a device name reserved by Windows. The good neighbour shows that
        // one bad puzzle does not cost the whole category.
        using var game = Start(("Packs/birds.XML", Category("birds", Puzzle(id, generic) + Puzzle("good"))));

        Assert.Equal(["good"], PuzzlesOf("birds"));
    }

    [Fact]
    public void TheScanDeletesDamagedFilesAndKeepsOneCategoryPerId()
    {
        // Nests 100,000 elements, to check that such a file ends up deleted instead of exhausting
        // the stack of its reader.
        var deep = string.Concat(Enumerable.Repeat("<a>", 100_000).Concat(Enumerable.Repeat("</a>", 100_000)));
        using var game = Start(
            ("Packs/a.XML", Category("a", "")),
            ("Packs/copy.XML", Category("a", Puzzle("twin"))),
            ("Packs/small.xml", Category("small", "")),
            ("Packs/custom_puzzles.XML", Category(OwnPhotos, Puzzle("stale"), "CustomPuzzle")),
            ("Packs/cut.XML", "<Category><Info>"),
            ("Packs/deep.XML", Category(deep, "")),
            ("Packs/typed.XML", "<!DOCTYPE Category [<!ENTITY id 'typed'>]>" + Category("&id;", "")));

        var ids = CategoryXmlHelper.CategoryInfoList.Select(category => category.ID);
        // No file here provides POD, so the game adds it. Two files claim the id a, and the total
        // of zero shows that the empty a.XML won over copy.XML with its twin, and that the stale
        // own photo is gone too. The file with the lower-case extension is not listed. Ordinal
        // order puts capitals first.
        Assert.Equal(["POD", "a", OwnPhotos], ids.Order(StringComparer.Ordinal));
        Assert.Equal(0, CategoryXmlHelper.TotalNumberOfPuzzles());
        Assert.DoesNotContain(
            ["cut", "deep", "typed"],
            id => File.Exists(DownloadPackageManager.GetFullLocalStoragePathCategoryXML(id)));
    }

    [Fact]
    public void PreProcessingMarksABuiltInCategoryAsDownloaded()
    {
        var puzzles = Puzzle("unmarked") + Puzzle("marked", "<Downloaded>no</Downloaded>");
        using var game = Start(("Packs/kit.XML", Category("kit", puzzles, "builtin")));

        CategoryXmlHelper.PreProcessCategoryForClassicAds("kit");

        // Only the puzzle without a Downloaded element gets the mark; an explicit no is respected.
        Assert.Equal("unmarked", Assert.Single(CategoryXmlHelper.GetPuzzles(true, false, false, false)).ID);
    }

    [Fact]
    public void WithdrawnPicturesLeaveOnceUnlessThePlayerHasThem()
    {
        var category = Category("x", Puzzle("X_12") + Puzzle("X_12b") + Puzzle("X_3") + Puzzle("X_12c"), cover: "X_12");
        using var game = Start(
            ("Packs/x.XML", category), ("Packs/X_12c.bytes", "picture"), ("Packs/itbrconfig.list", "\n 12 \r\n"));

        // The entry 12 is found despite the blank line and the spaces around it. It takes out X_12
        // and X_12b, while X_12c stays because its picture is on disk. The cover was X_12 and has
        // to move to a puzzle that is left.
        Assert.Equal(["X_3", "X_12c"], PuzzlesOf("x"));
        Assert.Equal("X_3", CategoryXmlHelper.GetCategoryInfoById("x")!.CoverId);

        // The same file comes back while the game is down. All four puzzles now stay, as a
        // withdrawal that was carried out is not repeated.
        game.Restart(meanwhile: () => Put(game.DataFolder, "Packs/x.XML", Utf8(category)));
        Assert.Equal(4, PuzzlesOf("x").Length);
    }

    [Fact]
    public void AFailedOrEmptyWriteKeepsTheOldFile()
    {
        using var game = Start(("Packs/a.XML", Category("a", Puzzle("one"))));
        var before = File.ReadAllText(DownloadPackageManager.GetFullLocalStoragePathCategoryXML("a"));

        Assert.False(XmlHelper.SaveXDocument(
            new XDocument(),
            DownloadPackageManager.GetFullLocalStoragePathCategoryXML("a")));
        // With every move failing, the save must report false and leave the old text in place.
        game.Disk.Fails = (operation, _) => operation == nameof(IFileSystem.Move);
        Assert.False(CategoryXmlHelper.SaveCategoryToXML("a"));

        Assert.Equal(before, File.ReadAllText(DownloadPackageManager.GetFullLocalStoragePathCategoryXML("a")));
    }

    [Fact]
    public void OwnPhotosAreNumberedAndSurviveADamagedFile()
    {
        using var game = Start();
        // Listed in the order expected later, newest first; the photos are added from the end of
        // the array.
        string[] photos = ["Image_900x900_3", "Image_1500x1000_2", "Image_1500x1000_1"];
        AddPhoto(photos[2]);
        var file = ContentPaths.OwnPhotosCategory;
        File.WriteAllText(file, File.ReadAllText(file).Replace("Photo 1", "Grandma"));
        AddPhoto(photos[1]);
        CategoryXmlHelper.SaveCategoryToXML(OwnPhotos);
        AddPhoto(photos[0]);
        game.Restart();
        Assert.Equal(photos, PuzzlesOf(OwnPhotos));
        Assert.Equal("Photo 3", CategoryXmlHelper.GetPuzzleById(photos[0])!.Title);

        game.Restart(meanwhile: () => File.WriteAllText(file, "<Category>"));

        // The listing has to be rebuilt without the damaged file. The comparison ignores order,
        // and strict forbids extra entries.
        Assert.Equivalent(photos, PuzzlesOf(OwnPhotos), strict: true);
        Assert.Equal(PuzzleShape.Square, CategoryXmlHelper.GetPuzzleById(photos[0])!.PuzzleShape);
        Assert.Equal("<Category>", File.ReadAllText(file + ".damaged"));

        SaveAndLoadManager.Instance.DeleteCustomPuzzle(photos[0]);
        game.Restart();
        Assert.Equal(2, PuzzlesOf(OwnPhotos).Length);
        using var kept = SaveAndLoadManager.Instance.LoadPuzzleTexture(photos[1]);
        Assert.NotNull(kept);

        void AddPhoto(string id)
        {
            // The picture must be on disk first, as the call below is given only its name.
            Put(game.DataFolder, $"custom_images/{id}.bytes", Jpeg());
            SaveAndLoadManager.Instance.AddNewCustomPuzzle($"{id}.bytes");
        }
    }

    [Fact]
    public void APhotoWhoseListingWasNeverWrittenIsListedAtTheNextStart()
    {
        using var game = Start();
        Put(game.DataFolder, "custom_images/Image_900x600_1.bytes", Jpeg());
        // The prefix also matches names that add something to the path of the listing, such as a
        // temporary file beside it.
        game.Disk.Fails = (_, path) => path.StartsWith(ContentPaths.OwnPhotosCategory, StringComparison.Ordinal);
        SaveAndLoadManager.Instance.AddNewCustomPuzzle("Image_900x600_1.bytes");

        // The disk works again only once the game is down, so the entry can only come from the
        // picture found at the start.
        game.Restart(crash: true, meanwhile: () => game.Disk.Fails = null);

        Assert.Equal(["Image_900x600_1"], PuzzlesOf(OwnPhotos));
    }

    [Fact]
    public void DamagedPicturesAndThumbnailsAreDroppedSoThatTheyAreFetchedAgain()
    {
        const string Downloaded = "<Downloaded>yes</Downloaded>";
        using var game = Start(("Packs/a.XML", Category("a", Puzzle("cut", Downloaded) + Puzzle("whole", Downloaded))));
        var store = SaveAndLoadManager.Instance;
        // The first picture lacks its last 200 bytes, and its thumbnail is a whole JPEG of 132 by
        // 300; both are to be refused. The puzzle called whole gets no thumbnail file, so one has
        // to be made from its picture.
        Put(game.DataFolder, "Packs/cut.bytes", Jpeg()[..^200]);
        Put(game.DataFolder, "Packs/Thumbnails/cut.pth", Jpeg(132, 300));
        Put(game.DataFolder, "Packs/whole.bytes", Jpeg(1500, 1000));

        Assert.Null(store.LoadPuzzleTexture("cut"));
        Assert.Null(store.LoadPuzzleThumbnail("a", "cut"));
        using var made = store.LoadPuzzleThumbnail("", "whole");
        game.Step();

        Assert.NotNull(made);
        Assert.False(DownloadPackageManager.Instance.IsThumbnailPresent("cut"));
        Assert.False(store.IsPuzzleImageAvailable(CategoryXmlHelper.GetPuzzleById("cut")!));
        Assert.False(CategoryXmlHelper.GetPuzzleById("cut")!.Downloaded);
    }

    private static string[] PuzzlesOf(string categoryId) =>
        [.. CategoryXmlHelper.GetCategoryInfoById(categoryId)!.PuzzleInfoList.Select(puzzle => puzzle.ID)];

    private static HeadlessGame Start(params (string Path, string Text)[] files) => Start("en-GB", files);

    private static HeadlessGame Start(string locale, params (string Path, string Text)[] files) =>
        new(new ScriptedSite().Options with
        {
            Locale = locale,
            Files = folder => Array.ForEach(files, file => Put(folder, file.Path, Utf8(file.Text))),
        });
}
