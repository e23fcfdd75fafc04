using SkiaSharp;

namespace Orvanta.Tests.Desktop;

/// <summary>
/// Plays the real window with a headless twin of the same size as its map: a control is found in the twin and
/// clicked there, and the mouse clicks the same point of the window. Before each step the window must look like the
/// twin, so that neither runs ahead.
/// </summary>
internal sealed class Mirror(VirtualDesktop desktop, HeadlessGame twin, Func<GameProcess> game)
{
    private const int Tolerance = 16;
    private const double SecondsToSettle = 1.5;

    public HeadlessGame Twin => twin;

    public void Click(string nameOrText)
    {
        AwaitLikeness();
        var control = twin.Player.Find(nameOrText) ?? throw new InvalidOperationException($"No '{nameOrText}'.");
        desktop.Click(control.WorldRect.Center);
        twin.Player.Click(control);
        twin.Run(SecondsToSettle);
    }

    public void Key(string key, Action inTwin)
    {
        AwaitLikeness();
        desktop.Do($"key {key}");
        inTwin();
        twin.Run(SecondsToSettle);
    }

    /// <summary>A press, a pull in small steps and a release, as a hand would make it.</summary>
    public void Drag(Vector2 from, params Vector2[] through)
    {
        desktop.MoveTo(from);
        desktop.Do("mousedown 1");
        var at = from;
        foreach (var next in through)
        {
            for (var step = 1; step <= 6; step++)
            {
                desktop.MoveTo(Vector2.Lerp(at, next, step / 6f));
            }

            at = next;
        }

        desktop.Do("mouseup 1");
    }

    public void AwaitLikeness() => Programs.WaitUntil(
        () =>
        {
            game().AssertRunning();
            return Difference(Thumbnail(twin), Thumbnail(desktop)) < Tolerance;
        },
        "The window does not show what its twin shows.");

    /// <summary>The real window's pixels in a square about a point.</summary>
    public SKBitmap Look(Vector2 centre, int side)
    {
        using var screen = desktop.Capture();
        return Cut(screen, centre, side);
    }

    public static SKBitmap Cut(SKBitmap screen, Vector2 centre, int side)
    {
        var part = new SKBitmap(side, side);
        var top = screen.Height - (int)centre.Y - (side / 2);
        screen.ExtractSubset(part, SKRectI.Create((int)centre.X - (side / 2), top, side, side));
        return part;
    }

    /// <summary>The mean difference of the channels of two pictures of one size.</summary>
    public static double Difference(SKBitmap a, SKBitmap b) => a.Pixels
        .Zip(b.Pixels, (x, y) => Math.Abs(x.Red - y.Red) + Math.Abs(x.Green - y.Green) + Math.Abs(x.Blue - y.Blue))
        .Average() / 3;

    private static SKBitmap Thumbnail(HeadlessGame game)
    {
        using var picture = game.Screenshot();
        using var small = picture.Resized(16, 10);
        return SKBitmap.FromImage(small.Image);
    }

    private static SKBitmap Thumbnail(VirtualDesktop desktop)
    {
        using var screen = desktop.Capture();
        using var picture = Texture.Adopt(screen);
        using var small = picture.Resized(16, 10);
        return SKBitmap.FromImage(small.Image);
    }
}
