/*
 * Answers a click with either a short punch of the scale or a smaller, dimmer look that stays
 * until it is reset. Each click first undoes the last one and then records the resting look, so
 * that quick clicks do not add up.
 */
namespace Orvanta.Game.Popups.Animation;

/// <summary>Lets its control give way when it is clicked.</summary>
public sealed class ButtonClickAnimation : Component
{
    private const float PunchSeconds = 0.5f;
    private const float PressedScale = 0.8f;
    private const float PressedBrightness = 210 / 255f;

    /// <summary>
    /// The look to go back to; null while there is nothing to undo.
    /// </summary>
    private (Vector2 Scale, float Alpha)? _rest;
    private Tween? _punch;

    public enum AnimationType
    {
        Punch,
        InstantPressed,
    }

    public AnimationType SelectedAnimation { get; init; }

    public Vector2 PunchStrength { get; init; } = new(-0.05f);

    public void AnimateButtonOnClick()
    {
        ResetButtonClickAnimation();
        StoreOriginalSettings();
        if (SelectedAnimation == AnimationType.InstantPressed)
        {
            Node.Scale *= PressedScale;
            // From a resting scale and alpha of 1, the pressed look has scale 0.8 and alpha 210 /
            // 255, about 0.82.
            Node.Alpha *= PressedBrightness;
        }
        else if (IsLive)
        {
            _punch = Node.PunchScale(PunchStrength, PunchSeconds).OnKill(ResetButtonClickAnimation);
        }
    }

    public void StoreOriginalSettings() => _rest = (Node.Scale, Node.Alpha);

    public void ResetButtonClickAnimation()
    {
        _punch?.Kill();
        if (_rest is { } rest)
        {
            Node.Scale = rest.Scale;
            // A punch changes just the scale, so an alpha set elsewhere in the meantime is kept.
            Node.Alpha = SelectedAnimation == AnimationType.InstantPressed ? rest.Alpha : Node.Alpha;
        }

        (_punch, _rest) = (null, null);
    }

    protected override void OnCreate() => ((Control)Node).Clicked += AnimateButtonOnClick;

    /// <summary>
    /// Without this, a pressed look would still be there when the node comes back.
    /// </summary>
    protected override void OnDisable() => ResetButtonClickAnimation();
}
