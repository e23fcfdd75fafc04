/*
 * Follows reminders from the schedule file to a click on the shown notification. The first tests
 * use ReminderSchedule alone; the Linux ones add a virtual desktop and a private SessionBus
 * running dunst, so that notifications can be counted, read back and clicked through dunstctl. One
 * of them runs the program with --reminders until it ends, the other keeps the game's window open.
 * Both share the schedule with the program through its data folder.
 */
using System.Diagnostics;
using System.Text.Json;
using Orvanta.Desktop.Services.Reminders;

namespace Orvanta.Tests.Desktop;

public sealed class NotificationTests
{
    [Fact]
    public void OfABacklogOnlyTheNewestIsShownAndTheFutureStays()
    {
        var folder = Directory.CreateTempSubdirectory("orvanta-reminders-");
        var schedule = new ReminderSchedule(folder.FullName);
        // Negative hours lie ahead: reminders 1 and 2 are overdue by three hours and one hour, and
        // 3 is due in two hours.
        schedule.Write([Due(1, hoursAgo: 3), Due(2, hoursAgo: 1), Due(3, hoursAgo: -2)]);

        // Taking 2 also drops the older 1, so only 3 is left in the file and a second call finds
        // nothing due.
        Assert.Equal(2, schedule.TakeDue(DateTimeOffset.UtcNow)?.Id);
        Assert.Equal([3], schedule.Read().Select(reminder => reminder.Id));
        Assert.Null(schedule.TakeDue(DateTimeOffset.UtcNow));
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The last case is well-formed JSON with an Id and a due time but no other fields, and it
    /// counts as unreadable too.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[null]")]
    [InlineData("""[{"Id":1,"Due":"2020-01-01T00:00:00+00:00"}]""")]
    public void AnUnreadableScheduleHoldsNoReminders(string content)
    {
        var folder = Directory.CreateTempSubdirectory("orvanta-reminders-");
        File.WriteAllText(Path.Combine(folder.FullName, ReminderSchedule.FileName), content);
        var schedule = new ReminderSchedule(folder.FullName);
        Assert.Empty(schedule.Read());
        Assert.Null(schedule.TakeDue(DateTimeOffset.UtcNow));
        folder.Delete(recursive: true);
    }

    [LinuxFact]
    public void ADueReminderReachesTheNotificationDaemonOfTheSession()
    {
        using var desktop = new VirtualDesktop();
        using var bus = new SessionBus(desktop.Display!);
        var data = Directory.CreateTempSubdirectory("orvanta-reminders-").FullName;
        new ReminderSchedule(data).Write(
        [
            Due(1, hoursAgo: 2) with { Title = "OLDER" },
            Due(2, hoursAgo: 1) with { Title = "IN THE MOOD FOR A PUZZLE?" },
            Due(3, hoursAgo: -5),
        ]);

        // This returns only after the program has exited, so the notification has to outlive its
        // sender.
        var run = bus.Run(Path.Combine(AppContext.BaseDirectory, "orvanta.dll"), "--reminders", "--data-dir", data);

        Assert.Equal(0, run);
        Programs.WaitUntil(() => bus.Dunst("count", "displayed") == "1", "No notification was shown.");
        // dunst lists a notification in its history only once it is closed, so it is closed before
        // the history is read.
        bus.Dunst("close-all");
        var shown = JsonDocument.Parse(bus.Dunst("history")).RootElement.GetProperty("data")[0]
            .EnumerateArray().Select(item => item.GetProperty("summary").GetProperty("data").GetString());
        Assert.Equal(["IN THE MOOD FOR A PUZZLE?"], shown);
        Assert.Equal([3], new ReminderSchedule(data).Read().Select(reminder => reminder.Id));
        Directory.Delete(data, recursive: true);
    }

    [LinuxFact]
    public void AClickOnAReminderShownInTheBackgroundBringsTheGameForward()
    {
        // The search finds visible windows only, so an empty answer means the window is minimised
        // or not yet open.
        const string Window = "search --onlyvisible --name ^Orvanta$";
        using var desktop = new VirtualDesktop();
        // Minimising and raising a window are the work of a window manager, which the bare X
        // server lacks.
        desktop.StartWindowManager();
        using var bus = new SessionBus(desktop.Display!);
        using var game = new GameProcess(
            desktop, new Dictionary<string, string> { ["DBUS_SESSION_BUS_ADDRESS"] = bus.Address });
        Programs.WaitUntil(() => desktop.Do(Window) != "", "No window opened.");
        // Written while the game is already running, so the game has to notice the reminder by
        // itself.
        new ReminderSchedule(game.DataFolder).Write([Due(7, hoursAgo: 1) with { Title = "TIME TO UNWIND" }]);

        desktop.Do($"{Window} windowminimize --sync");
        Programs.WaitUntil(() => desktop.Do(Window) == "", "The window was not minimised.");
        Programs.WaitUntil(() => bus.Dunst("count", "displayed") == "1", "The reminder was not shown.");
        // The notification alone must not raise the window; only the click below may.
        Assert.Equal("", desktop.Do(Window));
        // Index 0 is the newest notification, and invoking its action stands for the player's
        // click.
        bus.Dunst("action", "0");

        Programs.WaitUntil(
            () =>
            {
                // Fails at once with the game's errors if it has ended, instead of waiting for the
                // timeout.
                game.AssertRunning();
                return desktop.Do(Window) != "";
            },
            "The game did not come forward.");
        Assert.Empty(new ReminderSchedule(game.DataFolder).Read());
    }

    /// <summary>
    /// The hours are subtracted from now, so hoursAgo: -5 gives a reminder due in five hours.
    /// </summary>
    private static Reminder Due(int id, int hoursAgo) =>
        new(id, "PlayPuzzle", "HOUR0-ACTIONINFO-General", DateTimeOffset.UtcNow.AddHours(-hoursAgo),
            $"Reminder {id}", "Sit back and let the pieces fall into place.", "", 3);

    /// <summary>A session bus of the test's own, with a real notification daemon on it.</summary>
    private sealed class SessionBus : IDisposable
    {
        private readonly Process _bus;
        private readonly Process _daemon;
        private readonly string _display;

        public SessionBus(string display)
        {
            _display = display;
            _bus = Process.Start(Describe("dbus-daemon", "--session", "--nofork", "--print-address=1"))!;
            // The daemon prints its address on standard output, and reading that line waits until
            // it is known. Everything started later needs it.
            Address = _bus.StandardOutput.ReadLine() ?? throw new IOException("dbus-daemon did not start.");
            _daemon = Process.Start(Describe("dunst"))!;
            // dunst starts in its own time, so it is asked until it answers.
            Programs.WaitUntil(() => Dunst("is-paused") is "false", "dunst did not start.");
        }

        public string Address { get; }

        public string Dunst(params string[] arguments)
        {
            using var control = Process.Start(Describe("dunstctl", arguments))!;
            // Read to the end before waiting for the exit, since a full pipe would keep dunstctl
            // from ending.
            var output = control.StandardOutput.ReadToEnd();
            control.WaitForExit();
            return output.Trim();
        }

        public int Run(string assembly, params string[] arguments)
        {
            using var program = Process.Start(Describe(
                Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [assembly, .. arguments]))!;
            Assert.True(program.WaitForExit(Programs.Patience));
            return program.ExitCode;
        }

        public void Dispose()
        {
            // The notification daemon is a client of the bus, so it goes first.
            foreach (var process in new[] { _daemon, _bus })
            {
                process.Kill();
                process.WaitForExit();
                process.Dispose();
            }
        }

        private ProcessStartInfo Describe(string program, params string[] arguments)
        {
            var start = Programs.Describe(program, arguments, _display);
            // Address is still null while the constructor starts the bus itself; each later
            // program gets the real one.
            start.Environment["DBUS_SESSION_BUS_ADDRESS"] = Address ?? "";
            return start;
        }
    }
}
