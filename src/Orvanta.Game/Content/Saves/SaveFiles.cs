using System.Text;
using System.Text.Json;
using System.Xml;

namespace Orvanta.Game.Content.Saves;

/// <summary>The enciphered files of the save folder. An XML file is read only while it has no JSON successor.</summary>
internal static class SaveFiles
{
    private const string JsonExtension = ".save";
    private const string XmlExtension = ".xml";

    public static string Folder => AppSettings.BaseFolder + "/SaveData";

    /// <summary>The names of the games that have a file.</summary>
    public static IEnumerable<string> Games => ContentFiles.List(Folder)
        .Where(file => Path.GetExtension(file) is JsonExtension or XmlExtension)
        .Select(file => Path.GetFileNameWithoutExtension(file))
        .Where(name => name != SaveAndLoadManager.SAVED_PUZZLE_OVERVIEW)
        .Distinct();

    /// <summary>The file that holds the record of that name; null when there is none.</summary>
    public static string? Find(string? name) =>
        string.IsNullOrEmpty(name) ? null : Array.Find([JsonPath(name), XmlPath(name)], Files.FileExists);

    public static bool IsJson(string path) => Path.GetExtension(path) == JsonExtension;

    /// <summary>Null when the file cannot be read, deciphered or understood.</summary>
    public static PuzzleInstanceSerializable? ReadGame(string path) =>
        Read<PuzzleInstanceSerializable>(path, IsJson(path) ? SaveJson.ReadGame : SaveXml.ReadGame);

    /// <inheritdoc cref="ReadGame"/>
    public static PuzzleInstanceOverviewSerializable? ReadOverview(string path) =>
        Read<PuzzleInstanceOverviewSerializable>(path, IsJson(path) ? SaveJson.ReadOverview : SaveXml.ReadOverview);

    /// <summary>Enciphers now, and gives the write for any thread to run. It answers whether it worked.</summary>
    public static Func<bool> PrepareWrite(string name, string json)
    {
        var cipherText = Encryption.Encrypt(json);
        return () => SaveJSON(name, cipherText);
    }

    /// <summary>
    /// Serialises, enciphers and writes wherever it runs, which may be a worker: the pass phrase is taken on the main
    /// thread beforehand. It answers whether it worked.
    /// </summary>
    public static bool SaveAndEncryptToDisk(string name, Func<string> json, string? passPhrase) =>
        SaveJSON(name, Encryption.EncryptV2(json(), passPhrase));

    /// <summary>Writes the XML form that older versions kept; nothing of ours needs it any more.</summary>
    public static bool Save(string name, string xml) => Encryption.Encrypt(xml) is { } cipherText
        && ContentFiles.TryWrite(XmlPath(name), Encoding.UTF8.GetBytes(cipherText));

    public static void Delete(string name)
    {
        Files.TryDelete(XmlPath(name));
        Files.TryDelete(JsonPath(name));
    }

    private static bool SaveJSON(string name, string? cipherText)
    {
        if (cipherText is null || !ContentFiles.TryWrite(JsonPath(name), Encoding.UTF8.GetBytes(cipherText)))
        {
            return false;
        }

        Files.TryDelete(XmlPath(name));
        return true;
    }

    private static string JsonPath(string name) => $"{Folder}/{SafeName.From(name)}{JsonExtension}";

    private static string XmlPath(string name) => $"{Folder}/{SafeName.From(name)}{XmlExtension}";

    private static T? Read<T>(string path, Func<string, T> parse)
        where T : class
    {
        try
        {
            return ContentFiles.ReadText(path) is { Length: > 0 } text ? parse(Encryption.Decrypt(text)) : null;
        }
        catch (Exception failure) when (failure is JsonException or XmlException)
        {
            DebugManager.Log(
                DebugManager.DebugPrefix.ExceptionError,
                $"Cannot load {typeof(T).Name}",
                failure.Message,
                DebugManager.LogType.Normal);
            return null;
        }
    }
}
