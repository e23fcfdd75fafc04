/*
 * Follows a category list from its tiles through thumbnails, clicks and downloads to the options
 * window, including a lost network, a full disk, failed downloads and retries. The constructor
 * puts files in the game's folder and registers the site's answers, so that each of the three
 * pictures takes a different path. Tests then wait on tiles, windows or download events in game
 * time. The last two tests check the percentage and pause arithmetic without using the list.
 */
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Game.Screens.Selection;

/// <summary>A category of three pictures from a scripted site, of which only the first is on the device.</summary>
public sealed class PuzzleListTests : IDisposable
{
    private readonly Content.ScriptedSite _site = new();
    private readonly HeadlessGame _game;

    public PuzzleListTests()
    {
        // The file order differs from the title order, and "apple" is in lower case, so that a
        // list left unsorted or sorted by character code would be noticed.
        var puzzles = Puzzle("zebra", texts: "<en><Title>Zebra</Title></en>")
            + Puzzle("apple", texts: "<en><Title>apple</Title></en>")
            + Puzzle("mango", texts: "<en><Title>Mango</Title></en>");
        _game = new HeadlessGame(_site.Options with
        {
            Files = folder =>
            {
                Put(folder, "Packs/a.XML", Utf8(Category("a", puzzles, cover: "zebra")));
                Put(folder, "Packs/zebra.bytes", Jpeg(1500, 1000));
                Put(folder, "Packs/Thumbnails/zebra.pth", Jpeg());
                Put(folder, "Packs/Thumbnails/apple.pth", Jpeg());
            },
        });
        // Mango's thumbnail can be fetched but its picture is neither on the device nor served, so
        // its tile takes clicks while its download fails. Apple is the reverse: its thumbnail is
        // on the device and its picture comes from the site.
        _site.Serve("mango.pth", Jpeg());
        _site.Serve("apple.bytes", Jpeg(1500, 1000));
    }

    private static PuzzleSelectionManager Lists => PuzzleSelectionManager.Instance;

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    private static List<PuzzleUI> Tiles => [.. Lists.NewPuzzleImagesContent.Children.OfType<PuzzleUI>()];

    private Player Player => _game.Player;

    public void Dispose() => _game.Dispose();

    /// <summary>A tile takes no click until its thumbnail shows.</summary>
    private void ClickTile(string id)
    {
        // A tile that doesn't exist yet gives null and keeps the wait going, so this can be called
        // as soon as the list opens.
        _game.RunUntil(() => Tiles.Find(tile => tile.Id == id)?.Picture.Sprite is not null);
        Player.Click(id);
    }

    [Fact]
    public void ACategoryListShowsItsPuzzlesByTitleWithTheirThumbnailsAndFetchesAMissingOne()
    {
        Player.Click("MainMenu.NewPuzzle");
        Player.Click("a");
        _game.RunUntil(() => Tiles.Count == 3 && Tiles.All(tile => tile.Picture.Sprite is not null));

        // Titles are compared without regard to case: by character code, "apple" would come after
        // "Mango" and "Zebra".
        Assert.Equal(["apple", "mango", "zebra"], Tiles.Select(tile => tile.Id));
        Assert.Equal(1, _site.TimesAsked("mango.pth"));
        Assert.True(Player.Sees("Mango"));
        Assert.Equal(ScreenType.SelectPuzzle, MenuManager.Instance.CurrentScreen);
    }

    [Fact]
    public void ATileWhosePictureIsMissingWaitsInTheDownloadingWindowAndThenOpensTheOptions()
    {
        Lists.ShowPuzzleSelectionScreen("a");
        // Cutting the network before the click holds the download back, so the waiting window is
        // still open a second later. The tile can be clicked anyway, as its thumbnail is on the
        // device.
        _game.Desktop.IsNetworkReachable = false;
        ClickTile("apple");
        _game.Run(1);
        Assert.True(Windows.IsWindowOpen(WindowPanel.PopupDownloading));

        _game.Desktop.IsNetworkReachable = true;
        _game.RunUntil(() => Windows.IsWindowOpen(WindowPanel.PopupPuzzleOptions));

        Assert.False(Windows.IsWindowOpen(WindowPanel.PopupDownloading));
        Assert.True(File.Exists(Path.Combine(_game.DataFolder, "Packs", "apple.bytes")));
        Assert.True(CategoryXmlHelper.GetPuzzleById("apple")!.Downloaded);
        Assert.Equal("apple", PuzzleManager.Instance.CurrentPuzzleConfigurationOptions?.ImageID);
        Assert.Equal(1, Lists.UserDownloadedNumberOfPuzzlesBeforeStartingToPlay);
    }

    [Theory]
    [InlineData("zebra")]
    [InlineData("apple")]
    public void ASecondClickOnATileBeforeItsWindowOpensOffersTheNewcomerEachCountOnceWithinIt(string id)
    {
        // The preference has to be stored before the settings are read again, and both before the
        // window is built, for the "try me" button to appear.
        Runtime.Preferences.SetInt("PieceCountButtonMode", TarvosPieceCountButton.TryMeButtonMode);
        AppSettingsReader.ReadAppSettings();
        Lists.ShowPuzzleSelectionScreen("a");
        // Sets up the two cases: zebra opens from the device, while apple has to be fetched first.
        CategoryXmlHelper.GetPuzzleById("zebra")!.Downloaded = true;
        _game.RunUntil(() => Tiles.Find(tile => tile.Id == id)?.Picture.Sprite is not null);

        // A window's picture takes frames to load, or to fetch on a first start, and a double click is handled in the
        // meantime; here the workers finish within a frame, so the two clicks come in one.
        var tile = Tiles.Find(tile => tile.Id == id)!;
        tile.Clicked!();
        tile.Clicked!();
        _game.RunUntil(() => Windows.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
        _game.Run(1);

        var popup = PuzzleOptionsManager.Instance.Popup;
        var buttons = popup.UpperCounts.Children.Concat(popup.LowerCounts.Children).ToList();
        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("PuzzleOptions.TryMe")));
        // Both sides are sorted as text, so the layout doesn't matter, but a count added twice by
        // the second click would make the sequences differ.
        Assert.Equal(
            PlayerSettings.GetPieceCountList(PuzzleShape.Rectangle).Select(count => $"{count}").Order(),
            buttons.Select(button => button.Name).Order());
        // Joining a button's rectangle to the box leaves the box unchanged just when the button
        // lies inside it.
        Assert.All(buttons, button => Assert.Equal(popup.Box.WorldRect, popup.Box.WorldRect.United(button.WorldRect)));
    }

    [Theory]
    [InlineData(true, WindowPanel.PopupPuzzleOptions)]
    [InlineData(false, WindowPanel.PopupDownloading)]
    public void OfflineAPictureMarkedDownloadedOpensOnlyWhileItsFileIsThere(bool isFileThere, WindowPanel window)
    {
        Lists.ShowPuzzleSelectionScreen("a");
        var zebra = CategoryXmlHelper.GetPuzzleById("zebra")!;
        zebra.Downloaded = true;
        if (!isFileThere)
        {
            // The flag still says downloaded although the file is gone, so the click has to look
            // at the disk. Being offline then leaves the downloading window open, and the flag
            // must have been corrected to false.
            File.Delete(Path.Combine(_game.DataFolder, "Packs", "zebra.bytes"));
        }

        _game.Desktop.IsNetworkReachable = false;
        ClickTile("zebra");
        _game.RunUntil(() => Windows.IsWindowOpen(window));

        Assert.Equal(isFileThere, zebra.Downloaded);
    }

    [Fact]
    public void APictureThatCannotBeStoredSaysTheDiskIsFullAndNothingOfTheConnection()
    {
        Lists.ShowPuzzleSelectionScreen("a");
        _game.RunUntil(() => Tiles.Find(tile => tile.Id == "apple")?.Picture.Sprite is not null);
        _game.Disk.IsFull = true;
        ClickTile("apple");

        _game.RunUntil(() => Player.Sees(LanguageManager.GetTranslatedText("General.Error.SavingFile")));
        Assert.False(Player.Sees(LanguageManager.GetTranslatedText("Popup.Downloading.txtErrorMsg")));
        Assert.False(Windows.IsWindowOpen(WindowPanel.PopupDownloading));
        // A failed write mustn't count against the connection, so the success percentage stays at
        // 100.
        Assert.Equal(100, InternetConnectionStatusManager.DownloadSuccessPercentage);
        Assert.False(CategoryXmlHelper.GetPuzzleById("apple")!.Downloaded);
    }

    [Fact]
    public void AFailedPictureIsReportedWhileThePlayerWaitsForIt()
    {
        Lists.ShowPuzzleSelectionScreen("a");
        ClickTile("mango");

        // The failure is reported only after a long wait, so the limit is raised to 600 seconds of
        // game time.
        _game.RunUntil(() => Windows.IsWindowOpen(WindowPanel.Notification), seconds: 600);
        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("Popup.Downloading.txtErrorMsg")));
        Assert.False(CategoryXmlHelper.GetPuzzleById("mango")!.Downloaded);
    }

    [Fact]
    public void AFailedWholeCategoryIsTriedAgainAfterGrowingPauses()
    {
        var (starts, ends) = (new List<double>(), new List<double>());
        // Both handlers are attached before the click, so that the first start and the first end
        // are recorded and the two lists stay in step.
        DownloadPackageManager.Instance.Events.WholeCategoryStarted += _ => starts.Add(_game.World.Time.Seconds);
        DownloadPackageManager.Instance.OnDownloadedCategory += (_, _) => ends.Add(_game.World.Time.Seconds);
        Lists.ShowPuzzleSelectionScreen("a");
        Player.Click("DownloadAll");

        _game.RunUntil(() => starts.Count == 4, seconds: 300);

        // Pairs each start after the first with the end of the attempt before it, so four starts
        // give three pauses. Rounding absorbs the fraction of a second that frames add.
        var pauses = starts.Skip(1).Zip(ends, (start, end) => Math.Round(start - end));
        Assert.Equal([5, 10, 20], pauses);
        // Mango's picture makes the whole category fail, yet apple's finished download is kept.
        Assert.True(CategoryXmlHelper.GetPuzzleById("apple")!.Downloaded);
    }

    [Fact]
    public void ADelayedReleaseLeavesAListThatWasOpenedMeanwhile()
    {
        Lists.ShowPuzzleSelectionScreen("a");
        _game.RunUntil(() => Tiles.Count == 3);
        // The release is due in one second, but the list is left and opened again first; the old
        // request must not empty the new list.
        Lists.RemoveThumbnailsTextures(1);
        Player.Click("btnBack");
        Lists.ShowPuzzleSelectionScreen("a");
        _game.Run(2);
        Assert.Equal(3, Tiles.Count);

        // The same call with no reopening does clear the tiles, which shows that the earlier one
        // was skipped on purpose and not just late.
        Lists.RemoveThumbnailsTextures(1);
        _game.Run(2);
        Assert.Empty(Tiles);
    }

    /// <summary>
    /// 1 of 8 is 12.5 and goes down to 12, while 3 of 8 is 37.5 and goes up to 38. A total of zero
    /// gives 0, and 9 of 8 is capped at 100.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 12)]
    [InlineData(3, 8, 38)]
    [InlineData(5, 0, 0)]
    [InlineData(9, 8, 100)]
    [InlineData(5, 20, 25)]
    public void TheDownloadPercentageRoundsHalvesToEven(int count, int total, int percentage) =>
        Assert.Equal(percentage, PuzzleSelectionManager.DownloadPercentage(count, total));

    /// <summary>
    /// The pause starts at 5 seconds and doubles with each failure; the eighth would be 640 and is
    /// held at 600.
    /// </summary>
    [Fact]
    public void RetryPausesDoubleUpToTenMinutes() => Assert.Equal(
        [5, 10, 20, 40, 80, 160, 320, 600, 600],
        Enumerable.Range(1, 9).Select(failures => RetryPauses.After(failures)));
}
