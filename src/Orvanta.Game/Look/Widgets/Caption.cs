namespace Orvanta.Game.Look.Widgets;

/// <summary>A label in one of the theme's styles.</summary>
public class Caption : Label
{
    public Caption(TextStyle style) => (FontSize, Weight, Color) = (style.Size, style.Weight, style.Color);

    /// <summary>Shows the translation of a key.</summary>
    public Caption(string key, TextStyle style)
        : this(style) => Text = LanguageManager.GetTranslatedText(key);
}
