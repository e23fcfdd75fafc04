using Orvanta.Engine.Drawing;

namespace Orvanta.Engine.Ui;

public enum ImageFit
{
    /// <summary>As large as fits with its proportions kept.</summary>
    Contain,

    /// <summary>Fills the rectangle with its proportions kept, and is cropped.</summary>
    Cover,
    Stretch,

    /// <summary>Repeats at its natural size times <see cref="Image.TileScale"/>.</summary>
    Tile,
}

/// <summary>Shows a sprite. A sprite without proportions of its own is stretched and gets the radius as its effect.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set => Reshape(ref field, value); }

    public ImageFit Fit { get; set; }

    /// <summary>Which part stays in view when covering: (0, 0) the lower left, (1, 1) the upper right.</summary>
    public Vector2 Focus { get; set; } = new(0.5f);

    public float TileScale { get; set; } = 1;

    /// <summary>Where the sprite lies, in local space; for a covering one this is larger than the node.</summary>
    public Rect SpriteRect
    {
        get
        {
            var area = LocalRect;
            if (Sprite?.NaturalSize is not { X: > 0, Y: > 0 } natural || Fit is ImageFit.Stretch or ImageFit.Tile)
            {
                return area;
            }

            var scales = area.Size / natural;
            var size = natural * (Fit == ImageFit.Cover ? MathF.Max(scales.X, scales.Y) : MathF.Min(scales.X, scales.Y));
            return new Rect(area.Min + ((area.Size - size) * Focus), size);
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        if (sprite.NaturalSize == Vector2.Zero)
        {
            context.Draw(sprite, LocalRect, Color, new Vector2(Radius, 0));
        }
        else if (Radius == 0 && Fit is ImageFit.Contain or ImageFit.Stretch)
        {
            context.Draw(sprite, SpriteRect, Color);
        }
        else
        {
            using var clip = context.ClipTo(LocalRect.Intersected(SpriteRect), Radius);
            if (Fit == ImageFit.Tile)
            {
                DrawTiles(context, sprite);
            }
            else
            {
                context.Draw(sprite, SpriteRect, Color);
            }
        }
    }

    protected override Vector2 MeasureContent(float availableWidth) => Sprite?.NaturalSize switch
    {
        { X: > 0 } natural when Width is { } width => natural * (width / natural.X),
        { Y: > 0 } natural when Height is { } height => natural * (height / natural.Y),
        { X: > 0 } natural when Fit == ImageFit.Contain => natural,
        _ => base.MeasureContent(availableWidth),
    };

    private void DrawTiles(DrawContext context, Sprite sprite)
    {
        // Tiles overlap by a pixel, or their anti-aliased edges would let the background through.
        var (area, tile, overlap) = (LocalRect, sprite.NaturalSize * TileScale, 1 / context.PixelsPerUnit);
        for (var y = area.Min.Y; y < area.Max.Y; y += tile.Y)
        {
            for (var x = area.Min.X; x < area.Max.X; x += tile.X)
            {
                context.Draw(sprite, new Rect(new Vector2(x, y), tile).Inflated(overlap), Color);
            }
        }
    }
}
