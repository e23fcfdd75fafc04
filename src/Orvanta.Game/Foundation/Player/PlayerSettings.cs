namespace Orvanta.Game.Foundation.Player;

/// <summary>
/// The player's preferences and the counters of the install, each over one key of the preferences store and read at
/// the moment of use. The component counts the start and saves the store when the game loses the focus.
/// </summary>
public sealed partial class PlayerSettings : Component
{
    private const int NewInstallGraphicsMemoryNeed = 400;
    private const int StartThatAsksForRatingAgain = 4;

    private static readonly DateTime LongAgo = new(2016, 1, 1);

    /// <summary>Raised by every assignment to a setting that changes the game, also of the value it had.</summary>
    public static event SettingChangedEventHandler SettingsChanged
    {
        add => Run.SettingsChanged += value;
        remove => Run.SettingsChanged -= value;
    }

    /// <summary>Says whether the lens belongs in the scene, whenever its preference is read or written.</summary>
    public static event Action<bool> MagnifyingGlassApplied
    {
        add => Run.MagnifyingGlassApplied += value;
        remove => Run.MagnifyingGlassApplied -= value;
    }

    /// <summary>Follows <see cref="MagnifyingGlassApplied"/> when the preference was written.</summary>
    public static event Action<bool> MagnifyingGlassSwitched
    {
        add => Run.MagnifyingGlassSwitched += value;
        remove => Run.MagnifyingGlassSwitched -= value;
    }

    public static event Action LastPlayedPuzzleChanged
    {
        add => Run.LastPlayedPuzzleChanged += value;
        remove => Run.LastPlayedPuzzleChanged -= value;
    }

    /// <summary>Raised once per install, when it gets its first profile.</summary>
    public static event Action<MonetizationProfile> MonetizationProfileAssigned
    {
        add => Run.MonetizationProfileAssigned += value;
        remove => Run.MonetizationProfileAssigned -= value;
    }

    private static RunState Run => PerGame<RunState>.Value;

    public static void ToggleSoundEffects()
    {
        EnableSoundEffects = !EnableSoundEffects;
        AudioManager.Instance.ToggleAudioListener(EnableSoundEffects);
        PlayCheckBoxSound();
    }

    public static void ToggleLeftHanded()
    {
        IsLeftHanded = !IsLeftHanded;
        PlayCheckBoxSound();
    }

    public static void ToggleBackground()
    {
        DoShowBackground = !DoShowBackground;
        PlayCheckBoxSound();
    }

    public static void ToggleMagnifyingGlass()
    {
        EnableMagnifyingGlass = !EnableMagnifyingGlass;
        PlayCheckBoxSound();
    }

    public static void ToggleAllowRotation()
    {
        PlayCheckBoxSound();
        PieceRotation = !PieceRotation;
    }

    /// <summary>Only clicks: the snap mode reaches the game through <see cref="MyPuzzleMode"/>.</summary>
    public static void ToggleSnapToGrid() => PlayCheckBoxSound();

    /// <inheritdoc cref="ToggleSnapToGrid"/>
    public static void ToggleSnapToGridAlternate() => PlayCheckBoxSound();

    protected override void OnCreate()
    {
        AppStartCount++;
        if (IsFirstAppStart)
        {
            FirstStartDate = Time.Now;
        }

        // Older installs keep the piece counts they had before graphics memory mattered.
        if (!Preferences.HasKey(DeviceInfo.GraphicsMemoryNeedKey))
        {
            Preferences.SetInt(DeviceInfo.GraphicsMemoryNeedKey, IsFirstAppStart ? NewInstallGraphicsMemoryNeed : 0);
        }

        if (AppStartCount == StartThatAsksForRatingAgain)
        {
            UserPressedRateUsButton = false;
        }
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Preferences.Save();
        }
    }

    private static void PlayCheckBoxSound() => AudioManager.Instance.PlayAudio(AudioFile.CheckBoxClickOn);

    private static void Change(string key, bool value, SettingChangedOptions change)
    {
        Preferences.SetBool(key, value);
        Announce(change);
    }

    private static void Announce(SettingChangedOptions change) =>
        Run.SettingsChanged?.Invoke(null, new SettingChangedEventArgs(change));

    private sealed class RunState
    {
        public SettingChangedEventHandler? SettingsChanged { get; set; }

        public Action<bool>? MagnifyingGlassApplied { get; set; }

        public Action<bool>? MagnifyingGlassSwitched { get; set; }

        public Action? LastPlayedPuzzleChanged { get; set; }

        public Action<MonetizationProfile>? MonetizationProfileAssigned { get; set; }

        public bool IsMagnifyingGlassEnabled { get; set; }
    }
}
