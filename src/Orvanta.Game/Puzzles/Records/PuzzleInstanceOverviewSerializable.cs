namespace Orvanta.Game.Puzzles.Records;

/// <summary>Every saved and finished game, the one saved most recently last.</summary>
public sealed partial class PuzzleInstanceOverviewSerializable
{
    public List<PuzzleInstanceOverviewData> Puzzles { get; set; } = [];

    public bool ContainsUnfinishedPuzzleId(string? puzzleId) => !string.IsNullOrEmpty(puzzleId)
        && Puzzles.Exists(game =>
            game.PuzzleID == puzzleId && game.Progress < PuzzleInstanceOverviewData.FinishedProgress);

    public bool IsImageIdFinishedBefore(string imageId) => Puzzles.Exists(game =>
        game.ImageID == imageId && game.Progress == PuzzleInstanceOverviewData.FinishedProgress);
}
