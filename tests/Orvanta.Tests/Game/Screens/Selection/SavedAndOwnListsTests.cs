/*
 * Covers the lists of saved games, finished puzzles and own photos: what they show when empty, how
 * a saved game resumes, and what happens when a file is damaged or missing. Saved games are
 * produced by really playing and leaving a puzzle, own photos by writing files and registering
 * them. Tests then break files on disk before opening the list, and wait for a tile's picture
 * before they click it.
 */
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Game.Screens.Selection;

public sealed class SavedAndOwnListsTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static PuzzleSelectionManager Lists => PuzzleSelectionManager.Instance;

    private static ScreenType Screen => MenuManager.Instance.CurrentScreen;

    private Player Player => _game.Player;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EmptyListsSayWhatToDoAndLeadBackToTheMainMenu()
    {
        // The categories arrive some time after the start, and the category clicked below must
        // exist by then.
        _game.RunUntil(() => CategoryXmlHelper.NumberOfCategories() > 0, seconds: 60);
        Player.Click("MainMenu.NewPuzzle");
        Player.Click(CategoryXmlHelper.CategoryInfoList.First(category => category.CatType == CategoryType.Remote).Name);
        // Going back takes two steps here, from the puzzles to the categories and from there to
        // the main menu, whereas the lists below return in one.
        Player.Click("btnBack");
        Assert.Equal(ScreenType.SelectCategory, Screen);
        Player.Click("btnBack");

        Player.Click("MainMenu.HallOfFame");
        _game.RunUntil(() => Lists.HallOfFame.Notice is not null);
        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("PuzzleSelection.NoFinishedPuzzles.Advice")));
        Player.Click("btnBack");
        Assert.Equal(ScreenType.MainMenu, Screen);

        Player.Click("MainMenu.SavedGames");
        _game.RunUntil(() => Lists.SavedGames.Notice is not null);
        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("PuzzleSelection.NoSavedPuzzles.Advice")));
        Player.Click("btnBack");
        Assert.Equal(ScreenType.MainMenu, Screen);

        Player.Click("MainMenu.OwnPhotos");
        // Own photos are shown in the same list object as a category's puzzles, so the notice is
        // recognised by its name and not just by being there.
        _game.RunUntil(() => Lists.PuzzleList.Notice?.Name == "PuzzleSelection.NoOwnPhotos");
        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("PuzzleSelection.NoOwnPhotos.Advice")));
        Player.Click("AddPhoto");
        Assert.Equal(WindowPanel.PopupGalleryCamera, WindowScreenManager.Instance.CurrentActivePopupWindow);
    }

    [Fact]
    public void ASavedGameResumesFromTheSavedGamesList()
    {
        var (puzzler, id) = LeaveAGameHalfDone();

        Player.Click("MainMenu.SavedGames");
        _game.RunUntil(() => SavedTiles().Any(tile => tile.Picture.Sprite is not null));
        var tile = SavedTiles().Single();
        Assert.Equal((id, 16), (tile.FileName, tile.Pieces));
        Assert.True(Player.Sees("16"));
        // Counted after the list has loaded, so that the difference below covers the click alone:
        // resuming must open the save file exactly once.
        var reads = Reads();
        Player.Click(tile);

        _game.RunUntil(() => Screen == ScreenType.PlayPuzzle && puzzler.Puzzle.Pieces.Count == 16);
        Assert.Equal(id, puzzler.Puzzle.ID);
        Assert.Equal(reads + 1, Reads());
        // Two of the sixteen pieces were laid before leaving, so fourteen are still in the tray.
        Assert.Equal(14, puzzler.Puzzle.ScrollViewPieces.Count());
        Assert.Empty(Lists.SavedGames.Content.Children);

        // The line must match the disk log exactly, including the forward slashes after the data
        // folder.
        int Reads() => _game.Disk.Log.Count(line => line == $"OpenRead {_game.DataFolder}/SaveData/{id}.save");
    }

    [Fact]
    public void ADamagedSavedGameSaysSoAndStaysInTheList()
    {
        var (_, id) = LeaveAGameHalfDone();
        // Spoils the save file alone; the tile still gets its picture, so the damage first comes
        // to light on the click.
        File.WriteAllText(Path.Combine(_game.DataFolder, "SaveData", id + ".save"), "not a game");

        Player.Click("MainMenu.SavedGames");
        _game.RunUntil(() => SavedTiles().Any(tile => tile.Picture.Sprite is not null));
        Player.Click(SavedTiles().Single());
        _game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.Notification));

        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("General.Error.LoadingFile")));
        Assert.Equal(ScreenType.LoadPuzzle, Screen);
        // The game isn't deleted when loading fails, so its tile must remain.
        Assert.Single(SavedTiles());
    }

    [Fact]
    public void AnOwnPhotoWhosePictureHasGoneIsRemovedWhenItIsClicked()
    {
        AddPhoto("Image_1500x1000_1");
        // The thumbnail stays behind, so the tile still appears and can be clicked.
        File.Delete(ContentPaths.OwnPicture("Image_1500x1000_1"));
        Player.Click("MainMenu.OwnPhotos");
        _game.RunUntil(() => Tiles().Any(tile => tile.Picture.Sprite is not null));

        Player.Click("Image_1500x1000_1");
        _game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.Notification));

        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("General.Error.LoadingFile")));
        Assert.Null(CategoryXmlHelper.GetPuzzleById("Image_1500x1000_1"));
        // The tile leaves the list a frame later than the puzzle leaves the catalogue.
        _game.Step();
        Assert.Empty(Tiles());
    }

    [Fact]
    public void AnOwnPhotoWithoutItsThumbnailGetsANewOneAndOnlyOneWithoutItsPictureIsRemoved()
    {
        AddPhoto("Image_1500x1000_1");
        AddPhoto("Image_1500x1000_2");
        // The first photo loses only its thumbnail, which can be made again from the picture. The
        // second loses both files and has nothing to be restored from.
        File.Delete(ContentPaths.OwnThumbnail("Image_1500x1000_1"));
        File.Delete(ContentPaths.OwnThumbnail("Image_1500x1000_2"));
        File.Delete(ContentPaths.OwnPicture("Image_1500x1000_2"));

        Player.Click("MainMenu.OwnPhotos");
        _game.RunUntil(() => Tiles().Any(tile => tile.Picture.Sprite is not null));
        // The wait above ends with the first finished tile; the extra second lets the other photo
        // be dealt with too.
        _game.Run(1);

        Assert.Equal(["Image_1500x1000_1"], Tiles().Select(tile => tile.Id));
        Assert.True(File.Exists(ContentPaths.OwnThumbnail("Image_1500x1000_1")));
        Assert.Null(CategoryXmlHelper.GetPuzzleById("Image_1500x1000_2"));
        Assert.NotNull(CategoryXmlHelper.GetPuzzleById("Image_1500x1000_1"));
    }

    /// <summary>
    /// The query runs anew on each call, so conditions that wait on it see the tiles of the current
    /// frame.
    /// </summary>
    private static IEnumerable<PuzzleUI> Tiles() => Lists.NewPuzzleImagesContent.Children.OfType<PuzzleUI>();

    /// <summary>Lays two of sixteen pieces and goes back to the main menu, which saves the game.</summary>
    private (Puzzler Puzzler, string Id) LeaveAGameHalfDone()
    {
        var puzzler = new Puzzler(_game);
        puzzler.Open(16);
        puzzler.Solve(2);
        Player.Back();
        _game.RunUntil(() => Screen == ScreenType.MainMenu);
        return (puzzler, puzzler.Puzzle.ID);
    }

    private static IEnumerable<PuzzleUI> SavedTiles() => Lists.SavedGames.Content.Children.OfType<PuzzleUI>();

    /// <summary>
    /// Both files are written before the photo is registered. Registration takes the file name with
    /// its extension, while the puzzle is later found by the bare id.
    /// </summary>
    private void AddPhoto(string id)
    {
        Put(_game.DataFolder, $"custom_images/{id}.bytes", Jpeg(1500, 1000));
        Put(_game.DataFolder, $"custom_images/thumbnails/{id}.pth", Jpeg());
        SaveAndLoadManager.Instance.AddNewCustomPuzzle($"{id}.bytes");
    }
}
