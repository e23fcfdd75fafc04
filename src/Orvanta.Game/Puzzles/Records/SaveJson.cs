/*
 * Turns the save records into JSON and back, using the type metadata that SaveJsonContext provides
 * at compile time. Each reader passes its result through Present, so a JSON null becomes a
 * JsonException instead of a null record. The readers of a game and of an overview then check the
 * elements of their lists in the same way before they hand the record out.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Puzzles.Records;

/// <summary>The JSON form of the save records. Reading throws <see cref="JsonException"/> at anything else.</summary>
public static class SaveJson
{
    public static string Write(PuzzleInstanceSerializable game) =>
        JsonSerializer.Serialize(game, SaveJsonContext.Default.PuzzleInstanceSerializable);

    public static string Write(PuzzleInstanceOverviewSerializable overview) =>
        JsonSerializer.Serialize(overview, SaveJsonContext.Default.PuzzleInstanceOverviewSerializable);

    public static string Write(PuzzleInstanceOverviewData entry) =>
        JsonSerializer.Serialize(entry, SaveJsonContext.Default.PuzzleInstanceOverviewData);

    public static PuzzleInstanceSerializable ReadGame(string json)
    {
        // The JSON text null deserialises to a null reference without an error, so it has to be
        // stopped before the properties below are read.
        var game = Present(JsonSerializer.Deserialize(json, SaveJsonContext.Default.PuzzleInstanceSerializable));

        // Unlike an XML game, a JSON game always has these three, even when its file lacks them.
        (game.version, game.allowsRotation, game.PuzzleShape) =
            (game.VersionJson, game.AllowsRotationJson, game.PuzzleShapeJson);
        // RespectNullableAnnotations guards properties but not the elements of a list, so a list
        // such as [null] would otherwise get through.
        game.PlaygroundPieces.ForEach(piece => Present(piece));
        game.ScrollRectPieces.ForEach(piece => Present(piece));
        game.Parents.ForEach(group => Present(group));
        return game;
    }

    public static PuzzleInstanceOverviewSerializable ReadOverview(string json)
    {
        var overview =
            Present(JsonSerializer.Deserialize(json, SaveJsonContext.Default.PuzzleInstanceOverviewSerializable));
        overview.Puzzles.ForEach(entry => Present(entry));
        return overview;
    }

    public static PuzzleInstanceOverviewData ReadEntry(string json) =>
        Present(JsonSerializer.Deserialize(json, SaveJsonContext.Default.PuzzleInstanceOverviewData));

    private static T Present<T>(T? record)
        where T : class => record ?? throw new JsonException($"A {typeof(T).Name} is null.");
}

[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(PuzzleInstanceSerializable))]
[JsonSerializable(typeof(PuzzleInstanceOverviewSerializable))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
