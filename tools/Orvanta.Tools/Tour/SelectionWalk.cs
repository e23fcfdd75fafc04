/*
 * Pictures the saved games, hall of fame and own photos while they are empty, then fills them and
 * pictures them again. One puzzle is downloaded and solved to the end, another is left unfinished,
 * and a photo is added by hand. The order matters, because each later picture relies on what the
 * steps before it stored, and the empty lists can be shown only at the start.
 */
namespace Orvanta.Tools.Tour;

/// <summary>
/// The lists of pictures, empty and full: a category's puzzles and the wait for a picture, the saved games, the own
/// photos and the hall of fame.
/// </summary>
public sealed class SelectionWalk : Walk
{
    private const int Pieces = 16;

    protected override void Go()
    {
        Player.Click("MainMenu.SavedGames");
        Picture("saved-games-empty");
        Player.Click("btnBack");
        Player.Click("MainMenu.OwnPhotos");
        Picture("own-photos-empty");
        Player.Click("btnBack");
        Player.Click("MainMenu.HallOfFame");
        Picture("hall-of-fame-empty");
        Player.Click("btnBack");

        // A category with something left to download is needed, because the walk later picks a
        // puzzle from it that is not on the disk yet.
        Game.RunUntil(() => Remote().Any(category => !category.IsFullyDownloaded), 60);
        var category = Remote().First(category => !category.IsFullyDownloaded);
        Player.Click("MainMenu.NewPuzzle");
        Player.Click(category.Name);
        // The count is compared as well, because All is true for a list without tiles.
        Game.RunUntil(() => Tiles().Count() == category.PuzzleCount && Tiles().All(tile => tile.Picture.Sprite is not null));
        Picture("category-list");

        // Offline, the download waits, and so does the window.
        Game.Desktop.IsNetworkReachable = false;
        Player.Click(category.PuzzleInfoList.First(puzzle => !puzzle.Downloaded).ID);
        Picture("downloading");
        Game.Desktop.IsNetworkReachable = true;
        // The options window opens once the download is through, so it marks the end of the wait.
        Game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
        Player.Click(PuzzleOptionsManager.Instance.Popup.UpperCounts.Children[0].Name);
        Player.Click("PuzzleOptions.Start");
        var puzzler = new Puzzler(Game);
        Game.RunUntil(() => puzzler.Manager.PuzzleCreated && !puzzler.Manager.IsCreatingPuzzlePiecesProcess);
        // Solved to the end, so that the hall of fame and the category's list have a finished
        // puzzle to show later.
        puzzler.Solve();
        Game.Run(3);
        Player.Click("Play.Continue");
        Player.Back();

        puzzler.Open(Pieces);
        // Only a few of the 16 pieces are solved, which leaves an unfinished game for the saved
        // games.
        puzzler.Solve(3);
        Player.Back();
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        Player.Click("MainMenu.SavedGames");
        Picture("saved-games");
        Player.Click("btnBack");

        Player.Click("MainMenu.HallOfFame");
        Picture("hall-of-fame");
        Player.Click("btnBack");

        Player.Click("MainMenu.NewPuzzle");
        Player.Click(category.Name);
        Game.RunUntil(() => Tiles().Count() == category.PuzzleCount);
        Picture("category-list-finished");
        Player.Click("btnBack");
        Player.Click(LanguageManager.GetTranslatedText("PuzzleOfTheDay.CategoryTitlePlural"));
        Game.RunUntil(() => Tiles().Any() && Tiles().All(tile => tile.Picture.Sprite is not null));
        Picture("daily-list");
        Player.Click("btnBack");
        Player.Click("btnBack");

        AddPhoto();
        Player.Click("MainMenu.OwnPhotos");
        Picture("own-photos");
    }

    private static IEnumerable<CategoryInfo> Remote() =>
        CategoryXmlHelper.CategoryInfoList.Where(category => category.CatType == CategoryType.Remote);

    /// <summary>
    /// The query runs anew on each call, so a wait sees tiles that have arrived since its last
    /// check.
    /// </summary>
    private static IEnumerable<PuzzleUI> Tiles() =>
        PuzzleSelectionManager.Instance.NewPuzzleImagesContent.Children.OfType<PuzzleUI>();

    /// <summary>Stands in for a photo that the crop screen has stored: the painting that the game ships.</summary>
    private void AddPhoto()
    {
        const string Name = "Image_1500x1000_1";
        var folder = Path.Combine(Game.DataFolder, "custom_images");
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(Host.ResourceFolder, "menu-background.jpg"), Path.Combine(folder, Name + ".bytes"));
        // The name is registered with its ending, exactly as the file is called in the folder.
        SaveAndLoadManager.Instance.AddNewCustomPuzzle(Name + ".bytes");
    }
}
