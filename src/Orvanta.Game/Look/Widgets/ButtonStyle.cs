namespace Orvanta.Game.Look.Widgets;

/// <summary>A button's fill at rest, under the pointer and pressed, and the colour of what stands on it.</summary>
public sealed record ButtonStyle(Color Rest, Color Hover, Color Pressed, Color Content, Color Border = default)
{
    public static ButtonStyle Primary { get; } = Solid(Theme.Accent, Theme.OnAccent);

    public static ButtonStyle Secondary { get; } = Solid(Theme.RaisedSurface, Theme.Text);

    public static ButtonStyle Danger { get; } = Solid(Theme.Danger, Theme.Text);

    /// <summary>Without a fill until the pointer comes.</summary>
    public static ButtonStyle Quiet { get; } =
        new(Color.White.WithOpacity(0), Color.White.WithOpacity(0.1f), Color.White.WithOpacity(0.05f), Theme.Text);

    /// <summary>Smoked glass, for buttons that stand on a picture.</summary>
    public static ButtonStyle Glass { get; } = new(
        Theme.Ink.WithOpacity(0.72f),
        Theme.RaisedSurface.WithOpacity(0.94f),
        Theme.Ink.WithOpacity(0.9f),
        Theme.Text,
        Color.White.WithOpacity(0.14f));

    private static ButtonStyle Solid(Color fill, Color content) =>
        new(fill, Color.Lerp(fill, Color.White, 0.14f), Color.Lerp(fill, Color.Black, 0.16f), content);
}
