/*
 * Checks painting by damage against painting in full, byte for byte, after each frame the game
 * runs. Creating it subscribes Compare to FrameRan; from then on the counts and the list of
 * differing frames grow by themselves, for a test to read. Disposing of it ends the subscription.
 */
using SkiaSharp;

namespace Orvanta.Tests.Engine;

/// <summary>
/// Paints every frame of the game twice: its damage over the last frame, with kept tiles, and everything afresh.
/// </summary>
internal sealed class FreshComparison : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly Renderer _renderer = new();
    private readonly Renderer _painter = new() { KeepsTiles = false };
    private readonly SKBitmap _screen;
    private readonly SKPixmap _pixels;
    private readonly SKBitmap _fresh;
    private readonly SKPixmap _freshPixels;

    public FreshComparison(HeadlessGame game)
    {
        _game = game;
        var (width, height) = (game.World.Display.Width, game.World.Display.Height);
        // Both bitmaps share one size and format, so their bytes can be compared directly. The
        // size is read once, here.
        _screen = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        _pixels = _screen.PeekPixels();
        _fresh = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        _freshPixels = _fresh.PeekPixels();
        game.FrameRan += Compare;
    }

    public int Frames { get; private set; }

    /// <summary>The frames that had damage.</summary>
    public int Changed { get; private set; }

    public List<int> Differing { get; } = [];

    public void Dispose()
    {
        // Unsubscribing comes first, so that no later frame paints with disposed renderers.
        _game.FrameRan -= Compare;
        _renderer.Dispose();
        _painter.Dispose();
        _pixels.Dispose();
        _freshPixels.Dispose();
        _screen.Dispose();
        _fresh.Dispose();
    }

    private void Compare()
    {
        if (_renderer.Prepare(_game.World))
        {
            Changed++;
        }

        // This paints over what the last frame left in the bitmap, so a change missing from the
        // damage stays visible as old pixels.
        _renderer.PaintDamage(_pixels);
        _painter.Prepare(_game.World);
        _painter.DamageAll();
        _painter.PaintDamage(_freshPixels);
        if (!_pixels.GetPixelSpan().SequenceEqual(_freshPixels.GetPixelSpan()))
        {
            // Frames is raised only afterwards, so the numbers listed count from zero.
            Differing.Add(Frames);
        }

        Frames++;
    }
}
