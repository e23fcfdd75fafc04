/*
 * Opens the information of a puzzle in the "towns" category, then puts a saved game in place and
 * asks to delete it, but cancels. The saved game is written directly instead of being played, and
 * it borrows its picture and category from a tile of the list visited first.
 */
namespace Orvanta.Tools.Tour;

/// <summary>A puzzle's information over a category's list, and the question before a saved game is deleted.</summary>
public sealed class PuzzleInfoWalk : Walk
{
    private const int CatalogueCategories = 5;

    protected override void Go()
    {
        Game.RunUntil(() => CategoryXmlHelper.NumberOfCategories() >= CatalogueCategories, 60);
        Player.Click("MainMenu.NewPuzzle");
        Game.RunUntil(() => CategoryManager.Instance.Grid.Boxes.Any(box => box.ID == "towns"));
        Player.Click(CategoryManager.Instance.Grid.Boxes.First(box => box.ID == "towns"));
        // Tiles can be there before their pictures, so the walk waits for one whose sprite is a
        // Texture and opens that one.
        Game.RunUntil(() => Tiles().Any(tile => tile.Picture.Sprite is Texture));
        Press(Tiles().First(tile => tile.Picture.Sprite is Texture), "btnInfo");
        Picture("puzzle-info");
        Player.Click("btnClosePuzzleInfo");

        var puzzle = Tiles().First().PuzzleInfo!;
        var game = new PuzzleInstanceSerializable
        {
            version = 1,
            PuzzleID = "tour-game",
            StartPiece = "11",
            Cols = 6,
            Rows = 6,
        };
        // The piece count has to agree with the grid above: 6 columns by 6 rows make 36. The
        // progress of 37 is set by hand too.
        var entry = PuzzleInstanceOverviewData.Of(game, puzzle.CategoryId, Time.Now);
        (entry.ImageID, entry.Progress, entry.PieceCount) = (puzzle.ID, 37, 36);
        SaveAndLoadManager.Instance.SaveGame(game, entry);
        MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
        Player.Click("MainMenu.SavedGames");
        Game.RunUntil(() => PuzzleSelectionManager.Instance.SavedGames.Content.Children.OfType<PuzzleUI>().Any());
        Press(PuzzleSelectionManager.Instance.SavedGames.Content.Children.OfType<PuzzleUI>().First(), "btnDelete");
        Picture("puzzle-delete");
        Player.Click("btnCancelDeletePuzzle");
    }

    private static IEnumerable<PuzzleUI> Tiles() =>
        PuzzleSelectionManager.Instance.NewPuzzleImagesContent.Children.OfType<PuzzleUI>();

    /// <summary>
    /// Looks for the button inside the given tile, since other tiles can have one of the same name.
    /// First throws if the tile has none.
    /// </summary>
    private void Press(PuzzleUI tile, string button) =>
        Player.Click(tile.FindAll<Control>().First(control => control.Name == button));
}
