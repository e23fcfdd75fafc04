/*
 * Checks a JSON batch of events and rewrites each event as one JSON line for the event log. Read
 * bounds the number of events, Line rebuilds each from the properties it knows, and
 * WriteParameters does the same for the parameters, so unknown properties are not copied. An event
 * that breaks a rule throws InvalidDataException, which EventRoute answers with a 400.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Orvanta.Site.Events;

/// <summary>
/// What a batch of events must look like: an array of events, each with its service, name, moment and parameters.
/// Anything else refuses the whole batch, so that the log holds only what the game sends.
/// </summary>
internal static partial class EventBatch
{
    private const int MostEvents = 500;
    private const int MostParameters = 25;
    private const int LongestText = 200;

    private static readonly string[] Services = ["firebase", "eventmap"];

    /// <summary>Each event as one line of the log.</summary>
    /// <exception cref="InvalidDataException">The batch is not sound.</exception>
    public static IReadOnlyList<string> Read(JsonElement batch)
    {
        // The kind is tested first because GetArrayLength throws InvalidOperationException on
        // anything but an array.
        if (batch.ValueKind != JsonValueKind.Array || batch.GetArrayLength() is 0 or > MostEvents)
        {
            throw new InvalidDataException("A batch is an array of 1 to 500 events.");
        }

        // The spread runs the lazy Select to its end here, so one bad event throws before a single
        // line is returned, and the JSON is read while its document is still open.
        return [.. batch.EnumerateArray().Select(Line)];
    }

    private static string Line(JsonElement item)
    {
        var service = Text(item, "service");
        if (!Services.Contains(service) || !Name().IsMatch(Text(item, "name")))
        {
            throw new InvalidDataException("An event has an unknown service or a malformed name.");
        }

        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffer, so the stream is complete only after this
        // block. The writer does not indent and escapes line breaks inside strings, which keeps an
        // event on one line.
        using (var line = new Utf8JsonWriter(stream))
        {
            line.WriteStartObject();
            line.WriteString("service", service);
            line.WriteString("name", Text(item, "name"));
            line.WriteString("at", Text(item, "at"));
            line.WriteStartObject("parameters");
            WriteParameters(line, item);
            line.WriteEndObject();
            line.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteParameters(Utf8JsonWriter line, JsonElement item)
    {
        // TryGetProperty needs an object; the calls to Text in Line have already proved that the
        // item is one.
        if (!item.TryGetProperty("parameters", out var parameters) || parameters.ValueKind != JsonValueKind.Array
            || parameters.GetArrayLength() > MostParameters)
        {
            throw new InvalidDataException("An event's parameters are an array of at most 25.");
        }

        var names = new HashSet<string>();
        foreach (var parameter in parameters.EnumerateArray())
        {
            // Text also refuses a parameter that is not an object, on which TryGetProperty below
            // would throw an exception that EventRoute does not catch.
            var name = Text(parameter, "name");
            // Add returns false for a name already seen, so the object written has no repeated
            // key. Case counts: "Level" and "level" are two names.
            if (!Name().IsMatch(name) || !names.Add(name) || !parameter.TryGetProperty("value", out var value))
            {
                throw new InvalidDataException("A parameter has a malformed or repeated name, or no value.");
            }

            line.WritePropertyName(name);
            switch (value.ValueKind)
            {
                case JsonValueKind.Number:
                    value.WriteTo(line);
                    break;
                // A text of 200 characters passes. One of 201 falls to the default, as do true,
                // false, null, arrays and objects.
                case JsonValueKind.String when value.GetString()!.Length <= LongestText:
                    line.WriteStringValue(value.GetString());
                    break;
                default:
                    throw new InvalidDataException("A parameter's value is a number or a short text.");
            }
        }
    }

    private static string Text(JsonElement item, string property) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(property, out var value)
            && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: <= LongestText } text
            ? text
            : throw new InvalidDataException($"An event has no short text '{property}'.");

    /// <summary>
    /// One letter, then up to 39 letters, digits or underscores: "level_1" matches, "1level" does
    /// not.
    /// </summary>
    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]{0,39}$")]
    private static partial Regex Name();
}
