namespace Orvanta.Game.Foundation.Configuration;

/// <summary>
/// Prepares the remote-tunable settings at every start. Whoever fetches newer values stores them in the preferences
/// under their own keys, then calls <see cref="ReadAppSettings"/> and <see cref="AnnounceSettingsReceived"/>.
/// </summary>
public sealed class AppSettingsReader : Component
{
    /// <summary>Raised when the fetched values are in force, or the fetch has given up.</summary>
    public static event Action OnSettingsReceived
    {
        add => Run.SettingsReceived += value;
        remove => Run.SettingsReceived -= value;
    }

    public static AppSettingsInternal WsSettings => Run.Snapshot;

    private static RunState Run => PerGame<RunState>.Value;

    public static void ReadAppSettings() => Run.Snapshot = new AppSettingsInternal(Preferences);

    public static void SetDefaultAppSettings() => BuiltInSettings.WriteTo(Preferences);

    public static void AnnounceSettingsReceived() => Run.SettingsReceived?.Invoke();

    public static void AppsettingsMigration()
    {
        var storedBuild = PlayerSettings.GetBuildVersion;
        if (storedBuild < PlayerSettings.currentBuildVersion)
        {
            SettingsMigration.From(storedBuild);
            PlayerSettings.SetBuildVersion();
            SetDefaultAppSettings();
        }
    }

    protected override void OnCreate()
    {
        if (!Preferences.HasKey(PlayerSettings.FirstInstallKey))
        {
            var isNewInstall = PlayerSettings.AppStartCount <= 1;
            PlayerSettings.BuildVersionFirstInstall = isNewInstall ? PlayerSettings.GetBuildVersion : 0;
        }

        AppsettingsMigration();
        SetDefaultAppSettings();
        ReadAppSettings();
    }

    private sealed class RunState
    {
        public AppSettingsInternal Snapshot { get; set; } = new(Preferences);

        public Action? SettingsReceived { get; set; }
    }
}
