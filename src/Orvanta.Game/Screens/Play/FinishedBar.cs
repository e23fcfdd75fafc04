/*
 * Builds a side bar with a trophy, three captioned figures and a continue button once, in the
 * constructor, and keeps it inactive until a puzzle is finished. SetResult only writes the
 * figures; InGameMenuManager.SetPuzzleFinishedData calls it before activating the bar, so the
 * texts are in place when the bar shows. The trophy's animation starts from OnEnable and so plays
 * anew at each showing.
 */
using System.Globalization;

namespace Orvanta.Game.Screens.Play;

/// <summary>Takes the menu bar's place when the puzzle is complete: the result, and the way on.</summary>
public sealed class FinishedBar : SideBar
{
    private const float AppearSeconds = 0.6f;

    private readonly Icon _trophy = new(Icons.Trophy, 104) { Color = Theme.Accent };
    private readonly Caption _time = new(TextStyle.Title) { Align = Align.Center };
    private readonly Caption _moves = new(TextStyle.Title) { Align = Align.Center };
    private readonly Caption _score = new(TextStyle.Title) { Align = Align.Center, Color = Theme.Accent };

    public FinishedBar(Action onContinue)
    {
        (Color, Active) = (Theme.Surface, false);
        Children.Add(new Column
        {
            Place = Place.Inset(new Insets(Theme.SmallGap + 4, 0)),
            Spacing = Theme.Margin,
            Justify = Align.Center,
            Children =
            {
                new Column
                {
                    Spacing = Theme.SmallGap,
                    Children = { _trophy, new Caption("Play.Finished", TextStyle.Heading) { Align = Align.Center } },
                },
                Figure("Play.Time", _time),
                Figure("Play.Moves", _moves),
                Figure("Play.Score", _score),
                new TextButton("Play.Continue", ButtonStyle.Primary)
                {
                    Clicked = onContinue,
                    Content = { Place = Place.Inset(new Insets(Theme.SmallGap, 0)) },
                },
            },
        });
    }

    public void SetResult(float timePlayed, int moveCount, int score)
    {
        _time.Text = DateTimeUtil.TimeToString(timePlayed);
        _moves.Text = moveCount.ToString(CultureInfo.InvariantCulture);
        _score.Text = LanguageManager.Number(score);
    }

    protected override void OnEnable()
    {
        // A tween left from an earlier showing would go on writing the scale, so it ends before
        // the trophy restarts from zero and grows to 1.
        _trophy.KillTweens();
        _trophy.Scale = Vector2.Zero;
        _trophy.ScaleTo(1, AppearSeconds).Eased(Ease.OutBack);
    }

    /// <summary>
    /// The value caption is one of the fields above, which is how SetResult can change the text
    /// after the column is built.
    /// </summary>
    private static Column Figure(string key, Caption value) =>
        new() { Children = { new Caption(key, TextStyle.Small) { Align = Align.Center }, value } };
}
