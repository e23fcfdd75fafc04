namespace Orvanta.Game.Screens.Play;

/// <summary>A sample of a covering to click.</summary>
public class Swatch : Button
{
    private const float RingWidth = 4;
    private const float LongestPeriod = 330;

    private readonly TiledImage _sample = new() { Place = Place.Fill, Radius = Theme.ControlRadius };
    private readonly Covering _covering;

    public Swatch(Covering covering)
    {
        _covering = covering;
        Children.Add(_sample);
    }

    public bool IsCurrent { get; set; }

    /// <summary>The pattern or colour that the sample shows.</summary>
    protected Covering Covering => _covering;

    // The picture is painted only when somebody looks at it.
    protected override void OnEnable() =>
        _sample.Show(_covering, MathF.Min(0.75f, LongestPeriod / (_covering.Tile?.Period ?? 1)));

    protected override void Draw(DrawContext context)
    {
        var (color, width) = IsCurrent ? (Theme.Accent, RingWidth)
            : IsHovered ? (IsPressed ? Theme.MutedText : Theme.Text, RingWidth)
            : (Theme.Outline, RingWidth / 2);
        context.Draw(Box.Instance, LocalRect.Inflated(width), color, new Vector2(_sample.Radius + width, 0));
    }
}
