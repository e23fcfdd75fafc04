namespace Orvanta.Game.Screens.Play;

/// <summary>The play time of the open puzzle. Its text is made anew only when the second changes.</summary>
public sealed class TimerView() : Caption(TextStyle.Button)
{
    private int _shownSeconds = -1;

    protected override void OnLateFrame()
    {
        var seconds = (int)PuzzleManager.Instance.SecondsPlayed;
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            Text = DateTimeUtil.TimeToString(seconds);
        }
    }
}
