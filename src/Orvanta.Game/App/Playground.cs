/*
 * Builds the game's main scene as one node, whose constructor adds the managers as components,
 * from the foundation through content, puzzles, screens and popups to the services. OnCreate then
 * joins the layers: the wiring classes hang handlers on shared request and target objects, so that
 * a screen can ask for a banner or a share without knowing which manager answers. Two more
 * handlers follow a change of language.
 */
namespace Orvanta.Game.App;

/// <summary>The main scene: every manager, in the order of their creation, and the wires between the layers.</summary>
internal sealed class Playground : Node
{
    public const string SceneName = "Playground";

    public Playground()
    {
        // Foundation
        Components.Add(new TarvosNativeTools());
        Components.Add(new PlayerSettings());
        Components.Add(new AppSettingsReader());
        Components.Add(new ThemeSettings());
        // The initializer sets the clips before Add receives the component.
        Components.Add(new AudioManager { Clips = SoundLibrary.Clips });
        Components.Add(new PerformanceManager());

        // Content
        Components.Add(new StorageNotices());
        Components.Add(new RemoteSettingsFetch());
        Components.Add(new InternetConnectionStatusManager());
        Components.Add(new DownloadPackageManager());
        Components.Add(new PuzzleOfTheDayManager());
        Components.Add(new SaveAndLoadManager());

        // Puzzles
        Components.Add(new GameLayoutManager());
        Components.Add(new PuzzleManager());
        Components.Add(new Authenticator());
        Components.Add(new InGameMenuManager());

        // Screens
        Components.Add(new MenuManager());
        Components.Add(new UIManager());
        Components.Add(new WindowScreenManager());
        Components.Add(new MainMenuManager());
        Components.Add(new CategoryManager());
        Components.Add(new SettingsManager());
        Components.Add(new SavedPuzzleManager());
        Components.Add(new PuzzleOptionsManager());
        Components.Add(new PuzzleFinishedManager());
        Components.Add(new Cropper());
        Components.Add(new NativeGallery());
        Components.Add(new PuzzleSelectionManager());

        // Popups
        Components.Add(new PopupButtonsManager());
        Components.Add(new PopupManager());
        Components.Add(new TutorHandManager());
        Components.Add(new NoInternetSliderView());
        Components.Add(new PnlTopBar());
        Components.Add(new SettingsMenuWindows());

        // Services
        Components.Add(new AnalyticsHandler());
        Components.Add(new MonetizationManager());
        Components.Add(new AdvertisingManager());
        Components.Add(new Screenshot());
        Components.Add(new NativeShare());
        Components.Add(new TarvosLocalNotifications());
        Components.Add(new LocalNotificationManager());
        Components.Add(new ReviewRateManager());
    }

    /// <summary>Runs before any manager is created, so that none of their first events is missed.</summary>
    protected override void OnCreate()
    {
        ContentWiring.Connect();
        // Unlike the handlers of ServiceWiring, this reads WindowScreenManager.Instance at once to
        // subscribe to its popup event, so the instance must be available by now.
        TutorialWiring.Connect();
        ServiceWiring.Connect();
        PlayWiring.Connect();
        // Handlers run in the order in which they were added, so the catalogue's names and titles
        // have changed before the scene's root is followed.
        LanguageManager.LanguageSwitched += CategoryXmlHelper.FollowLanguage;
        // World.Current.Root is read at each switch, not once here.
        LanguageManager.LanguageSwitched += () => LanguageFollower.Follow(World.Current.Root);
    }
}
