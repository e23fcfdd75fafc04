namespace Orvanta.Game.Content.Saves;

// Adding and deleting the player's own photos.
public sealed partial class SaveAndLoadManager
{
    public const string CUSTOM_PUZZLES_CATEGORY_NAME = "custom_puzzles";
    public const string CUSTOM_PUZZLES_FOLDER = "custom_puzzles";
    public const string CUSTOM_PUZZLES_IMAGES_FOLDER = "custom_images";
    public const string CUSTOM_PUZZLES_THUMBNAILS_FOLDER = "thumbnails";
    public const string CUSTOM_PUZZLES_XML = "CustomPuzzles.xml";

    /// <summary>Gives the id of the category whose first puzzle is the new photo.</summary>
    public event Action<string>? OwnPhotoAdded;

    /// <summary>Lists a picture that has been stored in <see cref="ContentPaths.OwnPictures"/>.</summary>
    public void AddNewCustomPuzzle(string imageFileName)
    {
        CategoryXmlHelper.UpdateCategoryInfoList(
            XmlHelper.AddNewCustomPuzzle(imageFileName), CUSTOM_PUZZLES_CATEGORY_NAME);
        var puzzleId = Path.GetFileNameWithoutExtension(imageFileName);
        if (CategoryXmlHelper.GetCategoryInfoByPuzzleId(puzzleId) is { } category)
        {
            OwnPhotoAdded?.Invoke(category.ID);
        }
    }

    public void DeleteCustomPuzzle(string puzzleID)
    {
        XmlHelper.RemoveCustomPuzzle(puzzleID);
        DeleteCustomImage(puzzleID);
        CategoryXmlHelper.DeletePuzzle(puzzleID);
    }

    public void DeleteCustomImage(string fileName)
    {
        Files.TryDelete(ContentPaths.OwnPicture(fileName));
        Files.TryDelete(ContentPaths.OwnPicture(fileName, ContentPaths.OlderExtension));
        Files.TryDelete(ContentPaths.OwnThumbnail(fileName));
    }

    /// <summary>Deletes every game whose id starts with the photo's. False when there is none.</summary>
    public bool DeleteCustomSaveGames(string puzzleID)
    {
        var games = SaveFiles.Games.Where(name => name.StartsWith(puzzleID, StringComparison.Ordinal)).ToList();
        games.ForEach(DeleteSaveGame);
        return games.Count > 0;
    }
}
