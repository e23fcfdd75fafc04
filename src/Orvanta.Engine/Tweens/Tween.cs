using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Tweens;

/// <summary>A change over game time. It starts by itself, goes on while its node is inactive, and ends with it.</summary>
public abstract class Tween
{
    public const int Forever = -1;

    private float _delay;
    private float _waited;
    private int _loops = 1;
    private Action? _completed;
    private Action? _killed;

    private protected Tween(Node owner)
    {
        Owner = owner;
        (owner.World ?? World.Current).Tweens.Add(this);
    }

    public bool IsActive { get; private set; } = true;

    internal Node Owner { get; }

    /// <summary>True when a sequence plays it instead of the runner.</summary>
    internal bool IsNested { get; set; }

    private protected int Pass { get; private set; }

    public Tween After(float seconds)
    {
        _delay = seconds;
        return this;
    }

    public Tween Looped(int times = Forever)
    {
        _loops = times;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _completed += action;
        return this;
    }

    /// <summary>Runs when the tween ends, by completing or by being killed, unless its node is gone.</summary>
    public Tween OnKill(Action action)
    {
        _killed += action;
        return this;
    }

    /// <summary>Stops it where it is.</summary>
    public void Kill()
    {
        if (IsActive)
        {
            IsActive = false;
            if (!Owner.IsDestroyed)
            {
                _killed?.Invoke();
            }
        }
    }

    /// <summary>Jumps to the end, callbacks included. An endless tween is killed instead.</summary>
    public void Complete()
    {
        if (_loops != Forever)
        {
            Advance(float.MaxValue);
        }

        Kill();
    }

    /// <summary>Gives the time left over once it has ended, and null until then.</summary>
    internal float? Advance(float seconds)
    {
        if (!IsActive || Owner.IsDestroyed)
        {
            Kill();
            return seconds;
        }

        var waiting = MathF.Min(seconds, _delay - _waited);
        _waited += waiting;
        seconds -= waiting;
        while (_waited >= _delay && Play(seconds) is { } left && IsActive)
        {
            if (++Pass == _loops)
            {
                IsActive = false;
                _completed?.Invoke();
                _killed?.Invoke();
                return left;
            }

            Rewind();
            if (left == seconds && _loops == Forever)
            {
                break;
            }

            seconds = left;
        }

        return null;
    }

    internal void Restart()
    {
        (IsActive, _waited, Pass) = (true, 0, 0);
        Rewind();
    }

    /// <summary>Plays one pass further; gives the time left over when the pass has ended.</summary>
    private protected abstract float? Play(float seconds);

    private protected abstract void Rewind();
}
