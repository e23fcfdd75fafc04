namespace Orvanta.Game.Look.Widgets;

/// <summary>A small pill with a figure or a word, to stand on a picture.</summary>
public sealed class Badge : Panel
{
    public Badge(Sprite? icon = null)
    {
        (Height, Radius, Color, BlocksPointer) = (40, 20, Theme.Ink.WithOpacity(0.8f), false);
        Children.Add(new Row
        {
            Place = Place.Inset(new Insets(14, 0)),
            Spacing = 6,
            Children =
            {
                new Icon(icon, 22) { Active = icon is not null, Color = Theme.Accent },
                (Label = new Caption(TextStyle.Small) { Color = Theme.Text }),
            },
        });
    }

    public Caption Label { get; }
}
