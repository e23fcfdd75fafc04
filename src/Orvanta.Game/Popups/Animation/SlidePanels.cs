namespace Orvanta.Game.Popups.Animation;

/// <summary>Slides its node in from beyond an edge of the screen whenever it is enabled, and out again on request.</summary>
public abstract class SlidingPanel(Ease easeIn, Ease easeOut, AudioFile soundOut) : Component
{
    private Vector2? _rest;
    private Tween? _slide;

    public float AnimationTime { get; init; } = 0.6f;

    public float DelayBeforeStart { get; init; }

    public bool IsPanelAudioEnabled { get; init; } = true;

    /// <summary>What is switched off once the panel has left; the panel itself unless set.</summary>
    public Node? PopupMainObject { get; init; }

    public bool IsOpen { get; private set; }

    /// <summary>A unit vector to the edge it comes from.</summary>
    protected abstract Vector2 Side { get; }

    /// <summary>Starts the slide in; also for a panel that is still on its way out.</summary>
    public void Enable()
    {
        IsOpen = true;
        _slide?.Kill();
        var rest = _rest ??= Node.Offset;
        Node.Offset = Beyond();
        _slide = Node.Sequence()
            .Pause(DelayBeforeStart)
            .Call(() => Play(AudioFile.OpenPanel, IsPanelAudioEnabled))
            .Then(Node.OffsetTo(rest, AnimationTime).Eased(easeIn))
            .OnComplete(() => _rest = null);
    }

    public void Disable(bool animation, bool audio)
    {
        IsOpen = false;
        _slide?.Kill();
        _rest ??= Node.Offset;
        if (animation)
        {
            _slide = Node.OffsetTo(Beyond(), AnimationTime).Eased(easeOut).OnComplete(OnDisableFinished);
            Play(soundOut, audio);
        }
        else
        {
            OnDisableFinished();
        }
    }

    protected override void OnEnable() => Enable();

    // While hidden the panel lies at rest, so that its owner can move it.
    protected override void OnDisable()
    {
        _slide?.Kill();
        (Node.Offset, _rest) = (_rest ?? Node.Offset, null);
    }

    private static void Play(AudioFile sound, bool isWanted)
    {
        if (isWanted)
        {
            AudioManager.Instance.PlayAudio(sound);
        }
    }

    private void OnDisableFinished() => (PopupMainObject ?? Node).Active = false;

    private Vector2 Beyond()
    {
        Node.LayOutNow();
        var area = Node.WorldRect;
        var way = Side.X + Side.Y > 0 ? Display.Size - area.Min : area.Max;
        return Node.Offset + (Side * way / Node.Parent!.WorldScale);
    }
}

public sealed class SlideIn : SlidingPanel
{
    public SlideIn()
        : base(Ease.OutQuart, Ease.InQuad, AudioFile.OpenPanel) => AnimationTime = 1;

    public enum SlideInFrom
    {
        Top,
        Left,
        Right,
        Bottom,
    }

    public SlideInFrom Slide { get; init; }

    protected override Vector2 Side => Slide switch
    {
        SlideInFrom.Top => Vector2.UnitY,
        SlideInFrom.Left => -Vector2.UnitX,
        SlideInFrom.Right => Vector2.UnitX,
        _ => -Vector2.UnitY,
    };
}

public sealed class SlideInFromLeft() : SlidingPanel(Ease.OutQuart, Ease.Linear, AudioFile.ClosePanel)
{
    protected override Vector2 Side => -Vector2.UnitX;
}

public sealed class SlideInFromRight() : SlidingPanel(Ease.OutCubic, Ease.OutCubic, AudioFile.OpenPanel)
{
    protected override Vector2 Side => Vector2.UnitX;
}

/// <summary>A silent slide from the left, half a second after its node appears.</summary>
public sealed class TweenSlideIn : SlidingPanel
{
    public TweenSlideIn()
        : base(Ease.OutQuart, Ease.Linear, AudioFile.ClosePanel) =>
        (AnimationTime, DelayBeforeStart, IsPanelAudioEnabled) = (0.4f, 0.5f, false);

    protected override Vector2 Side => -Vector2.UnitX;
}
