using SkiaSharp;

namespace Orvanta.Game.Puzzles.Table.Surfaces;

/// <summary>How to paint a square that repeats without a seam.</summary>
/// <param name="Side">In pixels.</param>
/// <param name="Ground">The colour at a point whose coordinates run from 0 to 1.</param>
public sealed record TilePicture(int Side, Func<float, float, Color> Ground)
{
    /// <summary>Paints over the ground, on a canvas that is one unit square.</summary>
    public Action<SKCanvas>? Ornament { get; init; }

    /// <summary>A soft picture is painted small and shown this much larger.</summary>
    public float Stretch { get; init; } = 1;

    public RepeatingSprite Paint(Color dye)
    {
        var pixels = new SKColor[Side * Side];
        Parallel.For(0, Side, y =>
        {
            for (var x = 0; x < Side; x++)
            {
                pixels[(y * Side) + x] = Ground((x + 0.5f) / Side, (y + 0.5f) / Side);
            }
        });

        using var ground = new SKBitmap(Side, Side, isOpaque: true) { Pixels = pixels };
        using var image = SKImage.FromBitmap(ground);
        using var tile = Texture.Create(Side, Side, isOpaque: true, paint: canvas =>
        {
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            canvas.Scale(Side);
            Ornament?.Invoke(canvas);
            canvas.DrawColor(dye with { A = byte.MaxValue }, SKBlendMode.Modulate);
        });
        return new RepeatingSprite(tile, Stretch);
    }
}
