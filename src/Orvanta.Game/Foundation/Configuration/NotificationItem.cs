namespace Orvanta.Game.Foundation.Configuration;

/// <summary>Its name is a reminder's tag, and what the "notificationType" setting filters on.</summary>
public enum NotificationType
{
    PlayUnfinishedPuzzle = 0,
    NewCategory = 1,
    PlayPuzzle = 2,
}

public enum NotificationImportance
{
    Unspecified = -1000,
    None = 0,
    Min = 1,
    Low = 2,
    Default = 3,
    High = 4,
    Max = 5,
}

/// <summary>One reminder of the catalogue. Its title and text are translation keys.</summary>
public sealed record NotificationItem(
    int NotificationId,
    int NotificationAfterHour,
    string NotificationTitleId,
    string NotificationTextId,
    string NotificationActionInfo,
    NotificationType NotificationType,
    NotificationImportance NotificationImportance);
