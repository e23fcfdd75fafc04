namespace Orvanta.Game.Look.Widgets;

/// <summary>A button with a translated text, and perhaps an icon before it. It is named after the text's key.</summary>
public sealed class TextButton : FilledButton
{
    public TextButton(string key, ButtonStyle style, Sprite? icon = null)
        : base(style)
    {
        (Name, Height) = (key, Theme.ControlHeight);
        Children.Add(Content = new Row
        {
            Place = Place.Inset(new Insets(Theme.Gap + Theme.SmallGap, 0)),
            Spacing = Theme.SmallGap,
            Justify = Align.Center,
            Children =
            {
                (Icon = new Icon(icon, 32) { Active = icon is not null }),
                (Label = new Caption(key, TextStyle.Button)),
            },
        });
        OnStyleChanged();
    }

    public Row Content { get; }

    public Icon Icon { get; }

    public Caption Label { get; }

    // The base constructor sets the style before the parts exist.
    protected override void OnStyleChanged() => Label?.Color = Icon.Color = Style.Content;
}

/// <summary>A round button with an icon.</summary>
public sealed class IconButton : FilledButton
{
    public IconButton(Sprite icon, ButtonStyle? style = null, float size = Theme.ControlHeight)
        : base(style ?? ButtonStyle.Secondary)
    {
        (Size, Radius) = (new Vector2(size), size / 2);
        Children.Add(Icon = new Icon(icon, size / 2));
        OnStyleChanged();
    }

    public Icon Icon { get; }

    protected override void OnStyleChanged() => Icon?.Color = Style.Content;
}
