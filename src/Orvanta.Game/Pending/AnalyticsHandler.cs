namespace Orvanta.Game.Pending;

public sealed class AnalyticsHandler : Singleton<AnalyticsHandler>
{
    public static void SetNewPuzzleConfiguration(PuzzleOptions options) { }
    public static void StartedPuzzle() { }
    public static void FinishedPuzzle() { }
    public enum LogType { RateUsInPlayStore, ShareApp, SharePuzzle }
    public static void SetEdgeButtonUsed() { }
    public static void SetTimePiecesToggleUsed() { }
    public static void SetPreviewWindowUsed() { }
    public static void LogDefaultActivityEvent(LogType type, string name, string value) { }
}
