/*
 * Paints a night shore of pagodas, a bridge and lanterns from back to front, so later steps cover
 * earlier ones. Paint sets the order: sky, land, reflection, then what floats or hangs in front.
 * Pagoda and the lantern helpers draw about their own origin inside easel.At, which ends when the
 * helper returns; y grows downwards, so heights above that origin are negative. Sizes and colours
 * are drawn from the shared easel.Dice, so adding or moving a draw can change what later steps
 * get.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Towns;

internal static class LanternNight
{
    /// <summary>
    /// The y of the waterline. The floating lights' size is reckoned from a separate 1050, so
    /// moving the shore also changes how large they come out.
    /// </summary>
    private const int Shore = 1180;

    private static readonly Colour Lacquer = 0xD0382C;

    public static void Paint(Easel easel)
    {
        var dice = easel.Dice;
        Sky.Backdrop(easel, Shore, 0x8860B8, 0x101850, 0x1C4088, 0x5C48A0, 0xC85890, 0xFF9868);
        easel.Dabs(-20, Shore, 60, Sky.Breeze);
        Sky.Stars(easel, 700, 85);
        Sky.Sun(easel, (1230, 620), 105, 0x8888C0);
        Sky.Mountains(easel, Shore - 60, 380, 0x7868B8, 0x343880, 0xA85C98);
        foreach (var at in dice.Scatter(0, 380, easel.Width, 900, 135))
        {
            SkyLantern(easel, at, dice.Between(9, 24));
        }

        foreach (var x in Steps(0, easel.Width, 110))
        {
            var blossom = dice.Pick<Colour>(0xF088B0, 0xD068B0, 0x2C7C70);
            Plants.Tree(easel, (x, Shore - 30), dice.Between(200, 310), blossom);
        }

        Pagoda(easel, (470, Shore - 40), 1.25, 5);
        Pagoda(easel, (1830, Shore - 40), 1.15, 3);
        Pagoda(easel, (2240, Shore - 40), 1, 2);
        // The wall's top at 1136 lies just above the feet of the trees (1150) and pagodas (1140),
        // so it must follow them to hide where they end.
        Figures.Masonry(easel, Box(0, Shore - 44, easel.Width, 44), 15, 0x806888);
        Bridge(easel, (800, Shore - 40), (1560, Shore - 40));
        // Comes after everything on the shore and before the lights and garlands, which are laid
        // over the reflection.
        easel.Reflect(Shore, 0x102860, stretch: 0.6);
        foreach (var at in dice.Scatter(0, Shore + 70, easel.Width, easel.Height - 60, 190))
        {
            // Lower in the picture counts as nearer: y 1250 gives 200 / 420, about 0.48, and y
            // 1470 gives 1.
            FloatingLight(easel, at, (at.Y - 1050) / 420);
        }

        Garland(easel, (-60, 30), (1250, -30));
        Garland(easel, (1150, -50), (2480, 110));
        easel.Gouache();
    }

    private static void Pagoda(Easel easel, Vec foot, double scale, int tiers)
    {
        using var _ = easel.At(foot, scale);
        const double tierHeight = 112;
        for (var tier = 0; tier < tiers; tier++)
        {
            // Tier 0 has half 140, floor 0 and eaves -72; tier 4 has half 64, floor -448 and eaves
            // -520.
            double half = 140 - tier * 19, floor = -tier * tierHeight, eaves = floor - 72;
            easel.Fill(Box(-half, eaves, half * 2, 72), Ink.Vertical(Lacquer.Shade(0.7), Lacquer));
            // The cast rounds down, so a half of 140 gets 7 windows and one of 64 gets 3.
            foreach (var x in Spread((int)(half / 19), 22 - half, half - 22))
            {
                Facade.Window(easel, (x, floor - 16), lit: true);
            }

            Facade.Railing(easel, (-half - 10, floor), half * 2 + 20, 16);
            var hem = Curve((half + 62, eaves - 22), (half + 20, eaves), (0, eaves + 4));
            // A lower roof ends 2 above the next floor, which is at eaves - 40, so no gap shows;
            // the last one closes almost to a point.
            var top = tier == tiers - 1 ? new Vec(4, eaves - 80) : (half - 24, eaves - 42);
            Vec[] roof = [.. Bow(top, hem[0], 12), .. hem];
            Figures.Masonry(easel, roof.Symmetric(), 7, 0x248C8C);
            easel.Outline(roof.Symmetric(), 0xF0B848, 3);
            foreach (var side in Spread(2, -1, 1))
            {
                Lantern(easel, (side * (half + 48), eaves - 10), 0.15, 0xFF5030);
            }
        }

        easel.Fill(Blade((0, -tiers * tierHeight - 30), Up, 70, 14), 0xF0B848);
    }

    private static void Bridge(Easel easel, Vec from, Vec to)
    {
        var deck = Bow(from, to, -150, 19);
        // People come before the masonry, which then covers their feet. With the jitter, t stays
        // between 0.09 and 0.91, on the deck.
        foreach (var t in Spread(8, 0.12, 0.88))
        {
            Figures.Person(easel, deck.Along(t + easel.Dice.Within(0.03)), 88);
        }

        Figures.Masonry(easel, [.. deck, .. Bow(to + (-70, 40), from + (70, 40), 140)], 14, 0xD8B0A0);
        easel.Line(deck, Lacquer, 12);
        easel.Line(deck.Moved((0, -36)), Lacquer, 7);
        foreach (var at in deck)
        {
            easel.Line([at, at - (0, 44)], Lacquer, 7);
            easel.Ball(at - (0, 48), 6, Figures.Lamplight);
        }
    }

    private static void Garland(Easel easel, Vec from, Vec to)
    {
        var cord = Bow(from, to, 90, 30);
        easel.Line(cord, 0xC89858, 4);
        // Zip stops at the shorter sequence, so fewer than six colours would mean fewer lanterns.
        foreach (var (t, colour) in Spread(6, 0.1, 0.9).Zip(easel.Dice.Shuffle(Figures.Brights)))
        {
            Lantern(easel, cord.Along(t), easel.Dice.Between(0.75, 1.05), colour);
        }
    }

    private static void Lantern(Easel easel, Vec hook, double scale, Colour paper)
    {
        using var _ = easel.At(hook, scale, easel.Dice.Within(0.08));
        Vec centre = (0, 115);
        double rx = easel.Dice.Between(68, 100), ry = 80;
        easel.Glow(centre, 230, paper.Mix(Figures.Lamplight, 0.4), 0.9);
        easel.Line([Vec.Zero, (0, 220)], 0xC89858, 3);
        easel.Fill(Oval(centre, rx, ry), Ink.Radial(centre, 100, 0xFFF4B8, paper.Light(0.3), paper, paper.Shade(0.4)));
        foreach (var t in Spread(4, 0.2, 0.98))
        {
            // The sine crowds the ribs towards the rim, as on a round body: t 0.2 gives 0.31 of
            // rx, t 0.98 nearly all of it.
            easel.Outline(Oval(centre, rx * Sin(t * PI / 2), ry), paper.Shade(0.5).Alpha(0.6), 2);
        }

        foreach (var y in Spread(2, 30, 188))
        {
            easel.Fill(Box(-28, y, 56, 13), Ink.Horizontal(0x885020, 0xFFD870, 0x885020));
        }

        easel.Ball((0, 210), 7, 0xFFD870);
        foreach (var x in Spread(7, -12, 12))
        {
            easel.Line([(0, 212), (x * 0.7, 232), (x, 275)], easel.Dice.Vary(0xFF6840, 0.3), 3);
        }
    }

    private static void SkyLantern(Easel easel, Vec at, double size)
    {
        using var _ = easel.At(at, size / 10, easel.Dice.Within(0.2));
        easel.Glow(Vec.Zero, 32, 0xFF9838, 0.8);
        easel.Fill(Curve((0, -14), (9, -10), (6, 10)).Symmetric(), Ink.Vertical(0xF06830, 0xFFC050, 0xFFF8C8));
    }

    private static void FloatingLight(Easel easel, Vec at, double scale)
    {
        using var _ = easel.At(at, scale);
        var petal = easel.Dice.Pick<Colour>(0xFF78A8, 0xFFB040, 0xC890FF, 0xFF6858);
        easel.Fill(Oval((0, 3), 58, 13), Ink.Vertical(0x48A068, 0x184850));
        // The upright petal is painted first and the widest leaning last, so the outer ones
        // overlap the inner.
        foreach (var lean in Spread(7, -1.3, 1.3).OrderBy(Abs))
        {
            easel.Fill(Blade(Vec.Zero, Up + lean, 52, 24), Ink.Radial(Vec.Zero, 50, 0xFFF8C8, petal, petal.Shade(0.2)));
        }

        easel.Glow((0, -14), 90, Figures.Lamplight, 0.6);
    }
}
