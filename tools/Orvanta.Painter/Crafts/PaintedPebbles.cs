/*
 * Covers the frame with small rocks, then lays packed round stones over them and decorates each
 * one. Every stone gets its own scaled coordinates, a shadow, a ground colour, a daisy or a
 * `Mandala` of dots, and last a glaze over the finished decoration. All random choices come from
 * the easel's dice, so the order of the draws decides the picture.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Crafts;

/// <summary>Beach stones painted in rings of dots, each drawn with a radius of 100 units.</summary>
internal static class PaintedPebbles
{
    private static readonly Colour Chalk = 0xFFF8E8;
    private static readonly Colour[] Paints = [0xF03848, 0xFF8C20, 0xFFD030, 0x68C840, 0x18C0C0, 0x3880F0, 0xB060E8];

    public static void Paint(Easel easel)
    {
        var dice = easel.Dice;
        easel.Fill(easel.Frame, 0x584840);
        foreach (var at in dice.Shuffle(dice.Scatter(-20, -20, easel.Width, easel.Height, 20)))
        {
            Land.Rock(easel, at, dice.Between(12, 22), dice.Pick<Colour>(0xD8C0A0, 0xA89890, 0xC89068, 0x8890A0));
        }

        foreach (var (i, (centre, radius)) in Cells.Packed(easel, 225, 26).Index())
        {
            using var _ = easel.At(centre, radius / 100);
            var paint = Paints[i % Paints.Length];
            // Small stones and every third one keep a bright ground; the rest go nearly black so
            // that the dots stand out.
            var ground = radius < 60 || i % 3 == 1 ? paint.Shade(0.15) : paint.Shade(0.95);
            var stone = Blob(dice, Vec.Zero, 100, 100, 0.05);
            easel.Shadow(stone, 9, 0.8);
            easel.Fill(stone, Ink.Ball(Vec.Zero, 100, ground));
            if (radius < 60)
            {
                Flowers.Daisy(easel, Vec.Zero, 66, Chalk, 8);
            }
            else
            {
                // The second paint lies 2 to 4 places on among seven, so it differs from the
                // first: stone 6 pairs with paint 1, 2 or 3.
                Mandala(easel, paint, Paints[(i + 2 + dice.Below(3)) % Paints.Length], radius > 130 ? 16 : 10);
            }

            // The highlight sits about 42 units up and left of the middle, so the gradient's dark
            // end falls on the opposite edge.
            easel.Fill(stone, Ink.Radial((-28, -32), 140, Chalk.Alpha(0.2), Chalk.Alpha(0), Figures.Iron.Alpha(0.45)));
        }

        easel.Gouache();
    }

    private static void Mandala(Easel easel, Colour first, Colour second, int spokes)
    {
        var dice = easel.Dice;
        Dot(easel, Vec.Zero, 13, second);
        var reach = 18.0;
        for (var ring = 0; reach < 78; ring++)
        {
            // Dots grow with the ring's circumference, but the cap keeps reach + size within 91,
            // where the border dots go. With ten spokes, reach runs 18, 25.9, 36.7, 51.2, 71.0 and
            // then passes 78, giving five rings.
            var size = Min(reach * 2.3 / spokes, 91 - reach);
            var colour = ring == 0 ? Chalk : (ring % 3 == 0 ? first : second).Light(dice.Between(0, 0.45));
            var petals = ring > 1 && dice.Chance(0.35);
            // Half a spoke's turn per ring sets the dots opposite the gaps of the ring before.
            foreach (var angle in Around(spokes, ring * PI / spokes))
            {
                if (petals)
                {
                    // Starting 1.2 sizes inside the ring with a length of 2.4 centres the petal on
                    // it.
                    easel.Fill(Petal(Vec.Polar(angle, reach - size * 1.2), angle, size * 2.4, size * 1.7), colour);
                    easel.Disc(Vec.Polar(angle, reach + size * 0.4), size * 0.35, first.Shade(0.6));
                }
                else
                {
                    Dot(easel, Vec.Polar(angle, reach), size, colour);
                }
            }

            reach += size * 1.55 + 1.5;
        }

        foreach (var angle in Around(spokes * 4))
        {
            easel.Disc(Vec.Polar(angle, 91), 1.7, Chalk);
        }
    }

    private static void Dot(Easel easel, Vec at, double radius, Colour colour)
    {
        easel.Disc(at + (0.5, 0.8), radius + 0.4, colour.Shade(0.8));
        easel.Disc(at, radius, colour);
        easel.Disc(at, radius * 0.62, colour.Light(0.4));
        easel.Disc(at, radius * 0.28, Chalk);
    }
}
