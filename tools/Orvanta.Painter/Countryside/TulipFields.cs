/*
 * Paints tulip beds running towards windmills on the horizon. Paint lays down sky, ground and a
 * row of trees, then the buildings with the farther ones first, and then the beds in front. Beds
 * works row by row from the horizon to the viewer, so near flowers overlap far ones. Windmill
 * draws in its own units with the foot at zero and up as negative Y.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Countryside;

internal static class TulipFields
{
    private const int Horizon = 850;

    private static readonly Colour Timber = 0x54302A;
    private static readonly Colour[] Blooms = [0xE8282C, 0xFFCC28, 0xF868A8, 0x8848C8, 0xFF8424, 0xFFF0E4];

    public static void Paint(Easel easel)
    {
        var dice = easel.Dice;
        Sky.Backdrop(easel, Horizon, 0xFFF0E8, 0x1C60C0, 0x40A0E0, 0xA8D8E8, 0xFFE0B0);
        easel.Haze((350, 640), 800, 0xFFD078, 0.9);
        Sky.Clouds(easel, 180, 620, 7, 0xFFF8E8, 0x9C98D4);
        easel.Dabs(-20, Horizon, 60, Sky.Breeze);
        Sky.Flock(easel, (850, 280), 600, 14, 70, 0x343C6C);
        easel.Fill(Box(0, Horizon, easel.Width, easel.Height), Ink.Vertical(0x68A848, 0x1C4830, 0x143028));
        foreach (var x in Steps(0, easel.Width, 70))
        {
            Plants.Tree(easel, (x, Horizon + 12), dice.Between(80, 170), dice.Pick<Colour>(0x58A048, 0x98C050));
        }

        Windmill(easel, (1000, Horizon + 14), 0.4, 0x3C8C8C);
        Windmill(easel, (430, Horizon + 20), 0.72, 0x5068A0);
        Houses.Villa(easel, (2020, Horizon + 36), 1.2, 4, 1, 0xF8DDB0, 0.2);
        Windmill(easel, (1720, Horizon + 50), 1.35, 0xB8583C);
        Beds(easel);
        easel.Gouache();
    }

    private static void Beds(Easel easel)
    {
        var dice = easel.Dice;
        // Each row lies 8.5 percent deeper than the last, so rows are close together at the
        // horizon and wide apart in front.
        for (var depth = 26.0; depth < 860; depth *= 1.085)
        {
            // A flower is about 6 in size at depth 26 and about 108 at depth 800.
            var size = 5 + depth * depth / 9000 + depth * 0.04;
            // The shuffle keeps overlapping flowers in a row from all leaning over the same
            // neighbour.
            foreach (var x in dice.Shuffle(Steps(0, easel.Width + size, size * 0.8)))
            {
                // The beds run to a vanishing point, with a green path between each two.
                var bed = 600 + (x - 1150) / (depth + 70) * 1.7;
                // The whole part of bed is its number and the fraction the place across it, so the
                // first 16 percent is path. At depth 30, X 1250 gives 601.7: planted, with colour
                // 601 % 6 = 1. The 600 keeps the value positive at the left edge, as both
                // remainders need.
                if (bed % 1 < 0.16)
                {
                    continue;
                }

                Vec at = (x + dice.Within(size * 0.3), Horizon + depth + dice.Within(size * 0.4));
                var colour = dice.Vary(Blooms[(int)bed % Blooms.Length]);
                // Up to a depth of about 182 a tulip is too small for detail, and one petal stands
                // for it.
                if (size < 16)
                {
                    easel.Fill(Petal(at, Up, size, size), dice.Vary(colour, 0.25));
                }
                else
                {
                    // In the nearest rows a quarter of the flowers take any bloom colour, which
                    // breaks up the even beds.
                    Flowers.Tulip(easel, at, size, depth > 600 && dice.Chance(0.25) ? dice.Pick(Blooms) : colour);
                }
            }
        }
    }

    private static void Windmill(Easel easel, Vec foot, double scale, Colour brick)
    {
        using var _ = easel.At(foot, scale);
        Vec[] tower = [(-105, 0), (-52, -330), (52, -330), (105, 0)];
        Figures.Masonry(easel, tower, 9, brick);
        // A clear middle between a lit left and a dark right makes the flat masonry look round.
        easel.Fill(tower, Ink.Horizontal(Figures.Lamplight.Alpha(0.3), Timber.Alpha(0), Figures.Iron.Alpha(0.6)));
        easel.Fill(Curve((0, -400), (44, -378), (62, -326)).Symmetric(), Ink.Horizontal(0x3C8068, 0x183840));
        easel.Fill(Arch(-20, -66, 40, 66), 0x1C5848);
        easel.Outline(Arch(-20, -66, 40, 66), 0xFBEBD0, 4);
        Facade.Window(easel, (0, -150), lit: false, 0x1E7A68);
        Facade.Window(easel, (0, -240), lit: false, arched: true);
        easel.Line([(-85, -55), (-128, -100), (128, -100), (85, -55)], Timber, 7);
        Facade.Railing(easel, (-128, -102), 256, 26);
        // Four sails a quarter turn apart; a start between 0.4 and 1.1 keeps them from standing
        // upright or level.
        foreach (var angle in Around(4, easel.Dice.Between(0.4, 1.1)))
        {
            // Moves the origin to the hub, so each sail is drawn along the X axis. It is undone at
            // the end of each pass, before the next angle is set.
            using var sail = easel.At((0, -345), 1, angle);
            easel.Fill(Box(50, 0, 240, 56), Ink.Vertical(0xE0C098, 0xFFF8E8));
            foreach (var x in Steps(50, 290, 20))
            {
                easel.Outline(Box(x, 0, 20, 28), Timber, 1.8);
                easel.Outline(Box(x, 28, 20, 28), Timber, 1.8);
            }

            easel.Line([Vec.Zero, (298, 0)], Timber, 8);
        }

        // Comes last to cover the inner ends of the four spars.
        easel.Ball((0, -345), 15, 0xE2403A);
    }
}
