using System.Text.Json;

namespace Orvanta.Desktop.Services.Reminders;

/// <summary>The reminders still to come, kept in a file of the data folder so that they outlive the game.</summary>
internal sealed class ReminderSchedule(string dataFolder)
{
    public const string FileName = "reminders.json";

    private const int MostReminders = 100;

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    public string Path { get; } = System.IO.Path.Combine(dataFolder, FileName);

    /// <summary>An unreadable file holds no reminders, and an entry that lacks a text is left out.</summary>
    public List<Reminder> Read()
    {
        try
        {
            var read = File.Exists(Path)
                ? JsonSerializer.Deserialize<List<Reminder?>>(File.ReadAllBytes(Path), Format) ?? []
                : [];
            return [.. read.OfType<Reminder>().Where(IsWhole)];
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException || failure.IsFileError())
        {
            return [];
        }
    }

    // A file written by hand may leave out what the record says is always there.
    private static bool IsWhole(Reminder reminder) => reminder is
    {
        Tag: not null, ReturnValue: not null, Title: not null, Text: not null, IconPath: not null, Action: not null,
    };

    public void Write(IEnumerable<Reminder> reminders)
    {
        try
        {
            new DiskFileSystem().WriteSafely(
                Path, JsonSerializer.SerializeToUtf8Bytes(reminders.Take(MostReminders).ToList(), Format));
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            Console.Error.WriteLine($"orvanta: the reminders could not be kept: {failure.Message}");
        }
    }

    public void Change(Func<List<Reminder>, IEnumerable<Reminder>> change) => Write(change(Read()));

    /// <summary>Takes every reminder that is due out of the schedule; of a backlog only the newest is shown.</summary>
    public Reminder? TakeDue(DateTimeOffset now)
    {
        var all = Read();
        var due = all.Where(reminder => reminder.Due <= now).ToList();
        if (due.Count == 0)
        {
            return null;
        }

        Write(all.Except(due));
        return due.MaxBy(reminder => reminder.Due);
    }
}
