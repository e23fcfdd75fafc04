/*
 * Builds the analytics events and keeps the record of the current game that the puzzle events are
 * made from. SetNewPuzzleConfiguration starts that record, the Set...Used methods mark it during
 * play, and StartedPuzzle and FinishedPuzzle read it, so the record has to be in place before
 * either is called. The senders check the mode first and then decide separately for the map and
 * the list service, whose parameters differ. CheckIfInternetDisabled and its routine keep two
 * counters in Preferences, so time without internet adds up across restarts.
 */
using System.Globalization;

namespace Orvanta.Game.Services.Analytics;

// The entry points that send events.
public sealed partial class AnalyticsHandler
{
    /// <summary>
    /// Pixels; a height of exactly 800 still counts as small.
    /// </summary>
    private const int SmallScreenHeight = 800;
    /// <summary>
    /// Seconds; only a longer time than this is reported.
    /// </summary>
    private const float NoInternetWorthReporting = 60;

    private static bool SendsToMap => IsAnalyticsServiceEnabled(AnalyticsService.EventMap);

    /// <summary>
    /// Unlike the map service, which needs only the setting, this one must also have passed its
    /// dependency check. Events logged before that skip it and are not sent later.
    /// </summary>
    private static bool SendsToList => IsAnalyticsServiceEnabled(AnalyticsService.Firebase) && IsFirebaseInitialized;

    /// <summary>
    /// The same object as List, seen through the other interface. Its map version of LogEvent is
    /// implemented explicitly and can be reached only this way.
    /// </summary>
    private static IEventMapService Map => State.Services;

    private static IParameterListService List => State.Services;

    private static EventParameter Build => new("BuildVersionFirstInstall", PlayerSettings.BuildVersionFirstInstall);

    private static EventParameter Session => new("SessionNr", PlayerSettings.AppStartCount);

    /// <summary>An activity event. Without a name the parameter is "Default" and the event's name.</summary>
    public static void LogDefaultActivityEvent(
        LogType activity, string parameter = "", string paramStringValue = "", int paramIntValue = NoNumber)
    {
        // The mode is Off until SetAnalyticsMode has run, so early events are dropped, not queued.
        // Mode Min also stops here.
        if (State.Mode != AnalyticMode.Max || !State.IsReady)
        {
            return;
        }

        // Without a parameter name, ShareApp is sent as "DefaultShareApp".
        var name = parameter is { Length: > 0 } ? parameter : $"Default{activity}";
        // A text wins over a number, and with neither the value is "Yes". The number 0 is sent as
        // 0, because only NoNumber means that none was given.
        object value = paramStringValue is { Length: > 0 } ? paramStringValue
            : paramIntValue != NoNumber ? paramIntValue : "Yes";
        if (SendsToMap)
        {
            Map.LogEvent(activity.ToString(), [Build, Session, new(name, value)]);
        }

        if (SendsToList)
        {
            // This service gets whole numbers as floating-point ones, and no session number.
            List.LogEvent(activity.ToString(), Build, new(name, value is int number ? (double)number : value));
        }
    }

    /// <summary>To the map service alone, in mode Max. Nothing in the game calls it.</summary>
    public static void LogDefaultDoubleActivityEvent(
        LogType activity, string parameter1, string paramStringValue1, string parameter2, float paramIntValue)
    {
        if (State.Mode != AnalyticMode.Max || !State.IsReady || !SendsToMap)
        {
            return;
        }

        List<EventParameter> values = [Build, Session];
        // A pair with an empty name or no value is left out, but the event still goes out with the
        // rest.
        if (parameter1.Length > 0 && paramStringValue1.Length > 0)
        {
            values.Add(new(parameter1, paramStringValue1));
        }

        if (parameter2.Length > 0 && paramIntValue != NoNumber)
        {
            values.Add(new(parameter2, paramIntValue));
        }

        Map.LogEvent(activity.ToString(), values);
    }

    /// <summary>
    /// Sent in Min as well as Max, unlike the activity events. It reads the current record, so
    /// SetNewPuzzleConfiguration has to come first.
    /// </summary>
    public static void StartedPuzzle()
    {
        if (State.Mode == AnalyticMode.Off)
        {
            return;
        }

        var game = CurrentUserPuzzleInformation;
        if (SendsToMap)
        {
            Map.LogEvent("StartedNewPuzzle",
            [
                Build, Session, new("PuzzleID", game.PuzzleID), new("CategoryID", game.CategoryID),
                new("startReason", game.StartedReason), new("Pieces", game.Pieces), new("PlayMode", game.PuzzleMode),
                new("TotalPuzzlesCompleted", PlayerSettings.StartedPuzzlesCount),
            ]);
        }

        if (SendsToList)
        {
            List.LogEvent(
                "StartedNewPuzzle",
                Session,
                Build,
                new("PuzzleID", game.PuzzleID),
                new("StartReason", game.StartedReason));
        }
    }

    public static void FinishedPuzzle()
    {
        // Reads State.Current directly, because the public property would create an empty record.
        // Without a known puzzle there is nothing to report.
        if (State.Current is not { } game || game.PuzzleID == "Unknown" || State.Mode == AnalyticMode.Off)
        {
            return;
        }

        // Whole seconds since SetNewPuzzleConfiguration, rounded down: a start at 100 and an end
        // at 190.7 give 90.
        var seconds = (int)Math.Floor(Time.RealSeconds - game.StartTime);
        if (SendsToMap)
        {
            Map.LogEvent("FinishedPuzzle",
            [
                Session, new("PuzzleID", game.PuzzleID), new("Pieces", game.Pieces), new("PlayMode", game.PuzzleMode),
                new("TimeSpent", seconds), new("StartReason", game.StartedReason),
                new("UsedEdgeButton", YesNo(game.UsedEdgeButton)),
                new("UsedPreviewWindow", YesNo(game.UsedPreviewWindow)), new("UsedZoom", YesNo(game.UsedZoom)),
                new("TotalPuzzlesFinished", PlayerSettings.CompletedPuzzlesCount),
            ]);
        }

        if (SendsToList)
        {
            // Some names differ from the map event, such as "StartedReason" for "StartReason", so
            // the two lists cannot be swapped or shared.
            List.LogEvent(
                "FinishedPuzzle",
                Session,
                Build,
                new("PuzzlePieces", game.Pieces),
                new("PuzzleID", game.PuzzleID),
                new("TimeSpent", seconds),
                new("StartedReason", game.StartedReason),
                new("UsedZoom", YesNo(game.UsedZoom)),
                new("UsedEdgebutton", YesNo(game.UsedEdgeButton)),
                new("UAllPiecesToBoard", YesNo(game.UsedAllPiecesToBoard)),
                new("UEdgePiecesToBoard", YesNo(game.UsedEdgePiecesToBoard)),
                new("TotalPuzzlesFinished", PlayerSettings.CompletedPuzzlesCount));
        }
    }

    /// <summary>A screen view, to the parameter-list service alone.</summary>
    public static void LogScreen(string screen)
    {
        if (State.IsReady && State.Mode == AnalyticMode.Max && SendsToList)
        {
            List.LogEvent("screen_view", new EventParameter("screen_name", screen));
        }
    }

    /// <summary>Starts the record of a new game; the first pinch step in it marks the zoom as used.</summary>
    public static void SetNewPuzzleConfiguration(PuzzleOptions puzzleOptions)
    {
        // A whole new record, so no mark from the previous game is carried over. Preview and
        // magnifying glass take their current settings, since they can be on before the game
        // begins.
        State.Current = new UserPuzzleInformation
        {
            Pieces = $"P{puzzleOptions.PieceCount}",
            PuzzleID = puzzleOptions.ImageID,
            StartTime = (float)Time.RealSeconds,
            PuzzleMode = puzzleOptions.PuzzleMode.ToString(),
            CategoryID = puzzleOptions.CategoryID,
            UsedBackgroundPreview = PlayerSettings.DoShowBackground,
            UsedMagnifyingGlass = PlayerSettings.IsMagnifyingGlassEnabled,
            StartedReason = UserPuzzleInformation.StartReasonOf(puzzleOptions),
        };
        // Removed before it is added, so the handler is attached once even if the last game ended
        // without a zoom.
        Zoomer.OnChangingZoomScale -= Zoomer_OnChangingZoomScale;
        Zoomer.OnChangingZoomScale += Zoomer_OnChangingZoomScale;
    }

    /// <summary>
    /// OnCreate also calls this, so a record exists before the first game.
    /// </summary>
    public static void ResetUserPuzzleFunctionsUsed() => State.Current = new UserPuzzleInformation();

    /// <summary>
    /// The setters with an argument can take a mark back; those without one set it for the rest of
    /// the record.
    /// </summary>
    public static void SetPiecesToBoardUsed(bool used) => CurrentUserPuzzleInformation.UsedAllPiecesToBoard = used;

    public static void SetEdgePiecesToBoardUsed(bool used) =>
        CurrentUserPuzzleInformation.UsedEdgePiecesToBoard = used;

    public static void SetPiecesToScrollrectUsed(bool used) =>
        CurrentUserPuzzleInformation.UsedAllPiecesToScrollrect = used;

    public static void SetBackgroundPreviewUsed(bool used) =>
        CurrentUserPuzzleInformation.UsedBackgroundPreview = used;

    /// <summary>
    /// Also attached to PlayerSettings.MagnifyingGlassSwitched, so switching the glass updates the
    /// record by itself.
    /// </summary>
    public static void SetMagnifyingGlassUsed(bool used) => CurrentUserPuzzleInformation.UsedMagnifyingGlass = used;

    public static void SetEdgeButtonUsed() => CurrentUserPuzzleInformation.UsedEdgeButton = true;

    public static void SetPreviewWindowUsed() => CurrentUserPuzzleInformation.UsedPreviewWindow = true;

    public static void SetTimePiecesToggleUsed() => CurrentUserPuzzleInformation.UsedTimePiecesToggle = true;

    public static void SetChangedBackgroundUsed() => CurrentUserPuzzleInformation.ChangedBackground = true;

    public static void SetZoomUsed() => CurrentUserPuzzleInformation.UsedZoom = true;

    /// <summary>Reports the time spent without internet once it is back, and starts counting again.</summary>
    public void CheckIfInternetDisabled()
    {
        // Read before the counters are cleared below.
        var (since, without) = TrackedSeconds();
        if (DeviceInfo.HasInternetConnection)
        {
            if (without > NoInternetWorthReporting)
            {
                // The share of tracked time in percent: 90 of 300 seconds gives 30. The division
                // is sound because TrackedSeconds keeps the whole at least as large as the part,
                // which is above 60 here.
                LogDefaultActivityEvent(
                    LogType.InternetDisabled, "TimeNoInternetPercentage", paramIntValue: (int)(without / since * 100f));
            }

            // Cleared whenever there is a connection, even if the time was too short to report.
            // Without one, both counters go on growing.
            Preferences.SetFloat("secondsSinceAppStart", 0);
            Preferences.SetFloat("secondsNoInternet", 0);
        }

        // Must be true before the routine starts, or its loop would end at once.
        State.KeepTrackingInternetDisabled = true;
        // The old routine holds its own copies of the counters and would write them over the
        // cleared ones, so it has to stop before the new one reads them.
        StopTracking();
        State.Tracking = StartRoutine(TrackInternetEnabled());
    }

    private static string YesNo(bool flag) => flag ? "Yes" : "No";

    private static void Zoomer_OnChangingZoomScale(float scale)
    {
        SetZoomUsed();
        // One step is enough for the mark; SetNewPuzzleConfiguration attaches the handler again
        // for the next game.
        Zoomer.OnChangingZoomScale -= Zoomer_OnChangingZoomScale;
    }

    /// <summary>
    /// Runs after SetAnalyticsMode, since the mode decides what is sent.
    /// </summary>
    private static void SendFirstStartReport()
    {
        if (PlayerSettings.AppStartCount != 1 || Preferences.HasKey("AnalyticsFirstSessionSent"))
        {
            return;
        }

        // Stored before anything is sent, so the report is tried once only, even when the mode is
        // Off.
        Preferences.SetInt("AnalyticsFirstSessionSent", 1);
        var isSmall = YesNo(Display.Height <= SmallScreenHeight);
        if (State.Mode != AnalyticMode.Off)
        {
            if (SendsToMap)
            {
                var now = Time.Now;
                Map.LogEvent("AppVersionDetails",
                [
                    Build, new("InstallDate", PlayerSettings.FirstStartDate),
                    new("InstallHour", now.ToString("HH", Host.Locale)),
                    new("InstallDay", now.ToString("dddd", Host.Locale)),
                    new("ScreenDimensions", $"{Display.Width}x{Display.Height}"), new("ScreenHeightSmall", isSmall),
                    new("SreenSizeInch", ((int)DeviceInfo.Diagonal).ToString(CultureInfo.InvariantCulture)),
                ]);
            }

            if (SendsToList)
            {
                List.LogEvent("AppVersionDetails", Build);
            }
        }

        // Stands outside the mode check because the method makes its own, stricter one: it needs
        // Max.
        LogDefaultActivityEvent(LogType.SmallScreen, "HeightMax800", isSmall);
    }

    /// <summary>The stored counters; damaged ones (a part above the whole) start again from nothing.</summary>
    private static (float Since, float Without) TrackedSeconds()
    {
        var since = Preferences.GetFloat("secondsSinceAppStart");
        var without = Preferences.GetFloat("secondsNoInternet");
        // A NaN in either counter fails these comparisons and counts as damage. Stored values of
        // 300 and 90 pass, while 90 and 300 start again from 0.
        if (float.IsFinite(since) && without >= 0 && since >= without)
        {
            return (since, without);
        }

        Preferences.SetFloat("secondsSinceAppStart", 0);
        Preferences.SetFloat("secondsNoInternet", 0);
        return (0, 0);
    }

    /// <summary>
    /// Also called on pause. The counters stay in Preferences, and CheckIfInternetDisabled goes on
    /// from them after the resume.
    /// </summary>
    private static void StopTracking()
    {
        State.Tracking?.Stop();
        State.Tracking = null;
    }

    /// <summary>
    /// Adds five seconds at a time and looks at the connection only at the end of each step, so the
    /// whole step counts as online or offline. A stop in the middle loses that unfinished step.
    /// </summary>
    private Routine TrackInternetEnabled()
    {
        const float Step = 5;
        var (since, without) = TrackedSeconds();
        while (State.KeepTrackingInternetDisabled)
        {
            yield return Wait.Seconds(Step);
            since += Step;
            without += DeviceInfo.HasInternetConnection ? 0 : Step;
            // The total is written first, so even between the two writes it is not below the
            // offline part, which TrackedSeconds would take for damage.
            Preferences.SetFloat("secondsSinceAppStart", since);
            Preferences.SetFloat("secondsNoInternet", without);
        }
    }
}
