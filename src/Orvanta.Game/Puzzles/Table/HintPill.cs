namespace Orvanta.Game.Puzzles.Table;

/// <summary>A line of advice about the wheel, which lets the pointer through.</summary>
public sealed class HintPill : Panel
{
    private const float PillHeight = 44;

    public HintPill(string key)
    {
        (Height, Radius, Color, IgnoresPointer) = (PillHeight, PillHeight / 2, Theme.Ink.WithOpacity(0.72f), true);
        Children.Add(new Row
        {
            Place = Place.Inset(Theme.SmallGap, 0, Theme.Gap, 0),
            Spacing = Theme.SmallGap / 2,
            Children = { new Icon(Icons.Mouse, 26), new Caption(key, TextStyle.Small) { Color = Theme.Text } },
        });
    }
}
