using SkiaSharp;

namespace Orvanta.Game.Screens.Crop;

/// <summary>A picture with its hue, saturation and lightness, and then its brightness and contrast, adjusted.</summary>
public static class PreviewTextureAdjustments
{
    /// <param name="hue">Degrees around the colour wheel.</param>
    /// <param name="saturation">From −1 (grey) through 0 (unchanged).</param>
    /// <param name="lightness">From −1 (black) through 0 to 1 (white).</param>
    /// <param name="brightness">Added to each channel, from −1 to 1.</param>
    /// <param name="contrast">From −1 (flat grey) through 0 (unchanged).</param>
    public static Texture Adjusted(
        Texture picture, float hue, float saturation, float lightness, float brightness, float contrast)
    {
        using var hueSaturation = SKColorFilter.CreateColorMatrix(HueSaturation(hue, 1 + saturation));
        using var light = SKColorFilter.CreateColorMatrix(Light(lightness, brightness, 1 + contrast));
        using var both = SKColorFilter.CreateCompose(light, hueSaturation);
        using var paint = new SKPaint { ColorFilter = both };
        return Texture.Create(
            picture.Width,
            picture.Height,
            canvas => canvas.DrawImage(picture.Image, 0, 0, SKSamplingOptions.Default, paint),
            picture.IsOpaque(default));
    }

    /// <summary>A turn about the grey axis, and a scaling away from the pixel's luminance.</summary>
    private static float[] HueSaturation(float degrees, float saturation)
    {
        const float R = 0.213f, G = 0.715f, B = 0.072f;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        float[] turn =
        [
            R + (cos * (1 - R)) - (sin * R), G - (cos * G) - (sin * G), B - (cos * B) + (sin * (1 - B)),
            R - (cos * R) + (sin * 0.143f), G + (cos * (1 - G)) + (sin * 0.140f), B - (cos * B) - (sin * 0.283f),
            R - (cos * R) - (sin * (1 - R)), G - (cos * G) + (sin * G), B + (cos * (1 - B)) + (sin * B),
        ];
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var grey = column switch { 0 => R, 1 => G, _ => B };
                matrix[(row * 5) + column] = (grey * (1 - saturation)) + (turn[(row * 3) + column] * saturation);
            }
        }

        matrix[18] = 1;
        return matrix;
    }

    /// <summary>Lightness moves towards black or white; contrast scales about the middle grey.</summary>
    private static float[] Light(float lightness, float brightness, float contrast)
    {
        var scale = contrast * (1 - MathF.Abs(lightness));
        var offset = (contrast * (MathF.Max(0, lightness) + brightness)) + ((1 - contrast) / 2);
        return
        [
            scale, 0, 0, 0, offset,
            0, scale, 0, 0, offset,
            0, 0, scale, 0, offset,
            0, 0, 0, 1, 0,
        ];
    }
}
