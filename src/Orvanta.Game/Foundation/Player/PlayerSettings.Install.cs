namespace Orvanta.Game.Foundation.Player;

// The age and the counters of this install.
public sealed partial class PlayerSettings
{
    /// <summary>The settings build: stored keys are migrated when it has grown. It is not the app's version.</summary>
    public const int currentBuildVersion = 31;

    internal const string FirstInstallKey = "BuildVersionFirstInstall";

    private const string BuildVersionKey = "BuildVersion";
    private const string FirstStartKey = "FirstStartDate";

    public static int AppStartCount
    {
        get => Preferences.GetInt("AppStartCount");
        set => Preferences.SetInt("AppStartCount", value);
    }

    public static bool IsFirstAppStart => AppStartCount == 1;

    public static DateTime FirstStartDate
    {
        get
        {
            if (!Preferences.HasKey(FirstStartKey))
            {
                FirstStartDate = Time.Now;
            }

            return Preferences.GetDate(FirstStartKey, Time.Now);
        }
        set => Preferences.SetDate(FirstStartKey, value);
    }

    /// <summary>In a beta build every start counts as a day.</summary>
    public static int DaysSinceFirstAppStart =>
        AppSettings.IsBetaVersion ? AppStartCount - 1 : (Time.Now - FirstStartDate).Days;

    public static int GetCurrentBuildVersion => currentBuildVersion;

    /// <summary>The settings build that the stored keys belong to.</summary>
    public static int GetBuildVersion
    {
        get
        {
            if (!Preferences.HasKey(BuildVersionKey))
            {
                SetBuildVersion();
            }

            return Preferences.GetInt(BuildVersionKey, currentBuildVersion);
        }
    }

    public static int BuildVersionFirstInstall
    {
        get => Preferences.GetInt(FirstInstallKey);
        set => Preferences.SetInt(FirstInstallKey, value);
    }

    public static int CompletedPuzzlesCount
    {
        get => Preferences.GetInt("CompletedPuzzlesCount");
        set => Preferences.SetInt("CompletedPuzzlesCount", value);
    }

    public static int StartedPuzzlesCount
    {
        get => Preferences.GetInt("StartedPuzzlesCount");
        set => Preferences.SetInt("StartedPuzzlesCount", value);
    }

    /// <summary>True while an outside activity, such as the gallery or the camera, has the player.</summary>
    public static bool IsIntentRunning
    {
        get => Preferences.GetBool("IsIntentRunning");
        set => Preferences.SetBool("IsIntentRunning", value);
    }

    public static void SetBuildVersion() => Preferences.SetInt(BuildVersionKey, currentBuildVersion);
}
