namespace Orvanta.Game.Content.Catalogue;

public sealed class PuzzleInfoList : List<PuzzleInfo>
{
    /// <summary>The first puzzle with that id.</summary>
    public PuzzleInfo? this[string? id] => Find(puzzle => puzzle.ID == id);
}
