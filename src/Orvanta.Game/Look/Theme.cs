namespace Orvanta.Game.Look;

/// <summary>Deep ink, white text and one warm accent: the pictures carry the colour. Sizes are canvas units.</summary>
public static class Theme
{
    public const float SmallGap = 12;
    public const float Gap = 24;
    public const float Margin = 44;
    public const float ControlRadius = 16;
    public const float CardRadius = 24;
    public const float ControlHeight = 72;
    public const float IconSize = 36;
    public const float TopBarHeight = 120;

    /// <summary>How long a hover or a press takes to show.</summary>
    public const float FeedbackSeconds = 0.12f;

    public static Color Ink => Color.Hex(0x0E1420);

    public static Color Surface => Color.Hex(0x1A2233);

    public static Color RaisedSurface => Color.Hex(0x283349);

    public static Color Outline => Color.White.WithOpacity(0.1f);

    public static Color Accent => Color.Hex(0xFFB547);

    public static Color OnAccent => Color.Hex(0x241703);

    public static Color Danger => Color.Hex(0xD6453D);

    public static Color Text => Color.White;

    public static Color MutedText => Color.Hex(0xAAB5CA);

    /// <summary>The background of a menu screen.</summary>
    public static Gradient Backdrop { get; } = Gradient.Downwards(Color.Hex(0x151D2E), Ink);

    /// <summary>Darkens the foot of a picture, so that text can stand on it.</summary>
    public static Gradient CaptionScrim { get; } =
        Gradient.Downwards(Ink.WithOpacity(0), Ink.WithOpacity(0.6f), Ink.WithOpacity(0.9f));
}
