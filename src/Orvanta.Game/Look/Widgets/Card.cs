namespace Orvanta.Game.Look.Widgets;

/// <summary>A rounded surface that floats over the screen. A child that fills it gives it its size.</summary>
public class Card : Panel
{
    public Card() => (Color, BorderColor, Radius, Elevation) = (Theme.Surface, Theme.Outline, Theme.CardRadius, 14);
}

/// <summary>The root of a menu screen: it fills the window and hides what lies beneath.</summary>
public class Screen : Image
{
    public Screen() => (Place, Sprite, BlocksPointer, Active) = (Place.Fill, Theme.Backdrop, true, false);
}
