namespace Orvanta.Game.Popups.PuzzleOptions;

/// <summary>
/// The window between a chosen picture and its game: first the piece counts, then the play options, over the picture
/// itself drifting slowly behind them. The options are stored the moment they are pressed.
/// </summary>
public sealed partial class TarvosPuzzleOptionsPopup : PopupWindow
{
    public const float SwitchSeconds = 0.15f;
    public const float SwitchScale = 0.9f;

    private const float BoxWidth = 1100;
    private const float BoxHeight = 700;
    private const float GlueIndent = 56;
    private const float InfoSize = 52;

    // The children's grid belongs to the magnetic grid: without it the row is off and out of reach, but keeps its room,
    // so that nothing moves under a pointer that is clicking its way down the options.
    private readonly Node _glueRow = new() { Height = Theme.ControlHeight };
    private readonly Node _pnlPieceSelection;
    private readonly Node _pnlOptionsSelection;

    public TarvosPuzzleOptionsPopup(Action onStart)
        : base(WindowPanel.PopupPuzzleOptions, "PuzzleOptions.ChoosePieces", BoxWidth)
    {
        Box.Height = BoxHeight;
        (Body.Grow, Body.Justify, Body.AlignItems) = (1, Align.Center, Align.Center);
        var scrim = TitleScrim();
        Box.Children.Add([Picture, scrim]);
        (Picture.SiblingIndex, scrim.SiblingIndex) = (0, 1);
        Header.Children.Add(BackButton);
        BackButton.SiblingIndex = 0;
        BackButton.Clicked = ButtonBackPressed;
        _glueRow.Children.Add(GlueCheckBox);
        _pnlPieceSelection = PieceSelectionPanel();
        _pnlOptionsSelection = OptionsPanel(onStart);
        Body.Children.Add([_pnlPieceSelection, _pnlOptionsSelection]);
        GridCheckBox.AddAfterLabel(GridInfo);
        GlueCheckBox.AddAfterLabel(GlueInfo);
        RotationCheckBox.AddAfterLabel(RotationInfo);
        (GridInfo.Clicked, GlueInfo.Clicked, RotationInfo.Clicked) =
            (ButtonMagneticGridInfoPressed, ButtonGlueInfoPressed, ButtonRotationInfoPressed);
        Children.Add(Tooltip);

        // Unlike other windows, a click beside it closes it even while a tooltip is open.
        Overlay.Clicked = ButtonClosedPressed;
        GridCheckBox.Toggled = _ => ButtonMagneticGridPressed();
        GlueCheckBox.Toggled = _ => ButtonGluePressed();
        RotationCheckBox.Toggled = _ => ButtonRotationPressed();
    }

    public delegate void ChangePanelTo(Panel panel);

    /// <summary>Raised at every change of <see cref="CurrentPanel"/>, and also when it is set to what it was.</summary>
    public event ChangePanelTo? OnChangePanelTo;

    public enum Panel
    {
        None = 0,
        PieceSelection = 1,
        PuzzleOptions = 2,
    }

    public Panel CurrentPanel
    {
        get;
        private set
        {
            field = value;
            OnChangePanelTo?.Invoke(value);
        }
    }

    public PanningPicture Picture { get; } = new() { Radius = Theme.CardRadius };

    public IconButton BackButton { get; } = new(Icon.BackArrow, ButtonStyle.Quiet, 56) { Name = "PuzzleOptionsBack" };

    public CheckBox GridCheckBox { get; } = new("PuzzleOptions.MagneticGrid", Icons.BorderOutside);

    public CheckBox GlueCheckBox { get; } = new("PuzzleOptions.Kids", Icons.Puzzle)
    {
        // Indented on the side where its line starts, as an option that belongs to the one above.
        Place = Place.Top(LanguageManager.IsRightToLeft
            ? new Insets(0, 0, GlueIndent, 0)
            : new Insets(GlueIndent, 0, 0, 0)),
    };

    public CheckBox RotationCheckBox { get; } = new("PuzzleOptions.Rotation", Icons.RotateRight);

    public IconButton GridInfo { get; } = InfoButton("MagneticGridInfo");

    public IconButton GlueInfo { get; } = InfoButton("GlueInfo");

    public IconButton RotationInfo { get; } = InfoButton("RotationInfo");

    public TarvosTooltip Tooltip { get; } = new();

    /// <summary>Takes the picture of the puzzle being prepared, which it frees when it closes.</summary>
    public void SetPicture(Texture picture) => Picture.Show(picture);

    /// <summary>Calls the children's grid by the name that this install has known it under.</summary>
    public void SetGlueLabel(bool isForKids) =>
        GlueCheckBox.Label.Text = LanguageManager.GetTranslatedText(
            isForKids ? "PuzzleOptions.Kids" : "PuzzleOptions.LockedPieces");

    public override void BeforeOpen()
    {
        base.BeforeOpen();
        ShowMarks(AppSettings.PieceCountButtonMode == TarvosPieceCountButton.TryMeButtonMode);
        _difficultyLine.Scale = new Vector2(LanguageManager.IsRightToLeft ? -1 : 1, 1);
        EnablePanelPieceSelection();
        var mode = PlayerSettings.MyPuzzleMode;
        GlueCheckBox.Interactable = IsGrid(mode);
        RotationCheckBox.IsOn = PlayerSettings.PieceRotation;
        GridCheckBox.IsOn = IsGrid(mode);
        GlueCheckBox.IsOn = mode == PuzzleMode.MagneticGridKids;
    }

    /// <summary>The window is there at once, without the growing of other popups.</summary>
    public override void Show(bool animated) => base.Show(animated: false);

    /// <summary>It vanishes at once too.</summary>
    public override void Hide(bool animated, bool playAudio) => Disable();

    /// <summary>Closes at once: the pan stops, the picture is freed and the rows are put back.</summary>
    public void Disable()
    {
        Picture.Release();
        Tooltip.CloseNow();
        CurrentPanel = Panel.None;
        Active = false;
    }

    public void EnablePanelPieceSelection()
    {
        CloseTooltip();
        _pnlPieceSelection.KillTweens();
        _pnlOptionsSelection.KillTweens();
        (_pnlOptionsSelection.Active, _pnlPieceSelection.Active) = (false, true);
        _pnlPieceSelection.Scale = Vector2.One;
        ShowPanelChrome(Panel.PieceSelection);
        CurrentPanel = Panel.PieceSelection;
    }

    public void EnablePanelOptionsSelection()
    {
        SwitchPanelAnimation(_pnlPieceSelection, _pnlOptionsSelection);
        ShowPanelChrome(Panel.PuzzleOptions);
        CurrentPanel = Panel.PuzzleOptions;
    }

    public void ButtonMagneticGridPressed()
    {
        MenuManager.Instance.GeneralTutorialActionTriggered(TutorialActions.MagneticGridButtonPressed);
        var mode = PlayModes.AfterGridPressed(PlayerSettings.MyPuzzleMode);
        PlayerSettings.MyPuzzleMode = mode;
        Follow(GlueCheckBox, false);
        GlueCheckBox.Interactable = IsGrid(mode);
        Follow(GridCheckBox, IsGrid(mode));
    }

    public void ButtonGluePressed()
    {
        PlayerSettings.MyPuzzleMode = PlayModes.AfterGluePressed(PlayerSettings.MyPuzzleMode);
        Follow(GlueCheckBox, PlayerSettings.MyPuzzleMode == PuzzleMode.MagneticGridKids);
    }

    public void ButtonRotationPressed()
    {
        CloseTooltip();
        PlayerSettings.PieceRotation = !PlayerSettings.PieceRotation;
        Follow(RotationCheckBox, PlayerSettings.PieceRotation);
    }

    public void ButtonMagneticGridInfoPressed() =>
        ToggleTooltip(GridInfo, "Tooltip.MagneticGrid", TarvosTooltip.TooltipID.MagneticGrid);

    public void ButtonGlueInfoPressed() =>
        ToggleTooltip(GlueInfo, "Tooltip.GluePieces", TarvosTooltip.TooltipID.GluePieces);

    public void ButtonRotationInfoPressed() =>
        ToggleTooltip(RotationInfo, "Tooltip.Rotation", TarvosTooltip.TooltipID.PieceRotation);

    public void ButtonBackPressed()
    {
        AudioManager.Instance.PlayAudio(AudioFile.BackButton);
        if (CurrentPanel == Panel.PuzzleOptions)
        {
            EnablePanelPieceSelection();
        }
        else
        {
            ButtonClosedPressed();
        }
    }

    public void ButtonClosedPressed() =>
        WindowScreenManager.Instance.CloseWindowWithAnimation(WindowPanel.PopupPuzzleOptions, true);

    /// <summary>The pressed box is already on its way to its new state; only a box out of step is animated anew.</summary>
    private static void Follow(CheckBox box, bool isOn)
    {
        if (box.IsOn != isOn)
        {
            box.AnimateTo(isOn);
        }
    }

    private static bool IsGrid(PuzzleMode mode) => mode is PuzzleMode.MagneticGrid or PuzzleMode.MagneticGridKids;

    private static IconButton InfoButton(string name) =>
        new(UiSprites.All["tooltip-i"], ButtonStyle.Quiet, InfoSize) { Name = name };

    private void CloseTooltip() => Tooltip.Close();

    private void ToggleTooltip(IconButton info, string textKey, TarvosTooltip.TooltipID id)
    {
        MenuManager.Instance.GeneralTutorialActionTriggered(TutorialActions.MagneticGridButtonPressed);
        info.Icon.PunchAndReplace(UiSprites.All["tooltip-i"]);
        Tooltip.SetPosition(info);
        Tooltip.SetTooltipText(LanguageManager.GetTranslatedText(textKey));
        Tooltip.ToggleOpenClose(id);
        AudioManager.Instance.PlayAudio(AudioFile.Tooltip);
    }

    private void ShowPanelChrome(Panel panel)
    {
        BackButton.Active = panel == Panel.PuzzleOptions;
        Title.Text = LanguageManager.GetTranslatedText(
            panel == Panel.PuzzleOptions ? "PuzzleOptions.PlayOptions" : "PuzzleOptions.ChoosePieces");
    }

    private void SwitchPanelAnimation(Node from, Node to)
    {
        from.KillTweens();
        to.KillTweens();
        from.Sequence()
            .Then(from.ScaleTo(SwitchScale, SwitchSeconds).Eased(Ease.OutBack))
            .Call(() =>
            {
                (from.Active, from.Scale) = (false, Vector2.One);
                (to.Scale, to.Active) = (new Vector2(SwitchScale), true);
            })
            .Then(to.ScaleTo(1, SwitchSeconds).Eased(Ease.OutBack));
    }
}
