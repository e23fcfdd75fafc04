namespace Orvanta.Game.Screens;

/// <summary>
/// Switches between the whole screens of the interface. Every screen change goes through <see cref="GoToScreen"/>;
/// whoever must react to one listens to its two events.
/// </summary>
public sealed partial class MenuManager : Singleton<MenuManager>
{
    private const float InterfaceDepth = -1000;
    private const float CategoriesDepth = 10;

    private readonly Dictionary<ScreenType, Node> _screenTypeMap = [];
    private ScreenType _currentScreen = ScreenType.MainMenu;

    public delegate void BeforeScreenTransformation(ScreenType nextScreen);

    public delegate void AfterScreenTransformation(ScreenType nextScreen);

    public delegate void SetTitleOnBar(string txtLine);

    public delegate void SetPuzzleCounter(string txtCounter);

    public delegate void TutorialAction(string action);

    /// <summary>Raised after the old screen is hidden, while <see cref="CurrentScreen"/> is still the old one.</summary>
    public event BeforeScreenTransformation? OnBeforeScreenTransformation;

    /// <summary>Raised as the last step of every accepted screen change.</summary>
    public event AfterScreenTransformation? OnAfterScreenTransformation;

    public event SetTitleOnBar? OnSetTopBarTitle;

    public event SetPuzzleCounter? OnSetTopBarLabel;

    public event TutorialAction? OnTutorialAction;

    /// <summary>The interface canvas: every menu screen lies in it, in front of the table.</summary>
    public Canvas GuiCanvas { get; } = new() { Name = "GUICanvas", Z = InterfaceDepth };

    /// <summary>Holds the menu screens' controls; switching its pointer off is the touch switch.</summary>
    public Node SafeArea { get; } = new() { Name = "SafeArea", Place = Place.Fill };

    /// <summary>
    /// Written only here: by <see cref="GoToScreen"/> and by the screens without a change of screen in
    /// MenuManager.Overlays.cs. Setting it reports the screen to analytics.
    /// </summary>
    public ScreenType CurrentScreen
    {
        get => _currentScreen;
        private set
        {
            _currentScreen = value;
            AnalyticsHandler.LogScreen(value.ToString());
        }
    }

    public ScreenType PreviousScreen { get; private set; } = ScreenType.None;

    /// <summary>Reset by the sign-in paths; the navigation itself does not read it.</summary>
    public ScreenType NextScreen { get; set; } = ScreenType.None;

    /// <summary>The world corners of the interface canvas: lower left, upper left, upper right, lower right.</summary>
    public Vector2[] GUICanvasWorldCorners { get; private set; } = [];

    public bool IsTouchInputEnabled => !SafeArea.IgnoresPointer;

    private static Node GameCanvas => GameLayoutManager.Instance.View;

    /// <summary>Registers the root of a screen. It keeps the visibility it has; the main menu's is shown at start.</summary>
    public void AddScreen(ScreenType screen, Node root)
    {
        _screenTypeMap[screen] = root;
        if (screen == ScreenType.SelectCategory)
        {
            // It stays active underneath the other screens.
            root.Z = CategoriesDepth;
        }

        if (root.Parent is null)
        {
            SafeArea.Children.Add(root);
        }
    }

    public Node? GetScreenRoot(ScreenType screen) => _screenTypeMap.GetValueOrDefault(screen);

    public void SetTouchInputStatus(bool enable) => SafeArea.IgnoresPointer = !enable;

    public void SetTopBarTitle(string txtTitle) => OnSetTopBarTitle?.Invoke(txtTitle);

    public void SetTopBarLabelTxt(string txtLabel) => OnSetTopBarLabel?.Invoke(txtLabel);

    public void GeneralTutorialActionTriggered(string action) => OnTutorialAction?.Invoke(action);

    /// <summary>Sizes the black panel behind the banner area to the banner's height in pixels.</summary>
    public void InitializeMenuBar(float bannerHeight) =>
        ServiceRequests.Current.SizeBlackPanel(DeviceInfo.ConvertToReferenceResolution(bannerHeight) + 2);

    public void ShowSettingsScreen()
    {
        GoToScreen(ScreenType.Settings);
        SettingsManager.Instance.ShowStoredChoices();
    }

    public void GoBackFromLoadPuzzleOptionsScreen() => GoToScreen(ScreenType.LoadPuzzle);

    public void OpenRateUsLink()
    {
        Preferences.SetInt("PopupDontAskReview", 1);
        PlayerSettings.UserPressedRateUsButton = true;
        MainMenuManager.Instance.UpdateFloatingBar();
        Host.Shell.OpenUrl(ThemeSettings.AppMarketUrl);
    }

    public void OpenGooglePlayStore()
    {
        WindowScreenManager.Instance.CloseAllOpenWindows();
        Host.Shell.OpenUrl(ThemeSettings.AppMarketUrl);
    }

    public void OpenPrivacyPolicyLink()
    {
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.OpenPrivacyPolicy);
        Host.Shell.OpenUrl(ThemeSettings.PrivacyPolicyLink);
    }

    public void OpenTermsAndConditionsLink()
    {
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.OpenTermsAndConditions);
        Host.Shell.OpenUrl(ThemeSettings.TermsAndConditionsLink);
    }

    public void TestSomeKindOfPopup() => PopupManager.Instance.ShowPopup(PopupManager.PopupType.Feedback);

    protected override void OnCreate()
    {
        GuiCanvas.Children.Add(SafeArea);
        Node.Children.Add(GuiCanvas);
        SetTouchInputStatus(true);
        GameLayoutManager.Instance.SetGameCanvasActive(false);

        // The play screen's controls belong to the table; its root only lets the pointer through to them.
        AddScreen(ScreenType.PlayPuzzle, new Node
        {
            Name = "PlayPuzzle",
            Place = Place.Fill,
            Active = false,
            IgnoresPointer = true,
        });

        // Set directly: the start is no screen change.
        _currentScreen = ScreenType.MainMenu;
        PreviousScreen = ScreenType.None;
    }

    protected override void OnStart()
    {
        var area = GuiCanvas.WorldRect;
        GUICanvasWorldCorners = [area.Min, new(area.Min.X, area.Max.Y), area.Max, new(area.Max.X, area.Min.Y)];
    }

    protected override void OnFrame()
    {
        if ((Input.PointerWentDown || Input.Typed.Count > 0) && TarvosTooltip.IsTooltipActive)
        {
            TarvosTooltip.CloseShared();
        }

        if (Input.BackPressed && PuzzleManager.Instance.IsAcceptingUserInput)
        {
            GoToPreviousScreen();
        }
    }

    protected override void OnPause(bool isPaused)
    {
        // On the desktop only a return from minimised counts as coming back from the background.
        if (!isPaused && Application.WasMinimised
            && CurrentScreen is ScreenType.SelectCategory or ScreenType.SelectPuzzle or ScreenType.PuzzleOptions)
        {
            GoToScreen(ScreenType.MainMenu);
        }
    }
}
