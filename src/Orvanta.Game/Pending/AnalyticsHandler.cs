namespace Orvanta.Game.Pending;

public sealed class AnalyticsHandler : Singleton<AnalyticsHandler>
{
    public static void SetNewPuzzleConfiguration(PuzzleOptions options) { }
    public static void StartedPuzzle() { }
    public static void FinishedPuzzle() { }
}
