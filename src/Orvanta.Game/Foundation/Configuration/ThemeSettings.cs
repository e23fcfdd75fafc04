/*
 * Gathers the product's links, ids and fixed choices, most of them read through from BuildSettings
 * or composed from the package name at each access. The reminders are the only part with a set-up
 * step: OnCreate calls InitializeNotifications, which shuffles a fresh catalogue and stores it
 * through PerGame. Until that has run, NotificationItems is an empty list.
 */
namespace Orvanta.Game.Foundation.Configuration;

/// <summary>What makes this build this product. A relative link names a page of the game's site.</summary>
public sealed class ThemeSettings : Component
{
    public const AppPublisher ActiveAppPublisher = AppPublisher.Tarvos;
    public const string ThemeExtensionUriDownloadServer = "orvanta/";
    public const string BuiltInIndexBackground = "main-menu-background";
    public const string LargeNotificationIcon = "notification-icon";

    /// <summary>In <see cref="SchedulingNotificationsAtDaysSinceAppStart"/>, stands for every day.</summary>
    public const int EveryDay = 999;

    private const string GeneralJigsawPackageName = "com.jigsaw.orvanta";

    public enum AppPublisher
    {
        Keldara = 0,
        Tarvos = 1,
    }

    public static string PackageName => BuildSettings.PackageName;

    public static string AppMarketUrl => StorePage(PackageName);

    public static string AppMarketUrlGeneralJigsaw => StorePage(GeneralJigsawPackageName);

    public static string PrivacyPolicyLink => WebPage("privacypolicy.php");

    public static string TermsAndConditionsLink => WebPage("termsconditions.php");

    /// <summary>
    /// A null or empty web site gives the relative link "./".
    /// </summary>
    public static string WhoAreWe => BuildSettings.WebSite is { Length: > 0 } site ? site : "./";

    public static string UniformAppStoreLink => BuildSettings.UniformAppStoreLink;

    public static string SupportAddress => BuildSettings.SupportAddress;

    public static string AdBannerId => BuildSettings.AdBannerId;

    public static string AdInterstitialId => BuildSettings.AdInterstitialId;

    public static bool SingleFingerPanningEnabled => false;

    public static bool CategoriesBoxMoreCategoriesActive => false;

    /// <summary>Further backgrounds of the main menu, separated by commas.</summary>
    public static string ExtraBackgrounds
    {
        get => Preferences.GetString("extraBackgrounds");
        set => Preferences.SetString("extraBackgrounds", value);
    }

    /// <summary>
    /// The built-in background comes first. With no extra ones the text still ends in a comma, so
    /// splitting it yields an empty last entry.
    /// </summary>
    public static string MainScreenBackgroundList => $"{BuiltInIndexBackground},{ExtraBackgrounds}";

    /// <summary>
    /// Makes a new array at each read, so a caller's changes to it are lost.
    /// </summary>
    public static int[] SchedulingNotificationsAtDaysSinceAppStart => [EveryDay];

    /// <summary>By scenario number, the hours after which each reminder in turn is due.</summary>
    public static IReadOnlyDictionary<int, int[]> NotificationHoursScenarios => ReminderCatalogue.HourScenarios;

    /// <summary>The reminders, in the order of this run.</summary>
    public static IReadOnlyList<NotificationItem> NotificationItems => PerGame<Reminders>.Value.Items;

    /// <summary>
    /// Draws a new order each time it is called, replacing the previous one, so code that remembers
    /// a position in NotificationItems must not expect it to hold afterwards.
    /// </summary>
    public static void InitializeNotifications()
    {
        var items = ReminderCatalogue.Items();
        items.Shuffle();
        // Stored only after the shuffle, so readers do not see the catalogue's own order.
        PerGame<Reminders>.Value.Items = items;
    }

    protected override void OnCreate() => InitializeNotifications();

    private static string StorePage(string packageName) => $"orvanta?id={packageName}";

    /// <summary>
    /// Adds no slash between site and page, so WebSite has to end in one. With an empty site the
    /// result is a relative link such as "privacypolicy.php?utm_source=" followed by the package
    /// name.
    /// </summary>
    private static string WebPage(string name) => $"{BuildSettings.WebSite}{name}?utm_source={PackageName}";

    private sealed class Reminders
    {
        public NotificationItem[] Items { get; set; } = [];
    }
}
