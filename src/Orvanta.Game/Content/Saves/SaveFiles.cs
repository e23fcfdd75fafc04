namespace Orvanta.Game.Content.Saves;

/// <summary>The enciphered files of the save folder. An XML file is read only while it has no JSON successor.</summary>
internal static class SaveFiles
{
    private const string KeptSuffix = ".set-aside";

    public static string Folder => SerializableBase.Folder;

    /// <summary>The names of the games that have a file.</summary>
    public static IEnumerable<string> Games => ContentFiles.List(Folder)
        .Where(SerializableBase.IsRecord)
        .Select(file => Path.GetFileNameWithoutExtension(file))
        .Where(name => name != SaveAndLoadManager.SAVED_PUZZLE_OVERVIEW)
        .Distinct();

    /// <summary>The file that holds the record of that name; null when there is none.</summary>
    public static string? Find(string? name) => string.IsNullOrEmpty(name)
        ? null
        : Array.Find([SerializableBase.JsonPath(name), SerializableBase.XmlPath(name)], Files.FileExists);

    public static bool IsJson(string path) => SerializableBase.IsJson(path);

    /// <summary>Null when there is no file, or it cannot be read, deciphered or understood.</summary>
    public static PuzzleInstanceSerializable? ReadGame(string name) => Find(name) is { } path && IsJson(path)
        ? PuzzleInstanceSerializable.LoadJson(name)
        : PuzzleInstanceSerializable.Load(name);

    /// <inheritdoc cref="ReadGame"/>
    public static PuzzleInstanceOverviewSerializable? ReadOverview(string name) =>
        Find(name) is { } path && IsJson(path)
            ? PuzzleInstanceOverviewSerializable.LoadJson(name)
            : PuzzleInstanceOverviewSerializable.Load(name);

    /// <summary>
    /// Serialises, enciphers and writes wherever it runs, which may be a worker: the pass phrase is taken on the main
    /// thread beforehand. It answers whether it worked.
    /// </summary>
    public static bool SaveAndEncryptToDisk(string name, Func<string> json, string? passPhrase) =>
        SerializableBase.Write(name, Encryption.EncryptV2(json(), passPhrase));

    /// <summary>
    /// Moves every file of the folder into a new folder beside it, which the game never reads, and gives that folder;
    /// null when there was nothing to move.
    /// </summary>
    public static string? SetAside()
    {
        if (ContentFiles.List(Folder) is not { Length: > 0 } files)
        {
            return null;
        }

        var kept = Folder + KeptSuffix;
        for (var copy = 2; Files.DirectoryExists(kept) || Files.FileExists(kept); copy++)
        {
            kept = $"{Folder}{KeptSuffix}{copy}";
        }

        ContentFiles.Try(kept, Files.CreateDirectory);
        foreach (var file in files)
        {
            ContentFiles.Try(file, path => Files.Move(path, $"{kept}/{Path.GetFileName(path)}"));
        }

        return kept;
    }

    /// <summary>Whether any file of the folder deciphers with the pass phrase.</summary>
    public static bool OpensAny(string passPhrase) => ContentFiles.List(Folder).Any(path =>
        ContentFiles.ReadText(path) is { Length: > 0 } text
        && (Encryption.DecryptV2(text, passPhrase) ?? Encryption.Decrypting(text, passPhrase)) is ['{' or '<', ..]);

    public static void Delete(string name)
    {
        Files.TryDelete(SerializableBase.XmlPath(name));
        Files.TryDelete(SerializableBase.JsonPath(name));
    }
}
