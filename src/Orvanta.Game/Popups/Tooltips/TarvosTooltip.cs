namespace Orvanta.Game.Popups.Tooltips;

/// <summary>
/// The bubble that explains an option, with its arrow on the info button that was pressed. One text at a time; a press
/// anywhere closes it. While it is open the hub tells the windows, so that a click on an overlay does not close them.
/// </summary>
public sealed class TarvosTooltip : Node
{
    public const string LARGE_FONT_LANGUAGE = "ar,ja,ru";
    public const float FONTSIZE_NORMAL = 25;
    public const float FONTSIZE_LARGEFONTS = 20;

    /// <summary>The press that closed the tooltip reaches its info button within this many frames.</summary>
    private const int FramesOfClosingPress = 9;
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.1f;
    private const float ClosingReportSeconds = 0.5f;
    private const float TextWidth = 440;
    private const float ArrowSide = 24;
    private const float ScreenMargin = 16;

    private readonly Label _toolTipText;
    private readonly Panel _tooltipBox;
    private readonly Panel _imgArrow;
    private int _closedTooltipInFrame = int.MinValue / 2;
    private TooltipID _lastClosedTooltip;
    private Tween? _animationSequence;
    private RoutineHandle? _closingReport;
    private bool _owesClosingReport;
    private Node? _target;

    public TarvosTooltip()
    {
        (Name, IgnoresLayout, Place) = ("Tooltip", true, Place.Fill);
        _toolTipText = new Caption(TextStyle.Body) { Color = Theme.OnAccent, Wrap = true, Width = TextWidth };
        _imgArrow = new Panel
        {
            Name = "Arrow",
            Size = new Vector2(ArrowSide),
            Rotation = 45,
            Radius = 4,
            Color = Theme.Accent,
            IgnoresLayout = true,
            IgnoresPointer = true,
        };
        _tooltipBox = new Panel
        {
            Name = "TooltipBox",
            Radius = Theme.ControlRadius,
            Color = Theme.Accent,
            Elevation = 10,
            Active = false,
            IgnoresPointer = true,
            Children =
            {
                _imgArrow,
                new Column { Place = Place.Inset(new Insets(Theme.Gap, Theme.SmallGap + 6)), Children = { _toolTipText } },
            },
        };
        Children.Add(_tooltipBox);
    }

    /// <summary>Whole numbers, as they are stored and sent.</summary>
    public enum TooltipID
    {
        None = 0,
        PieceRotation = 1,
        MagneticGrid = 2,
        GluePieces = 3,
        Zoom = 4,
        UserProfile = 5,
    }

    /// <summary>Whether any tooltip of the running game is open.</summary>
    public static bool IsTooltipActive => Shared.Open is not null;

    public TooltipID ActiveTooltipID { get; private set; }

    public bool IsOpen => ActiveTooltipID != TooltipID.None;

    public string Text => _toolTipText.Text;

    /// <summary>The box on the screen, to see where it stands.</summary>
    public Node Box => _tooltipBox;

    private static OpenTooltip Shared => PerGame<OpenTooltip>.Value;

    private bool IsPulsing => _animationSequence is { IsActive: true };

    /// <summary>Closes the open tooltip of the running game, wherever it is. Any press does this.</summary>
    public static void CloseShared() => Shared.Open?.Close();

    /// <summary>
    /// Puts the box above the target with its arrow on the target's middle, or below when there is no room above or
    /// the box would hide a heading there; it stays on the screen. The box follows when its text changes.
    /// </summary>
    public void SetPosition(Node relatedObject)
    {
        _target = relatedObject;
        PlaceBox();
    }

    public void SetTooltipText(string txtTooltip)
    {
        SetTooltipTextSizeForLargeFontLanguages(LARGE_FONT_LANGUAGE);
        _toolTipText.Text = txtTooltip;
        PlaceBox();
    }

    /// <summary>Opens the tooltip, closes it, or switches it to another text.</summary>
    public void ToggleOpenClose(TooltipID tooltipID)
    {
        if (Time.FrameCount - _closedTooltipInFrame <= FramesOfClosingPress && tooltipID == _lastClosedTooltip)
        {
            return;
        }

        if (tooltipID == ActiveTooltipID && _tooltipBox.Active)
        {
            Close();
            return;
        }

        if (IsOpen)
        {
            Close();
        }

        Open(tooltipID);
    }

    public void Open(TooltipID tooltipID)
    {
        // A switch from one text to another must not let the closing report of the first follow the opening.
        _closingReport?.Stop();
        _owesClosingReport = true;
        WindowScreenManager.Instance.TooltipOpen(true);
        ActiveTooltipID = tooltipID;
        Shared.Open = this;
        _tooltipBox.Active = true;
        DoPunchAnimation();
    }

    /// <summary>Ignored while the opening pulse plays; the hub hears of the close half a second later.</summary>
    public void Close()
    {
        if (IsPulsing)
        {
            return;
        }

        (_closedTooltipInFrame, _lastClosedTooltip, ActiveTooltipID) = (Time.FrameCount, ActiveTooltipID, TooltipID.None);
        _tooltipBox.Active = false;
        if (Shared.Open == this)
        {
            Shared.Open = null;
        }

        _closingReport?.Stop();
        _owesClosingReport = true;
        _closingReport = StartRoutine(ReportClosing());
    }

    /// <summary>Closes it even during the opening pulse, as its window does when it closes.</summary>
    public void CloseNow()
    {
        _animationSequence?.Kill();
        if (IsOpen || _tooltipBox.Active)
        {
            Close();
        }
    }

    public void SetTooltipTextSizeForLargeFontLanguages(string largeFontsLanguages) =>
        _toolTipText.FontSize = largeFontsLanguages.Contains(LanguageManager.LanguageCode.ToLowerInvariant(),
            StringComparison.Ordinal) ? FONTSIZE_LARGEFONTS : FONTSIZE_NORMAL;

    public void DoPunchAnimation()
    {
        _animationSequence?.Kill();
        _tooltipBox.Scale = Vector2.One;
        _animationSequence = _tooltipBox.Sequence()
            .Then(_tooltipBox.ScaleTo(PulseScale, PulseSeconds).Eased(Ease.Linear))
            .Then(_tooltipBox.ScaleTo(1, PulseSeconds).Eased(Ease.Linear));
    }

    // A window that closes with its tooltip open, or within the half second, must not leave the overlays deaf.
    protected override void OnDisable()
    {
        _animationSequence?.Kill();
        (ActiveTooltipID, _tooltipBox.Active) = (TooltipID.None, false);
        if (Shared.Open == this)
        {
            Shared.Open = null;
        }

        if (_owesClosingReport)
        {
            ReportClosed();
        }
    }

    private void PlaceBox()
    {
        if (_target is null)
        {
            return;
        }

        _tooltipBox.LayOutNow();
        var target = _target.WorldRect;
        var size = _tooltipBox.Size * WorldScale;
        var reach = (target.Size.Y / 1.5f) - (target.Size.Y / 2) + (ArrowSide / 2 * WorldScale.Y);
        var left = Math.Clamp(target.Center.X - (size.X / 2), ScreenMargin, Display.Size.X - ScreenMargin - size.X);
        var (above, below) = (target.Max.Y + reach, target.Min.Y - reach - size.Y);
        var headings = Caption.HeadingsAround(_target);
        bool Hides(float bottom) => headings.Exists(new Rect(left, bottom, size.X, size.Y).Overlaps);
        var isAbove = above + size.Y <= Display.Size.Y - ScreenMargin
            && (!Hides(above) || below < ScreenMargin || Hides(below));
        var bottom = isAbove ? above : below;
        _tooltipBox.Offset = ToLocal(new Vector2(left, bottom) + (size / 2));
        var arrowX = Math.Clamp((target.Center.X - left) / WorldScale.X, ArrowSide, _tooltipBox.Size.X - ArrowSide);
        _imgArrow.Offset = new Vector2(arrowX - (_tooltipBox.Size.X / 2), (isAbove ? -1 : 1) * _tooltipBox.Size.Y / 2);
    }

    private Routine ReportClosing()
    {
        yield return Wait.RealSeconds(ClosingReportSeconds);
        ReportClosed();
    }

    private void ReportClosed()
    {
        _owesClosingReport = false;
        WindowScreenManager.Instance.TooltipOpen(false);
    }

    private sealed class OpenTooltip
    {
        public TarvosTooltip? Open { get; set; }
    }
}
