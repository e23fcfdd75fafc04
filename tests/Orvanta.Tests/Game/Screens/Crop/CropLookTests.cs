/*
 * Checks two calculations of the crop screen on worked cases: the size of a background for its
 * panel, and the colours of an adjusted preview. Both are called directly, without a running game.
 * The colour cases share one flat picture, so a single pixel speaks for the whole.
 */
using SkiaSharp;

namespace Orvanta.Tests.Game.Screens.Crop;

public sealed class CropLookTests
{
    /// <summary>
    /// In the first case the width grows from 1920 to 2000, so the height becomes 1080 × 2000 /
    /// 1920 = 1125.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 2000, 900, 2000, 1125)]
    [InlineData(1920, 1080, 1600, 900, 1920, 900)]
    public void ABackgroundIsAsWideAsAWiderPanel(
        float width, float height, float panelWidth, float panelHeight, float expectedWidth, float expectedHeight) =>
        Assert.Equal(
            new Vector2(expectedWidth, expectedHeight),
            BackgroundCropping.SizeFor(new Vector2(width, height), new Vector2(panelWidth, panelHeight)));

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 200, 40, 40)]
    [InlineData(0, -1, 0, 0, 0, 74, 74, 74)]
    [InlineData(120, 0, 0, 0, 0, 0, 111, 0)]
    [InlineData(0, 0, 1, 0, 0, 255, 255, 255)]
    [InlineData(0, 0, -1, 0, 0, 0, 0, 0)]
    [InlineData(0, 0, 0, 0.2f, 0, 251, 91, 91)]
    [InlineData(0, 0, 0, 0, -1, 128, 128, 128)]
    public void APreviewIsAdjustedInHueLightAndContrast(
        float hue, float saturation, float lightness, float brightness, float contrast, int red, int green, int blue)
    {
        using var picture = Texture.Create(4, 4, canvas => canvas.Clear(new SKColor(200, 40, 40)), isOpaque: true);

        using var adjusted =
            PreviewTextureAdjustments.Adjusted(picture, hue, saturation, lightness, brightness, contrast);

        using var pixels = SKBitmap.FromImage(adjusted.Image);
        var colour = pixels.GetPixel(1, 1);
        // Sums the error over the three channels: (195, 44, 43) against (200, 40, 40) gives 5 + 4
        // + 3 = 12 and just passes.
        var distance = Math.Abs(colour.Red - red) + Math.Abs(colour.Green - green) + Math.Abs(colour.Blue - blue);
        Assert.True(distance <= 12, $"Expected about ({red}, {green}, {blue}), found {colour}.");
    }
}
