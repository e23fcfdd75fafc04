namespace Orvanta.Game.Look.Widgets;

/// <summary>A label in one of the theme's styles.</summary>
public class Caption : Label
{
    private string? _key;
    private string _translation = "";

    public Caption(TextStyle style) => (FontSize, Weight, Color, IsHeading) =
        (style.Size, style.Weight, style.Color, style == TextStyle.Title || style == TextStyle.Heading);

    /// <summary>A title or a heading, which pointers and bubbles must leave in view.</summary>
    public bool IsHeading { get; }

    /// <summary>The headings shown in the window or screen that holds a node, where they lie on the screen.</summary>
    public static List<Rect> HeadingsAround(Node node) =>
        [.. WindowOf(node).FindAll<Caption>().Where(caption => caption is { IsHeading: true, IsActiveInScene: true })
            .Select(caption => caption.TextWorldRect)];

    /// <summary>The window or screen that holds a node; the whole scene for what stands in neither.</summary>
    public static Node WindowOf(Node node)
    {
        var scope = node;
        while (scope is not (PopupWindow or Screen) && scope.Parent is { } parent)
        {
            scope = parent;
        }

        return scope;
    }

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
