/*
 * Paints one half of a butterfly twice, the second time mirrored, and then lays the body over the
 * seam. The wing outlines are fixed loops on the right of the y axis with their roots near the
 * origin, which lets scaling about the origin shrink them towards the body. Spot sizes are rolled
 * separately for each wing, so the halves are not exact mirror images.
 */
namespace Orvanta.Painter.Motifs;

/// <summary>A butterfly from above, 220 units from wing tip to wing tip.</summary>
internal static class Butterfly
{
    private static readonly Colour Velvet = 0x1E1428;
    private static readonly Vec[] ForeWing = Loop((3, -6), (40, -56), (102, -76), (102, -40), (80, 4), (30, 6));
    private static readonly Vec[] HindWing = Loop((3, 0), (60, -2), (82, 28), (62, 68), (30, 72), (10, 36));

    public static void Paint(Easel easel, Vec at, double scale, double angle, Colour root, Colour tip)
    {
        // Rolled once before the loop so that both halves agree on eyes and tails.
        var eyed = easel.Dice.Chance(0.5);
        foreach (var mirror in new[] { false, true })
        {
            using var half = easel.At(at, scale, angle, mirror);
            // Both wings go into one shadow, so their overlap is not darkened twice. The offset is
            // mirrored too, so each half's shadow falls outwards.
            easel.Shadow([.. ForeWing, .. HindWing], 7, 0.55);
            // The tail goes under the hind wing, which hides its root; the 10-unit version stays
            // beneath the wing altogether.
            easel.Fill(Blade((52, 55), 1.1, eyed ? 55 : 10, 13, 0.4), Velvet);
            Wing(easel, HindWing, root, tip, eyed);
            Wing(easel, ForeWing, root, tip, eyed);
            easel.Line(Bow((1, -24), (22, -66), -7), Velvet, 1.4);
            easel.Disc((22, -66), 2.4, Velvet);
        }

        using var _ = easel.At(at, scale, angle);
        easel.Fill(Blade((0, -24), Down, 78, 13), Ink.Horizontal(0x8A6A58, Velvet));
        easel.Ball((0, -22), 6, 0x48343C);
    }

    private static void Wing(Easel easel, Vec[] wing, Colour root, Colour tip, bool eyed)
    {
        easel.Fill(wing, Velvet);
        // Shrinking about the body leaves a dark border that widens outwards: 17 units at a
        // distance of 100.
        var panel = wing.Scaled(Vec.Zero, 0.83);
        easel.Fill(panel, Ink.Radial(Vec.Zero, 95, root.Shade(0.5), root, tip, tip.Light(0.3)));
        foreach (var t in Spread(8, 0.2, 0.76))
        {
            easel.Fill(Taper(Bow(Vec.Zero, wing.Along(t) * 0.9, -4), 0.4, 2.4), Velvet);
        }

        foreach (var t in Spread(12, 0.27, 0.7))
        {
            // At 0.91 the spots sit midway between the panel's edge at 0.83 and the wing's edge at
            // 1.
            easel.Disc(wing.Along(t) * 0.91, easel.Dice.Between(1.4, 2.8), 0xFFF6E0);
        }

        if (eyed)
        {
            var eye = wing.Middle() * 1.15;
            // Six stops fall 2.2 units apart, and repeating a colour makes a flat ring: dark from
            // 4.4 to 6.6, yellow from 8.8 to 11.
            easel.Disc(eye, 11, Ink.Radial(eye, 11, Colour.White, 0x3070E0, Velvet, Velvet, 0xFFE070, 0xFFE070));
        }
    }
}
