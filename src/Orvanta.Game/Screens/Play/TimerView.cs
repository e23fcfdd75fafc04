namespace Orvanta.Game.Screens.Play;

/// <summary>The play time of the open puzzle. Its text is made anew only when the second changes.</summary>
public sealed class TimerView : Label
{
    private int _shownSeconds = -1;

    protected override void OnLateFrame()
    {
        var play = PuzzleManager.Instance;
        var seconds = (int)(play.Puzzle.TimePlayed + (play.IsCreatingPuzzlePiecesProcess ? 0 : play.PuzzleTimer.ElapsedTimeInSeconds));
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            Text = DateTimeUtil.TimeToString(seconds);
        }
    }
}
