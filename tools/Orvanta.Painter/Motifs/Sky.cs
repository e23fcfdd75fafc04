/*
 * Paints the sky and what is far away in it: the gradient, clouds, sun, stars, birds and
 * mountains. Backdrop washes the picture, so it has to come first; the other methods lay shapes
 * over it. Clouds only chooses places and sizes and leaves the painting to Cloud. Breeze paints
 * nothing: it is a smooth field of values that paintings pass to the easel's Dabs.
 */
namespace Orvanta.Painter.Motifs;

internal static class Sky
{
    /// <summary>A gradient from the zenith down to the horizon, streaked with high cloud.</summary>
    public static void Backdrop(Easel easel, double horizon, Colour cloud, params Colour[] stops) => easel.Wash(p =>
    {
        // Dividing x by far more than y stretches the noise sideways into streaks. The drift then
        // shifts the ramp, which runs from 0 at the top to 1 at the horizon, so the bands of
        // colour waver.
        var drift = Noise.Fractal(p.X / 520, (p.Y + p.X * 0.08) / 110);
        var clear = Colour.Ramp(p.Y / horizon + drift * 0.16, stops);
        // The offset of 40 samples another part of the noise, so clouds do not follow the bands.
        // At most 0.6 of the cloud colour is mixed in.
        return clear.Mix(cloud, Ease(0.05, 0.6, Noise.Fractal(p.X / 420 + 40, (p.Y + p.X * 0.12) / 70, 5)) * 0.6);
    });

    public static double Breeze(Vec at) => Noise.At(at.X / 330, at.Y / 200) * 0.45 - 0.1;

    /// <summary>A heaped cloud standing on <paramref name="foot"/>.</summary>
    public static void Cloud(Easel easel, Vec foot, double width, Colour lit, Colour shade)
    {
        var dice = easel.Dice;
        var seed = dice.Between(0, 100);
        // Tiers run from top to bottom, so lower lobes overlap upper ones. Tier 0 lies on the foot
        // line, which gives the cloud its flat base.
        foreach (var tier in Spread(70, 1, 0))
        {
            var across = dice.Within(1);
            // The parabola makes the heap tallest in the middle and nothing at the ends; halfway
            // out, 0.75 of it is left.
            var heap = (1 - across * across) * (0.13 + Noise.At(seed + across * 3) * 0.08);
            var radius = width * dice.Between(0.05, 0.09) * (1.15 - Abs(across) * 0.6);
            var at = foot + (across * width * 0.5, -tier * width * heap);
            var top = shade.Mix(lit, 0.55 + tier * 0.45 + dice.Within(0.15));
            var lobe = Blob(dice, at, radius * (1.9 - tier * 0.8), radius * (0.45 + tier * 0.55));
            easel.Fill(lobe, Ink.Vertical(top, top.Mix(shade, 0.35), shade.Alpha(0.5)));
        }
    }

    /// <summary>Clouds right across the sky, alternately high and low.</summary>
    public static void Clouds(Easel easel, double high, double low, int count, Colour lit, Colour shade)
    {
        foreach (var (i, x) in Spread(count, 150, easel.Width - 150).Index())
        {
            Vec foot = (x, (i % 2 == 0 ? high : low) + easel.Dice.Between(-30, 110));
            Cloud(easel, foot, easel.Dice.Between(460, 700), lit, shade);
        }
    }

    public static void Sun(Easel easel, Vec centre, double radius, Colour halo)
    {
        easel.Glow(centre, radius * 7, halo, 0.85);
        easel.Disc(centre, radius, Ink.Vertical(0xFFFDE8, halo.Light(0.7)));
    }

    public static void Stars(Easel easel, double bottom, double spacing)
    {
        var dice = easel.Dice;
        foreach (var at in dice.Scatter(0, 0, easel.Width, bottom, spacing))
        {
            // The sixth power keeps most stars small: a draw of 0.5 gives 2.7, and only one near 1
            // approaches 16.5.
            var size = 2.5 + Pow(dice.Next(), 6) * 14;
            var tint = dice.Pick<Colour>(0xFFF6D8, 0xCFE6FF, 0xFFD9C0);
            easel.Glow(at, size * 2.5, tint, 0.5);
            // Stars fade from full strength at the top to 0.4 at the lower limit.
            easel.Fill(Star(at, size, size * 0.3, 4), tint.Alpha(1 - at.Y / bottom * 0.6));
        }
    }

    public static void Flock(Easel easel, Vec centre, double reach, int count, double span, Colour colour)
    {
        var dice = easel.Dice;
        for (var i = 0; i < count; i++)
        {
            var at = dice.InOval(centre, reach, reach * 0.4);
            // The frame is released at the end of each pass, so birds do not inherit each other's
            // place and tilt. Wings span 110 units, so a span of 70 gives birds 46 to 92 wide.
            using var _ = easel.At(at, span * dice.Between(0.006, 0.012), dice.Within(0.4));
            var lift = dice.Between(8, 30);
            var trailingEdge = Curve((55, 8 - lift), (24, 11 - lift), (0, 9));
            Vec[] wing = [(0, -3), .. Curve((4, -5), (22, -lift), (55, 8 - lift)), .. trailingEdge];
            easel.Fill(wing.Symmetric(), Ink.Vertical(colour, colour.Shade(0.2)));
        }
    }

    /// <summary>A range whose faces catch the light from the left and whose feet are lost in mist.</summary>
    public static void Mountains(Easel easel, double foot, double height, Colour lit, Colour shade, Colour mist)
    {
        var dice = easel.Dice;
        foreach (var x in dice.Shuffle(Steps(-100, easel.Width + 200, height * 1.1)))
        {
            var rise = height * dice.Between(0.5, 1);
            Vec peak = (x + dice.Within(height * 0.3), foot - rise);
            // Traces a ragged line from a point down to the foot of the range. The sideways noise
            // is multiplied by the root of t and is therefore zero at the start, so slopes leaving
            // the same peak meet there exactly.
            Vec[] Slope(Vec from, double run) => Trace(24, t => from.Towards((from.X + run, foot), t)
                + (Noise.Fractal(t * 7, x + run) * rise * 0.25 * Sqrt(t), 0));
            Vec[] left = Slope(peak, -rise * 1.6), right = Slope(peak, rise * 1.6);
            // The gradient runs from peak to foot for the gullies and ribs as well, so that they
            // fade into the mist at the same level as the mountain.
            Ink Face(Colour top) => Ink.Linear(peak, (peak.X, foot), top, top.Mix(mist, 0.35), mist);
            easel.Fill([.. Enumerable.Reverse(left), .. right], Face(shade));
            // The lit face is laid over the shaded whole and ends a little right of the peak.
            easel.Fill([.. Enumerable.Reverse(left), .. Slope(peak, rise * 0.2)], Face(lit));
            foreach (var t in Spread(5, 0.12, 0.7))
            {
                Vec gully = left.Along(t), spur = right.Along(t);
                Vec[] hollow = [.. Enumerable.Reverse(Slope(gully, -rise * 0.1)), .. Slope(gully, rise * 0.12)];
                easel.Fill(hollow, Face(shade.Mix(lit, 0.35)));
                Vec[] rib = [.. Enumerable.Reverse(Slope(spur, -rise * 0.1)), .. Slope(spur, rise * 0.06)];
                easel.Fill(rib, Face(shade.Mix(lit, 0.4)));
            }
        }
    }
}
