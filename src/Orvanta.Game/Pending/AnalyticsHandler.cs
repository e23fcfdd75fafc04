/*
 * Takes reports of what the player does and drops them: every method is static with an empty body,
 * so a call needs no instance, changes no state and returns at once.
 */
namespace Orvanta.Game.Pending;

public sealed class AnalyticsHandler : Singleton<AnalyticsHandler>
{
    public enum LogType { RateUsInPlayStore, ShareApp, SharePuzzle, OpenPrivacyPolicy, OpenTermsAndConditions }

    public static void SetNewPuzzleConfiguration(PuzzleOptions options) { }
    public static void StartedPuzzle() { }
    public static void FinishedPuzzle() { }
    public static void SetEdgeButtonUsed() { }
    public static void SetTimePiecesToggleUsed() { }
    public static void SetPreviewWindowUsed() { }
    public static void LogScreen(string screen) { }
    public static void LogDefaultActivityEvent(LogType type, string name = "", string value = "") { }
}
