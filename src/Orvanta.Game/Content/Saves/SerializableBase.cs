using System.Text;
using System.Text.Json;
using System.Xml;

namespace Orvanta.Game.Content.Saves;

/// <summary>
/// The file operations of the save records, which carry no fields of their own: each record is an enciphered file of
/// the save folder, named after the record, as JSON or in the XML form that older versions wrote.
/// </summary>
public abstract class SerializableBase
{
    private const string JsonExtension = ".save";
    private const string XmlExtension = ".xml";

    public static string Folder => AppSettings.BaseFolder + "/SaveData";

    /// <summary>Enciphers the JSON and writes it safely as the record of that name; true when it worked.</summary>
    public static bool SaveJSON(string fileName, string jsonSerialized) =>
        Write(fileName, Encryption.Encrypt(jsonSerialized));

    /// <summary>The record of that name in the older XML form; null when there is none or it cannot be read.</summary>
    public static T? Load<T>(string fileName, Func<string, T> serializer)
        where T : class => Read(XmlPath(fileName), serializer);

    /// <summary>Writes the XML form that older versions kept; nothing of ours needs it any more.</summary>
    public static bool Save(string fileName, Func<string> serializer) => Encryption.Encrypt(serializer()) is { } cipher
        && ContentFiles.TryWrite(XmlPath(fileName), Encoding.UTF8.GetBytes(cipher));

    internal static string JsonPath(string name) => $"{Folder}/{SafeName.From(name)}{JsonExtension}";

    internal static string XmlPath(string name) => $"{Folder}/{SafeName.From(name)}{XmlExtension}";

    internal static bool IsJson(string path) => Path.GetExtension(path) == JsonExtension;

    internal static bool IsRecord(string path) => Path.GetExtension(path) is JsonExtension or XmlExtension;

    /// <summary>Writes a text that was enciphered beforehand, and drops the XML form that it replaces.</summary>
    internal static bool Write(string name, string? cipherText)
    {
        if (cipherText is null || !ContentFiles.TryWrite(JsonPath(name), Encoding.UTF8.GetBytes(cipherText)))
        {
            return false;
        }

        Files.TryDelete(XmlPath(name));
        return true;
    }

    /// <summary>A record written as JSON to a file of another name.</summary>
    internal static T? ReadJson<T>(string path, Func<string, T> serializer)
        where T : class => Read(path, serializer);

    /// <inheritdoc cref="Load"/>
    protected static T? LoadJson<T>(string fileName, Func<string, T> serializer)
        where T : class => Read(JsonPath(fileName), serializer);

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
