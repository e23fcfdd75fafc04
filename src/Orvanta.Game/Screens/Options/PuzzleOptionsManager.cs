namespace Orvanta.Game.Screens.Options;

/// <summary>
/// Prepares the options window for a catalogue picture: fetches the picture if need be, fills the opening record and
/// offers the piece counts. Start hands the record, with the stored play mode and rotation, to the play manager.
/// </summary>
public sealed class PuzzleOptionsManager : BaseUiManager<PuzzleOptionsManager>
{
    /// <summary>The longest side the window's picture is decoded at; it is never shown larger.</summary>
    private const int PictureSide = 1600;

    /// <summary>Installs up to this build knew the children's grid as glued pieces.</summary>
    private const int LastBuildWithLockedPieces = 17;

    private const float TileRemovalDelaySeconds = 1;
    private const double BetaSnapToGridChance = 0.5;

    private TarvosPieceCountButton? _selectedPieceCountButton;
    private bool _isPreparing;

    public TarvosPuzzleOptionsPopup Popup =>
        WindowScreenManager.Instance.GetWindow<TarvosPuzzleOptionsPopup>(WindowPanel.PopupPuzzleOptions)!;

    /// <summary>The picture of the last opening, while its window shows it.</summary>
    public Texture? Texture => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions)
        ? Popup.Picture.Picture
        : null;

    private static PuzzleOptions? Record => PuzzleManager.Instance.CurrentPuzzleConfigurationOptions;

    /// <summary>A button of an earlier opening is gone, and counts as no choice.</summary>
    private bool HasChosenCount => _selectedPieceCountButton is { IsDestroyed: false };

    /// <summary>
    /// Prepares and opens the window, unless it is open or already being prepared: the picture takes frames to load or
    /// to fetch, and a second click in the meantime would offer every count twice.
    /// </summary>
    public Routine InitializePuzzleOptionsScreen(PuzzleInfo puzzleInfo)
    {
        if (_isPreparing || WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions))
        {
            yield break;
        }

        _isPreparing = true;
        try
        {
            yield return Wait.For(Prepare(puzzleInfo));
        }
        finally
        {
            _isPreparing = false;
        }
    }

    private Routine Prepare(PuzzleInfo puzzleInfo)
    {
        ShowPieceSelectionPanel();
        var loading = SaveAndLoadManager.Instance.LoadPuzzleTextureAsync(puzzleInfo.ID, PictureSide);
        yield return Wait.For(loading);
        var picture = loading.Result;
        var hasArrived = true;
        if (picture is null)
        {
            // A picture that does not decode has been deleted by now, so it is fetched once more.
            var selection = PuzzleSelectionManager.Instance;
            var path = DownloadPackageManager.GetFullLocalStoragePathPuzzle(puzzleInfo);
            if (!Files.FileExists(path))
            {
                selection.SetDownloadingLayoutActive(false, puzzleInfo.ID);
            }

            yield return Wait.For(DownloadPackageManager.Instance.DownloadPuzzleInBackgroundRoutine(puzzleInfo, true));
            hasArrived = Files.FileExists(path);
            loading = SaveAndLoadManager.Instance.LoadPuzzleTextureAsync(puzzleInfo.ID, PictureSide);
            yield return Wait.For(loading);
            picture = loading.Result;
            selection.SetDownloadSpinner(false);
        }

        if (picture is null)
        {
            // What arrived and still does not decode is no picture: the connection is not to blame.
            var message = hasArrived ? "Crop.TitleIntentError" : "Popup.RewardedVideo.FailedDownload";
            WindowScreenManager.Instance.ShowNotification("", LanguageManager.GetTranslatedText(message), true);
            yield break;
        }

        Open(puzzleInfo, picture);
        yield return Wait.Frame;
    }

    /// <summary>The start button. Nothing happens until a piece count is chosen.</summary>
    public void CreateNewPuzzle()
    {
        if (!HasChosenCount || Record is not { } record)
        {
            return;
        }

        PlayerSettings.LastPlayedPieceCount = record.PieceCount;
        _selectedPieceCountButton = null;
        PuzzleSelectionManager.Instance.OnClosePuzzleOptionsPopup();
        PuzzleSelectionManager.Instance.RemoveThumbnailsTextures(TileRemovalDelaySeconds);
        (record.PuzzleMode, record.PieceRotation) = (PlayerSettings.MyPuzzleMode, PlayerSettings.PieceRotation);
        StartRoutine(ContinueOnCreateNewPuzzle(record));
    }

    public void StartNewPuzzleAfterInterstitial()
    {
        if (Record is { } record)
        {
            PuzzleManager.Instance.StartPuzzle(record);
        }
    }

    public void BackButtonOptionsPanel() =>
        WindowScreenManager.Instance.CloseWindowWithAnimation(WindowPanel.PopupPuzzleOptions, true);

    public void ShowPieceSelectionPanel() => Popup.EnablePanelPieceSelection();

    public void ShowPuzzleModeOptionsPanel()
    {
        if (HasChosenCount)
        {
            Popup.EnablePanelOptionsSelection();
        }
    }

    public void ToggleSnapToGridToggle() =>
        PlayerSettings.MyPuzzleMode = PlayModes.AfterGridPressed(PlayerSettings.MyPuzzleMode);

    public void ToggleKidsToggle() =>
        PlayerSettings.MyPuzzleMode = PlayModes.AfterGluePressed(PlayerSettings.MyPuzzleMode);

    public void RemovePieceCountButtons()
    {
        Popup.UpperCounts.DestroyChildren();
        Popup.LowerCounts.DestroyChildren();
    }

    protected override void OnCreate() => WindowScreenManager.Instance.AddWindow(WindowPanel.PopupPuzzleOptions, () =>
    {
        var popup = new TarvosPuzzleOptionsPopup(CreateNewPuzzle);
        popup.SetGlueLabel(isForKids: PlayerSettings.BuildVersionFirstInstall > LastBuildWithLockedPieces);
        return popup;
    });

    private void Open(PuzzleInfo puzzleInfo, Texture picture)
    {
        var record = PuzzleOptions.Of(puzzleInfo);
        record.puzzleInfo = CategoryXmlHelper.GetPuzzleById(puzzleInfo.ID) ?? puzzleInfo;
        PuzzleManager.Instance.CurrentPuzzleConfigurationOptions = record;
        _selectedPieceCountButton = null;
        RemovePieceCountButtons();
        CreatePieceCountButtonsTarvos(record.PuzzleShape);
        if (AppSettings.IsBetaVersion)
        {
            var snaps = Dice.NextDouble() > BetaSnapToGridChance;
            (PlayerSettings.DoSnapToGridAlternate, PlayerSettings.DoSnapToGrid) = (snaps, snaps);
        }

        PuzzleSelectionManager.Instance.LatestActiveDownload = "";
        MenuManager.Instance.StandOnPuzzleListUnlessOnMenu();

        Popup.SetPicture(picture);
        WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupPuzzleOptions, true, false);
        PuzzleManager.Instance.PictureAhead.Expect(puzzleInfo.ID);
    }

    // The counts fill the columns from the top down, so that each column is one step harder than the last.
    private void CreatePieceCountButtonsTarvos(PuzzleShape shape)
    {
        var counts = PlayerSettings.GetPieceCountList(shape);
        for (var index = 0; index < counts.Length; index++)
        {
            var count = counts[index];
            var cut = new PuzzleOptions { PuzzleShape = shape };
            cut.CutInto(count);
            var button = new TarvosPieceCountButton(count, cut.Columns, cut.Rows);
            button.Clicked = () =>
            {
                OnPieceCountButtonClicked(button, count);
                Popup.EnablePanelOptionsSelection();
                AudioManager.Instance.PlayAudio(AudioFile.ActionClick);
            };
            (index % 2 == 0 ? Popup.UpperCounts : Popup.LowerCounts).Children.Add(button);
        }
    }

    private void OnPieceCountButtonClicked(TarvosPieceCountButton button, int count)
    {
        if (Record is not { } record)
        {
            return;
        }

        if (button != _selectedPieceCountButton)
        {
            _selectedPieceCountButton?.IsChosen = false;
            (_selectedPieceCountButton = button).IsChosen = true;
            record.CutInto(count);
            Popup.PieceCountLabel.Text = PiecesText.Of(count);
        }

        if (record.PuzzleShape == PuzzleShape.Square)
        {
            PlayerSettings.LastPlayedNumberOfPuzzlePiecesSquare = count;
        }
        else if (record.PuzzleShape == PuzzleShape.Rectangle)
        {
            PlayerSettings.LastPlayedNumberOfPuzzlePiecesRectangle = count;
        }
    }

    // Every chosen count starts its game, whatever the remote piece threshold says: a closed window that starts
    // nothing would leave the player wondering.
    private static Routine ContinueOnCreateNewPuzzle(PuzzleOptions record)
    {
        yield return Wait.Frame;
        PuzzleManager.Instance.StartPuzzle(record);
    }
}
