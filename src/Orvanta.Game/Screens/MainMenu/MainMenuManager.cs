/*
 * Answers the main menu's buttons, keeps the card of the last game up to date and decides which
 * small icons show. The view is built on first use and its buttons call back into this manager;
 * OnCreate registers it and subscribes to changes, then OnStart fills it in. A change of the last
 * game or of the language refreshes the card at once on the main menu, and elsewhere only marks it
 * stale until the menu is about to return. Showing the card also schedules the early decoding of
 * its picture.
 */
using System.Text.Json;

namespace Orvanta.Game.Screens.MainMenu;

/// <summary>The main menu: its buttons, the card of the last unfinished game, the small icons and the policy's accept.</summary>
public sealed class MainMenuManager : BaseUiManager<MainMenuManager>
{
    private const float WideScreenRatio = 1.59f;
    /// <summary>
    /// Width divided by height; a thumbnail below this counts as squarish and is enlarged.
    /// </summary>
    private const float SquarishThumbnail = 1.1f;
    private const float EnlargedThumbnail = 1.5f;
    private const float NarrowScreenCards = 0.85f;
    private const float SettleSeconds = 1;

    public delegate void PolicyAccepted();

    /// <summary>Raised once, when the player accepts the privacy policy.</summary>
    public event PolicyAccepted? OnPolicyAccepted;

    public enum FloatingBarIcon : short
    {
        RateUs = 0,
        Share = 1,
        MoreApps = 3,
    }

    /// <summary>How the row of cards takes its width: at least its content on narrow screens, its content on wide ones.</summary>
    public enum FitMode
    {
        Unconstrained = 0,
        MinSize = 1,
        PreferredSize = 2,
    }

    /// <summary>
    /// Set when a refresh arrives while another screen is current; ShowStaleCardOn clears it and
    /// does the postponed work.
    /// </summary>
    private bool _isCardStale;
    /// <summary>
    /// Image ID of the game last put on the card. It stays set when the card is hidden, so
    /// ExpectLastPlayedPuzzle also checks that the card is active.
    /// </summary>
    private string? _lastPlayedPicture;

    /// <summary>
    /// The view's constructor receives this manager before the backing field is set, so it may bind
    /// methods but must not read View, which would start building another one.
    /// </summary>
    public MainMenuView View => field ??= new MainMenuView(this);

    public FitMode PuzzleSubBarFitMode { get; private set; } = FitMode.PreferredSize;

    public void PressNewPuzzleButton() => AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);

    public void ReleaseNewPuzzleButton() => MenuManager.Instance.GoToScreen(ScreenType.SelectCategory);

    public void ReleaseLoadPuzzleButton() => PuzzleSelectionManager.Instance.ShowSavedPuzzleSelectionScreen();

    public void ReleaseCustomPuzzleButton() => PuzzleSelectionManager.Instance.ShowCustomPuzzlesCategory();

    public void ReleaseHallOfFameButton() => PuzzleSelectionManager.Instance.ShowPersonalHallOfFameScreen();

    public void ReleaseSettingsButton() => WindowScreenManager.Instance.ToggleWindow(WindowPanel.GeneralSettingsMenu);

    public void ReleasePuzzleOfTheDay()
    {
        // Without a puzzle of the day a click does nothing and makes no sound.
        if (PuzzleOfTheDayManager.Instance.CurrentPuzzleOfTheDay is { } puzzle)
        {
            AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
            PuzzleSelectionManager.Instance.PlayOptionPuzzle(puzzle);
        }
    }

    public void PressRateUsIcon() => MenuManager.Instance.OpenRateUsLink();

    public void PressShareIcon() => ServiceRequests.Current.ShareApp();

    public void OnOpenUserProfile() => WindowScreenManager.Instance.CloseAllOpenWindows();

    public void OnOpenLeaderBoardScreen() => AudioManager.Instance.PlayAudio(
        DeviceInfo.Has4GorWifiEnabled ? AudioFile.ButtonClick : AudioFile.Error);

    /// <summary>The accept button of the privacy-policy window.</summary>
    public void PressButtonAcceptPolicy()
    {
        // Stored before the event is raised, so that subscribers already find the policy accepted.
        PlayerSettings.AcceptedPrivacyPolicy = true;
        WindowScreenManager.Instance.CloseWindowWithAnimation(WindowPanel.PopupPrivacyPolicy, playAudio: true);
        OnPolicyAccepted?.Invoke();
    }

    public void PositionMenuBar(float bannerHeight) => PositionMenuBar(bannerHeight, View.MenuBar);

    /// <summary>Offers the last game the player left unfinished, or hides the card.</summary>
    public void ShowLastPlayedPuzzleBox()
    {
        var card = View.Continue;
        var id = PlayerSettings.LastPlayedPuzzleId;
        // The empty check comes first, so the lookup never runs without an ID.
        if (string.IsNullOrEmpty(id) || FindLastPlayedGame(id) is not { } record)
        {
            card.Active = false;
            return;
        }

        var thumbnail = SaveAndLoadManager.Instance.LoadPuzzleThumbnail(record.CategoryID, record.ImageID);
        if (thumbnail is null)
        {
            card.Active = false;
            return;
        }

        // The cast avoids integer division. A 400 by 380 thumbnail gives about 1.05 and is
        // enlarged by half; 400 by 300 gives about 1.33 and keeps its size. The narrow layout
        // enlarges none.
        var isSquarish = (float)thumbnail.Width / thumbnail.Height < SquarishThumbnail
            && PuzzleSubBarFitMode == FitMode.PreferredSize;
        card.Picture.Scale = new Vector2(isSquarish ? EnlargedThumbnail : 1);
        (card.Picture.Sprite as Texture)?.Dispose();
        _lastPlayedPicture = record.ImageID;
        // Cancelling first leaves one pending call however often the card is refreshed: refreshes
        // at 0 and 0.6 seconds lead to a single call at about 1.6.
        CancelInvoke(ExpectLastPlayedPuzzle);
        Invoke(ExpectLastPlayedPuzzle, SettleSeconds);
        // The action captures this record, so a click resumes the game the card shows, even if the
        // stored ID has changed since.
        card.Show(thumbnail, record.PieceCount, record.Progress, () =>
        {
            PuzzleSelectionManager.Instance.InitializeAndStartSavedPuzzle(record.PuzzleID);
            AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        });
    }

    /// <summary>The picture of the card's game is decoded for a click on it, once the menu has settled.</summary>
    private void ExpectLastPlayedPuzzle()
    {
        // Checked again because the player may have left the menu, or the card may have been
        // hidden, during the delay.
        if (MenuManager.Instance.CurrentScreen == ScreenType.MainMenu && View.Continue.IsActiveInScene
            && _lastPlayedPicture is { } imageId)
        {
            PuzzleManager.Instance.PictureAhead.Expect(imageId);
        }
    }

    /// <summary>
    /// Every save of the open game changes the card, and its picture is decoded on this thread: while the menu is
    /// hidden, that waits until it is shown again.
    /// </summary>
    private void RefreshLastPlayedPuzzleBox()
    {
        // Assigned both ways: a refresh on the main menu also drops an earlier stale mark, as the
        // card is rebuilt right here.
        _isCardStale = MenuManager.Instance.CurrentScreen != ScreenType.MainMenu;
        if (!_isCardStale)
        {
            ShowLastPlayedPuzzleBox();
        }
    }

    private void ShowStaleCardOn(ScreenType next)
    {
        if (next == ScreenType.MainMenu && _isCardStale)
        {
            _isCardStale = false;
            ShowLastPlayedPuzzleBox();
        }
    }

    /// <summary>Shows the small icons that apply here: sharing, and rating once the game has been started a few times.</summary>
    public void UpdateFloatingBar()
    {
        // All icons are switched on first and the conditions below only hide some, so an icon
        // hidden by an earlier call can come back when its condition no longer holds.
        SetFloatingBarIcon(FloatingBarIcon.MoreApps, true);
        SetFloatingBarIcon(FloatingBarIcon.RateUs, true);
        SetFloatingBarIcon(FloatingBarIcon.Share, true);
        SetFloatingBarIcon(FloatingBarIcon.MoreApps, false);
        if (AppSettings.IsLanguageExcludedForRating(LanguageManager.LanguageCode))
        {
            SetFloatingBarIcon(FloatingBarIcon.RateUs, false);
        }

        if (AppSettings.IsScreenHeightExcludedForRating())
        {
            SetFloatingBarIcon(FloatingBarIcon.RateUs, false);
            SetFloatingBarIcon(FloatingBarIcon.Share, false);
            PopupManager.Instance.SetDontAskForClosedPopup(PopupManager.PopupType.RateUsUI);
            PopupManager.Instance.SetDontAskForClosedPopup(PopupManager.PopupType.Review);
        }

        // With a delay of 3 the rating icon stays hidden up to a start count of 3 and can show
        // from 4 on.
        if (AppSettings.StartDelay >= PlayerSettings.AppStartCount)
        {
            SetFloatingBarIcon(FloatingBarIcon.RateUs, false);
        }
    }

    public void SetFloatingBarIcon(FloatingBarIcon icon, bool enable)
    {
        // The last arm takes MoreApps and also any undefined value, such as the unused 2.
        var button = icon switch
        {
            FloatingBarIcon.RateUs => View.RateUs,
            FloatingBarIcon.Share => View.Share,
            _ => View.MoreApps,
        };
        button.Active = enable;
        if (icon == FloatingBarIcon.RateUs)
        {
            InGameMenuManager.Instance.SetAskForRatingOption(false);
        }

        CheckFloatingBar();
    }

    /// <summary>Shows a pressed look for a while, then the one before.</summary>
    public Routine ButtonAutoToggle(Image? buttonObject, string spriteNamePressed, float waitTime)
    {
        if (buttonObject is null)
        {
            yield break;
        }

        var before = buttonObject.Sprite;
        buttonObject.Sprite = UIImages[spriteNamePressed];
        yield return Wait.Seconds(waitTime);
        // The button may have been destroyed during the wait, so it is checked before its sprite
        // is put back.
        if (!buttonObject.IsDestroyed)
        {
            buttonObject.Sprite = before;
        }
    }

    /// <summary>Shows a picture at random from the backgrounds' list.</summary>
    public void BackgroundIndexSelector()
    {
        // With no picture loaded the present background stays. Otherwise ShowNow gives the picture
        // to the top layer, which disposes of the one it held.
        if (View.Background.GetRandomBackgroundImage() is { } picture)
        {
            View.Background.ShowNow(picture);
        }
    }

    protected override void OnCreate()
    {
        MenuManager.Instance.AddScreen(ScreenType.MainMenu, View);
        PlayerSettings.LastPlayedPuzzleChanged += RefreshLastPlayedPuzzleBox;
        // The card's count and percentage are formatted when it is shown, so a new language needs
        // the card filled again.
        LanguageManager.LanguageSwitched += RefreshLastPlayedPuzzleBox;
        LanguageManager.LanguageSwitched += View.FollowLanguage;
        MenuManager.Instance.OnBeforeScreenTransformation += ShowStaleCardOn;
        PuzzleOfTheDayManager.Instance.Changed += ShowPuzzleOfTheDay;
    }

    protected override void OnDestroy()
    {
        PlayerSettings.LastPlayedPuzzleChanged -= RefreshLastPlayedPuzzleBox;
        LanguageManager.LanguageSwitched -= RefreshLastPlayedPuzzleBox;
        LanguageManager.LanguageSwitched -= View.FollowLanguage;
        MenuManager.Instance.OnBeforeScreenTransformation -= ShowStaleCardOn;
        base.OnDestroy();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowLastPlayedPuzzleBox();
        UpdateFloatingBar();
        SetTarvosSubBarWidth();
        // Shows the state already reached; the Changed event only brings later ones.
        ShowPuzzleOfTheDay();
        if (AppSettings.IsBetaVersion)
        {
            View.MenuBar.Children.Add(new BetaMenu());
        }
    }

    protected override void OnResize() => SetTarvosSubBarWidth();

    private static PuzzleInstanceOverviewData? FindLastPlayedGame(string id)
    {
        // Gives up only when the overview does not list the ID as unfinished and there is no
        // SaveGameJson either.
        if (!SaveAndLoadManager.Instance.PuzzlesOverview.ContainsUnfinishedPuzzleId(id)
            && string.IsNullOrEmpty(PlayerSettings.SaveGameJson))
        {
            return null;
        }

        var legacy = PlayerSettings.SaveGameOverviewJson;
        // A stored overview in the settings takes precedence over the list and is used without
        // comparing its ID; the list is searched only when that text is empty.
        if (string.IsNullOrEmpty(legacy))
        {
            return SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles.Find(game => game.PuzzleID == id);
        }

        try
        {
            return JsonSerializer.Deserialize<PuzzleInstanceOverviewData>(legacy);
        }
        catch (JsonException)
        {
            // Malformed text counts as no game, which hides the card instead of failing the menu's
            // start.
            return null;
        }
    }

    private void ShowPuzzleOfTheDay()
    {
        var daily = PuzzleOfTheDayManager.Instance;
        View.Daily.Show(daily.Thumbnail, daily.IsWaiting);
    }

    private void SetTarvosSubBarWidth()
    {
        // A ratio of 1.5 gives MinSize and a scale of 0.85, so a card 360 wide appears 306 wide;
        // 1.6 gives PreferredSize and full scale.
        PuzzleSubBarFitMode = DeviceInfo.Ratio < WideScreenRatio ? FitMode.MinSize : FitMode.PreferredSize;
        View.SubBar.Scale = new Vector2(PuzzleSubBarFitMode == FitMode.MinSize ? NarrowScreenCards : 1);
    }

    /// <summary>On the main menu the bar shows while one of its icons does.</summary>
    private void CheckFloatingBar()
    {
        // On other screens the bar is left as it was, whatever happens to its icons.
        if (MenuManager.Instance.CurrentScreen == ScreenType.MainMenu)
        {
            View.FloatingBar.Active = View.FloatingBar.Children.Any(icon => icon.Active);
        }
    }
}
