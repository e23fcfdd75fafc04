/*
 * Wraps an array in an object for writing and unwraps it on reading, both with the same options,
 * and escapes text for use inside a JSON string.
 */
using System.Text.Json;

namespace Orvanta.Game.Foundation.Utilities;

/// <summary>Arrays as JSON objects with the one member "Items".</summary>
public static class JsonHelper
{
    public const string DateTimeFormat = DateTimeUtil.DateTimeFormat;

    /// <summary>
    /// Without IncludeFields the serialiser would skip the public fields of the items.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    /// <summary>
    /// A JSON null or a missing "Items" gives an empty array; malformed JSON throws.
    /// </summary>
    public static T[] FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, Format)?.Items ?? [];

    public static string ToJson<T>(T[] array) => JsonSerializer.Serialize(new Wrapper<T>(array), Format);

    /// <summary>
    /// Adds no quotes around the result; null gives an empty string.
    /// </summary>
    public static string Escape(string? text) => string.Concat((text ?? "").Select(character => character switch
    {
        '\b' => @"\b",
        '\t' => @"\t",
        '\n' => @"\n",
        '\f' => @"\f",
        '\r' => @"\r",
        '"' or '\\' => $@"\{character}",
        _ => character.ToString(),
    }));

    private sealed record Wrapper<T>(T[]? Items);
}
