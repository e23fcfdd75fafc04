/*
 * Covers a plank table with packed sweets. Paint takes circles from Cells.Packed, picks a drawing
 * method by the size and index of each circle, and moves and scales the easel so that the method
 * can draw around zero. The methods therefore share one coordinate system, and some are reused as
 * parts: Strawberry and Citrus on a Tart, Cherry and Sprinkles on other cakes. Each one lays its
 * shadow first and its highlights or toppings near the end.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Crafts;

/// <summary>Cakes and sweets from above, each drawn with a radius of 100 units.</summary>
internal static class BakersTable
{
    private static readonly Colour Dough = 0xE0A050;
    private static readonly Colour Sugar = 0xFFF6E8;
    private static readonly Colour Chocolate = 0x603020;
    private static readonly Colour[] Icings = [0xFF80B0, 0xFFD450, 0x70D8C0, 0xB890F0, 0xF85060, 0xFF9C48, 0x68B8F8];

    public static void Paint(Easel easel)
    {
        Planks(easel);
        foreach (var (i, (centre, radius)) in Cells.Packed(easel, 205, 17).Index())
        {
            // Large circles get detailed cakes and the smallest a plain bonbon. A name listed
            // twice comes up twice as often: index 6 with radius 100 gives 6 % 4 = 2, a cupcake.
            Action<Easel>[] menu = radius switch
            {
                > 120 => [Doughnut, Tart, Doughnut, Cupcake],
                > 62 => [Biscuit, Swirl, Cupcake, Citrus],
                > 34 => [Strawberry, Swirl, Strawberry, Citrus],
                _ => [Bonbon],
            };
            // Dividing by 102 leaves a thin gap around a shape of radius 100. The middle size,
            // where the strawberries are, is also tilted.
            using var _ = easel.At(centre, radius / 102, radius is > 34 and <= 62 ? easel.Dice.Within(1.2) : 0);
            menu[i % menu.Length](easel);
        }

        easel.Gouache();
    }

    private static void Planks(Easel easel)
    {
        const int plank = 200;
        easel.Rework(0, easel.Height, (x, y, _) =>
        {
            // y / plank is a whole plank number, so each board has its own stretch of grain: row
            // 450 is on board 2, 50 rows in. The Ease term darkens the first 7 rows as a seam.
            var grain = Noise.At(x / 260.0 + y / plank * 7, y / 5.0) * 0.12 - Ease(7, 0, y % plank) * 0.6;
            return Colour.Ramp((x + y / plank * 130) / 3300.0, 0x208C98, 0x3868B0, 0x7850A0).Tone(grain);
        });
    }

    /// <summary>
    /// Slightly smaller than most sweets, so that only the soft edge shows; Cupcake passes its own
    /// radius for each layer of cream.
    /// </summary>
    private static void Shade(Easel easel, double radius = 97) => easel.Shadow(Oval(Vec.Zero, radius, radius), 8, 0.6);

    private static void Doughnut(Easel easel)
    {
        var dice = easel.Dice;
        var icing = dice.Chance(0.2) ? Chocolate : dice.Pick(Icings);
        // Joins both edges into one outline. Repeating the first point closes the outer edge, and
        // the inner arc runs the other way round, which leaves the hole open.
        Vec[] Ring(Vec[] outer, double hole) => [.. outer, outer[0], .. Arc(Vec.Zero, hole, Tau, 0)];
        // The colours go from dark at the hole through light on the crest to dark at the rim,
        // which gives the ring its thickness.
        Ink Plump(Colour c) => Ink.Radial((-2, -3), 102, c.Shade(1), c.Shade(0.5), c, c.Light(0.25), c, c.Shade(0.35));
        var dough = Ring(Oval(Vec.Zero, 100, 100, 70), 24);
        easel.Shadow(dough, 8, 0.6);
        easel.Fill(dough, Plump(Dough));
        // The wobble keeps the edge between about 82 and 93, so a rim of dough stays visible.
        var glaze = Ring(Loop(Oval(Vec.Zero, 88, 88, 22).Warp(p => p * dice.Between(0.93, 1.06))), 32);
        easel.Shadow(glaze, 2);
        easel.Fill(glaze, Plump(icing));
        easel.Soft(Ribbon(Arc(Vec.Zero, 68, 3.2, 4.7), t => Sin(t * PI) * 5), Sugar.Alpha(0.75), 2);
        if (dice.Chance(0.4))
        {
            // Points alternate between radius 42 and 84, so the curve zigzags across the ring.
            var drizzle = Curve([.. Around(26).Select((angle, i) => Vec.Polar(angle, i % 2 == 0 ? 42 : 84))]);
            easel.Line(drizzle.Moved((1, 1.5)), icing.Shade(0.5), 3.5);
            easel.Line(drizzle, dice.Pick(Sugar, Chocolate.Light(0.1)), 3.2);
            return;
        }

        Sprinkles(easel, 40, 78, 90);
    }

    private static void Sprinkles(Easel easel, double inner, double outer, int count)
    {
        var dice = easel.Dice;
        foreach (var at in Around(count).Select(angle => Vec.Polar(angle, dice.Between(inner, outer))))
        {
            Vec[] strand = [at, at.Step(dice.Angle(), 7)];
            easel.Line(strand.Moved((0.7, 1)), Chocolate.Alpha(0.4), 3.2);
            easel.Line(strand, dice.Chance(0.3) ? Sugar : dice.Pick(Figures.Brights), 3);
        }
    }

    private static void Tart(Easel easel)
    {
        Shade(easel);
        easel.Fill(Loop(Star(Vec.Zero, 101, 93, 22)), Ink.Radial(Vec.Zero, 101, Sugar, Sugar, Dough.Light(0.4), Dough));
        easel.Disc(Vec.Zero, 85, Ink.Radial(Vec.Zero, 85, 0xFFF0B8, 0xFFF0B8, 0xFFE898, Dough.Shade(0.2)));
        // Picked once per tart, so its nine pieces match.
        var fruit = easel.Dice.Pick<Action<Easel>>(Strawberry, Citrus);
        foreach (var angle in Around(9, easel.Dice.Angle()))
        {
            // The added quarter turn points the top of each fruit outwards, so strawberry leaves
            // face the crust.
            using var _ = easel.At(Vec.Polar(angle, 60), 0.26, angle + PI / 2);
            fruit(easel);
        }

        foreach (var at in Around(9).Select(angle => Vec.Polar(angle, 27)))
        {
            easel.Ball(at, 9.5, 0x4048A0);
            easel.Fill(Star(at, 3, 1.5, 5), Figures.Iron);
        }

        Cherry(easel, 16);
    }

    private static void Cupcake(Easel easel)
    {
        var dice = easel.Dice;
        var cream = dice.Pick(Icings).Light(0.25);
        Shade(easel);
        easel.Fill(Star(Vec.Zero, 101, 93, 30), dice.Pick(Icings));
        easel.Ball(Vec.Zero, 89, dice.Pick(Chocolate, Dough));
        // Rings run from the outside in, at 58, 37 and 16, so each lies on the one before.
        foreach (var reach in Spread(3, 58, 16))
        {
            Shade(easel, reach + 12);
            // The rings have 19, 15 and 11 folds, and using reach as the starting angle keeps them
            // from lining up.
            foreach (var angle in Around((int)(8 + reach / 5), reach))
            {
                var fold = Blade(Vec.Polar(angle, reach - 12), angle + 0.7, 58, 22, 1.3);
                easel.Fill(fold, Ink.Vertical(cream.Light(0.55), cream, cream.Shade(0.25)));
            }
        }

        Sprinkles(easel, 25, 72, 26);
        Cherry(easel, 21);
    }

    private static void Cherry(Easel easel, double radius)
    {
        easel.Ball(Vec.Zero, radius, 0xD81830);
        easel.Disc((-radius * 0.35, -radius * 0.4), radius * 0.18, Sugar);
        easel.Line(Bow((2, -3), (radius * 1.4, -radius * 1.2), -5), 0x587828, 2.4);
    }

    private static void Biscuit(Easel easel)
    {
        var shape = Loop(Star(Vec.Zero, 104, 62, easel.Dice.Pick(5, 6), easel.Dice.Angle()));
        easel.Shadow(shape, 8, 0.6);
        easel.Fill(shape, Ink.Ball(Vec.Zero, 120, Dough));
        // Smaller copies of the same outline keep the icing and its piped line parallel to the
        // biscuit's edge.
        easel.Fill(shape.Scaled(Vec.Zero, 0.84), Ink.Ball(Vec.Zero, 150, easel.Dice.Pick(Icings)));
        easel.Outline(shape.Scaled(Vec.Zero, 0.7), Sugar, 4);
        Sprinkles(easel, 0, 32, 14);
    }

    private static void Swirl(Easel easel)
    {
        var colour = easel.Dice.Pick(Figures.Brights);
        Shade(easel);
        easel.Disc(Vec.Zero, 98, Sugar);
        foreach (var angle in Around(7, easel.Dice.Angle()))
        {
            // An edge turns by 1.5 radians on its way from the centre to the rim, which bends the
            // arm.
            Vec[] Edge(double from) => Trace(14, t => Vec.Polar(from + t * 1.5, t * 98));
            var rim = Arc(Vec.Zero, 98, angle + 1.5, angle + 2);
            // Out along one edge, along the rim and back along the other. An arm is 0.5 radians
            // wide and the seven start about 0.9 apart, so sugar shows between them.
            easel.Fill([.. Edge(angle), .. rim, .. Enumerable.Reverse(Edge(angle + 0.5))], colour);
        }

        easel.Disc(Vec.Zero, 98, Ink.Radial((-25, -30), 135, Sugar.Alpha(0.5), Sugar.Alpha(0), Chocolate.Alpha(0.4)));
    }

    private static void Citrus(Easel easel)
    {
        var flesh = easel.Dice.Pick<Colour>(0xFF9018, 0xF8D430, 0x90C838, 0xF86050);
        Shade(easel);
        easel.Disc(Vec.Zero, 98, flesh);
        easel.Disc(Vec.Zero, 89, Sugar);
        foreach (var angle in Around(9, easel.Dice.Angle()))
        {
            // Nine segments start about 0.7 radians apart and span 0.66, so a thin line of pith is
            // left between them.
            var segment = Sector(Vec.Polar(angle, 7), 2, 75, angle - 0.33, angle + 0.33);
            easel.Fill(segment, Ink.Radial(Vec.Zero, 82, flesh.Light(0.5), flesh));
            easel.Fill(Blade(Vec.Polar(angle + 0.1, 35), angle, 36, 5), Sugar.Alpha(0.5));
        }
    }

    private static void Strawberry(Easel easel)
    {
        var berry = Loop((0, -72), (62, -66), (74, -4), (34, 72), (0, 98), (-34, 72), (-74, -4), (-62, -66));
        easel.Shadow(berry, 10, 0.6);
        easel.Fill(berry, Ink.Ball(Vec.Zero, 100, 0xE82030));
        // The limit narrows with the berry: seeds reach 58 from the middle in the upper half but
        // 25 at Y 60.
        foreach (var at in easel.Dice.Scatter(-60, -50, 60, 70, 25).Where(p => Abs(p.X) < 58 - Max(0, p.Y) * 0.55))
        {
            easel.Fill(Oval(at, 3, 5, 8), 0xFFE090);
        }

        foreach (var angle in Around(7))
        {
            Plants.Leaf(easel, (0, -68), angle, 46, 0x50A838);
        }
    }

    private static void Bonbon(Easel easel)
    {
        Shade(easel);
        easel.Ball(Vec.Zero, 94, easel.Dice.Pick(Icings));
        easel.Disc((-32, -36), 16, Sugar.Alpha(0.85));
    }
}
