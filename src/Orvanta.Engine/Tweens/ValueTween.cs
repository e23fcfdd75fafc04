using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Tweens;

/// <summary>Drives a value. It reads where to start from when it first plays, so after its delay or its turn.</summary>
public sealed class ValueTween : Tween
{
    private readonly float _duration;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Ease _ease = Ease.OutQuad;
    private bool _swings;
    private float _elapsed;

    internal ValueTween(Node owner, float duration, Func<Action<float>> begin)
        : base(owner) => (_duration, _begin) = (duration, begin);

    /// <summary>Replaces the usual <see cref="Ease.OutQuad"/>.</summary>
    public ValueTween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Loops with every second pass played backwards.</summary>
    public Tween Swinging(int passes = Forever)
    {
        _swings = true;
        return Looped(passes);
    }

    private protected override float? Play(float seconds)
    {
        _apply ??= _begin();
        _elapsed += seconds;
        var time = _elapsed >= _duration ? 1 : _elapsed / _duration;
        _apply(_ease.At(_swings && Pass % 2 == 1 ? 1 - time : time));
        return _elapsed >= _duration ? _elapsed - _duration : null;
    }

    private protected override void Rewind() => _elapsed = 0;
}
