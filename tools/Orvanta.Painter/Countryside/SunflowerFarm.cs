/*
 * Paints a farm at sunset behind rows of lavender, with sunflowers in the near left. Paint works
 * from the sky forwards, and each later layer covers part of the one before. Farm stands on the
 * FieldTop line, Lavender fills everything below it, and Sunflowers goes over both. The
 * butterflies are added after the flowers, and Gouache ends the picture.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Countryside;

internal static class SunflowerFarm
{
    private const int FieldTop = 830;

    private static readonly Vec Sun = (520, 330);

    public static void Paint(Easel easel)
    {
        Sky.Backdrop(easel, 700, 0xFFE8D0, 0x2070B8, 0x50B8C8, 0xFFD8A0, 0xFFA878);
        easel.Haze(Sun, 750, 0xFFC040, 1);
        Sky.Cloud(easel, (1500, 220), 620, 0xFFF4E0, 0xD898B8);
        Sky.Cloud(easel, (2130, 380), 680, 0xFFF4E0, 0xD898B8);
        // Within 620 of the sun the strokes run at right angles to the line from its centre, so
        // they form rings; elsewhere they follow the breeze. The sun itself is painted afterwards
        // and stays unbroken.
        easel.Dabs(-20, 720, 64, at => (at - Sun).Length < 620 ? (at - Sun).Angle + PI / 2 : Sky.Breeze(at), 0.15);
        Sky.Sun(easel, Sun, 85, 0xFFB030);
        Sky.Flock(easel, (1350, 200), 450, 11, 64, 0x403868);
        Sky.Mountains(easel, 660, 200, 0xC098C0, 0x6C68A8, 0xC0A8B8);
        Land.Fields(easel, Land.Ridge(easel, 620, 40), 0.4, 0xF0C440, 0x8CC048, 0xE89848, 0x58A050);
        Land.Fields(easel, Land.Ridge(easel, 730, 35), 0.55, 0xF0C440, 0xA8C850, 0xE06048);
        Farm(easel);
        Lavender(easel);
        Sunflowers(easel);
        Butterfly.Paint(easel, (1500, 1180), 0.6, 0.4, 0xE85818, 0xFFB030);
        Butterfly.Paint(easel, (2080, 1030), 0.45, -0.5, 0xF8D840, 0xFFF8D8);
        easel.Gouache();
    }

    private static void Farm(Easel easel)
    {
        Plants.Tree(easel, (2230, FieldTop), 400, 0x68A040);
        Houses.Villa(easel, (1640, FieldTop - 8), 1.45, 2, 3, 0xF0A860, 0.1);
        Houses.Villa(easel, (1320, FieldTop + 4), 1.5, 5, 2, 0xF8D8A0, 0.1);
        Houses.Villa(easel, (1800, FieldTop + 6), 1.45, 4, 1, 0xF0B898, 0.1);
        foreach (var x in new[] { 1080, 1170, 1260, 2120 })
        {
            Plants.Cypress(easel, (x, FieldTop + 10), easel.Dice.Between(280, 420), 0x347048);
        }

        Plants.Blossom(easel, (1750, FieldTop - 50), 55, 70, 0xF04078, 7);
    }

    private static void Lavender(Easel easel)
    {
        var dice = easel.Dice;
        easel.Fill(Box(0, FieldTop, easel.Width, easel.Height), Ink.Vertical(0xD8B068, 0x688838, 0x384828));
        // The gaps between rows widen towards the viewer: 14, 20.8, 28.5 and so on.
        for (var depth = 14.0; depth < 950; depth = depth * 1.13 + 5)
        {
            // Bushes keep their count from X 1500 while the spacing grows evenly with depth, so
            // the columns are straight lines that meet at (1500, 720), where the spacing would be
            // 0.
            var spacing = (depth + 110) * 0.5;
            // Starting 30 steps left of 1500 reaches past the left edge even in the first row,
            // where the spacing is 62 and the start is -360. The filter drops bushes wholly
            // outside.
            foreach (var x in Steps(1500 - 30 * spacing, easel.Width + spacing, spacing).Where(x => x > -spacing))
            {
                Vec foot = (x, FieldTop + depth);
                var colour = dice.Vary(0x8C5CD8, 0.15);
                easel.Fill(Oval(foot - (0, spacing * 0.1), spacing * 0.34, spacing * 0.2), colour.Shade(0.75));
                // Near bushes need more spikes to look full: 37 at depth 14, and 435 at depth 900.
                for (var i = 0; i < 30 + depth * 0.45; i++)
                {
                    double lean = dice.Within(1.3), reach = dice.Between(0.08, 0.38), size = 9 + depth * 0.06;
                    var spike = Blade(foot.Step(Up + lean, reach * spacing), Up + lean * 0.6, size, size * 0.26);
                    // The tone follows the reach, from -0.34 for the shortest spikes to 0.26 for
                    // the longest when upright, which sets the tips apart from the base.
                    easel.Fill(spike, dice.Vary(colour.Tone(reach * 2 - 0.5 - lean * 0.12), 0.2));
                }
            }
        }
    }

    private static void Sunflowers(Easel easel)
    {
        var dice = easel.Dice;
        // Keeps a triangle at the lower left, as the limit falls from 800 at X 0 to 1640 at X
        // 2000. The list fixes the random places, because both loops below must use the same ones.
        var heads = dice.Scatter(-60, 820, 2400, 1640, 175).Where(p => p.Y > 800 + p.X * 0.42).ToList();
        foreach (var at in heads)
        {
            easel.Line(Bow(at, (at.X, 1800), dice.Within(40)), Flowers.Stem, 15);
            foreach (var angle in Spread(4, 0.2, 2.9))
            {
                Plants.Leaf(easel, at + (0, 70), angle + dice.Within(0.3), 190, dice.Vary(Flowers.Stem, 0.25), 0.6);
            }
        }

        // A second pass, so that no stem or leaf crosses a flower head.
        foreach (var at in heads)
        {
            Flowers.Sunflower(easel, at, (at.Y - 200) * dice.Between(0.085, 0.125));
        }
    }
}
