namespace Orvanta.Game.Popups.Tutorials;

/// <summary>
/// Plays the hand's clips from four switches: a tap presses the finger down again and again with a ring, a pinch
/// rocks the hand as if turning a wheel, and finger-down holds it pressed.
/// </summary>
public sealed class HandAnimator(Node finger, Image ripple) : Component
{
    private const float TapSeconds = 1.1f;
    private const float PressedScale = 0.86f;
    private const float WheelSeconds = 0.9f;
    private const float WheelTravel = 14;

    private readonly Dictionary<string, bool> _switches = [];
    private float _clock;

    public void SetBool(string name, bool value) => _switches[name] = value;

    public bool GetBool(string name) => _switches.GetValueOrDefault(name);

    protected override void OnEnable() => _clock = 0;

    protected override void OnFrame()
    {
        _clock += Time.Delta;
        (finger.Scale, finger.Offset, ripple.Active) = (Vector2.One, Vector2.Zero, false);
        if (GetBool(nameof(HandManager.AnimationState.Tap)))
        {
            var phase = _clock % TapSeconds / TapSeconds;
            var press = MathF.Sin(MathF.PI * Math.Clamp((phase - 0.2f) / 0.3f, 0, 1));
            finger.Scale = new Vector2(1 - ((1 - PressedScale) * press));
            ripple.Active = phase > 0.35f;
            var spread = Math.Clamp((phase - 0.35f) / 0.65f, 0, 1);
            (ripple.Scale, ripple.Alpha) = (new Vector2(0.3f + spread), 1 - spread);
        }
        else if (GetBool(nameof(HandManager.AnimationState.Pinch)))
        {
            finger.Offset = new Vector2(0, WheelTravel * MathF.Sin(2 * MathF.PI * _clock / WheelSeconds));
        }
        else if (GetBool(nameof(HandManager.AnimationState.FingerDown)))
        {
            finger.Scale = new Vector2(PressedScale);
        }
    }
}
