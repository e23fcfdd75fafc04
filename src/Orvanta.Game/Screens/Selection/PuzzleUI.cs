/*
 * Shows one puzzle as a tile and turns its taps into calls on the selection manager. SetPuzzleInfo
 * fills the tile and starts loading the stored thumbnail; AwaitThumbnail then shows it, marks an
 * own photo as broken, falls back to a placeholder or asks the download manager for it. News of
 * the puzzle arrives through OnPuzzleInfoChanged, which refreshes the tile and resumes an opening
 * that was waiting for its picture. The list's frame event drives visibility, and ShowPictures
 * sets or hides the badges accordingly. The spinner is also the busy flag: while it is active,
 * taps on the tile and on its info and share buttons do nothing.
 */
using System.Globalization;

namespace Orvanta.Game.Screens.Selection;

/// <summary>
/// The tile of one puzzle in a list: its thumbnail and title, the badges of a game in progress, a finished picture
/// and a missing download, and its small buttons. Outside the list's view it hides its images.
/// </summary>
public sealed class PuzzleUI : ListTile
{
    /// <summary>The list switches the download badge by this name.</summary>
    public const string DownloadBadgeName = "imgDownload";

    private const float ButtonSize = 52;
    private const float PlaceholderSize = 72;

    private readonly Node _pnlBorder;
    private readonly Node _bottomBar;
    private readonly Image? _imgGradient;
    private readonly Caption _textLabelTitle;
    private readonly Spinner _spinner = new(48) { Place = Place.Center };
    private readonly Icon _broken = new(Icons.AlertCircleOutline, 56) { Place = Place.Center, Active = false };
    private readonly Icon _placeholder = new(Icons.Image, PlaceholderSize)
    {
        Name = "imgPlaceholder",
        Place = Place.Center,
        Color = Theme.MutedText,
        Active = false,
    };
    private readonly Badge _finishedBadge = new(Icons.Trophy) { Name = "imgFinished" };
    private readonly Badge _downloadBadge = new(Icons.Download) { Name = DownloadBadgeName };
    private readonly Badge _percentageBadge = new() { Name = "imgPercentage" };
    private readonly Badge _pnlPieceCount = new(Icons.Puzzle) { Name = "pnlPieceCount" };
    private readonly IconButton _infoIcon;
    private readonly IconButton _shareIcon;
    private readonly IconButton _deletePuzzleBadge;
    /// <summary>
    /// The load whose result is still wanted. A newer load or imported bytes replace it, which
    /// tells AwaitThumbnail to drop the older result.
    /// </summary>
    private Task<Texture?>? _loading;
    /// <summary>
    /// A tap on this tile is waiting for its picture to download; it holds what PlayOptionPuzzle
    /// last returned.
    /// </summary>
    private bool _puzzlePlayStart;
    private bool _isPuzzleOfTheDay;

    public PuzzleUI()
    {
        _infoIcon = SmallButton("btnInfo", Icons.InformationOutline, OnInfoButtonClicked);
        _shareIcon = SmallButton("btnShare", Icons.ShareVariant, OnShareButtonClicked);
        _deletePuzzleBadge = SmallButton("btnDelete", Icons.Delete, OnDeleteButtonClicked);
        _textLabelTitle = new Caption(TextStyle.Button) { Name = "txtTitle", MinFontSize = 18, Place = Place.Fill };
        // Old devices get no gradient, so each use of the field must allow for null.
        _imgGradient = KeldaraDevice.OldDevice ? null : new Image
        {
            Place = Place.Bottom(),
            Height = 120,
            Sprite = Theme.CaptionScrim,
            IgnoresPointer = true,
        };
        _bottomBar = new Node
        {
            Place = Place.Bottom(new Insets(Theme.Gap - 4, 0, Theme.Gap - 4, Theme.SmallGap)),
            Height = 44,
            Children = { _textLabelTitle },
        };
        _pnlBorder = new Node
        {
            Name = "pnlBorder",
            Place = Place.Fill,
            Children =
            {
                new Row
                {
                    Place = Place.TopLeft(Theme.SmallGap, Theme.SmallGap),
                    Spacing = 8,
                    Children = { _finishedBadge, _downloadBadge, _pnlPieceCount, _percentageBadge },
                },
                new Row
                {
                    Place = Place.TopRight(Theme.SmallGap, Theme.SmallGap),
                    Spacing = 8,
                    Children = { _infoIcon, _shareIcon, _deletePuzzleBadge },
                },
            },
        };
        Face.Children.Add([.. _imgGradient is null ? [] : new Node[] { _imgGradient }, _bottomBar, _pnlBorder]);
        Face.Children.Add([_placeholder, _spinner, _broken]);
        HideBadges();
        (_infoIcon.Active, _shareIcon.Active) = (false, false);
        // These two badges are icons alone; the piece count and the percentage are the ones that
        // get text.
        _finishedBadge.Label.Active = _downloadBadge.Label.Active = false;
        Clicked = OnPuzzleButtonClicked;
    }

    public PuzzleInfo? PuzzleInfo { get; private set; }

    public bool SavedPuzzle { get; private set; }

    public float Progress { get; private set; }

    public int Pieces { get; private set; }

    /// <summary>The id of the saved game, set by the list.</summary>
    public string FileName { get; set; } = "";

    public string Id => PuzzleInfo?.ID ?? "";

    /// <summary>
    /// Decided by the piece count and not by SavedPuzzle, so a count of 0 makes the tile act as a
    /// puzzle not yet begun.
    /// </summary>
    public bool ThisIsASavedPuzzle => Pieces > 0;

    /// <summary>
    /// The root is cut to a whole number and squared again: 49 gives 7 and 49, so it is square; 50
    /// also gives 7 and 49, so it is not.
    /// </summary>
    public bool IsSquare => Pieces > 0 && (int)Math.Sqrt(Pieces) is var side && side * side == Pieces;

    private bool IsOwnPhoto => PuzzleInfo?.CatType == CategoryType.CustomPuzzle;

    /// <summary>
    /// HideBadges and OnThumbnailShown switch the spinner off, and with it the block on taps.
    /// </summary>
    private bool IsWaiting => _spinner.Active;

    private bool HasThumbnail => Picture.Sprite is not null;

    private static PuzzleSelectionManager Lists => PuzzleSelectionManager.Instance;

    /// <summary>
    /// The values are stored before anything is drawn, because the buttons, title and badges below
    /// are worked out from them.
    /// </summary>
    public void SetPuzzleInfo(PuzzleInfo puzzleInfo, bool savedPuzzle, float progress, int pieceCount)
    {
        (PuzzleInfo, SavedPuzzle, Progress, Pieces) = (puzzleInfo, savedPuzzle, progress, pieceCount);
        Name = puzzleInfo.ID;
        _infoIcon.Active = !IsOwnPhoto;
        _shareIcon.Active = !IsOwnPhoto && !savedPuzzle;
        VisualizePuzzleInformation(null);
        // Called with the present visibility, only to work out the badges again for the new
        // puzzle.
        ShowPictures(ArePicturesShown);
    }

    /// <summary>
    /// Must follow SetPuzzleInfo, which would switch the info and share buttons on again for a
    /// catalogue puzzle. The title survives a later refresh, since SetText reads the flag.
    /// </summary>
    public void SetPuzzleOfTheDayLayout()
    {
        (_infoIcon.Active, _shareIcon.Active) = (false, false);
        _isPuzzleOfTheDay = true;
        SetText();
        _textLabelTitle.Align = Align.Center;
        _bottomBar.Place = Place.Bottom(new Insets(Theme.SmallGap, 0, Theme.SmallGap, Theme.SmallGap));
    }

    /// <summary>Shows or hides the badge of a picture that is not on the device.</summary>
    public void SetDownloadTag(bool enable) => _downloadBadge.Active = enable;

    protected override void Listen(bool isListening)
    {
        if (isListening)
        {
            Lists.OnUpdateCategoryPuzzlesView += SetVisibility;
        }
        else
        {
            // The manager may be gone before its tiles when all is torn down, so this side allows
            // for null.
            PuzzleSelectionManager.Instance?.OnUpdateCategoryPuzzlesView -= SetVisibility;
        }
    }

    protected override void ShowPictures(bool isShown)
    {
        base.ShowPictures(isShown);
        _pnlBorder.Active = isShown;
        if (isShown)
        {
            SetBadges();
        }
        else
        {
            // This stops the spinner too; SetBadges starts it again when the tile returns to view
            // still without a picture.
            HideBadges();
        }
    }

    protected override void ShowCaptions(bool isShown)
    {
        _bottomBar.Active = isShown;
        _imgGradient?.Active = isShown;
    }

    /// <summary>
    /// Whatever stood in for the picture goes, wherever the thumbnail came from.
    /// </summary>
    protected override void OnThumbnailShown() => _spinner.Active = _broken.Active = _placeholder.Active = false;

    /// <summary>
    /// The event tells of any puzzle, so the handler picks out its own. OnDestroy must unsubscribe,
    /// or the play manager would go on calling a destroyed tile.
    /// </summary>
    protected override void OnCreate() => PuzzleManager.Instance.OnPuzzleInfoChanged += OnPuzzleInfoChanged;

    protected override void OnDestroy()
    {
        PuzzleManager.Instance?.OnPuzzleInfoChanged -= OnPuzzleInfoChanged;
        base.OnDestroy();
    }

    private static IconButton SmallButton(string name, Sprite icon, Action clicked) =>
        new(icon, ButtonStyle.Glass, ButtonSize) { Name = name, Clicked = clicked };

    /// <summary>Shows the given thumbnail, or the stored one when none is given, and the title.</summary>
    private void VisualizePuzzleInformation(byte[]? thumbnail)
    {
        if (thumbnail is not null)
        {
            ImportThumbnail(thumbnail);
        }
        else
        {
            SetImage();
        }

        SetText();
    }

    private void SetText() => _textLabelTitle.Text = _isPuzzleOfTheDay
        ? LanguageManager.ToUpper(LanguageManager.GetTranslatedText("PuzzleOfTheDay.CategoryTitle"))
        : PuzzleInfo?.Title ?? "";

    private void SetImage()
    {
        if (PuzzleInfo is not { } puzzle)
        {
            return;
        }

        // A tile that already has a picture keeps it and stays open to taps while the stored one
        // is read again.
        _spinner.Active = !HasThumbnail;
        // The field is set before the routine starts, because the routine compares it with its own
        // load.
        _loading = SaveAndLoadManager.Instance.LoadPuzzleThumbnailAsync(puzzle.CategoryId, puzzle.ID);
        StartRoutine(AwaitThumbnail(_loading, puzzle));
    }

    /// <summary>
    /// A thumbnail that cannot be had is fetched, or for an own photo made again; see the manager. One that the site
    /// failed to give leaves the tile with its placeholder, to be clicked all the same.
    /// </summary>
    private Routine AwaitThumbnail(Task<Texture?> loading, PuzzleInfo puzzle)
    {
        yield return Wait.For(loading);
        // Another load or imported bytes took over during the wait, and this older result must not
        // cover the newer picture.
        if (_loading != loading)
        {
            yield break;
        }

        _loading = null;
        if (loading.Result is not null)
        {
            ShowThumbnail(loading);
        }
        else if (IsOwnPhoto)
        {
            (_spinner.Active, _broken.Active) = (false, true);
            // The manager deletes the photo and destroys this tile if the full picture is gone
            // too; otherwise the tile stays, with its broken mark.
            Lists.ForgetLostOwnPhoto(this, puzzle);
        }
        else if (DownloadPackageManager.Instance.HasThumbnailFailed(puzzle))
        {
            (_spinner.Active, _placeholder.Active) = (false, true);
        }
        else
        {
            // The spinner is left alone here, so a tile in view goes on waiting; the bytes can
            // come later through OnPuzzleInfoChanged.
            DownloadPackageManager.Instance.GetThumbnail(puzzle, prioDownload: true, endOfCategory: true);
        }
    }

    private void ImportThumbnail(byte[] bytes)
    {
        // Makes a load that is still running drop its result, so the stored thumbnail cannot
        // replace these newer bytes.
        _loading = null;
        ShowThumbnail(Jobs.Run(() => PictureCodec.Decode(bytes)));
    }

    private void HideBadges()
    {
        _downloadBadge.Active = _finishedBadge.Active = _pnlPieceCount.Active = _percentageBadge.Active = false;
        _deletePuzzleBadge.Active = _spinner.Active = false;
    }

    private void SetBadges()
    {
        // This only ever switches the button on; HideBadges is what switches it off.
        _deletePuzzleBadge.Active |= SavedPuzzle || IsOwnPhoto;
        // On the other screens the finished badge stays as HideBadges left it.
        if (MenuManager.Instance.CurrentScreen == ScreenType.SelectPuzzle)
        {
            _finishedBadge.Active = SaveAndLoadManager.Instance.PuzzlesOverview.IsImageIdFinishedBefore(Id);
        }

        if (ThisIsASavedPuzzle)
        {
            _pnlPieceCount.Label.Text = Pieces.ToString(CultureInfo.InvariantCulture);
            // The fraction is cut off, not rounded: 57.9 shows as 57, so 100 appears only when it
            // is reached.
            _percentageBadge.Label.Text = LanguageManager.Percent((int)Progress);
            _pnlPieceCount.Active = _percentageBadge.Active = _deletePuzzleBadge.Active = true;
        }
        else if (!IsOwnPhoto && PlayerSettings.MonetizationProfile != MonetizationProfile.None)
        {
            // Worked out from the puzzle each time the badges are set, so a value given through
            // SetDownloadTag lasts only until then.
            _downloadBadge.Active = PuzzleInfo is { Downloaded: false };
        }

        if (IsOwnPhoto)
        {
            _infoIcon.Active = false;
        }

        // Spins only when there is nothing else to show: no thumbnail, no broken mark and no
        // placeholder. A tile with its placeholder can therefore be tapped.
        _spinner.Active |= !HasThumbnail && !_broken.Active && !_placeholder.Active;
    }

    private void OnPuzzleButtonClicked()
    {
        if (IsWaiting || PuzzleInfo is not { } puzzle)
        {
            return;
        }

        if (ThisIsASavedPuzzle)
        {
            // A saved game is found by its own id in FileName, not by the puzzle's, and needs no
            // options window.
            Lists.InitializeAndStartSavedPuzzle(FileName);
            return;
        }

        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        // True means that the picture is being downloaded, and OnPuzzleInfoChanged will carry on
        // from here.
        _puzzlePlayStart = Lists.PlayOptionPuzzle(puzzle);
    }

    private void OnPuzzleInfoChanged(PuzzleInfo puzzleInfo, byte[]? thumbnail)
    {
        if (puzzleInfo != PuzzleInfo)
        {
            return;
        }

        VisualizePuzzleInformation(thumbnail);
        var windows = WindowScreenManager.Instance;
        // The options window opens by itself only if this tile was tapped and some window is still
        // open; once the player has closed the downloading window, the finished download opens
        // nothing.
        if (!SavedPuzzle && _puzzlePlayStart && puzzleInfo.Downloaded && windows.CurrentActivePopupWindow != WindowPanel.None)
        {
            windows.CloseWindowInstantly(WindowPanel.PopupDownloading);
            // With the picture ready this returns false and ends the wait; if it must be
            // downloaded again, the tile goes on waiting.
            _puzzlePlayStart = Lists.PlayOptionPuzzle(puzzleInfo);
        }
        else if (!puzzleInfo.Downloaded && puzzleInfo.DownloadFailed
            && windows.CurrentActivePopupWindow == WindowPanel.PopupDownloading)
        {
            // A failure is reported only while the downloading window is up; one in the background
            // stays silent.
            windows.ShowNotification(
                LanguageManager.GetTranslatedText("Popup.Downloading.txtTitle"),
                LanguageManager.GetTranslatedText("Popup.Downloading.txtErrorMsg"),
                animated: false);
        }
    }

    private void OnInfoButtonClicked()
    {
        if (!IsWaiting && PuzzleInfo is { } puzzle)
        {
            _infoIcon.Components.Add(new ButtonAnimation());
            Lists.ToggleImageInformationScreen(puzzle, doShow: true);
            AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        }
    }

    private void OnShareButtonClicked()
    {
        if (!IsWaiting)
        {
            AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
            _shareIcon.Components.Add(new ButtonAnimation());
            StartRoutine(Lists.ShareThumbnail(Id));
        }
    }

    private void OnDeleteButtonClicked()
    {
        // Unlike the other buttons this one ignores the spinner, so a tile whose thumbnail never
        // comes can still be deleted.
        if (PuzzleInfo is not { } puzzle)
        {
            return;
        }

        _deletePuzzleBadge.Components.Add(new ButtonAnimation());
        // An own photo with 0 pieces is deleted as a photo and has no saved entry. The same photo
        // in a game of 100 pieces counts as a saved game, so the request is for that game and not
        // for the photo. The entry is null if no saved game bears this FileName.
        var (entry, mode) = IsOwnPhoto && !ThisIsASavedPuzzle
            ? (null, PuzzleSelectionManager.PuzzleDeleteMode.CustomPuzzle)
            : (Lists.SavedPuzzleList.Find(game => game.PuzzleID == FileName),
                PuzzleSelectionManager.PuzzleDeleteMode.SavedGame);
        // Nothing is deleted here; the tile only passes on what the player has to confirm.
        Lists.ShowDeleteConfirmationPopupTarvos(puzzle, entry, mode);
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
    }
}
