/*
 * Holds the fixed data of the reminders in two independent halves: Items builds the texts, and
 * HourScenarios lists hours under a scenario number. ThemeSettings exposes both and keeps the
 * items in shuffled order, so a text is not tied to a place in an hour list. The halves differ in
 * length: scenario 4 has nine hours while Items gives eleven reminders, so an index valid in one
 * can be out of range in the other.
 */
using static Orvanta.Game.Foundation.Configuration.NotificationImportance;

namespace Orvanta.Game.Foundation.Configuration;

/// <summary>What the reminders say, and the ways to space them.</summary>
internal static class ReminderCatalogue
{
    /// <summary>
    /// The hours in each list rise strictly. The dictionary is built once and hands out its own
    /// arrays, so a caller that writes to one changes it for later readers.
    /// </summary>
    public static IReadOnlyDictionary<int, int[]> HourScenarios { get; } = new Dictionary<int, int[]>
    {
        [1] = [1, 2, 3, 7, 8, 11, 12, 13, 18, 19, 20, 22, 23, 24, 30, 31, 32, 40, 41, 42],
        [2] =
        [
            3, 16, 24, 40, 48, 64, 72, 88, 96, 112, 120, 136, 144, 160, 168, 184, 192, 208, 216, 232, 240,
            256, 264, 280, 288, 304, 312, 328, 336, 352, 360, 372, 384,
        ],
        [3] =
        [
            8, 12, 18, 24, 30, 36, 42, 50, 60, 80, 100, 120, 144, 168, 192, 216, 264, 312, 360, 408, 456, 504,
            552, 600,
        ],
        [4] = [24, 48, 96, 144, 240, 360, 480, 720, 960],
        [5] = [18, 24, 48, 72, 96, 120, 144, 168, 192, 336, 384, 504, 576, 672, 768],
        [6] =
        [
            3, 18, 24, 42, 48, 66, 72, 90, 96, 114, 120, 138, 144, 162, 168, 186, 192, 210, 216, 234, 240,
            258, 264, 282, 288, 306, 312, 330, 336, 354, 360, 374, 384,
        ],
        [7] =
        [
            6, 24, 72, 96, 138, 168, 186, 192, 210, 216, 234, 240, 258, 264, 282, 288, 306, 312, 330, 336,
            354, 360, 374, 384,
        ],
        [8] =
        [
            7, 23, 45, 68, 91, 114, 137, 160, 183, 206, 229, 252, 275, 298, 321, 344, 367, 390, 413, 436, 459,
            482, 505, 528, 551, 574, 597,
        ],
    };

    /// <summary>
    /// Builds a new array at each call, so InitializeNotifications can shuffle the result in place
    /// without disturbing a later call. The ids stay unique and travel with their texts through the
    /// shuffle.
    /// </summary>
    public static NotificationItem[] Items() =>
    [
        Reminder(1, "Notification.General.Title.Desire", "Notification.General.Text.Desire"),
        Reminder(2, "Notification.General.Title.TimeLeft", "Notification.General.Text.TimeLeft", Max),
        Reminder(3, "Notification.General.Title.Relax", "Notification.General.Text.Relax"),
        Reminder(4, "Notification.General.Title.Glimbra", "Notification.General.Text.quick"),
        Reminder(5, "Notification.General.Title.Glimbra", "Notification.General.Text.Finished"),
        Reminder(6, "Notification.General.Title.Glimbra", "Notification.General.Text.Moment"),
        Reminder(7, "Notification.General.Title.Glimbra", "Notification.General.Text.Pictures"),
        Reminder(8, "Notification.General.Title.Glimbra", "Notification.General.Text.Rest", Max),
        Reminder(9, "Notification.General.Title.Glimbra", "Notification.General.Text.Brain"),
        Reminder(10, "Notification.General.Title.Glimbra", "Notification.General.Text.Random"),
        Reminder(11, "Notification.General.Title.Glimbra", "Notification.General.Text.OwnPhoto", Max),
    ];

    /// <summary>
    /// The hour stays 0 here because the spacing comes from HourScenarios. Default is the
    /// NotificationImportance member that the static using brings in, so reminder 1 gets Default
    /// and reminder 2, which passes Max, gets Max.
    /// </summary>
    private static NotificationItem Reminder(
        int id, string title, string text, NotificationImportance importance = Default) =>
        new(id, NotificationAfterHour: 0, title, text, "General", NotificationType.PlayPuzzle, importance);
}
