/*
 * Tests the category screen of a headless game by clicking boxes and reading the labels, pictures
 * and windows that result. xUnit makes a new instance for each test, so each gets its own game,
 * which Dispose ends. OpenCategories brings the game from the main menu to a fully loaded grid,
 * and all tests but the offline one begin with it. The managers are reached through static
 * instances, so the properties look them up anew at each read.
 */
using System.Globalization;

namespace Orvanta.Tests.Game.Screens.Categories;

public sealed class CategoryScreenTests : IDisposable
{
    /// <summary>
    /// In title order, as the grid is expected to show them. The length also tells OpenCategories
    /// how many categories to wait for.
    /// </summary>
    private static readonly string[] CatalogueTitles =
        ["Countryside", "Creatures", "Glass and Mosaic", "Handmade", "Towns"];

    private readonly HeadlessGame _game = new();

    private static CategoryManager Categories => CategoryManager.Instance;

    /// <summary>
    /// Copies the grid's boxes at each read, so a test that goes on after a rebuild has to read it
    /// again.
    /// </summary>
    private static List<CategoryUI> Boxes => [.. Categories.Grid.Boxes];

    [Fact]
    public void TheGridShowsTheSpecialBoxesAndThenTheCatalogueByTitle()
    {
        var labels = new List<string>();
        // Listens before the screen opens, so that a label set on the way in is not missed.
        MenuManager.Instance.OnSetTopBarLabel += labels.Add;

        OpenCategories();

        Assert.Equal(
            [CategoryBoxKind.Random, CategoryBoxKind.OwnPhotos, CategoryBoxKind.PuzzleOfTheDay],
            Boxes.Take(3).Select(box => box.Kind));
        var catalogue = Boxes.Skip(3).ToList();
        Assert.Equal(CatalogueTitles, catalogue.Select(box => box.Parts.Title.Text));
        Assert.All(catalogue, box => Assert.IsType<Texture>(box.Picture.Sprite));
        Assert.Equal("20 puzzles", labels.Last());
    }

    [Theory]
    [InlineData("towns", ScreenType.SelectPuzzle, "towns")]
    [InlineData("custom_puzzles", ScreenType.OwnPuzzleSelection, "custom_puzzles")]
    [InlineData("POD", ScreenType.SelectPuzzle, "POD")]
    public void ABoxOpensTheListOfItsCategory(string box, ScreenType screen, string category)
    {
        OpenCategories();

        _game.Player.Click(Box(box));

        Assert.Equal(screen, MenuManager.Instance.CurrentScreen);
        Assert.Equal(category, PuzzleSelectionManager.Instance.CurrentCategory?.ID);
    }

    [Fact]
    public void TheBoxesShowHowMuchOfTheirCategoryIsFinished()
    {
        OpenCategories();
        // Games can be stored only for a loaded catalogue, hence the visit before this. The
        // restart then makes the grid work out its figures from the stored games.
        FinishGames("towns", 1);
        FinishGames("crafts", 4);
        _game.Restart();

        OpenCategories();

        // One finished game gives towns 25%, as one of four. Four games finish crafts, which shows
        // the finished label in place of the percentage, and glass without games shows neither.
        var (towns, crafts, glass) = (Box("towns").Parts, Box("crafts").Parts, Box("glass").Parts);
        Assert.True(towns.InProgressLabel.IsActiveInScene);
        Assert.Equal("25%", towns.InProgressLabel.Label.Text);
        Assert.True(crafts.FinishedLabel.IsActiveInScene);
        Assert.False(crafts.InProgressLabel.IsActiveInScene);
        Assert.False(glass.ProgressLabel.IsActiveInScene);
    }

    [Fact]
    public void AResizeLaysTheGridOutAgainAndHidesNoBoxInView()
    {
        OpenCategories();
        // Scrolls first, so that the sizes are tried away from the list's starting position.
        _game.Player.Wheel(Categories.View.List.View.WorldRect.Center, -20);
        _game.Run(1);
        var columns = new List<int>();

        foreach (var (width, height) in new[] { (1024, 640), (2560, 1080), (1920, 1080), (1280, 800) })
        {
            _game.Resize(width, height);
            _game.Run(0.5);
            // Boxes level with the first one make up a row, so their count is the number of
            // columns: 3 at width 1024, 5 at 2560, 4 at 1920 and 3 at 1280.
            columns.Add(Boxes.Count(box => box.WorldRect.Center.Y == Boxes[0].WorldRect.Center.Y));
            var view = Categories.View.List.View.WorldRect;
            var inView = Boxes.Where(box => box.WorldRect.Overlaps(view)).ToList();
            Assert.NotEmpty(inView);
            Assert.All(inView, box => Assert.True(box.ArePicturesShown && box.Picture.IsActiveInScene, $"{box}"));
        }

        Assert.Equal([3, 5, 4, 3], columns);
    }

    [Fact]
    public void TheBarLeadsToTheSettingsAndBack()
    {
        OpenCategories();

        _game.Player.Click("btnSettings");
        Assert.True(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.GeneralSettingsMenu));
        _game.Player.Back();
        _game.Run(1);
        Assert.False(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.GeneralSettingsMenu));
        Assert.Equal(ScreenType.SelectCategory, MenuManager.Instance.CurrentScreen);
        _game.Player.Click("btnBack");

        Assert.Equal(ScreenType.MainMenu, MenuManager.Instance.CurrentScreen);
        Assert.Contains("BackButton", _game.Desktop.Sounds);
    }

    [Fact]
    public void TheNewCategoriesBarCountsAndStaysClosedOnceClosed()
    {
        OpenCategories();
        var bar = Categories.View.NewCategories;
        Assert.False(bar.IsActiveInScene);

        Categories.NumberOfNewCategories = 3;
        Assert.Equal("3 new categories", bar.Text);
        Categories.NumberOfNewCategories = 1;
        Assert.Equal("1 new category", bar.Text);
        _game.Player.Click("CloseNewCategories");
        Categories.NumberOfNewCategories = 2;

        Assert.False(bar.IsActiveInScene);
    }

    [Fact]
    public void PlayingFreesTheCoversAndTheNextVisitBuildsTheGridAgain()
    {
        OpenCategories();
        // The textures are held here because the grid is taken down during play; IsAlive can then
        // still tell whether they were freed.
        var covers = Boxes.Where(box => box.Kind == CategoryBoxKind.Catalogue)
            .Select(box => box.Picture.Sprite).OfType<Texture>().ToList();

        new Puzzler(_game).Open(4);
        _game.Step(2);
        Assert.False(Categories.Grid.IsBuilt);
        Assert.All(covers, cover => Assert.False(cover.IsAlive));

        // OpenCategories clicks a button of the main menu, so the game has to be there first.
        MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
        OpenCategories();
        Assert.Equal(CatalogueTitles, Boxes.Skip(3).Select(box => box.Parts.Title.Text));
    }

    [Fact]
    public void WithoutASingleCategoryTheGridSaysWhereTheyComeFrom()
    {
        // No catalogue comes from this server, so only the three special boxes can appear.
        // OpenCategories cannot be used, as it waits for five categories. The boxes read here are
        // those of the offline game, through the static instance.
        using var offline = new HeadlessGame(new GameOptions
        {
            Server = () => new HttpClient { BaseAddress = new Uri("http://127.0.0.1:9/") },
        });
        offline.Run(5);
        offline.Player.Click("MainMenu.NewPuzzle");
        offline.RunUntil(() => Boxes.Count == 3);
        offline.Run(1);

        Assert.True(offline.Player.Sees("No categories yet"));
        Assert.NotNull(Categories.View.List.Footer);
        offline.Player.Click("RandomPuzzle");
        offline.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupNoInternet));
    }

    [Fact]
    public void TheDownloadBoxOfAListCountsUpAndGoesAwayOnceTheWholeCategoryIsIn()
    {
        OpenCategories();
        _game.Player.Click(Box("creatures"));
        _game.RunUntil(() => PuzzleSelectionManager.Instance.PuzzleList.Content.Children
            .OfType<TarvosDownloadCategoryBox>().Any(box => box.IsActiveInScene));
        var box = PuzzleSelectionManager.Instance.PuzzleList.Content.Children
            .OfType<TarvosDownloadCategoryBox>()
            .Single();
        Assert.False(box.IsInPercentageMode);
        var shown = new List<string>();
        PuzzleSelectionManager.Instance.OnDownloadCategoryPercentage += _ => shown.Add(box.Percentage);

        _game.Player.Click(box);
        _game.RunUntil(() => CategoryXmlHelper.GetCategoryInfoById("creatures")!.IsFullyDownloaded && !box.Active);

        var figures = shown.Select(text => int.Parse(text.TrimEnd('%'), CultureInfo.InvariantCulture)).ToList();
        // An empty list would count as ordered too, so it is ruled out first. Equal neighbours are
        // allowed, such as 25, 25, 50, but no figure may fall.
        Assert.NotEmpty(figures);
        Assert.Equal(figures.Order(), figures);
        Assert.True(box.IsInPercentageMode);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Stores finished games directly, without playing them. The entry's ImageID ties a game to its
    /// puzzle, and its progress is set to the finished value. The category must be loaded, as the
    /// lookup is taken as not null, and one with fewer puzzles than count gives fewer games.
    /// </summary>
    private static void FinishGames(string categoryId, int count)
    {
        var store = SaveAndLoadManager.Instance;
        foreach (var puzzle in CategoryXmlHelper.GetCategoryInfoById(categoryId)!.PuzzleInfoList.Take(count))
        {
            var game = new PuzzleInstanceSerializable
            {
                version = 1,
                PuzzleID = $"{puzzle.ID}-done",
                StartPiece = "11",
                Cols = 2,
                Rows = 2,
            };
            var entry = PuzzleInstanceOverviewData.Of(game, categoryId, Time.Now);
            (entry.ImageID, entry.Progress) = (puzzle.ID, PuzzleInstanceOverviewData.FinishedProgress);
            Assert.True(store.SaveGame(game, entry));
        }
    }

    private CategoryUI Box(string id) => Boxes.Single(box => box.ID == id);

    /// <summary>
    /// Needs the main menu to be showing. It waits for the five categories, then for the screen,
    /// then for 3 special and 5 catalogue boxes with each catalogue cover loaded; without the last
    /// wait a test could read a box whose picture is still missing.
    /// </summary>
    private void OpenCategories()
    {
        _game.RunUntil(() => CatalogueTitles.Length == CategoryXmlHelper.NumberOfCategories(), 60);
        _game.Player.Click("MainMenu.NewPuzzle");
        _game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.SelectCategory);
        _game.RunUntil(() => Boxes.Count == 3 + CatalogueTitles.Length
            && Boxes.All(box => box.Kind != CategoryBoxKind.Catalogue || box.Picture.Sprite is Texture));
    }
}
