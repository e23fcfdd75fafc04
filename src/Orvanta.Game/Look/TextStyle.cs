/*
 * Holds the text styles from which captions copy their size, weight and colour. Each is built
 * once, with its colour taken from the theme.
 */
namespace Orvanta.Game.Look;

/// <summary>The type scale.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color)
{
    public static TextStyle Display { get; } = new(64, FontWeight.ExtraBold, Theme.Text);

    public static TextStyle Title { get; } = new(40, FontWeight.Bold, Theme.Text);

    /// <summary>
    /// Caption compares styles by value with this one and Title, so an equal copy counts as a
    /// heading too.
    /// </summary>
    public static TextStyle Heading { get; } = new(30, FontWeight.Bold, Theme.Text);

    public static TextStyle Button { get; } = new(26, FontWeight.SemiBold, Theme.Text);

    public static TextStyle Body { get; } = new(26, FontWeight.Regular, Theme.Text);

    public static TextStyle Muted { get; } = new(26, FontWeight.Regular, Theme.MutedText);

    public static TextStyle Small { get; } = new(21, FontWeight.SemiBold, Theme.MutedText);
}
