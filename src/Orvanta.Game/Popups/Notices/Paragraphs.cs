namespace Orvanta.Game.Popups.Notices;

/// <summary>The pieces that the notice windows are written with.</summary>
public static class Paragraphs
{
    public static Caption Text(string key, TextStyle? style = null) =>
        new(key, style ?? TextStyle.Body) { Wrap = true, Color = (style ?? TextStyle.Muted).Color };

    /// <summary>A line with an icon before it.</summary>
    public static Row Point(Sprite icon, string key) => new()
    {
        Spacing = Theme.Gap,
        AlignItems = Align.Start,
        Children =
        {
            new Icon(icon) { Color = Theme.Accent },
            new Caption(key, TextStyle.Body) { Wrap = true, Grow = 1 },
        },
    };

    /// <summary>Buttons at the foot of a window, the main one last; long texts put them on two lines.</summary>
    public static Row Buttons(params Node[] buttons) => new()
    {
        Spacing = Theme.SmallGap,
        Justify = Align.End,
        Wraps = true,
        Children = { buttons },
    };

    public static TextButton Closing(WindowPanel window, string key = "General.Button.Ok", ButtonStyle? style = null) =>
        new(key, style ?? ButtonStyle.Primary)
        {
            Clicked = () => WindowScreenManager.Instance.CloseWindowWithAnimation(window, playAudio: true),
        };
}
