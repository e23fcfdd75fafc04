/*
 * Advances the tweens that no sequence plays and drops those that have ended, leaving nested ones
 * to their sequence.
 */
using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Tweens;

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public bool IsEmpty => _tweens.Count == 0;

    public void Add(Tween tween) => _tweens.Add(tween);

    public void KillAll(Node owner)
    {
        // Kill callbacks may add tweens; the count taken beforehand leaves those alive.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Owner == owner && !_tweens[i].IsNested)
            {
                _tweens[i].Kill();
            }
        }
    }

    /// <summary>A tween that a callback starts has its first step in the next frame.</summary>
    public void Advance(float seconds)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (!_tweens[i].IsNested)
            {
                _tweens[i].Advance(seconds);
            }
        }

        // Removal waits until the loop is over, so indices stay valid while callbacks kill or add
        // tweens.
        _tweens.RemoveAll(tween => !tween.IsActive || tween.IsNested);
    }
}
