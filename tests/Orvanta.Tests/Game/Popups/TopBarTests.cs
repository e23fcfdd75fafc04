/*
 * Goes from screen to screen and checks what the shared top bar shows there: title, counter or
 * score, and which of its buttons can be found. The category and saved-game screens have a back
 * button of their own, a screen without a header gets the bar's, and the main menu and play screen
 * hide the bar. On the victory screen it shows the score and shares the finished picture. Bar is
 * read from the singleton at each use, and each test starts a new game.
 */
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Game.Popups;

public sealed class TopBarTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static PnlTopBar Bar => PnlTopBar.Instance;

    private Player Player => _game.Player;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheCategoriesShowTheirTitleWithTheCounterBelowAndKeepTheirOwnButtons()
    {
        Player.Click("MainMenu.NewPuzzle");
        _game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.SelectCategory);
        _game.Run(1);

        Assert.Equal(PnlTopBar.TopBarTextMode.TitleWithLabel, Bar.TextMode);
        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("PuzzleSelection.txtCategories")));
        // The expected count comes from the category data, so adding puzzles does not break the
        // test.
        var counter = LanguageManager.FormatCount("PuzzleSelection.txtPuzzles", CategoryXmlHelper.TotalNumberOfPuzzles());
        Assert.True(Player.Sees(counter));
        // TopBarBack belongs to the bar and btnBack to the screen; finding only the latter means
        // the player does not see two back buttons.
        Assert.Null(Player.Find("TopBarBack"));
        Assert.NotNull(Player.Find("btnBack"));
    }

    [Fact]
    public void AScreenWithoutAHeaderOfItsOwnGetsTheWholeBar()
    {
        // Nobody builds the leaderboard's screen yet; navigation needs a root.
        MenuManager.Instance.AddScreen(ScreenType.LeaderBoard, new Screen());
        MenuManager.Instance.GoToScreen(ScreenType.LeaderBoard);
        _game.Run(1);

        Assert.Equal(LanguageManager.GetTranslatedText("LeaderBoard.WeeklyLeaderBoard"), Bar.Title);
        Assert.True(Player.Sees(Bar.Title));
        Player.Click("TopBarSettingsMenu");
        _game.Run(1);
        Assert.True(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.GeneralSettingsMenu));
        Player.Click("Close");
        _game.Run(1);
        // The bar's back button must still be there after the settings window has opened and
        // closed over it.
        Assert.NotNull(Player.Find("TopBarBack"));
    }

    [Fact]
    public void TheListsShowTheirTitleAndTheBarStandsAsideForThePlayScreen()
    {
        Player.Click("MainMenu.SavedGames");
        _game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.LoadPuzzle);
        _game.Run(1);
        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("PuzzleSelection.SavedPuzzles")));
        Assert.Null(Player.Find("TopBarBack"));
        Player.Click("btnBack");
        _game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        Assert.False(Bar.TopBarHolder.IsActiveInScene);

        new Puzzler(_game).Open(4);
        Assert.False(Bar.TopBarHolder.IsActiveInScene);
        // Opening the settings during play must not bring the bar back either.
        Player.Click("InGameSettings");
        Assert.False(Bar.TopBarHolder.IsActiveInScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnTheVictoryScreenTheBarShowsTheScoreAndSharesTheFinishedPicture(bool isOwnPhoto)
    {
        var puzzler = new Puzzler(_game);
        PuzzleInfo? photo = null;
        if (isOwnPhoto)
        {
            // An own photo needs its image and its thumbnail in the data folder before it is
            // registered. Its puzzle ID is then the file name without the extension.
            Put(_game.DataFolder, "custom_images/Image_1500x1000_1.bytes", Jpeg(1500, 1000));
            Put(_game.DataFolder, "custom_images/thumbnails/Image_1500x1000_1.pth", Jpeg());
            SaveAndLoadManager.Instance.AddNewCustomPuzzle("Image_1500x1000_1.bytes");
            // Throwing matters here: a null photo would make Open take the path of the other case,
            // and the test would pass without trying an own photo.
            photo = CategoryXmlHelper.GetPuzzleById("Image_1500x1000_1") ?? throw new InvalidOperationException();
        }

        puzzler.Open(4, picture: photo);
        puzzler.Solve();
        Player.Click("Play.Continue");
        _game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.Victory);

        var score = puzzler.Manager.LeaderBoardEntry!.Score;
        Assert.Equal(PnlTopBar.TopBarTextMode.ScoreLabel, Bar.TextMode);
        Assert.True(Player.Sees("Score:"));
        Assert.True(Player.Sees(LanguageManager.Number(score)));
        Assert.Null(Player.Find("TopBarSettingsMenu"));
        Assert.Null(Player.Find("TopBarBack"));

        var picture = Screenshot.PicturePath(puzzler.Puzzle.ID);
        // The picture's files appear only as the game runs on, so the test waits for the thumbnail
        // before it shares.
        _game.RunUntil(() => File.Exists(Screenshot.ThumbnailPath(puzzler.Puzzle.ID)));
        Player.Click("TopBarShareMyPuzzle");
        // A recorded call holds its name first and its arguments after it. Single fails when the
        // click shared nothing or shared twice.
        var shared = _game.Desktop.Calls.Single(call => call[0] == "ShareImage")[1];
        // What is shared is a copy in the cache folder, byte for byte the saved picture.
        Assert.StartsWith(Path.Combine(_game.DataFolder, "sharingcache"), Path.GetFullPath(shared));
        Assert.Equal(File.ReadAllBytes(picture), File.ReadAllBytes(shared));
    }
}
