namespace Orvanta.Game.Popups.Windows;

/// <summary>
/// Opens a window popup: its overlay darkens while the window grows from a tenth of its size; closing runs the other
/// way. Every window popup has one, so there is one copy of the animation.
/// </summary>
public sealed class TarvosPopupAnimator(Node overlay, Node window) : Component
{
    public const float FADE_IN_ANIMATION_TIME = 0.3f;
    public const float FADE_OUT_ANIMATION_TIME = 0.2f;

    private const float OverlayStartAlpha = 0.1f;
    private const float OverlayAlpha = 0.7f;
    private const float StartScale = 0.1f;

    /// <summary>The window's scale once it is open; a window may choose to stay a little smaller.</summary>
    public float WindowMaxScaleSize { get; set; } = 1;

    /// <summary>A click on the overlay closes the window; while a tooltip is open it does not.</summary>
    public bool ClosePopupClickOutsidePopup { get; set; } = true;

    /// <summary>Written by the hub before each opening.</summary>
    public bool AnimationOnOpenPopup { get; set; } = true;

    public Vector2 ForcedLargeSize { get; init; }

    public Vector2 ForcedSmallSize { get; init; }

    /// <summary>The hub's name of this window; None when it has none.</summary>
    public WindowPanel PopupType { get; init; } = WindowPanel.None;

    /// <summary>At every opening, ask the hub to close this window when the game comes back to the front.</summary>
    public bool ClosePopupAtOnApplicationToFront { get; init; }

    /// <summary>Between the start of a close and the window's deactivation.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Starts the close; an instant one deactivates the window in the same call.</summary>
    public void Disable(bool instantly)
    {
        StopAllRoutines();
        StartRoutine(CloseModal(instantly));
    }

    public Routine CloseModal(bool instantly)
    {
        overlay.KillTweens();
        window.KillTweens();
        if (instantly)
        {
            SetAlphaBlackBackground(0);
            SetScaleTo(window, 1);
            Node.Active = false;
            yield break;
        }

        // What is leaving takes no more clicks: the next one is meant for what lies beneath.
        (IsClosing, Node.IgnoresPointer) = (true, true);
        SetBlackBackground(false);
        SetPanel(false);
        yield return Wait.Seconds(FADE_OUT_ANIMATION_TIME);
        IsClosing = false;
        Node.Active = false;
    }

    public void SetAnimationOnOpenPopup(bool enabled) => AnimationOnOpenPopup = enabled;

    /// <summary>Fades the overlay in from nearly clear, or out from its full darkness.</summary>
    public void SetBlackBackground(bool enable)
    {
        SetAlphaBlackBackground(enable ? OverlayStartAlpha : OverlayAlpha);
        StartRoutine(enable
            ? FadeBlackBackground(OverlayAlpha, FADE_IN_ANIMATION_TIME)
            : FadeBlackBackground(0, FADE_OUT_ANIMATION_TIME));
    }

    /// <summary>Grows the window from a tenth of its size, or shrinks it away from its full size.</summary>
    public void SetPanel(bool enable)
    {
        SetScaleTo(window, enable ? StartScale : WindowMaxScaleSize);
        StartRoutine(enable
            ? ScaleAnimation(window, WindowMaxScaleSize, FADE_IN_ANIMATION_TIME)
            : ScaleAnimation(window, 0, FADE_OUT_ANIMATION_TIME));
    }

    public void SetVisibilityWithoutAnimationPopup(bool visible)
    {
        SetScaleTo(window, visible ? WindowMaxScaleSize : 0);
        SetAlphaBlackBackground(visible ? OverlayAlpha : 0);
    }

    public void SetAlphaBlackBackground(float alpha) => overlay.Alpha = alpha;

    public static void SetScaleTo(Node panel, float scaleSize) => panel.Scale = new Vector2(scaleSize);

    /// <summary>Starts a frame late, so that the values set at once are drawn first.</summary>
    public Routine FadeBlackBackground(float to, float animationTime)
    {
        yield return Wait.Frame;
        overlay.FadeTo(to, animationTime);
    }

    public Routine ScaleAnimation(Node panel, float toScale, float animationTime)
    {
        yield return Wait.Frame;
        panel.ScaleTo(toScale, animationTime).Eased(Ease.OutQuad);
    }

    public void SetSmallWindowSize()
    {
        if (ForcedSmallSize is { X: > 0, Y: > 0 })
        {
            SetWindowSizeForced(ForcedSmallSize.X, ForcedSmallSize.Y);
        }
    }

    public void SetWindowSizeForced(float width, float height) =>
        (window.Size, window.Offset) = (new Vector2(width, height), Vector2.Zero);

    public void HandleClickOutsidePopup()
    {
        if (!ClosePopupClickOutsidePopup || IsClosing)
        {
            return;
        }

        var windows = WindowScreenManager.Instance;
        if (windows.IsPopupOpen)
        {
            windows.CloseCurrentPopupWindow();
        }
        else
        {
            PopupManager.Instance.CloseAllPopups();
        }
    }

    public void TooltipEnabled(bool enabled) => ClosePopupClickOutsidePopup = !enabled;

    protected override void OnCreate() => WindowScreenManager.Instance.OnTooltipOpened += TooltipEnabled;

    protected override void OnDestroy() => WindowScreenManager.Instance?.OnTooltipOpened -= TooltipEnabled;

    protected override void OnEnable()
    {
        (IsClosing, Node.IgnoresPointer) = (false, false);
        if (ClosePopupAtOnApplicationToFront && PopupType != WindowPanel.None)
        {
            WindowScreenManager.Instance.SetWindowCloseAtAppToFront(PopupType);
        }

        if (ForcedLargeSize is { X: > 0, Y: > 0 })
        {
            SetWindowSizeForced(ForcedLargeSize.X, ForcedLargeSize.Y);
        }

        if (!AnimationOnOpenPopup)
        {
            SetVisibilityWithoutAnimationPopup(true);
            return;
        }

        SetBlackBackground(true);
        SetPanel(true);
    }
}
