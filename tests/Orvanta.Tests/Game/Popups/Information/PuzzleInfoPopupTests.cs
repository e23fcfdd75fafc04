/*
 * Covers the puzzle information popup and its delete form, along with the tiles that open them in
 * the category, saved-game and own-photo lists. Tests first bring a list into being, by
 * OpenCategory from the scripted catalogue or by storing games and photos themselves, then press a
 * button on one tile. They follow the effects into stored files, tile lists, textures and the
 * download listeners. The catalogue loads in the background, so AwaitCatalogue must come before
 * any lookup of a catalogue category.
 */
using System.Reflection;
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Game.Popups.Information;

public sealed class PuzzleInfoPopupTests : IDisposable
{
    private const string Photo = "Image_1500x1000_1";

    private readonly HeadlessGame _game = new();

    private static PuzzleSelectionManager Lists => PuzzleSelectionManager.Instance;

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    /// <summary>
    /// One popup object serves both the information and the delete window, so it is fetched under
    /// the information panel even while PopupPuzzleDelete is open.
    /// </summary>
    private static TarvosPuzzleInfoDeletePopup Popup =>
        Windows.GetWindow<TarvosPuzzleInfoDeletePopup>(WindowPanel.PopupPuzzleInfo)!;

    private Player Player => _game.Player;

    [Fact]
    public void TheInformationPansTheThumbnailAndSwapsInThePictureWhenItArrives()
    {
        // Only a puzzle not yet downloaded shows the thumbnail first and the full picture later.
        var tile = OpenCategory("towns", tile => !tile.PuzzleInfo!.Downloaded);
        var puzzle = tile.PuzzleInfo!;

        Press(tile, "btnInfo");
        Assert.Equal((puzzle.Title, puzzle.Description), (Popup.Title.Text, Popup.Description.Text));
        Assert.False(Popup.Delete.IsActiveInScene);
        _game.RunUntil(() => Popup.Picture.Picture is not null);
        // The first picture to appear is kept, so that its replacement can be noticed and its
        // release checked.
        var thumbnail = Popup.Picture.Picture!;
        _game.RunUntil(() => Popup.Picture.Picture != thumbnail);

        var picture = Popup.Picture.Picture!;
        Assert.True(puzzle.Downloaded);
        Assert.True(picture.Width > thumbnail.Width);
        Assert.False(thumbnail.IsAlive);
        Assert.False(Badge(tile, PuzzleUI.DownloadBadgeName).Active);
        // The listener has done its work once the picture arrived; one left behind would keep
        // answering later downloads.
        Assert.Equal(0, Listeners());
        Player.Click("btnClosePuzzleInfo");
        _game.Run(1);
        Assert.False(Windows.IsWindowOpen(WindowPanel.PopupPuzzleInfo));
        // The popup frees the full picture on closing, just as it freed the thumbnail on the swap.
        Assert.False(picture.IsAlive);
    }

    [Fact]
    public void OpeningAgainAndAgainKeepsOneListenerUntilThePictureArrivesAndFreesEachPicture()
    {
        var tile = OpenCategory("glass", tile => !tile.PuzzleInfo!.Downloaded);
        var pictureFile = Path.GetFileName(DownloadPackageManager.GetFullLocalStoragePathPuzzle(tile.Id));
        // Makes disk work on this one picture fail, so the puzzle stays undownloaded through all
        // three openings while other files are stored as usual.
        _game.Disk.Fails = (_, path) => path.Contains(pictureFile, StringComparison.Ordinal);
        var shown = new List<Texture>();
        for (var opening = 0; opening < 3; opening++)
        {
            Press(tile, "btnInfo");
            _game.RunUntil(() => Popup.Picture.Picture is not null);
            shown.Add(Popup.Picture.Picture!);

            // The picture that cannot be stored is told, in place of the information.
            _game.RunUntil(() => Windows.IsWindowOpen(WindowPanel.Notification));
            Assert.False(Windows.IsWindowOpen(WindowPanel.PopupPuzzleInfo));
            Player.Click("Close");
            _game.Run(1);
        }

        // Three openings without a finished download must leave one listener, not three.
        Assert.Equal(1, Listeners());
        Assert.All(shown, picture => Assert.False(picture.IsAlive));

        _game.Disk.Fails = null;
        Press(tile, "btnInfo");
        // With the disk working again, the same tile downloads and the waiting listener is
        // removed.
        _game.RunUntil(() => tile.PuzzleInfo!.Downloaded && Listeners() == 0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheDeleteWindowShowsTheSavedGameAndDeletingTheLastOneEmptiesTheList(int games)
    {
        AwaitCatalogue();
        var towns = CategoryXmlHelper.GetCategoryInfoById("towns")!.PuzzleInfoList;
        var (game, entry) = SavedGame(towns[0], "towns-game", progress: 37, pieces: 100);
        entry.SavedDateTime = "05-03-2025-10-30-00";
        Assert.True(SaveAndLoadManager.Instance.SaveGame(game, entry));
        if (games == 2)
        {
            var (other, otherEntry) = SavedGame(towns[1], "other-game", progress: 10, pieces: 16);
            // An older date than the first game's, so the list holds two distinct entries and the
            // tile has to be picked by file name.
            otherEntry.SavedDateTime = "01-01-2025-10-30-00";
            Assert.True(SaveAndLoadManager.Instance.SaveGame(other, otherEntry));
        }

        Player.Click("MainMenu.SavedGames");
        _game.RunUntil(() => SavedTiles().Count() == games);
        var tile = SavedTiles().Single(tile => tile.FileName == "towns-game");

        Press(tile, "btnDelete");
        Assert.True(Windows.IsWindowOpen(WindowPanel.PopupPuzzleDelete));
        var delete = Popup.Delete;
        // The date is shown from the stored text without its time, with slashes for dashes:
        // 05-03-2025-10-30-00 reads 05/03/2025.
        Assert.Equal(
            ("37%", "100", "05/03/2025"),
            (delete.Percentage.Text, delete.Pieces.Text, delete.LastPlayed.Text));
        // Emptied here so that the comparison below sees only what the delete click plays.
        _game.Desktop.Sounds.Clear();
        Player.Click("btnDeletePuzzle");
        _game.Run(1);

        Assert.Equal(["Delete"], _game.Desktop.Sounds);
        Assert.False(Windows.IsWindowOpen(WindowPanel.PopupPuzzleDelete));
        Assert.Equal(games - 1, SavedTiles().Count());
        Assert.Null(SaveAndLoadManager.Instance.LoadPuzzle("towns-game"));
        // The note about an empty list belongs only to the case with one game; with two, one tile
        // remains and the note must be absent.
        Assert.Equal(games == 1, Player.Sees(LanguageManager.GetTranslatedText("PuzzleSelection.NoSavedPuzzles")));
    }

    [Fact]
    public void DeletingAnOwnPhotoTakesItsTileAndTheLastGameMarkWithIt()
    {
        AddPhoto(Photo);
        var (game, entry) = SavedGame(CategoryXmlHelper.GetPuzzleById(Photo)!, $"{Photo}_16", progress: 20, pieces: 16);
        Assert.True(SaveAndLoadManager.Instance.SaveGame(game, entry));
        // Marks the photo's game as the last one played, so that the test can see the mark cleared
        // when the photo goes.
        PlayerSettings.LastPlayedPuzzleId = game.PuzzleID;
        Player.Click("MainMenu.OwnPhotos");
        _game.RunUntil(() => OwnTiles().Any());

        Press(OwnTiles().Single(), "btnDelete");
        // A photo's delete window has no section for a saved game, even though a game of this
        // photo is stored.
        Assert.False(Popup.Delete.SavedPuzzleInfo.IsActiveInScene);
        Player.Click("btnDeletePuzzle");
        _game.Run(1);

        Assert.Empty(OwnTiles());
        Assert.Null(CategoryXmlHelper.GetPuzzleById(Photo));
        Assert.False(File.Exists(ContentPaths.OwnPicture(Photo)));
        Assert.Equal("", PlayerSettings.LastPlayedPuzzleId);
        // A fresh start must cope with the stored game whose picture is gone, without raising a
        // notification.
        _game.Restart();
        _game.Run(3);
        Assert.False(Windows.IsWindowOpen(WindowPanel.Notification));

        // The game stays stored, but without its picture it has no tile.
        Assert.NotNull(SaveAndLoadManager.Instance.LoadPuzzle(game.PuzzleID));
        Player.Click("MainMenu.SavedGames");
        _game.Run(2);
        Assert.Empty(SavedTiles());
    }

    [Fact]
    public void APhotoAddedWhileItsListIsShownComesFirstAfterTheAddBox()
    {
        AddPhoto(Photo);
        Player.Click("MainMenu.OwnPhotos");
        _game.RunUntil(() => OwnTiles().Any());

        // Added while the list is on screen, and checked with no step in between, so the tile must
        // be inserted at once.
        AddPhoto("Image_1500x1000_2");

        Assert.Equal(["Image_1500x1000_2", Photo], OwnTiles().Select(tile => tile.Id));
        // Index 0 belongs to the add box, so the newest photo sits at 1.
        Assert.Equal(1, OwnTiles().First().SiblingIndex);
    }

    [Fact]
    public void ATileSharesItsThumbnailUnderItsTitle()
    {
        var tile = OpenCategory("towns", tile => tile.PuzzleInfo!.Title.Contains(' ', StringComparison.Ordinal));

        Press(tile, "btnShare");
        _game.RunUntil(() => _game.Desktop.Calls.Any(call => call[0] == "ShareImage"));

        var shared = _game.Desktop.Calls.Last(call => call[0] == "ShareImage")[1];
        // Spaces in the title become underscores in the file name, so a title "Old Town" would be
        // shared as Old_Town.jpg.
        Assert.Equal(tile.PuzzleInfo!.Title.Replace(' ', '_') + ".jpg", Path.GetFileName(shared));
        Assert.True(File.Exists(shared));
    }

    [Theory]
    [InlineData("", true, false)]
    [InlineData("https://example.org/painter", true, true)]
    [InlineData("https://example.org/painter", false, true)]
    public void ThePhotographersPageOpensAfterTheClickHasSounded(string url, bool hasSound, bool opens)
    {
        PlayerSettings.EnableSoundEffects = hasSound;
        _game.Desktop.Sounds.Clear();

        Lists.OnOpenPhotographerUrl(url);
        // Counted before the clock runs, which separates a page opened at once from one opened
        // after the sound.
        var openedAtOnce = _game.Desktop.OpenedUrls.Count;
        _game.Run(1);

        Assert.Equal(opens ? [url] : [], _game.Desktop.OpenedUrls);
        Assert.Equal(opens && !hasSound ? 1 : 0, openedAtOnce);
        Assert.Equal(url.Length > 0 && hasSound, _game.Desktop.Sounds.Contains("ButtonClick"));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>How many listeners wait for pictures fetched in the background.</summary>
    private static int Listeners() =>
        (typeof(DownloadPackageManager)
            .GetField(
                nameof(DownloadPackageManager.OnPuzzleDownloadedInBackground),
                BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(DownloadPackageManager.Instance) as Delegate)?.GetInvocationList().Length ?? 0;

    private static Node Badge(PuzzleUI tile, string name) => tile.FindAll<Node>().Single(node => node.Name == name);

    /// <summary>
    /// A deleted tile may still be among the children for a while, so destroyed ones are skipped.
    /// </summary>
    private static IEnumerable<PuzzleUI> SavedTiles() =>
        Lists.SavedGames.Content.Children.OfType<PuzzleUI>().Where(tile => !tile.IsDestroyed);

    /// <summary>
    /// The same container shows the player's photos and the pictures of a category, which is why
    /// OpenCategory reads its tiles from here too.
    /// </summary>
    private static IEnumerable<PuzzleUI> OwnTiles() =>
        Lists.NewPuzzleImagesContent.Children.OfType<PuzzleUI>().Where(tile => !tile.IsDestroyed);

    /// <summary>
    /// Builds a game and its list entry but stores neither; the caller passes both to SaveGame. The
    /// grid stays 10 by 10 whatever the count given, since progress and pieces go only into the
    /// entry.
    /// </summary>
    private static (PuzzleInstanceSerializable, PuzzleInstanceOverviewData) SavedGame(
        PuzzleInfo puzzle, string id, int progress, int pieces)
    {
        var game = new PuzzleInstanceSerializable
        {
            version = 1,
            PuzzleID = id,
            StartPiece = "11",
            Cols = 10,
            Rows = 10,
        };
        var entry = PuzzleInstanceOverviewData.Of(game, puzzle.CategoryId, Time.Now);
        (entry.ImageID, entry.Progress, entry.PieceCount) = (puzzle.ID, progress, pieces);
        return (game, entry);
    }

    private void AddPhoto(string id)
    {
        // Picture and thumbnail are written first, so that both files exist when the puzzle is
        // registered.
        Put(_game.DataFolder, $"custom_images/{id}.bytes", Jpeg(1500, 1000));
        Put(_game.DataFolder, $"custom_images/thumbnails/{id}.pth", Jpeg());
        SaveAndLoadManager.Instance.AddNewCustomPuzzle($"{id}.bytes");
    }

    private void Press(PuzzleUI tile, string button) =>
        Player.Click(tile.FindAll<Control>().First(control => control.Name == button));

    /// <summary>Opens a category's list, and gives a tile of it that suits, once its thumbnail is there.</summary>
    private PuzzleUI OpenCategory(string id, Func<PuzzleUI, bool> suits)
    {
        AwaitCatalogue();
        Player.Click("MainMenu.NewPuzzle");
        _game.RunUntil(() => CategoryManager.Instance.Grid.Boxes.Any(box => box.ID == id));
        Player.Click(CategoryManager.Instance.Grid.Boxes.Single(box => box.ID == id));
        // Waits with the same condition that picks the tile below, so First cannot come up empty.
        _game.RunUntil(() => OwnTiles().Any(tile => suits(tile) && tile.Picture.Sprite is Texture));
        return OwnTiles().First(tile => suits(tile) && tile.Picture.Sprite is Texture);
    }

    /// <summary>
    /// The scripted catalogue is complete at five categories.
    /// </summary>
    private void AwaitCatalogue() => _game.RunUntil(() => CategoryXmlHelper.NumberOfCategories() == 5, 60);
}
