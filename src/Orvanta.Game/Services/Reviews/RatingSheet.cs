/*
 * Builds a sheet with a row of stars and reports the player's rating through one callback.
 * Choosing a star stores the rating and enables the send button; sending marks the rating as final
 * and closes the sheet. The answer is given only in OnClosed, so closing by either button takes
 * the same path. SiteReviews waits for that answer to complete its review flow.
 */
namespace Orvanta.Game.Services.Reviews;

/// <summary>The small rating sheet: five stars, then send or not now. It stands for another app.</summary>
internal sealed class RatingSheet : ActivitySheet
{
    private const int Stars = 5;
    private const float StarSize = 72;

    private readonly Action<int?> _onAnswer;
    private readonly List<IconButton> _stars = [];
    private readonly TextButton _send;
    /// <summary>
    /// 0 until a star is chosen, then 1 to 5.
    /// </summary>
    private int _chosen;
    private bool _isSent;

    private RatingSheet(Action<int?> onAnswer)
        : base(LanguageManager.GetTranslatedText("Review.Title"), width: 720)
    {
        _onAnswer = onAnswer;
        var row = new Row { Justify = Align.Center, Spacing = Theme.SmallGap };
        for (var star = 1; star <= Stars; star++)
        {
            // Each handler needs its own copy, because a for loop shares one variable among its
            // lambdas; without it every star would choose 6.
            var value = star;
            var button = new IconButton(Icons.StarOutline, ButtonStyle.Quiet, StarSize)
            {
                Name = $"Star{star}",
                Clicked = () => Choose(value),
            };
            _stars.Add(button);
            row.Children.Add(button);
        }

        _send = new TextButton("Review.Send", ButtonStyle.Primary)
        {
            Name = "SendRating",
            Interactable = false,
            Clicked = Send,
        };
        Body.Children.Add(
        [
            new Caption("Review.Text", TextStyle.Muted) { Wrap = true },
            row,
            new Row
            {
                Justify = Align.End,
                Spacing = Theme.SmallGap,
                Children =
                {
                    new TextButton("Review.NotNow", ButtonStyle.Secondary) { Name = "NotNow", Clicked = Close },
                    _send,
                },
            },
        ]);
    }

    /// <summary>Answers once: with the stars sent, or with null when the sheet was closed without a rating.</summary>
    public static void Open(Action<int?> onAnswer) => new RatingSheet(onAnswer).Show();

    /// <summary>
    /// A rating chosen but not sent still answers null. This must run once per sheet, as the
    /// callback in SiteReviews completes a task source that throws when completed twice.
    /// </summary>
    protected override void OnClosed() => _onAnswer(_isSent ? _chosen : null);

    private void Choose(int stars)
    {
        _chosen = stars;
        // Repaints the whole row, so a lower choice also clears stars: after 5, choosing 3 fills
        // indexes 0 to 2 and outlines 3 and 4.
        for (var i = 0; i < _stars.Count; i++)
        {
            (_stars[i].Icon.Sprite, _stars[i].Icon.Color) = i < stars
                ? (Icons.Star, Theme.Accent)
                : (Icons.StarOutline, Theme.Text);
        }

        _send.Interactable = true;
    }

    private void Send()
    {
        // Set before Close, because OnClosed reads it to decide between the rating and null.
        _isSent = true;
        Close();
    }
}
