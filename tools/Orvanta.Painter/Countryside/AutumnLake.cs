/*
 * Paints an autumn lake from back to front, so the order of calls in Paint decides what covers
 * what. Sky, mountains, forest and villas come first, then the reflection, the boats, and last the
 * near bank, birches and overhanging leaves. Sizes, places and colours vary through the easel's
 * shared Dice. Forest and MapleLeaf both take their colours from Foliage.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Countryside;

internal static class AutumnLake
{
    /// <summary>
    /// The waterline: the forest, villas and rocks are placed from it, and the reflection starts at
    /// it.
    /// </summary>
    private const int Shore = 1000;

    private static readonly Colour[] Foliage = [0xE84824, 0xF88C20, 0xF8C030, 0xC42C38, 0xA8B038];

    public static void Paint(Easel easel)
    {
        var dice = easel.Dice;
        Sky.Backdrop(easel, 750, 0xFFF0E0, 0x1878B8, 0x58BCD8, 0xFFE4B8);
        Sky.Clouds(easel, 170, 400, 4, 0xFFF8E8, 0xA0A8D8);
        easel.Dabs(-20, 800, 60, Sky.Breeze);
        Sky.Mountains(easel, 820, 580, 0xFFF0E8, 0x5870B8, 0x88A0CC);
        Sky.Mountains(easel, 900, 290, 0x9C88A8, 0x3C5888, 0x7890B0);
        Sky.Flock(easel, (1200, 330), 420, 9, 60, 0x343C6C);
        Forest(easel);
        Houses.Villa(easel, (1380, Shore - 18), 1.35, 4, 2, 0xF8E4C0, 0.7);
        Houses.Villa(easel, (1690, Shore - 14), 1.1, 2, 1, 0xC83830, 1);
        foreach (var x in Steps(0, easel.Width, 30))
        {
            Land.Rock(easel, (x, Shore - dice.Between(4, 14)), dice.Between(14, 28), 0x887880);
        }

        // Has to follow the far shore, which it mirrors, and precede the boats and the near bank,
        // which would otherwise be there to be mirrored too.
        easel.Reflect(Shore, 0x106080, stretch: 0.75);
        Boats.Sailing(easel, (820, 1130), 0.9, 0x1C5C9C, 0xFFF0D8);
        Boats.Rowing(easel, (1450, 1380), 1.9, 0x1FA6A0, mirror: true);
        Bank(easel);
        Birch(easel, (130, 1620), 0.03);
        Birch(easel, (330, 1640), 0.09);
        Birch(easel, (2260, 1630), -0.05);
        foreach (var at in dice.Scatter(-40, -60, easel.Width, 480, 30))
        {
            // The lower edge of the hanging leaves is high in the middle and drops to the sides:
            // before the noise it lies at 30 for X 1250, about 106 for X 650 and 460 for X 50.
            var canopy = 30 + Pow(Abs(at.X - 1250) / 1200, 2.5) * 430 + Noise.At(at.X / 110) * 90;
            if (at.Y < canopy)
            {
                MapleLeaf(easel, at, dice.Between(28, 46));
            }
        }

        easel.Gouache();
    }

    private static void Forest(Easel easel)
    {
        var dice = easel.Dice;
        easel.Fill(Land.Ridge(easel, 810, 20).DownTo(Shore), 0x583838);
        foreach (var at in dice.Scatter(-40, 810, easel.Width, Shore - 60, 66))
        {
            // Trees grow towards the sides and leave the middle low: the addition is 0 at X 1200
            // and 108 at X 0.
            var height = dice.Between(110, 170) + Abs(at.X - 1200) * 0.09;
            if (dice.Chance(0.3))
            {
                Land.Fir(easel, at, height * 1.3, 0x1C5848, 0x488858);
            }
            else
            {
                Plants.Tree(easel, at, height, dice.Pick(Foliage));
            }
        }

        // Bushes go over the feet of the trees and hide where the trunks meet the ground.
        foreach (var at in dice.Scatter(-20, Shore - 105, easel.Width, Shore - 30, 48))
        {
            Plants.Bush(easel, at, 46, 32, dice.Pick(Foliage).Mix(0x487838, dice.Next() * 0.7), 12);
        }
    }

    private static void Bank(Easel easel)
    {
        var dice = easel.Dice;
        var edge = Curve((-20, 1330), (500, 1420), (1100, 1570), (1800, 1540), (2420, 1370));
        easel.Fill(edge.DownTo(easel.Height), 0x483028);
        foreach (var at in edge)
        {
            Plants.Grass(easel, at + (0, 20), dice.Between(90, 190), 0xB8A840, 11);
            Land.Rock(easel, at + (dice.Within(30), 16), dice.Between(30, 60), 0x807888);
        }

        // The scatter covers a plain rectangle, so the filter keeps leaves at least 45 below the
        // curved edge, on the ground of the bank.
        foreach (var at in dice.Scatter(0, 1340, easel.Width, 1620, 32).Where(p => p.Y > edge.HeightAt(p.X) + 45))
        {
            MapleLeaf(easel, at, dice.Between(28, 44));
        }
    }

    private static void Birch(Easel easel, Vec foot, double lean)
    {
        var dice = easel.Dice;
        // The bend is the negative of the starting lean, so the trunk straightens as it rises.
        var spine = Sweep(foot, Up + lean, 1700, -lean);
        var trunk = Taper(spine, 84, 40);
        // Keeps the scars within the trunk, since their random offset of -70 to 30 can put them
        // past its edge.
        using var _ = easel.Inside(trunk);
        easel.Fill(trunk, Ink.Horizontal(0xFFFAE8, 0xE8DCD0, 0x9088A8));
        for (var i = 0; i < 130; i++)
        {
            var at = spine.Along(dice.Next()) + (dice.Between(-70, 30), 0);
            // The fourth power makes most scars thin: a draw of 0.5 gives a width of 3, and one
            // near 1 gives almost 18.
            var scar = Blade(at, dice.Within(0.15), dice.Between(25, 65), 2 + Pow(dice.Next(), 4) * 16, 0.3);
            easel.Fill(scar, Figures.Iron.Alpha(0.8));
        }
    }

    private static void MapleLeaf(Easel easel, Vec at, double size)
    {
        var colour = easel.Dice.Vary(easel.Dice.Pick(Foliage));
        using var _ = easel.At(at, size / 100, easel.Dice.Angle());
        // The right half of the outline from tip to stem, in units that size / 100 scales;
        // Symmetric adds the left half.
        Vec[] half =
        [
            (0, -110), (16, -74), (32, -82), (24, -28), (58, -62), (62, -44), (96, -50), (76, -10), (88, 4),
            (44, 28), (54, 52), (0, 42),
        ];
        // The shadow is shifted in the leaf's own units, so its offset shrinks and turns with the
        // leaf.
        easel.Fill(half.Symmetric().Moved((7, 9)), colour.Shade(1).Alpha(0.45));
        easel.Fill(half.Symmetric(), Ink.Vertical(colour.Shade(0.15), colour.Light(0.25)));
        easel.Line([(0, -85), (0, 85)], colour.Shade(0.5), 3.5);
        easel.Line([(-74, -36), (0, 36), (74, -36)], colour.Shade(0.5), 3);
    }
}
