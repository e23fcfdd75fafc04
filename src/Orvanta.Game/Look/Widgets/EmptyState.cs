namespace Orvanta.Game.Look.Widgets;

/// <summary>Stands in the middle of a list that has nothing in it, and says what to do.</summary>
public sealed class EmptyState : Column
{
    public EmptyState(Sprite icon, string titleKey, string adviceKey)
    {
        (Width, Spacing, AlignItems) = (760, Theme.Gap, Align.Center);
        Children.Add(
        [
            new Panel
            {
                Size = new Vector2(168),
                Radius = 84,
                Color = Theme.Surface,
                Children = { new Icon(icon, 84) { Color = Theme.Accent } },
            },
            new Caption(titleKey, TextStyle.Title) { Align = Align.Center },
            new Caption(adviceKey, TextStyle.Muted) { Align = Align.Center, Wrap = true },
        ]);
    }
}
