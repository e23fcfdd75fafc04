/*
 * Paints a peacock with its tail fanned out, working from back to front so that later shapes cover
 * the feet of earlier ones. Paint lays the background, then rings of feathers from the widest
 * inwards, a ruff of leaves, the ground, the bird and the flowers before it. Feather and Bird each
 * move the easel's origin, so their coordinates are offsets from a feather's eye or from Root.
 * Gouache ends the work because it recolours the finished pixels.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Creatures;

internal static class Peacock
{
    /// <summary>
    /// The tail fans out from this point and Bird takes it as its origin, so the two move together.
    /// The ground and flowers have heights of their own.
    /// </summary>
    private static readonly Vec Root = (800, 1130);
    private static readonly Colour Gold = 0xF0B838;
    private static readonly Colour Sapphire = 0x1450C8;

    public static void Paint(Easel easel)
    {
        var dice = easel.Dice;
        easel.Fill(easel.Frame, Ink.Radial(Root, 1400, 0x104838, 0x0C3848, 0x181848, 0x581860));
        foreach (var (ring, reach) in Spread(8, 1270, 270).Index())
        {
            // Wider rings hold more feathers: a reach of 1270 gives (int)(7 + 23.5) = 30.
            var count = (int)(7 + reach / 54);
            var step = 4.2 / count;
            // Multiplying by half of the number less one keeps neighbours one step apart, however
            // many there are. Odd rings get one feather more, which sets them half a step off the
            // even layout.
            foreach (var angle in Spread(count + ring % 2, -1, 1).Select(t => t * step * (count + ring % 2 - 1) / 2))
            {
                var barbs = Colour.Ramp(reach / 1270 + angle * 0.1, 0xC8D040, 0x50B848, 0x10A090, 0x3078D0, 0xA850C8);
                Feather(easel, Root.Step(Up + angle, reach), angle, 0.55 + reach / 1700, barbs);
            }
        }

        // The innermost shafts end about 220 * 0.71 = 156 below eyes that stand 270 out, so they
        // stop short of Root; these leaves fill the gap.
        foreach (var reach in Spread(5, 190, 50))
        {
            foreach (var angle in Spread((int)(reach / 11), -2, 2))
            {
                Plants.Leaf(easel, Root.Step(Up + angle, reach - 40), Up + angle, 80, dice.Vary(0xB0C838, 0.2), 0.6);
            }
        }

        easel.Soft(Box(-80, 1420, easel.Width + 160, 260), 0x143830, 20);
        foreach (var at in dice.Scatter(-30, 1400, easel.Width, 1600, 70))
        {
            Plants.Leaf(easel, at, dice.Angle(), 130, dice.Vary(Flowers.Stem, 0.3));
        }

        Bird(easel);
        // Painted after the bird to cover its lower edge, which lies near 1130 + 262 * 1.15 =
        // 1431.
        foreach (var at in dice.Scatter(-30, 1420, easel.Width, 1600, 115))
        {
            var colour = dice.Pick<Colour>(0xF84878, 0xFF9838, 0xFFD050, 0xFFF0E0, 0xE03040);
            Flowers.Dahlia(easel, at, dice.Between(55, 85), colour);
        }

        easel.Gouache();
    }

    private static void Feather(Easel easel, Vec eye, double angle, double scale, Colour barbs)
    {
        var dice = easel.Dice;
        using var _ = easel.At(eye, scale, angle);
        foreach (var y in Steps(-30, 200, 6))
        {
            foreach (var side in Spread(2, -1, 1))
            {
                // Barbs near the top point almost straight up, leaning 6 / 70 = 0.09 at y = -30.
                // The lean grows to 1 at y = 34 and stays there down the shaft.
                var barb = Sweep((0, y), Up + side * Min(1, (y + 36) / 70), dice.Between(85, 115), -side * 0.5, 6);
                easel.Fill(Taper(barb, 4.5, 0.6), dice.Vary(barbs.Shade(Max(0, y) / 400), 0.3));
            }
        }

        easel.Line([Vec.Zero, (0, 220)], 0xF0E8B0, 2.2);
        easel.Fill(Petal((0, -74), Down, 124, 96), barbs.Light(0.45));
        easel.Fill(Petal((0, -62), Down, 106, 80), Ink.Vertical(0xB05828, dice.Vary(Gold)));
        easel.Fill(Oval((0, 8), 29, 27), Ink.Vertical(0x58F0D8, 0x1090D8));
        easel.Fill(Loop((0, -8), (17, -2), (16, 18), (0, 15), (-16, 18), (-17, -2)), Ink.Vertical(0x2028A8, 0x100C38));
    }

    private static void Bird(Easel easel)
    {
        var dice = easel.Dice;
        using var _ = easel.At(Root, 1.15);
        Vec[] body = Loop(
            (10, -372), (52, -358), (68, -322), (36, -292), (34, -200), (92, -60), (122, 90), (70, 230), (0, 262),
            (-76, 226), (-122, 90), (-88, -60), (-42, -200), (-34, -320));
        easel.Shadow(body, 18, 0.8);
        // The crest and the wings come before the body, whose fill hides where they start.
        foreach (var angle in Spread(7, -2.35, -1.2))
        {
            var tip = new Vec(8, -360).Step(angle, 95);
            easel.Line([(8, -360), tip], 0xF8F0C8, 2.2);
            easel.Fill(Petal(tip.Step(angle, -12), angle, 32, 20), Ink.Vertical(0x58E8F0, Sapphire));
        }

        foreach (var y in Spread(9, 130, -70))
        {
            foreach (var side in Spread(2, -1, 1))
            {
                var wing = Colour.Ramp((y + 70) / 200, 0xF0D8A0, 0xE08030, 0xA04020);
                Plants.Leaf(easel, (side * 72, y), Down - side * 0.62, 170, dice.Vary(wing), 0.34);
            }
        }

        using (easel.Inside(body))
        {
            easel.Fill(body, Ink.Vertical(0x2080F0, Sapphire, 0x101868));
            // Scatter returns a List, whose own Reverse works in place and returns nothing, hence
            // the call through Enumerable.
            foreach (var at in Enumerable.Reverse(dice.Scatter(-130, -300, 130, 260, 14)))
            {
                var sheen = Colour.Ramp(Abs(at.X + 22) / (60 + (at.Y + 300) * 0.2), 0x28B8F0, Sapphire, 0x181C78);
                var plume = Petal(at, Down - at.X * 0.003, 26 + (at.Y + 300) * 0.04, 19);
                easel.Fill(plume, Ink.Vertical(sheen.Shade(0.5), dice.Vary(sheen)));
            }
        }

        // The clip to the body has ended here, so the beak can stand out beyond the head.
        easel.Fill([(60, -342), (92, -330), (114, -308), (60, -314)], Ink.Vertical(0xFFE8B0, 0xB88040));
        easel.Fill(Blade((2, -338), -0.1, 60, 27, 0.3), Colour.White);
        easel.Fill(Blade((0, -337), 0, 64, 11, 0.1), 0x101868);
        easel.Disc((32, -336), 8.5, Figures.Iron);
        easel.Disc((30, -339), 2.6, Colour.White);
    }
}
