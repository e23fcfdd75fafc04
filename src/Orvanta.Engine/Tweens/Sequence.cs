/*
 * Hands each frame's time to the current step's tweens and passes what they leave over to the next
 * step, so that several short steps can finish in one frame.
 */
using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Tweens;

/// <summary>Tweens, pauses and calls, one after another.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween[]> _steps = [];
    private int _current;

    internal Sequence(Node owner)
        : base(owner) { }

    /// <summary>Adds a step of tweens that play together; it lasts as long as the longest.</summary>
    public Sequence Then(params Tween[] tweens)
    {
        // Each tween joined the runner when it was constructed; this mark makes the runner skip
        // and drop it, or it would advance twice.
        Array.ForEach(tweens, tween => tween.IsNested = true);
        _steps.Add(tweens);
        return this;
    }

    public Sequence Pause(float seconds) => Then(Owner.Animate(seconds, _ => { }));

    public Sequence Call(Action action) => Then(Owner.Animate(0, _ => action()));

    private protected override float? Play(float seconds)
    {
        for (; _current < _steps.Count && IsActive; _current++)
        {
            float? left = seconds;
            foreach (var tween in _steps[_current])
            {
                // The longest tween leaves the least: 0.5 s against 0.2 and 0.4 remaining spares
                // 0.3 and 0.1, so 0.1 carries on.
                left = tween.Advance(seconds) is { } spare && left is { } least ? MathF.Min(least, spare) : null;
            }

            if (left is null)
            {
                return null;
            }

            seconds = left.Value;
        }

        return seconds;
    }

    private protected override void Rewind()
    {
        _current = 0;
        _steps.ForEach(step => Array.ForEach(step, tween => tween.Restart()));
    }
}
