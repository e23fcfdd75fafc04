/*
 * Checks the texture that ReceivedPicture.Load makes from differently encoded pictures. Each test
 * takes bytes from Photos, Load writes them to a file in the headless game's data folder and reads
 * them back through the code under test, and Pixel samples the result. xUnit builds a new instance
 * for each case, so every case has its own game, which Dispose ends.
 */
using SkiaSharp;

namespace Orvanta.Tests.Game.Screens.Crop;

/// <summary>What the crop screen receives, whatever kind of picture the player gives.</summary>
public sealed class ReceivedPictureTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePictureIsTurnedUprightAsItsExifSays()
    {
        using var picture = Load(Photos.TurnedJpeg(300, 200))!;

        // The stored 300 by 200 picture has orientation 6, so upright its sides change places.
        Assert.Equal((200, 300), (picture.Width, picture.Height));
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void AGreyPictureStaysGrey(SKEncodedImageFormat format)
    {
        using var picture = Load(Photos.Encoded(64, 48, format, SKColorType.Gray8))!;

        var colour = Pixel(picture, 40, 30);
        Assert.InRange(Math.Abs(colour.Red - colour.Green) + Math.Abs(colour.Green - colour.Blue), 0, 6);
        // The gradient at (40, 30) is about (161, 162, 96), so a middle grey is due, not black or
        // white.
        Assert.InRange((int)colour.Red, 40, 250);
    }

    [Fact]
    public void ACmykPictureComesOutInItsColours()
    {
        using var picture = Load(Photos.CmykJpeg)!;

        var (cyan, yellow) = (Pixel(picture, 3, 8), Pixel(picture, 20, 8));
        Assert.True(cyan.Red < 80 && cyan.Green > 150 && cyan.Blue > 180, $"Cyan came out as {cyan}.");
        Assert.True(yellow.Blue < 80 && yellow.Red > 200 && yellow.Green > 200, $"Yellow came out as {yellow}.");
    }

    [Fact]
    public void WhatWasTransparentLiesOnWhite()
    {
        using var picture = Load(Photos.Encoded(64, 48, alpha: SKAlphaType.Unpremul))!;

        Assert.True(picture.IsOpaque(default));
        Assert.Equal(SKColors.White, Pixel(picture, 5, 5));
        // Only the left half was transparent. Column 60 keeps its red of 255 * 60 / 63 = 242, give
        // or take 3.
        Assert.Equal(Photos.Colour(60, 5, 64, 48).Red, Pixel(picture, 60, 5).Red, 3f);
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Jpeg, 6000, 4000)]
    [InlineData(SKEncodedImageFormat.Webp, 2000, 3000)]
    public void ALargePhotoIsScaledToTheLimitOfItsLongerSide(SKEncodedImageFormat format, int width, int height)
    {
        using var picture = Load(Photos.Encoded(width, height, format))!;

        // For 6000 by 4000 the scale is 0.267, which gives 1600 by 1067; for 2000 by 3000 it gives
        // 1067 by 1600.
        var scale = 1600f / Math.Max(width, height);
        var expectedSize = ((int)MathF.Round(width * scale), (int)MathF.Round(height * scale));
        Assert.Equal(expectedSize, (picture.Width, picture.Height));
        // Both points lie three quarters across and one quarter down, so the gradient has the same
        // colour there at either size.
        var expected = Photos.Colour(3 * width / 4, height / 4, width, height);
        var found = Pixel(picture, 3 * picture.Width / 4, picture.Height / 4);
        Assert.InRange(Math.Abs(expected.Red - found.Red) + Math.Abs(expected.Green - found.Green), 0, 12);
    }

    private Texture? Load(byte[] content)
    {
        // The name has no extension, so only the content tells the format.
        var file = Path.Combine(_game.DataFolder, "picture");
        File.WriteAllBytes(file, content);
        return ReceivedPicture.Load(file);
    }

    private static SKColor Pixel(Texture picture, int x, int y)
    {
        using var bitmap = SKBitmap.FromImage(picture.Image);
        return bitmap.GetPixel(x, y);
    }
}
