namespace Orvanta.Game.Puzzles.Play;

/// <summary>
/// The tweens of one step of a release, which its last one ends, and which a save can bring to their end at once.
/// </summary>
/// <param name="animationMasterPiece">The released piece; none before the first release.</param>
/// <param name="actions">What the snapping rules decided, in the order asked; a rule may say nothing.</param>
internal sealed class AnimationQueue(Piece? animationMasterPiece = null, IReadOnlyList<SnapActions?>? actions = null)
{
    private readonly List<Tween> _running = [];

    public Piece? AnimationMasterPiece { get; } = animationMasterPiece;

    public IReadOnlyList<SnapActions?> Actions { get; } = actions ?? [];

    /// <summary>The tweens that have not ended yet.</summary>
    public int AnimationsRunning => _running.Count;

    /// <summary>Calls the action when the last tween has ended, or at once when there is none.</summary>
    public void Await(IEnumerable<Tween> tweens, Action? then = null)
    {
        foreach (var tween in tweens)
        {
            _running.Add(tween);
            tween.OnKill(() =>
            {
                if (_running.Remove(tween) && AnimationsRunning == 0)
                {
                    then?.Invoke();
                }
            });
        }

        if (AnimationsRunning == 0)
        {
            then?.Invoke();
        }
    }

    public void Complete()
    {
        while (_running is [var first, ..])
        {
            first.Complete();
            _running.Remove(first);
        }
    }
}
