namespace Orvanta.Game.Pending;

public sealed class PuzzleSelectionManager : Singleton<PuzzleSelectionManager>
{
    public int UserDownloadedNumberOfPuzzlesBeforeStartingToPlay { get; set; }
}
