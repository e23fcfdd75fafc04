namespace Orvanta.Game.Services.Sharing;

/// <summary>The game's mark in a corner of a shared picture, shown only while the shot is rendered.</summary>
internal sealed class PromotionOverlay : Node
{
    /// <summary>The overlay is laid out as if the picture were this many units high.</summary>
    private const float DesignHeight = 1000;

    private const float MarkSize = 52;
    private const float Inset = 28;

    private readonly Card _card;

    public PromotionOverlay()
    {
        (Name, Active, IgnoresPointer) = ("ScreenshotPromotionOverlay", false, true);
        Children.Add(_card = new Card
        {
            Color = Theme.Ink.WithOpacity(0.78f),
            Children =
            {
                new Row
                {
                    Place = Place.Inset(Theme.Gap),
                    Spacing = Theme.SmallGap,
                    Children =
                    {
                        new Icon(Icons.Puzzle, MarkSize) { Color = Theme.Accent },
                        new Caption(TextStyle.Display) { Text = "Orvanta", FontSize = MarkSize },
                    },
                },
            },
        });
    }

    /// <summary>In front of everything on the table.</summary>
    private const float Depth = -10_000;

    /// <summary>Puts the mark into the lower right corner of the area, a world rectangle over the host.</summary>
    public void Fit(Node host, Rect area)
    {
        if (Parent != host)
        {
            host.Children.Add(this);
        }

        // The card is centred on the overlay's origin.
        _card.LayOutNow();
        var unit = area.Height / DesignHeight;
        var centre = new Vector2(-Inset - (_card.Size.X / 2), Inset + (_card.Size.Y / 2)) * unit;
        (Scale, Z) = (new Vector2(unit / host.WorldScale.Y), Depth);
        Offset = host.ToLocal(new Vector2(area.Max.X, area.Min.Y) + centre);
    }
}
