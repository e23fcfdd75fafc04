/*
 * Loops one pass of a tween from the moment the component is enabled until it is disabled; a
 * subclass supplies just the pass. One subclass turns its node, the other lets it beat after a
 * pause.
 */
namespace Orvanta.Game.Popups.Animation;

/// <summary>Plays a loop for as long as its node is active.</summary>
public abstract class EndlessAnimation : Component
{
    private Tween? _loop;

    protected abstract Tween CreatePass();

    protected override void OnEnable() => _loop = CreatePass().Looped();

    protected override void OnDisable() => _loop?.Kill();
}

public sealed class TarvosSpinnerAnimator : EndlessAnimation
{
    public float SecondsPerFullTurn { get; init; } = 1;

    /// <summary>
    /// A pass ends a full circle from where it began and runs at constant speed, so the loop shows
    /// no seam.
    /// </summary>
    protected override Tween CreatePass() => Node.RotateTo(Node.Rotation - 360, SecondsPerFullTurn).Eased(Ease.Linear);
}

public sealed class TarvosHeartBeatAnimation : EndlessAnimation
{
    private const float PauseSeconds = 5;

    public float BeatSeconds { get; init; } = 0.2f;

    /// <summary>
    /// With the default, a beat of 0.2 seconds follows each pause of 5. A kill can come in
    /// mid-beat, so it puts the scale back to one.
    /// </summary>
    protected override Tween CreatePass() => Node.Sequence()
        .Pause(PauseSeconds)
        .Then(Node.PunchScale(new Vector2(0.1f), BeatSeconds, vibrato: 1))
        .OnKill(() => Node.Scale = Vector2.One);
}
