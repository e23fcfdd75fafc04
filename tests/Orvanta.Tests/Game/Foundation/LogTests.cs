/*
 * Checks which messages reach the desktop log, given the build's version and the switch of each
 * severity. The switches are flipped between rounds of messages, and the whole log is compared at
 * the end, so both the order and the absence of other lines count.
 */
using static Orvanta.Game.Foundation.Diagnostics.DebugManager;

namespace Orvanta.Tests.Game.Foundation;

public sealed class LogTests : FoundationTest
{
    [Theory]
    [InlineData(Release, false)]
    [InlineData(Beta, true)]
    public void WarningsAndErrorsAreWrittenWhileTheirSeverityIsOnAndOnlyInABetaBuild(string version, bool writes)
    {
        Start(version);
        // Lines written during the start would upset the exact comparison below.
        Game.Desktop.LogLines.Clear();

        LogEvery("all on");
        Log(DebugPrefix.Snapping, "gap", 0.5f, LogType.Warning);
        Log(DebugPrefix.Temp, "empty", "", LogType.Error);
        SetAllLogTypesEnabled(false);
        LogEvery("all off");
        // Errors are already off here; switching them on again must leave warnings off.
        SetLogTypeEnabled(LogType.Error, false);
        SetLogTypeEnabled(LogType.Error, true);
        LogEvery("errors on");

        string[] written =
        [
            "[warning] WARNING: Xml: all on", "[error] ERROR: Xml: all on", "[warning] WARNING: Snapping: gap :0.5",
            "[error] ERROR: Temp: empty :", "[error] ERROR: Xml: errors on",
        ];
        // A release build writes nothing, yet its switches read the same as a beta's.
        Assert.Equal(writes ? written : [], Game.Desktop.LogLines);
        Assert.Equal((false, true), (IsLogTypeActive(LogType.Warning), IsLogTypeActive(LogType.Error)));

        static void LogEvery(string message) =>
            Array.ForEach(Enum.GetValues<LogType>(), logType => Log(DebugPrefix.Xml, message, logType));
    }
}
