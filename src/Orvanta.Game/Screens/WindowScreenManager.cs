namespace Orvanta.Game.Screens;

/// <summary>
/// Opens and closes every overlay window. Each opening and closing carries the side effects of the window's traits
/// (see <see cref="WindowRules"/>); the views only show and hide themselves.
/// </summary>
public sealed partial class WindowScreenManager : BaseUiManager<WindowScreenManager>
{
    /// <summary>A close within this many frames of the window's own opening is refused, where the traits say so.</summary>
    private const int MinimumFramesOpen = 15;

    private const float WindowsDepth = -2000;

    private readonly List<WindowPanel> _openWindows = [];
    private readonly Dictionary<WindowPanel, Func<IWindowPanel>> _factories = [];
    private readonly Dictionary<WindowPanel, IWindowPanel> _views = [];
    private readonly Dictionary<WindowPanel, int> _openedAtFrame = [];
    private WindowPanel _windowPanelCloseAtAppToFront = WindowPanel.None;

    public delegate void OpenPopup(WindowPanel popup);

    public delegate void ClosePopup(WindowPanel popup);

    public delegate void TooltipOpened(bool opened);

    public enum WindowPanel
    {
        GeneralSettingsMenu = 0,
        GeneralSettingsContactMenu = 1,
        InGamePreviewWindow = 2,
        InGameSettingsMenu = 3,
        InGameChangeBackgroundMenu = 4,
        PopupGalleryCamera = 5,
        PopupReleaseNotes = 6,
        PopupMorePuzzles = 7,
        PopupWelcome = 8,
        PopupPuzzleOptions = 9,
        PopupPuzzleInfo = 10,
        PopupPuzzleDelete = 11,
        PopupAppUpdate = 12,
        PopupFinishedPuzzle = 13,
        PopupNoInternet = 15,
        PopupMyProfile = 16,
        PopupRateUs = 17,
        PopupFeedback = 18,
        PopupDownloading = 19,
        PopupPrivacyPolicy = 20,
        TutorialZoom = 22,
        TutorialMagnifyingGlass = 23,
        TutorialMoveLargeGroups = 24,
        Notification = 25,
        Question = 26,
        None = 27,
    }

    public event OpenPopup? OnOpenPopup;

    public event ClosePopup? OnClosePopup;

    public event TooltipOpened? OnTooltipOpened;

    /// <summary>The layer of the windows, in front of every screen.</summary>
    public Canvas Layer { get; } = new() { Name = "Windows", Z = WindowsDepth };

    public WindowPanel CurrentActivePopupWindow { get; private set; } = WindowPanel.None;

    /// <summary>The frame of the latest opening of a window that was not open.</summary>
    public int CurrentActivePopupWindowOpenedAtFrame { get; private set; }

    /// <summary>The open windows in the order they were opened.</summary>
    public IReadOnlyList<WindowPanel> OpenWindows => _openWindows;

    /// <summary>The window that the back key closes first: the latest opened, the preview aside.</summary>
    public WindowPanel FrontWindow =>
        _openWindows.LastOrDefault(window => window != WindowPanel.InGamePreviewWindow, WindowPanel.None);

    /// <summary>An open window keeps the stopwatch standing.</summary>
    public bool IsPausingPlay => _openWindows.Any(window => window.Has(WindowTraits.PausesPlay));

    public bool IsPopupOpen => CurrentActivePopupWindow != WindowPanel.None;

    public bool IsWindowOrPopupOpened => _openWindows.Count > 0;

    private static PuzzleManager Play => PuzzleManager.Instance;

    private static InGameMenuManager PlayScreen => InGameMenuManager.Instance;

    /// <summary>Registers the view of a window. It is made at the window's first opening.</summary>
    public void AddWindow(WindowPanel window, Func<IWindowPanel> create) => _factories[window] = create;

    /// <summary>The view of a window, made now if need be; null when none is registered.</summary>
    public T? GetWindow<T>(WindowPanel window)
        where T : class, IWindowPanel => View(window) as T;

    public bool IsWindowOpen(WindowPanel window) => _openWindows.Contains(window);

    public void CloseWindowWithAnimation(WindowPanel window, bool playAudio) => CloseWindow(window, true, playAudio);

    public void CloseWindowInstantly(WindowPanel window) => CloseWindow(window, false, false);

    /// <summary>Closes a window as one of its own buttons leaves it, however soon after its opening.</summary>
    public void CloseWindowForItsAction(WindowPanel window) => CloseWindow(window, true, true, mayDefer: false);

    public void CloseCurrentPopupWindow() => CloseWindow(CurrentActivePopupWindow, true, true);

    public void ToggleWindow(WindowPanel window)
    {
        if (IsWindowOpen(window))
        {
            CloseWindowWithAnimation(window, playAudio: true);
        }
        else
        {
            OpenWindow(window);
        }
    }

    /// <summary>Closes every window but the privacy-policy window, at once and silently.</summary>
    public void CloseAllOpenWindows(string txtFrom = "unknown source")
    {
        foreach (var window in _openWindows.ToList())
        {
            if (!window.Has(WindowTraits.SurvivesCloseAll))
            {
                CloseWindow(window, false, false, mayDefer: false);
            }
        }

        PlayScreen.SetUIButtonsActiveOnGameCanvas(true);
    }

    public Routine CloseAllOpenWindowsAfterSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
        CloseAllOpenWindows();
    }

    /// <summary>Remembers an open window, to close it when the game comes back to the front.</summary>
    public void SetWindowCloseAtAppToFront(WindowPanel window)
    {
        if (IsWindowOpen(window))
        {
            _windowPanelCloseAtAppToFront = window;
        }
    }

    public void TooltipOpen(bool opened) => OnTooltipOpened?.Invoke(opened);

    /// <summary>Lets a side panel be pushed away to close its window, or not.</summary>
    public static void SetSwipe(Node panel, bool allowSwipe, WindowPanel panelType)
    {
        if (panel.GetComponent<DraggablePanel>() is { } draggable)
        {
            (draggable.IsAllowed, draggable.WindowPanel) = (allowSwipe, panelType);
        }
    }

    protected override void OnCreate()
    {
        Node.Children.Add(Layer);
        AddMessageWindows();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            CloseWindowInstantly(WindowPanel.InGameSettingsMenu);
            if (!IsWindowOpen(WindowPanel.GeneralSettingsContactMenu))
            {
                CloseWindowInstantly(WindowPanel.GeneralSettingsMenu);
            }

            return;
        }

        if (CurrentActivePopupWindow == WindowPanel.Notification)
        {
            CloseWindowInstantly(WindowPanel.Notification);
        }

        CloseRememberedWindow();
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
        {
            CloseRememberedWindow();
        }
    }

    private void CloseRememberedWindow()
    {
        var window = _windowPanelCloseAtAppToFront;
        _windowPanelCloseAtAppToFront = WindowPanel.None;
        if (window != WindowPanel.None)
        {
            CloseWindowInstantly(window);
        }
    }

    private IWindowPanel? View(WindowPanel window)
    {
        if (_views.TryGetValue(window, out var view))
        {
            return view;
        }

        if (!_factories.TryGetValue(window, out var create))
        {
            return null;
        }

        view = _views[window] = create();
        if (view is Node { Parent: null } node)
        {
            Layer.Children.Add(node);
        }

        return view;
    }
}
