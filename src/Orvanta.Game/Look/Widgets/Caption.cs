namespace Orvanta.Game.Look.Widgets;

/// <summary>A label in one of the theme's styles.</summary>
public class Caption : Label
{
    private string? _key;
    private string _translation = "";

    public Caption(TextStyle style) => (FontSize, Weight, Color) = (style.Size, style.Weight, style.Color);

    /// <summary>Shows the translation of a key.</summary>
    public Caption(string key, TextStyle style)
        : this(style) => ShowTranslation(key);

    /// <summary>Shows the translation of a key, and shows it anew when the language changes.</summary>
    public void ShowTranslation(string key) => (_key, Text, _translation) =
        (key, LanguageManager.GetTranslatedText(key), LanguageManager.GetTranslatedText(key));

    /// <summary>Puts the translation in the current language, unless the code has shown some other text since.</summary>
    public void FollowLanguage()
    {
        if (_key is { } key && Text == _translation)
        {
            ShowTranslation(key);
        }
    }
}
