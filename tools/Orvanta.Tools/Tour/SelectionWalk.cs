namespace Orvanta.Tools.Tour;

/// <summary>The lists of pictures: empty and full, a category's puzzles, and the wait for a picture.</summary>
public sealed class SelectionWalk : Walk
{
    protected override void Go()
    {
        Player.Click("MainMenu.SavedGames");
        Picture("saved-games-empty");
        Player.Click("btnBack");
        Player.Click("MainMenu.OwnPhotos");
        Picture("own-photos-empty");
        Player.Click("btnBack");

        Game.RunUntil(() => Remote().Count(category => category.IsFullyDownloaded is false) > 0, 60);
        var category = Remote().First(category => !category.IsFullyDownloaded);
        Player.Click("MainMenu.NewPuzzle");
        Player.Click(category.Name);
        Game.RunUntil(() => Tiles().Count() == category.PuzzleCount && Tiles().All(tile => tile.Picture.Sprite is not null));
        Picture("category-list");

        // Offline, the download waits, and so does the window.
        Game.Desktop.IsNetworkReachable = false;
        Player.Click(category.PuzzleInfoList.First(puzzle => !puzzle.Downloaded).ID);
        Picture("downloading");
        Game.Desktop.IsNetworkReachable = true;
        Game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
    }

    private static IEnumerable<CategoryInfo> Remote() =>
        CategoryXmlHelper.CategoryInfoList.Where(category => category.CatType == CategoryType.Remote);

    private static IEnumerable<PuzzleUI> Tiles() =>
        PuzzleSelectionManager.Instance.NewPuzzleImagesContent.Children.OfType<PuzzleUI>();
}
