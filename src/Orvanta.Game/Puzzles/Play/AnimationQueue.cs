namespace Orvanta.Game.Puzzles.Play;

/// <summary>Tweens that something is waiting for, and which a save can bring to their end at once.</summary>
internal sealed class AnimationQueue
{
    private readonly List<Tween> _running = [];

    public bool IsRunning => _running.Count > 0;

    /// <summary>Calls the action when the last tween has ended, or at once when there is none.</summary>
    public void Await(IEnumerable<Tween> tweens, Action? then = null)
    {
        foreach (var tween in tweens)
        {
            _running.Add(tween);
            tween.OnKill(() =>
            {
                if (_running.Remove(tween) && !IsRunning)
                {
                    then?.Invoke();
                }
            });
        }

        if (!IsRunning)
        {
            then?.Invoke();
        }
    }

    /// <summary>Also completes the tweens that the waiting action adds.</summary>
    public void Complete()
    {
        while (_running is [var first, ..])
        {
            first.Complete();
            _running.Remove(first);
        }
    }
}
