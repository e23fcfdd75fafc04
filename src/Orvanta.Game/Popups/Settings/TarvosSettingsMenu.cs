/*
 * Builds the whole tree of controls once, in the constructor, including the sections its content
 * does not offer, which are only left inactive. BeforeOpen then copies the stored settings into
 * the check boxes, so PlayerSettings holds the truth and the controls mirror it. Each toggle
 * handler writes its setting first and then updates an icon or tells other services. The close
 * buttons ask the window hub by the content's window id, and Hide shuts the tooltip before the
 * window goes. The piece moves share one helper for sound and tutorial, but each decides when the
 * menu closes.
 */
namespace Orvanta.Game.Popups.Settings;

/// <summary>
/// The settings window: the player's options on the left, where they lead on the right. One class serves the menu of
/// the menu screens and the one over the board; <see cref="SettingsMenuContent"/> says which parts each has.
/// </summary>
public sealed class TarvosSettingsMenu : PopupWindow
{
    /// <summary>
    /// BeforeOpen applies this only if the content asks for it and the ratio is above 1.5: 1920 by
    /// 1080 gives about 1.78 and gets 0.9, while 1024 by 768 gives about 1.33 and stays at 1, as
    /// does exactly 1.5.
    /// </summary>
    public const float DECREASED_MAX_SCALE_SIZE = 0.9f;

    /// <summary>Screens wider than this, in width over height, are wide.</summary>
    private const float WideRatio = 1.5f;

    private const float MenuWidth = 1180;
    /// <summary>
    /// Fixed for the left column only. The right one grows into the rest of the menu's width, at
    /// most 1180 - 564 = 616 before spacing is taken off.
    /// </summary>
    private const float ColumnWidth = 564;
    private const float InfoSize = 48;

    private readonly SettingsMenuContent _content;

    public TarvosSettingsMenu(SettingsMenuContent content)
        : base(content.Window, content.TitleKey, MenuWidth)
    {
        // Must come before the tree is built: PieceMoves, Board and Table read this field while
        // the constructor is still running.
        _content = content;
        SoundEffects = new CheckBox("Settings.SoundEffects", Sprites["icon-audio-on"])
        {
            IsSoundForced = true,
            Toggled = ButtonSoundEffectPressed,
        };
        // The box exists in both menus and is hidden where the choice is not offered, so
        // BeforeOpen can set it without asking which menu this is.
        NonPersonalizedAds = new CheckBox("Settings.NonPersonalizedAds", Icons.AccountCircle)
        {
            Active = content.OffersAdsChoice,
            Toggled = ButtonNonPersonalizedAdsPressed,
        };
        PreviewBackground = new CheckBox("Settings.BackgroundPreview", Icons.Image) { Toggled = ButtonPreviewPressed };
        Zoom = new CheckBox("Canvas.Settings.MagnifyingGlass", Sprites["icon-magnifier"]) { Toggled = ButtonZoomPressed };
        ZoomInfo = new IconButton(Sprites["tooltip-i"], ButtonStyle.Quiet, InfoSize)
        {
            Name = "ZoomInfo",
            Clicked = ButtonZoomInfoPressed,
        };

        Zoom.AddAfterLabel(ZoomInfo);
        RateUs = Link("Settings.RateUs", Icons.Star, ButtonRateUsPressed);
        Links = new SettingsLinks(content.OffersLinks);
        Body.Children.Add(new Row
        {
            Spacing = Theme.Margin,
            AlignItems = Align.Start,
            Children =
            {
                new Column
                {
                    Width = ColumnWidth,
                    Spacing = Theme.SmallGap,
                    Children =
                    {
                        Section("Settings.Options", true, SoundEffects, Zoom, PreviewBackground, NonPersonalizedAds),
                        Board(),
                    },
                },
                new Column
                {
                    Grow = 1,
                    Spacing = Theme.SmallGap,
                    Children = { PieceMoves(), Table(), Links.View, RateUs },
                },
            },
        });
        Children.Add(Tooltip);
        // Both handlers end in ClosePopup, so the two menus close alike.
        CloseButton.Clicked = content.OffersBoard ? ButtonCloseInGamePressed : ButtonClosePressed;
    }

    public CheckBox SoundEffects { get; }

    public CheckBox NonPersonalizedAds { get; }

    public CheckBox PreviewBackground { get; }

    public CheckBox Zoom { get; }

    public IconButton ZoomInfo { get; }

    public TextButton RateUs { get; }

    public SettingsLinks Links { get; }

    public TarvosTooltip Tooltip { get; } = new();

    private static IReadOnlyDictionary<string, Sprite> Sprites => UiSprites.All;

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    private static PuzzleManager Play => PuzzleManager.Instance;

    /// <summary>Every opening shows the stored choices without animation.</summary>
    public override void BeforeOpen()
    {
        // Worked out at every opening: unlike a phone's screen, a window changes its shape.
        Animator.WindowMaxScaleSize = _content.DecreaseMaxScaleWhenBannerActive && DeviceInfo.Ratio > WideRatio
            ? DECREASED_MAX_SCALE_SIZE
            : 1;
        SoundEffects.IsOn = PlayerSettings.EnableSoundEffects;
        // Set directly, without the punch that a press gives, because the icon only has to match
        // the stored setting here.
        SoundEffects.Icon.Sprite = SoundIcon;
        NonPersonalizedAds.IsOn = PlayerSettings.NonPersonalizedAds;
        PreviewBackground.IsOn = PlayerSettings.DoShowBackground;
        Zoom.IsOn = PlayerSettings.EnableMagnifyingGlass;
        // Stands outside the sections, so its visibility is decided here. Over the board the
        // answer can differ from one opening to the next; in the general menu it follows the fixed
        // content.
        RateUs.Active = _content.OffersBoard ? InGameMenuManager.Instance.IsAskingForRating : _content.OffersLinks;
        Links.Refresh();
    }

    public override void Hide(bool animated, bool playAudio)
    {
        if (animated)
        {
            // CloseNow rather than Close, because Close does nothing during the tooltip's opening
            // pulse of 0.2 seconds and the bubble would stay.
            Tooltip.CloseNow();
            base.Hide(animated, playAudio);
        }
        else
        {
            DisableInstantly();
        }
    }

    public void DisableInstantly()
    {
        Tooltip.CloseNow();
        // Calls the base version on purpose: this class's own Hide with animated false leads back
        // here and would never end.
        base.Hide(animated: false, playAudio: false);
    }

    public void ButtonSoundEffectPressed(bool isOn)
    {
        // Stored before the icon changes, because SoundIcon reads the setting. Switching off
        // stores false, and the next line then picks "icon-audio-off".
        PlayerSettings.EnableSoundEffects = isOn;
        SoundEffects.Icon.PunchAndReplace(SoundIcon);
    }

    public void ButtonNonPersonalizedAdsPressed(bool isOn)
    {
        // Stored before the banners are renewed, so that a renewal that reads the setting finds
        // the new choice.
        PlayerSettings.NonPersonalizedAds = isOn;
        ServiceRequests.Current.RenewBanners();
    }

    public void ButtonPreviewPressed(bool isOn)
    {
        PlayerSettings.DoShowBackground = isOn;
        MenuManager.Instance.GeneralTutorialActionTriggered(TutorialActions.BackgroundPreviewPressed);
        AnalyticsHandler.SetBackgroundPreviewUsed(isOn);
    }

    public void ButtonZoomPressed(bool isOn)
    {
        PlayerSettings.EnableMagnifyingGlass = isOn;
        // The same sprite goes back in, so only the punch is seen; unlike the sound icon, this one
        // has no off state.
        Zoom.Icon.PunchAndReplace(Sprites["icon-magnifier"]);
    }

    public void ButtonZoomInfoPressed()
    {
        ZoomInfo.Icon.PunchAndReplace(Sprites["tooltip-i"]);
        Tooltip.SetPosition(ZoomInfo);
        Tooltip.SetTooltipText(LanguageManager.GetTranslatedText("Tutorial.ZoomNotes.txtMagnifyingGlass"));
        // Comes after position and text, so the box is already in place when it appears. If this
        // very press has just closed the zoom tooltip, the toggle ignores it for nine frames
        // instead of opening it again, so a second press closes the bubble.
        Tooltip.ToggleOpenClose(TarvosTooltip.TooltipID.Zoom);
        AudioManager.Instance.PlayAudio(AudioFile.Tooltip);
    }

    public void ButtonMovePiecesFromStockToPlaygroundPressed() => MovePieces(
        TutorialActions.MovePiecesToPlaygroundButtonPressed,
        () =>
        {
            Windows.CloseWindowForItsAction(_content.Window);
            Play.MoveAllPiecesFromStockToPlayground();
            AnalyticsHandler.SetPiecesToBoardUsed(true);
        });

    /// <summary>
    /// Reports the same tutorial action as the move of all pieces, so a listener cannot tell the
    /// two apart by it; only the analytics call differs.
    /// </summary>
    public void ButtonMoveEdgePiecesFromStockToPlaygroundPressed() => MovePieces(
        TutorialActions.MovePiecesToPlaygroundButtonPressed,
        () =>
        {
            Windows.CloseWindowForItsAction(_content.Window);
            Play.MoveAllEdgePiecesFromStockToPlayground();
            AnalyticsHandler.SetEdgePiecesToBoardUsed(true);
        });

    /// <summary>Unlike the moves to the board, the pieces fly first and the menu closes after.</summary>
    public void ButtonReturnPiecesToStockPressed() => MovePieces(
        TutorialActions.MovePiecesToScrollrectButtonPressed,
        () =>
        {
            Play.MoveAllPiecesToScrollRect();
            AnalyticsHandler.SetPiecesToScrollrectUsed(true);
            Windows.CloseWindowForItsAction(_content.Window);
        });

    /// <summary>The hub closes this menu as it opens the picker.</summary>
    public void ButtonChangeBackgroundButtonPressed()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        Windows.OpenWindow(WindowPanel.InGameChangeBackgroundMenu);
    }

    public void ButtonRateUsPressed()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ActionClick);
        if (_content.OffersBoard)
        {
            InGameMenuManager.Instance.RateUs();
            // Leaves before the event below, which names the general menu as its source and would
            // be wrong over the board.
            return;
        }

        AnalyticsHandler.LogDefaultActivityEvent(
            AnalyticsHandler.LogType.RateUsInPlayStore, "RateUsFrom", "GeneralSettingsMenu");
        MenuManager.Instance.OpenRateUsLink();
    }

    public void ButtonClosePressed() => ClosePopup();

    public void ButtonCloseInGamePressed() => ClosePopup();

    /// <summary>
    /// The id comes from the content, so one method closes whichever of the two menus this is.
    /// </summary>
    public void ClosePopup() => Windows.CloseWindowWithAnimation(_content.Window, playAudio: true);

    /// <summary>
    /// Static, so that SettingsLinks can use it while this menu is still being constructed. The
    /// nested braces set Justify on the button's existing Content and do not replace that object.
    /// </summary>
    internal static TextButton Link(string key, Sprite icon, Action clicked) =>
        new(key, ButtonStyle.Secondary, icon) { Clicked = clicked, Content = { Justify = Align.Start } };

    /// <summary>A group of the menu under its small caption, shown only by the menu that offers it.</summary>
    internal static Column Section(string captionKey, bool isOffered, params Node[] content)
    {
        var section = new Column
        {
            Active = isOffered,
            Spacing = Theme.SmallGap,
            Padding = new Insets(0, Theme.SmallGap, 0, 0),
            Children = { new Caption(captionKey, TextStyle.Small) },
        };
        // Added after the caption, which therefore stays the first child and heads the group.
        section.Children.Add(content);
        return section;
    }

    /// <summary>
    /// Worked out at every read, so a caller that changes the setting has to store it before asking
    /// for the icon.
    /// </summary>
    private Sprite SoundIcon => Sprites[PlayerSettings.EnableSoundEffects ? "icon-audio-on" : "icon-audio-off"];

    private static void MovePieces(string tutorialAction, Action move)
    {
        // Sound and tutorial come first, because the move itself may close the menu.
        AudioManager.Instance.PlayAudio(AudioFile.ActionClick);
        MenuManager.Instance.GeneralTutorialActionTriggered(tutorialAction);
        move();
    }

    private Column PieceMoves() => Section(
        "Settings.Pieces",
        _content.OffersPieceMoves,
        Link("Settings.AllPiecesToBoard", Icons.ArrowExpandAll, ButtonMovePiecesFromStockToPlaygroundPressed),
        Link("Settings.EdgePiecesToBoard", Icons.BorderOutside, ButtonMoveEdgePiecesFromStockToPlaygroundPressed),
        Link("Settings.AllPiecesToTray", Icons.ArrowCollapseAll, ButtonReturnPiecesToStockPressed));

    /// <summary>
    /// The chooser is created for the general menu too, where its section stays hidden.
    /// </summary>
    private Column Board() => Section("Settings.Mat", _content.OffersBoard, new MatChooser());

    private Column Table() => Section(
        "Settings.TableCaption",
        _content.OffersBoard,
        Link("Settings.Table", Icons.ImageMultiple, ButtonChangeBackgroundButtonPressed),
        Link("Settings.ShareBoard", Icons.ShareVariant, () => ServiceRequests.Current.ShareBoard()));
}
