using System.Diagnostics;
using SkiaSharp;

namespace Orvanta.Tests.Desktop;

/// <summary>
/// Plays the real window with a headless twin of the same size as its map: a control is found in the twin and
/// clicked there, and the mouse clicks the same point of the window. Before each step the window must look like the
/// twin, so that neither runs ahead.
/// </summary>
internal sealed class Mirror(VirtualDesktop desktop, HeadlessGame twin, Func<GameProcess> game)
{
    /// <summary>The mean difference of the channels below which two coarse pictures look alike.</summary>
    public const int Tolerance = 16;
    private const double Stillness = 0.5;

    /// <summary>Longer than any opening or closing animation.</summary>
    private static readonly TimeSpan RestingTime = TimeSpan.FromSeconds(0.6);
    private const double SecondsToSettle = 1.5;

    public HeadlessGame Twin => twin;

    public void Click(string nameOrText) => Click(() => twin.Player.Find(nameOrText), $"'{nameOrText}'");

    /// <summary>Clicks the control that the twin shows, once it can be clicked there.</summary>
    public void Click(Func<Control?> find, string what)
    {
        twin.RunUntil(() => find() is { } found && twin.Player.Find(found.Name) is not null, what: what);
        twin.Run(SecondsToSettle);
        AwaitLikeness();
        var control = find()!;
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

    /// <summary>
    /// A press, a pull in small steps and a release, at a hand's pace: a step a frame, and a moment's rest before
    /// letting go, so that the piece has caught up with the pointer.
    /// </summary>
    public void Drag(Vector2 from, params Vector2[] through)
    {
        const int StepsPerStretch = 12;
        var commands = new List<string> { Move(from), "mousedown 1" };
        var at = from;
        foreach (var next in through)
        {
            for (var step = 1; step <= StepsPerStretch; step++)
            {
                commands.Add(Move(Vector2.Lerp(at, next, (float)step / StepsPerStretch)));
                commands.Add("sleep 0.02");
            }

            at = next;
        }

        commands.AddRange(["sleep 0.4", "mouseup 1"]);
        desktop.Do(string.Join(' ', commands));

        static string Move(Vector2 point) =>
            FormattableString.Invariant($"mousemove {(int)point.X} {VirtualDesktop.Height - (int)point.Y}");
    }

    /// <summary>Waits until the window has come to rest on what the twin shows.</summary>
    public void AwaitLikeness()
    {
        using var picture = twin.Screenshot();
        AwaitLikeness(desktop, picture, () => game().AssertRunning());
    }

    /// <summary>Waits until the screen has come to rest on what looks like the picture.</summary>
    public static void AwaitLikeness(VirtualDesktop desktop, Texture picture, Action check)
    {
        using var expected = Thumbnail(picture);
        SKBitmap? before = null;
        var restingSince = Stopwatch.StartNew();
        try
        {
            Programs.WaitUntil(
                () =>
                {
                    check();
                    var now = Thumbnail(desktop);
                    if (before is null || Difference(before, now) >= Stillness)
                    {
                        restingSince.Restart();
                    }

                    before?.Dispose();
                    before = now;
                    return restingSince.Elapsed >= RestingTime && Difference(expected, now) < Tolerance;
                },
                "The window does not show what was expected.");
        }
        catch
        {
            // For a look at what went wrong.
            var folder = Directory.CreateTempSubdirectory("orvanta-mirror-").FullName;
            File.WriteAllBytes(Path.Combine(folder, "expected.png"), picture.EncodePng());
            using var screen = desktop.Capture();
            using var seen = Texture.Adopt(screen);
            File.WriteAllBytes(Path.Combine(folder, "window.png"), seen.EncodePng());
            Console.Error.WriteLine($"What was expected and what the window showed are in {folder}");
            throw;
        }
        finally
        {
            before?.Dispose();
        }
    }

    public SKBitmap Capture() => desktop.Capture();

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

    /// <summary>Whether the screen looks like the picture, compared coarsely: clocks differ and pictures drift.</summary>
    public static bool LooksLike(Texture expected, VirtualDesktop desktop)
    {
        using var wanted = Thumbnail(expected);
        using var seen = Thumbnail(desktop);
        return Difference(wanted, seen) < Tolerance;
    }

    public static SKBitmap Thumbnail(Texture picture)
    {
        using var small = picture.Resized(16, 10);
        return SKBitmap.FromImage(small.Image);
    }

    private static SKBitmap Thumbnail(VirtualDesktop desktop)
    {
        using var screen = desktop.Capture();
        using var picture = Texture.Adopt(screen);
        return Thumbnail(picture);
    }
}
