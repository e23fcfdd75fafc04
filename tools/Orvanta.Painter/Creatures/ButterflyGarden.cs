/*
 * Builds a flower bed from back to front: dark leaves, then fronds and spires, then packed flower
 * heads, with butterflies on top. The dice place and colour the plants, while the butterflies have
 * fixed places that do not follow a change of easel size. The gouache finish comes last, over
 * everything painted.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Creatures;

internal static class ButterflyGarden
{
    private static readonly Colour[] Petals = [0xF83C50, 0xFF8830, 0xFFD040, 0xFFF4EC, 0xFF88B8, 0xB060E0, 0x6890F8];

    public static void Paint(Easel easel)
    {
        var dice = easel.Dice;
        easel.Fill(easel.Frame, 0x0C3038);
        // Shuffling keeps the overlaps from following the scatter's own order.
        foreach (var at in dice.Shuffle(dice.Scatter(-60, -60, easel.Width, easel.Height, 75)))
        {
            Plants.Leaf(easel, at, dice.Angle(), dice.Between(120, 220), dice.Vary(0x1C6850, 0.3));
        }

        // Feet are scattered up to 200 units below the frame so that tall plants can still rise
        // into its lower edge.
        foreach (var at in dice.Scatter(0, 0, easel.Width, easel.Height + 200, 240))
        {
            Plants.Frond(easel, Sweep(at, dice.Angle(), 300, dice.Within(1), 13), 66, 0x70B048, 0.28);
            Flowers.Spire(easel, at, 380, dice.Pick<Colour>(0x8878F8, 0xE878D0));
        }

        // Reversed, so the circles packed first are painted last and lie on top. The filter is
        // lazy: a circle's chance is drawn just before its colour and flower.
        foreach (var (centre, radius) in Enumerable.Reverse(Cells.Packed(easel, 125, 34)).Where(_ => dice.Chance(0.85)))
        {
            // Colours drift across the bed, which gives the solver something to sort by.
            var colour = dice.Vary(Petals[(int)(centre.X / 480 + centre.Y / 600 + dice.Next() * 2) % Petals.Length]);
            // Heads over 70 become dahlias for two of four results; smaller ones are a daisy or a
            // poppy.
            switch (dice.Below(radius > 70 ? 4 : 2))
            {
                case 0:
                    Flowers.Daisy(easel, centre, radius, colour);
                    break;
                case 1:
                    Flowers.Poppy(easel, centre, radius * 0.9, colour);
                    break;
                default:
                    Flowers.Dahlia(easel, centre, radius, colour);
                    break;
            }
        }

        Butterfly.Paint(easel, (1180, 780), 3, 0.2, 0x1848E0, 0x48E0F8);
        Butterfly.Paint(easel, (430, 380), 2.2, -0.45, 0x10A090, 0xB0F060);
        Butterfly.Paint(easel, (1980, 400), 2.3, 0.5, 0xE84810, 0xFFB020);
        Butterfly.Paint(easel, (480, 1220), 2.1, 0.4, 0x7838D8, 0xF890E0);
        Butterfly.Paint(easel, (1880, 1230), 2.3, -0.35, 0xF8B818, 0xFFF490);
        Butterfly.Paint(easel, (1200, 190), 1.2, -0.3, 0xE02038, 0xFF8868);
        Butterfly.Paint(easel, (1160, 1410), 1.3, 0.7, 0xF86018, 0xFFD870);
        easel.Gouache();
    }
}
