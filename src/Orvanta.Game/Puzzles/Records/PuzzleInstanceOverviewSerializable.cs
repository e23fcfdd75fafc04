namespace Orvanta.Game.Puzzles.Records;

/// <summary>Every saved and finished game, the one saved most recently last.</summary>
public sealed partial class PuzzleInstanceOverviewSerializable : SerializableBase
{
    public List<PuzzleInstanceOverviewData> Puzzles { get; set; } = [];

    public bool ContainsUnfinishedPuzzleId(string? puzzleId) => !string.IsNullOrEmpty(puzzleId)
        && Puzzles.Exists(game =>
            game.PuzzleID == puzzleId && game.Progress < PuzzleInstanceOverviewData.FinishedProgress);

    public bool IsImageIdFinishedBefore(string imageId) => Puzzles.Exists(game =>
        game.ImageID == imageId && game.Progress == PuzzleInstanceOverviewData.FinishedProgress);

    /// <summary>The overview from its JSON file; null when there is none or it cannot be read.</summary>
    public static PuzzleInstanceOverviewSerializable? LoadJson(string fileName) =>
        LoadJson(fileName, SaveJson.ReadOverview);

    /// <summary>The overview from its older XML file; null when there is none or it cannot be read.</summary>
    public static PuzzleInstanceOverviewSerializable? Load(string fileName) => Load(fileName, SaveXml.ReadOverview);

    /// <inheritdoc cref="SerializableBase.SaveJSON"/>
    public static bool Save(string fileName, string json) => SaveJSON(fileName, json);
}
