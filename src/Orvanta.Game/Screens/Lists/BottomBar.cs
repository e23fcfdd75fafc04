namespace Orvanta.Game.Screens.Lists;

/// <summary>The foot of a screen of tiles: the way back on the left, the settings on the right, and between them
/// whatever the screen adds.</summary>
public sealed class BottomBar : Row
{
    public const float BarHeight = 112;

    public BottomBar(string name, Action back, Action settings, params Node[] beside)
    {
        (Name, Height, Padding, Spacing) = (name, BarHeight, new Insets(Theme.Margin, 0), Theme.Gap);
        Back = new TextButton("CategorySelection.Back", ButtonStyle.Secondary, Icon.BackArrow)
        {
            Name = "btnBack",
            Clicked = back,
        };
        Settings = new IconButton(Icons.Cog, ButtonStyle.Secondary) { Name = "btnSettings", Clicked = settings };
        Children.Add(Back);
        Children.Add(beside);
        Children.Add([new Node { Grow = 1 }, Settings]);
    }

    public TextButton Back { get; }

    public IconButton Settings { get; }
}
