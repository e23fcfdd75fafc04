namespace Orvanta.Game.Foundation.Diagnostics;

/// <summary>
/// Diagnostics of beta builds that write nothing: our log lines never carry a stack trace, and the step timer is
/// read in a debugger.
/// </summary>
public static class TarvosDebug
{
    private static StepTimer Timer => PerGame<StepTimer>.Value;

    /// <summary>Called when play is set up; the log needs no preparing, since it writes single lines.</summary>
    public static void Initialize()
    {
    }

    public static void Log(string msg)
    {
    }

    public static void Log(string msg, float msgFloat)
    {
    }

    /// <summary>Starts the step timer of a beta build.</summary>
    public static void TimerInit(string timerName)
    {
        if (AppSettings.IsBetaVersion)
        {
            (Timer.Name, Timer.Reads, Timer.Start, Timer.LastStep) = (timerName, 0, Time.RealSeconds, Time.RealSeconds);
        }
    }

    /// <summary>Marks a step of the timer of a beta build.</summary>
    public static void CurrentTimerStatus(string msg)
    {
        if (AppSettings.IsBetaVersion)
        {
            (Timer.Reads, Timer.LastStep) = (Timer.Reads + 1, Time.RealSeconds);
        }
    }

    private sealed class StepTimer
    {
        public string Name { get; set; } = "";

        public int Reads { get; set; }

        public double Start { get; set; }

        public double LastStep { get; set; }
    }
}
