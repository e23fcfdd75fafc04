/*
 * Builds two notes, for a missing and for an unstable connection, and puts them on the menu's
 * canvas at creation. From the start on, screen changes, stability changes and regained or lost
 * focus all lead to ApplyScreenRule, which picks the note from the current screen and connection
 * state. Clicking a note opens a notification with a longer explanation.
 */
namespace Orvanta.Game.Popups.Widgets;

/// <summary>
/// Slides a note up at the foot of the category and puzzle lists while the network is missing or slow;
/// a click on it explains.
/// </summary>
public sealed class NoInternetSliderView : Component
{
    /// <summary>
    /// Focus events up to and including frame 100 are ignored; frame 101 is the first that counts.
    /// </summary>
    private const int FramesBeforeFocusCounts = 100;

    // In front of the screens' tiles, behind every window.
    private const float SliderDepth = -500;
    private const float SliderWidth = 520;
    /// <summary>
    /// Half of this, 32, is the corner radius, which makes the ends of the note semicircles.
    /// </summary>
    private const float SliderHeight = 64;

    public NoInternetSliderView()
    {
        NoInternetSlider = Slider("NoInternetSlider", Icons.WifiOff, "NoInternet.Title", BtnPressedInfoOnNoInternet);
        SlowInternetSlider =
            Slider("SlowInternetSlider", Icons.TimerOutline, "SlowInternet.Title", BtnPressedInfoOnSlowInternet);
    }

    public FilledButton NoInternetSlider { get; }

    public FilledButton SlowInternetSlider { get; }

    /// <summary>Holds both notes; it lies over the screens and lets the pointer through around them.</summary>
    public Node View => field ??= new Node
    {
        Name = "ConnectivitySliders",
        Place = Place.Fill,
        Z = SliderDepth,
        Children = { NoInternetSlider, SlowInternetSlider },
    };

    public static void BtnPressedInfoOnSlowInternet() => WindowScreenManager.Instance.ShowNotification(
        LanguageManager.GetTranslatedText("SlowInternet.Title"),
        LanguageManager.GetTranslatedText("Popup.SlowInternet.Message"),
        animated: false);

    public static void BtnPressedInfoOnNoInternet() => WindowScreenManager.Instance.ShowNotification(
        LanguageManager.GetTranslatedText("NoInternet.Title"),
        LanguageManager.GetTranslatedText("Popup.NoInternet.Message"),
        animated: false);

    /// <summary>
    /// The first read of View builds the node and later reads return the same one, so both notes
    /// hang on the canvas under a single parent.
    /// </summary>
    protected override void OnCreate() => MenuManager.Instance.GuiCanvas.Children.Add(View);

    protected override void OnStart()
    {
        HideBoth();
        MenuManager.Instance.OnAfterScreenTransformation += ApplyScreenRule;
        // Both notes are hidden before the rule runs because on the list screens it only switches
        // a note on. Without this, going from no network to a slow one would leave the first note
        // beside the second, and a recovered connection would leave the old note up.
        InternetConnectionStatusManager.Instance.OnInternetStabilityChange += _ =>
        {
            HideBoth();
            ApplyScreenRule(MenuManager.Instance.CurrentScreen);
        };
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (Time.FrameCount > FramesBeforeFocusCounts)
        {
            ApplyScreenRule(MenuManager.Instance.CurrentScreen);
        }
    }

    /// <summary>
    /// Both notes share this look and place and start inactive; only name, icon, text key and click
    /// action differ. As they overlap, they are meant to show one at a time.
    /// </summary>
    private static FilledButton Slider(string name, Sprite icon, string key, Action explain) =>
        new(ButtonStyle.Glass)
        {
            Name = name,
            Place = Place.BottomCenter(Theme.Gap + Theme.SmallGap),
            Size = new Vector2(SliderWidth, SliderHeight),
            Radius = SliderHeight / 2,
            Active = false,
            Clicked = explain,
            Components =
            {
                new SlideIn { Slide = SlideIn.SlideInFrom.Bottom, AnimationTime = 0.5f, IsPanelAudioEnabled = false },
            },
            Children =
            {
                new Row
                {
                    Place = Place.Fill,
                    Justify = Align.Center,
                    Spacing = Theme.SmallGap,
                    Children =
                    {
                        new Icon(icon) { Color = Theme.Accent },
                        new Caption(key, TextStyle.Button),
                        new Icon(Icons.InformationOutline) { Color = Theme.MutedText },
                    },
                },
            },
        };

    /// <summary>
    /// Only the category, puzzle and loading screens may show a note. A missing network is tested
    /// before an unstable one: on SelectPuzzle with Has4GorWifiEnabled false, the first note shows
    /// and the stability flag isn't read.
    /// </summary>
    private void ApplyScreenRule(ScreenType screen)
    {
        if (screen is not (ScreenType.SelectCategory or ScreenType.SelectPuzzle or ScreenType.LoadPuzzle))
        {
            HideBoth();
        }
        else if (!DeviceInfo.Has4GorWifiEnabled)
        {
            NoInternetSlider.Active = true;
        }
        else if (!InternetConnectionStatusManager.HasStableInternetConnection)
        {
            SlowInternetSlider.Active = true;
        }
    }

    private void HideBoth() => NoInternetSlider.Active = SlowInternetSlider.Active = false;
}
