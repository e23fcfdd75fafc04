namespace Orvanta.Game.Screens.Lists;

/// <summary>
/// Beats at the end of every frame while a screen is shown: after the layout, so that a tile measures itself where
/// it is drawn. A screen manager raises its list event on each beat. Starting it while it beats changes nothing.
/// </summary>
public sealed class ListPulse
{
    private RoutineHandle? _beating;

    public bool IsBeating => _beating is { IsRunning: true };

    public void Start(Behaviour owner, Func<bool> isShown, Action beat)
    {
        if (!IsBeating)
        {
            _beating = owner.StartRoutine(Beat(isShown, beat));
        }
    }

    private static Routine Beat(Func<bool> isShown, Action beat)
    {
        while (isShown())
        {
            yield return Wait.EndOfFrame;
            if (isShown())
            {
                beat();
            }
        }
    }
}
