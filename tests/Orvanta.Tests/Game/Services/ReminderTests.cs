/*
 * Checks which reminders the game leaves with the desktop, and when they fall due. Each test
 * drives the fake clock and the window focus: Pass lets time go by, Leave takes the focus away,
 * and AwaitFirstPass waits for the schedule made during play. The results are read back through
 * Scheduled, which sorts the desktop's reminders by due time. Now moves with the same clock, so a
 * due time has to be compared before more time is passed.
 */
using Orvanta.Game.Services.Reminders;
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Services;

public sealed class ReminderTests : PlayTest
{
    /// <summary>
    /// Hours from the leave to each reminder, in ascending order to match Scheduled; the eleven
    /// entries pair one to one with ThemeSettings.NotificationItems.
    /// </summary>
    private static readonly int[] FirstScenario = [1, 2, 3, 7, 8, 11, 12, 13, 18, 19, 20];

    private DateTimeOffset Now => Game.Clock.GetUtcNow();

    private List<Reminder> Scheduled => [.. Game.Desktop.Reminders.Values.OrderBy(reminder => reminder.Due)];

    [Fact]
    public void ALeaveAfterAWhileSchedulesTheCatalogueAtTheScenariosHours()
    {
        Pass(TimeSpan.FromSeconds(200));
        Leave();

        Assert.Equal(FirstScenario, Scheduled.Select(reminder => (int)Math.Round((reminder.Due - Now).TotalHours)));
        Assert.Equal(
            ThemeSettings.NotificationItems.Select(item => item.NotificationId),
            Scheduled.Select(reminder => reminder.Id));
        Assert.All(Scheduled, reminder =>
        {
            Assert.Equal(("PlayPuzzle", "HOUR0-ACTIONINFO-General"), (reminder.Tag, reminder.ReturnValue));
            Assert.Equal(reminder.Title.ToUpperInvariant(), reminder.Title);
            Assert.NotEmpty(reminder.Text);
            Assert.Equal(Path.Combine(Game.DataFolder, "notification_icon.png"), Path.GetFullPath(reminder.IconPath));
        });
        Assert.Equal(256, PictureCodec.Decode(File.ReadAllBytes(Scheduled[0].IconPath))!.Width);
    }

    [Fact]
    public void EveryQualifyingLeaveSchedulesAnewSoNothingFallsDueDuringPlay()
    {
        AwaitFirstPass();
        // The first due time is about an hour after the first pass. Two stretches of 50 minutes
        // later it has moved by about 100 minutes, which is why it must lie beyond first plus one
        // hour.
        var first = Scheduled[0].Due;

        Pass(TimeSpan.FromMinutes(50));
        Leave();
        AssertDueInAnHour(Scheduled[0]);

        Game.SetFocus(true);
        Pass(TimeSpan.FromMinutes(50));
        Leave();
        AssertDueInAnHour(Scheduled[0]);
        Assert.True(Scheduled[0].Due > first.AddHours(1));
        Assert.Equal(11, Scheduled.Count);
    }

    [Fact]
    public void ALeaveWithinTheFirstMinutesSchedulesNothingButTheEndDoes()
    {
        AwaitFirstPass();
        // Only 70 seconds lie between the first pass and the leave, so the earlier due times must
        // stand; the restart then schedules afresh.
        Pass(TimeSpan.FromSeconds(60));
        var scheduled = Scheduled.Select(reminder => reminder.Due).ToList();
        Pass(TimeSpan.FromSeconds(10));
        Leave();
        Assert.Equal(scheduled, Scheduled.Select(reminder => reminder.Due));

        Game.Restart();
        AssertDueInAnHour(Scheduled[0]);
        Assert.Equal(11, Scheduled.Count);
    }

    [Theory]
    [InlineData("all", 4, 9)]
    [InlineData("PlayPuzzle", 1, 11)]
    [InlineData("none", 1, 0)]
    [InlineData("NewCategory", 1, 0)]
    [InlineData("all", 9, 0)]
    public void TheSettingsChooseTheScenarioAndTheKinds(string type, int scenario, int count)
    {
        // Id 99 belongs to no scenario, so the counts hold only if the old reminder is removed,
        // even where nothing new is scheduled.
        Game.Desktop.Reminders[99] = new Reminder(99, "Old", "", Now.AddDays(1), "Old", "Old", "", 3);
        RemoteSettings.Store([("notificationType", type), ("notificationScenario", $"{scenario}")]);
        AwaitFirstPass();

        Assert.Equal(count, Scheduled.Count);
    }

    [Fact]
    public void AClickedReminderIsToldToTheGameOnItsReturn()
    {
        var clicks = new List<(int, string)>();
        TarvosLocalNotifications.OnReceivedUserNotificationClick += (id, value) => clicks.Add((id, value));
        Game.Desktop.ReminderClick = (4, "HOUR0-ACTIONINFO-General");

        // Two returns follow a single click: the first hands it over, and the second reports 0 and
        // an empty value because the click is used up.
        Leave();
        Game.SetFocus(true);
        Leave();
        Game.SetFocus(true);

        Assert.Equal([(4, "HOUR0-ACTIONINFO-General"), (0, "")], clicks);
    }

    [Fact]
    public void AnOldSystemGetsNoReminders()
    {
        Game.Desktop.DeviceSDK = 22;
        Game.Restart();
        // Clearing after the restart drops whatever the earlier run had scheduled, so anything
        // found at the end was made on SDK 22.
        Game.Desktop.Reminders.Clear();
        AwaitFirstPass();
        Pass(TimeSpan.FromSeconds(200));
        Leave();
        Game.Restart();

        Assert.True(LocalNotificationManager.Instance.IsDisabled);
        Assert.Empty(Scheduled);
    }

    private void AssertDueInAnHour(Reminder reminder) =>
        Assert.InRange((reminder.Due - Now).TotalSeconds, 3600 - 1, 3600);

    /// <summary>The first pass comes after half a minute of the game's own time.</summary>
    private void AwaitFirstPass() => Game.Run(31);

    /// <summary>Lets time go by in a few frames, as it does for a game left open.</summary>
    private void Pass(TimeSpan time)
    {
        Game.Clock.Advance(time);
        Game.Step(2);
    }

    private void Leave() => Game.SetFocus(false);
}
