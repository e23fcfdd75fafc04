namespace Orvanta.Game.Foundation.Storage;

public static class IO
{
    /// <summary>Empty: saved games have no folder apart from the data folder.</summary>
    public static string SaveGamePath => "";

    public static string ExternalFilesPath => "";

    public static bool FileExist(string fullPath) => Files.FileExists(fullPath);

    public static string GetPathAndFileNameSaveGame(string fileName) => $"{SaveGamePath}/{fileName}";
}
