/*
 * Carries one changed preference from PlayerSettings to the handlers of its SettingsChanged event,
 * wrapped in event args and raised with a null sender. A handler finds the setting by the member
 * that is not null, so false and 0 count as new values too.
 */
namespace Orvanta.Game.Foundation.Player;

public delegate void SettingChangedEventHandler(object? sender, SettingChangedEventArgs args);

/// <summary>One changed setting; every other member is null.</summary>
public sealed record SettingChangedOptions
{
    public bool? ShowBackground { get; init; }

    public bool? EnableSoundEffects { get; init; }

    public bool? EnableMagnifyingGlass { get; init; }

    public bool? IsLeftHanded { get; init; }

    public bool? DoSnapToGrid { get; init; }

    public bool? DoSnapToGridAlternate { get; init; }

    public bool? AllowRotation { get; init; }

    public int? PuzzleMode { get; init; }

    public string? BackgroundPattern { get; init; }

    public Color? BackgroundSolidColor { get; init; }
}

public sealed class SettingChangedEventArgs(SettingChangedOptions options) : EventArgs
{
    public SettingChangedOptions SettingChangedOptions { get; } = options;
}
