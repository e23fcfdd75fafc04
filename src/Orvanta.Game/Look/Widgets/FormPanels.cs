namespace Orvanta.Game.Look.Widgets;

/// <summary>What a form shows while its message is on its way, and once it has arrived or could not be sent.</summary>
public static class FormPanels
{
    private const float ResultIconSize = 84;

    public static Row Sending(string key) => new()
    {
        Justify = Align.Center,
        Spacing = Theme.SmallGap,
        Active = false,
        Children = { new Spinner(), new Caption(key, TextStyle.Muted) },
    };

    /// <summary>A large icon over the message, and the buttons that lead on, all centred; hidden until needed.</summary>
    public static Column Result(Sprite icon, Color color, Caption message, params Node[] below)
    {
        (message.Wrap, message.Align) = (true, Align.Center);
        var panel = new Column
        {
            Spacing = Theme.Gap,
            AlignItems = Align.Center,
            Active = false,
            Children = { new Icon(icon, ResultIconSize) { Color = color }, message },
        };
        panel.Children.Add(below);
        return panel;
    }
}
