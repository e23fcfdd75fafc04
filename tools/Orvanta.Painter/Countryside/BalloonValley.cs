/*
 * Paints hot-air balloons over farmland, from the sky down to a flowering meadow and then the
 * balloons, with the two largest last so that they lie in front. Each balloon is built in its own
 * units around its centre and scaled into place. Balloon first draws the Basket, then fills a grid
 * of Gores by Bands panels whose edges come from Seam, and finally shades the whole envelope as
 * one shape. Callers choose the look by passing a pattern and a list of silks.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Countryside;

internal static class BalloonValley
{
    private const int Gores = 12;
    private const int Bands = 10;

    private static readonly Colour Cream = 0xFFF0D0;
    private static readonly Colour[] Crops = [0xF0C440, 0x8CC048, 0x58A050, 0xE89848, 0xB8D058, 0x9C78CC, 0xE06858];
    /// <summary>
    /// The right-hand side of the envelope from crown to mouth, with Y growing downwards; Seam
    /// squeezes it and Symmetric mirrors it.
    /// </summary>
    private static readonly Vec[] Profile =
        Curve((0, -100), (52, -87), (90, -48), (100, 0), (84, 52), (50, 98), (20, 134));

    public static void Paint(Easel easel)
    {
        Sky.Backdrop(easel, 900, 0xFFE4D0, 0x2068C8, 0x48B0E0, 0xB0DCE0, 0xFFC0A0, 0xFFDC88);
        Sky.Clouds(easel, 180, 640, 6, 0xFFF8E8, 0xB0A0D8);
        easel.Dabs(-20, 900, 60, Sky.Breeze);
        Sky.Mountains(easel, 920, 240, 0xE8B8C8, 0x7078B8, 0xB8C0D0);
        // Far strips come first and near ones cover them: scale 0.3 puts the level near 900, and
        // 1.05 near 1404.
        foreach (var scale in Spread(5, 0.3, 1.05))
        {
            Farmland(easel, 790 + scale * 280 + scale * scale * 290, scale);
        }

        Meadow(easel);
        Sky.Flock(easel, (1150, 130), 300, 9, 60, 0xFFFFFF);
        Balloon(easel, (120, 760), 0.5, (gore, _) => gore, 0xF26B9C, Cream);
        Balloon(easel, (1290, 760), 0.45, (_, band) => band, 0x2F6FD0, Cream);
        Balloon(easel, (2290, 690), 0.65, (gore, _) => gore, 0x7BB844, 0xF7D32B);
        Balloon(easel, (130, 170), 0.85, (gore, band) => gore + band, 0xF47A2A, Cream);
        Balloon(easel, (2230, 190), 1.25, (_, band) => band, 0x8848C0, 0xF26B9C, Cream);
        Balloon(easel, (1000, 690), 0.95, (gore, _) => gore, 0xE2403A, Cream);
        Balloon(easel, (1190, 290), 1.45, (gore, band) => gore + band, 0x1FA6A0, 0xF7C32B);
        // Taking gore % 2 shifts alternate gores by one silk, which makes a zigzag where gore +
        // band would make a spiral.
        Balloon(easel, (1760, 560), 2.6, (gore, band) => gore % 2 + band, 0x2448A8, 0x38B0E0, Cream, 0xE2403A);
        Colour[] rainbow = [0xE2303A, 0xF47A2A, 0xF9C82B, 0x6BB844, 0x1F9CC0, 0x6848B8];
        Balloon(easel, (560, 450), 3.2, (gore, band) => gore + band, rainbow);
        easel.Gouache();
    }

    private static void Farmland(Easel easel, double level, double scale)
    {
        var dice = easel.Dice;
        var ridge = Land.Ridge(easel, level, 75 * scale);
        Land.Fields(easel, ridge, scale, Crops);
        foreach (var x in Steps(0, easel.Width, 330 * scale).Select(x => x + dice.Within(90 * scale)))
        {
            // Set a little below the ridge line so that house and tree stand in the field and not
            // on its rim.
            Vec foot = (x, ridge.HeightAt(x + 40) + 34 * scale);
            if (dice.Chance(0.4))
            {
                var wall = dice.Pick(Cream, 0xF6B042, 0xF59AA0);
                Houses.Villa(easel, foot, scale * 0.8, 3, 1 + dice.Below(2), wall, 0.1);
            }

            // Drawn after the villa and to its left, so the tree overlaps the house when there is
            // one.
            Plants.Tree(easel, foot - (30 * scale, 0), dice.Between(120, 190) * scale, dice.Vary(0x58A040, 0.3));
        }
    }

    private static void Meadow(Easel easel)
    {
        var dice = easel.Dice;
        var brow = Curve((-60, 1400), (600, 1460), (1300, 1490), (1900, 1450), (2460, 1390));
        foreach (var at in dice.Scatter(-40, 1390, easel.Width, 1640, 42).Where(p => p.Y > brow.HeightAt(p.X)))
        {
            // Flowers grow towards the viewer: at Y 1450 the size is 14 to 24, and at 1640 it is
            // 27 to 47. The scatter starts at 1390, which keeps the factor positive.
            var size = (at.Y - 1250) * dice.Between(0.07, 0.12);
            Plants.Grass(easel, at + (0, 60), 110, 0x4C9040);
            // Two of the six results are poppies, one a daisy and one a spire; 4 and 5 leave the
            // grass bare.
            switch (dice.Below(6))
            {
                case 0 or 1:
                    Flowers.Poppy(easel, at - (0, 30), size, 0xF03830);
                    break;
                case 2:
                    Flowers.Daisy(easel, at - (0, 30), size, dice.Pick(Cream, 0xFFD040));
                    break;
                case 3:
                    Flowers.Spire(easel, at + (0, 40), size * 6, 0x7868E8);
                    break;
            }
        }
    }

    /// <summary>The pattern numbers each panel, and that number picks its silk.</summary>
    private static void Balloon(Easel easel, Vec at, double scale, Func<int, int, int> pattern, params Colour[] silks)
    {
        using var _ = easel.At(at, scale, easel.Dice.Within(0.06));
        Basket(easel);
        for (var gore = 0; gore < Gores; gore++)
        {
            for (var band = 0; band < Bands; band++)
            {
                // The remainder lets a pattern run past the list: with six silks, gore 5 and band
                // 3 give 8, which picks index 2. A pattern must not return a negative number, and
                // at least one silk is needed.
                var silk = silks[pattern(gore, band) % silks.Length];
                // Goes down one seam and back up the next, so the four sides form a closed shape
                // and neighbours share an edge.
                Vec[] panel = [.. Seam(gore, band), .. Enumerable.Reverse(Seam(gore + 1, band))];
                easel.Fill(panel, Ink.Horizontal(silk.Light(0.15), silk, silk.Shade(0.15)));
                easel.Outline(panel, silk.Shade(0.4), 0.5);
            }
        }

        Colour dusk = 0x301858;
        // One highlight and shadow over all panels makes the flat grid look round, so it has to
        // come after them.
        var roundness = Ink.Radial((-38, -40), 175, Cream.Alpha(0.4), Cream.Alpha(0), dusk.Alpha(0.2), dusk.Alpha(0.6));
        easel.Fill(Profile.Symmetric(), roundness);
        easel.Fill(Blade((0, 152), Up, 22, 8), 0xFFE880);
        easel.Glow((0, 134), 44, 0xFFA030, 0.9);
    }

    /// <summary>
    /// The cosine places the seams as if on a turning body: gore 0 is at -1, gore 6 at 0 and gore
    /// 12 at 1. At the widest point a side panel is about 3 units across and a middle one about 26.
    /// Band 9 with t at 1 reaches the mouth.
    /// </summary>
    private static Vec[] Seam(int gore, int band) =>
        Trace(5, t => Profile.Along((band + t) / Bands)).Warp(p => (p.X * -Cos(PI * gore / Gores), p.Y));

    private static void Basket(Easel easel)
    {
        // The people come first so that the basket wall hides their lower halves.
        Figures.Person(easel, (-7, 178), 27);
        Figures.Person(easel, (7, 178), 25);
        foreach (var side in Spread(4, -1, 1))
        {
            easel.Line([(side * 19, 132), (side * 14, 167)], Figures.Iron, 0.7);
        }

        Figures.Masonry(easel, [(-16, 166), (16, 166), (13, 187), (-13, 187)], 2.6, 0xC88A48);
        easel.Line([(-16, 166), (16, 166)], 0x6A3A26, 3);
    }
}
