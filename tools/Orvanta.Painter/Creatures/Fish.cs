/*
 * Paints one fish round its own middle and lets the caller place, scale, turn or mirror it. The
 * tail, back and belly fins go down first, the body with its stripes and scales covers their
 * roots, and the side fin and eye lie on top. `Fin` also serves other creatures.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Creatures;

/// <summary>A striped reef fish, 220 units long, that swims to the right.</summary>
internal static class Fish
{
    private static readonly Vec[] Body =
        Loop((100, 6), (62, -38), (0, -54), (-52, -28), (-80, 0), (-52, 28), (0, 50), (62, 36));

    public static void Paint(
        Easel easel, Vec at, double scale, double angle, Colour body, Colour stripe, bool mirror = false)
    {
        using var _ = easel.At(at, scale, angle, mirror);
        Fin(easel, (-62, 0), PI, 68, 0.6, body);
        Fin(easel, (15, -20), -2.25, 74, 0.6, body);
        Fin(easel, (0, 18), 2.3, 60, 0.45, body);
        // The clip must end before the side fin, which reaches outside the body.
        using (easel.Inside(Body))
        {
            easel.Fill(Body, body);
            foreach (var x in Spread(3, -52, 40))
            {
                // Drawn 5 wider than the stripe above it, leaving a dark border of 2.5 on either
                // side.
                easel.Line(Bow((x, -60), (x, 60), -10), Figures.Iron.Mix(body, 0.2), 21);
                easel.Line(Bow((x, -60), (x, 60), -10), stripe, 16);
            }

            foreach (var plate in easel.Dice.Scatter(-60, -50, 40, 50, 11))
            {
                easel.Line(Arc(plate, 6, 2, 4.3), Colour.White.Alpha(0.3), 1);
            }

            easel.Fill(Body, Ink.Vertical(Colour.White.Alpha(0.35), body.Alpha(0), body.Shade(0.9).Alpha(0.5)));
        }

        Fin(easel, (36, 12), 2.7, 40, 0.4, body.Light(0.2));
        easel.Disc((70, -8), 9, 0xFFF4D0);
        easel.Disc((71, -8), 6, Figures.Iron);
        easel.Disc((69, -10), 2, Colour.White);
        easel.Line(Bow((86, 11), (99, 8), 2), body.Shade(0.7), 1.6);
    }

    public static void Fin(Easel easel, Vec root, double angle, double length, double spread, Colour colour)
    {
        // The fan opens by `spread` on both sides of `angle`: the tail's PI and 0.6 cover PI - 0.6
        // to PI + 0.6.
        var edge = Arc(root, length, angle - spread, angle + spread);
        easel.Fill([root, .. edge], Ink.Radial(root, length, colour.Shade(0.3), colour, colour.Light(0.5).Alpha(0.8)));
        foreach (var t in Spread(9))
        {
            easel.Line([root, edge.Along(t)], colour.Shade(0.5).Alpha(0.5), 1.1);
        }
    }
}
