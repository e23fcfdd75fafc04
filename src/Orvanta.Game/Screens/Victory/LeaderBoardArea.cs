namespace Orvanta.Game.Screens.Victory;

/// <summary>
/// Where a world leaderboard would stand under the result: the sign-in offer, the spinner, the error with its retry
/// buttons, and the rows. No service feeds it yet, so it shows only when the remote switch asks for it.
/// </summary>
public sealed class LeaderBoardArea : Column
{
    private static readonly Color SeparatorColor = Color.Hex(0xB4B4B4);

    public LeaderBoardArea(PuzzleFinishedManager manager)
    {
        (Name, Spacing, Active) = ("LeaderBoard", Theme.SmallGap, false);
        RetryPost = new TextButton("LeaderBoard.RetryPost", ButtonStyle.Secondary) { Clicked = manager.ResubmitScore };
        RetryLoad = new TextButton("LeaderBoard.RetryLoad", ButtonStyle.Secondary)
        {
            Clicked = manager.LoadWorldLeaderBoard,
        };
        SignInPanel = new Row
        {
            Spacing = Theme.Gap,
            Children =
            {
                new Caption("LeaderBoard.SignInText", TextStyle.Muted) { Grow = 1, Wrap = true },
                new TextButton("LeaderBoard.SignIn", ButtonStyle.Secondary, Icons.AccountCircle)
                {
                    Clicked = manager.SignIn,
                },
            },
        };
        ErrorPanel = new Column
        {
            Spacing = Theme.SmallGap,
            Children = { new Caption("LeaderBoard.Error", TextStyle.Muted) { Wrap = true }, RetryPost, RetryLoad },
        };
        Children.Add([SignInPanel, SpinnerPanel, ErrorPanel, Rows]);
    }

    public Row SignInPanel { get; }

    public Spinner SpinnerPanel { get; } = new() { Active = false };

    public Column ErrorPanel { get; }

    public TextButton RetryPost { get; }

    public TextButton RetryLoad { get; }

    /// <summary>The high-score rows.</summary>
    public Column Rows { get; } = new() { Spacing = 4, Active = false };

    /// <summary>Three dots between the rows around the player and the top of the list.</summary>
    public void AddDotsSeparator() => Rows.Children.Add(new Row
    {
        Name = "pnlHighScore",
        Spacing = Theme.Gap,
        Children =
        {
            new Caption(TextStyle.Body) { Name = "lblRank", Text = ". . .", Color = SeparatorColor },
            new Caption(TextStyle.Body) { Name = "lblUserName", Text = ". . .", Color = SeparatorColor, Grow = 1 },
            new Caption(TextStyle.Body) { Name = "lblScore", Text = ". . .", Color = SeparatorColor },
        },
    });
}
