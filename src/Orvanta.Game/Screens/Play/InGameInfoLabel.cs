/*
 * Holds a stopwatch view and a move counter side by side in one button and keeps just one of them
 * active. The constructor restores the stored choice, and each click goes through ToggleLabel to
 * Show, which swaps the two and stores the new choice. ShowMoves updates the counter even while it
 * is hidden, so it is current when the player switches to it.
 */
using System.Globalization;

namespace Orvanta.Game.Screens.Play;

/// <summary>
/// Shows the play time or the move count; a click switches between them, and the choice is remembered.
/// </summary>
public sealed class InGameInfoLabel : FilledButton
{
    private readonly Icon _icon = new(null, 30) { Color = Theme.Accent };
    private readonly TimerView _timer = new();
    private readonly Caption _moves = new(TextStyle.Button) { Text = "0" };

    public InGameInfoLabel()
        : base(ButtonStyle.Quiet)
    {
        (Name, Height, Clicked) = ("TimeMoves", 56, ToggleLabel);
        Children.Add(new Row
        {
            Place = Place.Fill,
            Spacing = Theme.SmallGap,
            Justify = Align.Center,
            Children = { _icon, _timer, _moves },
        });
        if (PlayerSettings.IsInGameTimerLabelActive)
        {
            EnableTimer();
        }
        else
        {
            EnableMoves();
        }
    }

    public void ShowMoves(int moves) => _moves.Text = moves.ToString(CultureInfo.InvariantCulture);

    public void ToggleLabel()
    {
        // On a beta version the same click also starts the automatic puzzling, before the label
        // switches.
        if (AppSettings.IsBetaVersion)
        {
            PuzzleManager.Instance.StartAutoPuzzling();
        }

        AudioManager.Instance.PlayAudio(AudioFile.ActionClick);
        if (_timer.Active)
        {
            EnableMoves();
        }
        else
        {
            EnableTimer();
        }

        MenuManager.Instance.GeneralTutorialActionTriggered(TutorialActions.TimeMovesButtonPressed);
        AnalyticsHandler.SetTimePiecesToggleUsed();
    }

    public void EnableTimer() => Show(isTime: true);

    public void EnableMoves() => Show(isTime: false);

    /// <summary>
    /// The one place that changes the pair: ToggleLabel reads the timer's Active to learn the
    /// current mode, so view, icon and setting must change together.
    /// </summary>
    private void Show(bool isTime)
    {
        (_timer.Active, _moves.Active) = (isTime, !isTime);
        _icon.Sprite = isTime ? Icons.TimerOutline : Icons.CursorMove;
        PlayerSettings.IsInGameTimerLabelActive = isTime;
    }
}
