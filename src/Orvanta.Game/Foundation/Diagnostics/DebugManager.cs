/*
 * Filters messages by type and sends warnings and errors to Logger with their prefix. The
 * overloads that take a value turn it into text and end in the plain Log, which makes the
 * decision. The switches are a set of disabled types, shared through PerGame.
 */
namespace Orvanta.Game.Foundation.Diagnostics;

/// <summary>The game's front to the log. Warnings and errors are written; ordinary messages are dropped.</summary>
public static class DebugManager
{
    public enum DebugPrefix
    {
        Temp,
        InputTouch,
        InputTouchFlow,
        ScrollrectPiece,
        BatchSystem,
        Animation,
        Rotation,
        ExceptionError,
        Snapping,
        MoveCount,
        BoardLayout,
        Xml,
        Editor,
    }

    public enum LogType
    {
        Normal,
        Warning,
        Error,
    }

    /// <summary>
    /// Stores what is off rather than what is on, so an empty set means that each type is active.
    /// </summary>
    private static HashSet<LogType> DisabledLogTypes => PerGame<HashSet<LogType>>.Value;

    /// <summary>
    /// A Normal message matches neither branch and is dropped even while IsLogTypeActive returns
    /// true for it.
    /// </summary>
    public static void Log(DebugPrefix prefix, string message, LogType logType)
    {
        if (logType == LogType.Error && IsLogTypeActive(logType))
        {
            Logger.Error($"ERROR: {prefix}: {message}");
        }
        else if (logType == LogType.Warning && IsLogTypeActive(logType))
        {
            Logger.Warning($"WARNING: {prefix}: {message}");
        }
    }

    /// <summary>
    /// Passes the value on as text to the generic overload, so true is logged as "message :true",
    /// in lower case.
    /// </summary>
    public static void Log(DebugPrefix prefix, string message, bool value, LogType logType) =>
        Log(prefix, message, value ? "true" : "false", logType);

    /// <summary>
    /// Formats with the invariant culture, so 1.5 keeps its point in every language.
    /// </summary>
    public static void Log<T>(DebugPrefix prefix, string message, T value, LogType logType) =>
        Log(prefix, FormattableString.Invariant($"{message} :{value}"), logType);

    public static bool IsLogTypeActive(LogType logType) => !DisabledLogTypes.Contains(logType);

    /// <summary>
    /// Repeating a call changes nothing, as the set ignores a second Add or Remove.
    /// </summary>
    public static void SetLogTypeEnabled(LogType logType, bool enable) =>
        _ = enable ? DisabledLogTypes.Remove(logType) : DisabledLogTypes.Add(logType);

    public static void SetAllLogTypesEnabled(bool enable) =>
        Array.ForEach(Enum.GetValues<LogType>(), logType => SetLogTypeEnabled(logType, enable));
}
