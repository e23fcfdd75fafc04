namespace Orvanta.Game.Screens.Crop;

/// <summary>The inside of the crop box, which drags it; it draws the outline and the thirds.</summary>
public sealed class CropBox : Control
{
    private const float Outline = 2;
    private const float Guide = 1;

    public CropBox() => (Name, Cursor) = ("CropBox", Cursor.Move);

    protected override void Draw(DrawContext context)
    {
        var area = LocalRect;
        var lines = Color.White.WithOpacity(IsPressed ? 0.55f : IsHovered ? 0.4f : 0.25f);
        for (var third = 1; third <= 2; third++)
        {
            var x = area.Min.X + (area.Width * third / 3);
            var y = area.Min.Y + (area.Height * third / 3);
            context.Draw(Box.Instance, new Rect(x - (Guide / 2), area.Min.Y, Guide, area.Height), lines);
            context.Draw(Box.Instance, new Rect(area.Min.X, y - (Guide / 2), area.Width, Guide), lines);
        }

        context.Draw(Box.Instance, area, IsHovered || IsPressed ? Theme.Accent : Color.White, new Vector2(0, Outline));
    }
}
