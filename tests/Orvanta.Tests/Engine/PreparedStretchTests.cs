/*
 * Compares a prepared stretch with the plain stretching of the same texture. Both are sprites, so
 * one helper paints either over the same striped ground, and the resulting bitmaps are compared
 * byte by byte. Upright areas may differ by a small rounding error, while a turned one must match
 * exactly. The helper hands its bitmap to the caller, who disposes of it.
 */
using SkiaSharp;

namespace Orvanta.Tests.Engine;

public sealed class PreparedStretchTests
{
    /// <summary>A dark ring that fades out towards the middle, like the table's vignette.</summary>
    private static Texture Ring() => Texture.Create(32, 32, canvas =>
    {
        // The corners lie 22.6 from the centre (16 × √2), just inside the radius of 23, so the
        // ring is darkest there without being cut off.
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(16, 16), 23, [SKColors.Transparent, SKColors.Black.WithAlpha(200)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    });

    /// <summary>
    /// One area on whole pixels, one between them, and one that reaches past the canvas of 320 by
    /// 240 on all four sides.
    /// </summary>
    public static TheoryData<float, float, float, float, byte> Areas() => new()
    {
        { 0, 0, 300, 200, 100 },
        { 7.25f, 3.5f, 290.8f, 171.3f, 255 },
        { -40, -10, 420, 260, 50 },
    };

    /// <summary>Off the pixel grid, it is laid down at the nearest whole pixel.</summary>
    [Theory]
    [MemberData(nameof(Areas))]
    public void ItPaintsWhatStretchingTheTextureInEachFramePaintsAgainAndAgain(
        float left, float top, float width, float height, byte alpha)
    {
        using var ring = Ring();
        using var prepared = new PreparedStretch(ring);
        // Only the corner is rounded, 7.25 to 7 and 3.5 to 4; width and height keep their
        // fractions.
        using var stretched = Paint(ring, MathF.Round(left), MathF.Round(top), width, height, alpha);
        // The second round checks a paint that finds whatever the first one left in the prepared
        // sprite.
        for (var frame = 0; frame < 2; frame++)
        {
            using var copied = Paint(prepared, left, top, width, height, alpha);
            // Bytes are subtracted as integers, so a negative difference does not wrap around. The
            // largest one over all channels counts.
            var difference = copied.GetPixelSpan().ToArray()
                .Zip(stretched.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b));
            Assert.InRange(difference.Max(), 0, 2);
        }
    }

    [Fact]
    public void TurnedItIsStretchedAsUsual()
    {
        using var ring = Ring();
        using var prepared = new PreparedStretch(ring);
        using var stretched = Paint(ring, 20, 10, 200, 150, 180, degrees: 30);
        using var turned = Paint(prepared, 20, 10, 200, 150, 180, degrees: 30);

        Assert.True(turned.GetPixelSpan().SequenceEqual(stretched.GetPixelSpan()));
    }

    /// <summary>Over a striped ground, as the painter paints a command: through the canvas's matrix.</summary>
    private static SKBitmap Paint(
        Sprite sprite, float left, float top, float width, float height, byte alpha, float degrees = 0)
    {
        var target = new SKBitmap(Texture.Layout(320, 240, isOpaque: true));
        using var canvas = new SKCanvas(target);
        using var stripes = new SKPaint { Color = SKColors.Teal };
        canvas.Clear(SKColors.Wheat);
        for (var x = 0; x < 320; x += 16)
        {
            canvas.DrawRect(x, 0, 8, 240, stripes);
        }

        // The last call acts on the shape first: the box is scaled, then turned about its top left
        // corner, then moved. Scaling after the turn would skew it when width and height differ.
        canvas.Translate(left, top);
        canvas.RotateDegrees(degrees);
        canvas.Scale(width / 100, height / 100);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(alpha) };
        var tint = Color.White with { A = alpha };
        // The sprite paints a box of 100 by 100 units, which the matrix brings to size: a width of
        // 300 is a scale of 3.
        sprite.Paint(new PaintContext(canvas, paint, new Vector2(100), tint, Vector2.Zero, width / 100));
        return target;
    }
}
