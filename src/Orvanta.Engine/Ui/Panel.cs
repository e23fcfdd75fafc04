using Orvanta.Engine.Drawing;

namespace Orvanta.Engine.Ui;

/// <summary>A filled, possibly rounded rectangle with a border and a shadow. It stops the pointer.</summary>
public class Panel : Graphic
{
    private static readonly Color ShadowColor = Color.Black.WithOpacity(0.45f);

    public Panel() => BlocksPointer = true;

    public Color BorderColor { get; set; }

    public float BorderWidth { get; set; } = 2;

    /// <summary>How high it seems to float, in local units; 0 casts no shadow.</summary>
    public float Elevation { get; set; }

    protected internal override void Draw(DrawContext context)
    {
        var area = LocalRect;
        if (Elevation > 0)
        {
            var below = area.Moved(new Vector2(0, -Elevation / 2));
            context.Draw(Shadow.Instance, below, ShadowColor, new Vector2(Radius, Elevation));
        }

        context.Draw(Box.Instance, area, Color, new Vector2(Radius, 0));
        if (BorderWidth > 0)
        {
            context.Draw(Box.Instance, area, BorderColor, new Vector2(Radius, BorderWidth));
        }
    }
}
