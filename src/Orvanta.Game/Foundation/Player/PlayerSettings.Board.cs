/*
 * Stores the look of the board and passes background changes on through Announce. Pattern and
 * solid colour exclude each other: each setter clears the other through its property, and the
 * clearing value, an empty string or null, is what stops the two from calling each other without
 * end.
 */
namespace Orvanta.Game.Foundation.Player;

// How the board looks.
public sealed partial class PlayerSettings
{
    internal const string AntiAliasingKey = "AntiAliasingEnabled";

    private const float DefaultPreviewSide = Canvas.ReferenceHeight / 2;

    /// <summary>A pattern takes the place of the solid colour.</summary>
    public static string BackgroundPattern
    {
        get => Preferences.GetString("BackgroundPattern");
        set
        {
            Preferences.SetString("BackgroundPattern", value);
            if (value.Length > 0)
            {
                BackgroundSolidColor = null;
            }

            // Runs for an empty pattern too. Choosing a colour therefore announces twice: first
            // the empty pattern, from the nested call, then the colour.
            Announce(new() { BackgroundPattern = value });
        }
    }

    /// <summary>A colour takes the place of the pattern.</summary>
    public static Color? BackgroundSolidColor
    {
        get => Preferences.GetColor("BackgroundSolidColor");
        set
        {
            Preferences.SetColor("BackgroundSolidColor", value);
            // Null only clears the stored colour: the pattern stays and nothing is announced. This
            // is the path taken when a pattern replaces a colour.
            if (value is not null)
            {
                BackgroundPattern = "";
                Announce(new() { BackgroundSolidColor = value });
            }
        }
    }

    /// <summary>The number of the board's background.</summary>
    public static int TarvosBackgroundPattern
    {
        get => Preferences.GetInt("TarvosBackgroundPattern", 1);
        set => Preferences.SetInt("TarvosBackgroundPattern", value);
    }

    public static Vector2 CurrentPreviewScreenSize
    {
        get => Preferences.GetPair("CurrentPreviewScreenSize");
        set => Preferences.SetPair("CurrentPreviewScreenSize", value);
    }

    /// <summary>
    /// Three states kept as text: "True", "False", or an empty string, which fails to parse and so
    /// reads as null, meaning no choice was made.
    /// </summary>
    public static bool? AntiAliasingEnabled
    {
        get => bool.TryParse(Preferences.GetString(AntiAliasingKey), out var isOn) ? isOn : null;
        set => Preferences.SetString(AntiAliasingKey, value?.ToString() ?? "");
    }

    public static void ResetPreviewScreenSize() => CurrentPreviewScreenSize = new Vector2(DefaultPreviewSide);
}
