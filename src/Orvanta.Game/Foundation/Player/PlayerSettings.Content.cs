namespace Orvanta.Game.Foundation.Player;

// What the catalogue, the downloads and the saved games remember.
public sealed partial class PlayerSettings
{
    public static DateTime LastPackageListDownload
    {
        get => Preferences.GetDate("LastPackageListDownload", LongAgo);
        set => Preferences.SetDate("LastPackageListDownload", value);
    }

    public static bool AllOtherCategoriesOutsideCurrentThemeActivated
    {
        get => Preferences.GetBool("AllOtherCategoriesOutsideCurrentThemeActivated");
        set => Preferences.SetBool("AllOtherCategoriesOutsideCurrentThemeActivated", value);
    }

    public static bool IsInternalPODExtracted
    {
        get => Preferences.GetBool("InternalPODExtracted");
        set => Preferences.SetBool("InternalPODExtracted", value);
    }

    public static string CategoryDownloadStateJson
    {
        get => Preferences.GetString("CategoryDownloadStateJson");
        set => Preferences.SetString("CategoryDownloadStateJson", value);
    }

    /// <summary>A day, as the number yyyyMMdd.</summary>
    public static int CategoryScreenViewDate
    {
        get => Preferences.GetInt("CategorySeenDate", DateTimeUtil.GetFormattedCurrentDate());
        set => Preferences.SetInt("CategorySeenDate", value);
    }

    /// <summary>Any value that is set makes it true for good.</summary>
    public static bool AreExtensionsRenamed
    {
        get => Preferences.HasKey("ExtentionsRenamed");
        set => Preferences.SetBool("ExtentionsRenamed", true);
    }

    /// <summary>The one saved game of versions that kept it in the preferences.</summary>
    public static string SaveGameJson
    {
        get => Preferences.GetString("SaveGameJson");
        set => Preferences.SetString("SaveGameJson", value);
    }

    public static string SaveGameOverviewJson
    {
        get => Preferences.GetString("SaveGameOverviewJson");
        set => Preferences.SetString("SaveGameOverviewJson", value);
    }
}
