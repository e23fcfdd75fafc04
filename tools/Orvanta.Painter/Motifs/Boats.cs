/*
 * Paints three kinds of boat from shared parts. Each public method opens an At scope at the
 * waterline, so the numbers are boat units with y negative above the water, and then works from
 * back to front. Hull comes late because it covers the lower ends of masts, people and cargo, and
 * it lays its own ripples first. Colours and ripples draw on the easel's dice, so the order of
 * painting also affects the random details.
 */
namespace Orvanta.Painter.Motifs;

/// <summary>Boats side on, 200 units long, placed by the middle of their waterline.</summary>
internal static class Boats
{
    private static readonly Colour Timber = 0x6A3A26;
    private static readonly Colour Cream = 0xFBEBD0;

    public static void Sailing(Easel easel, Vec at, double scale, Colour hull, Colour sail, bool mirror = false)
    {
        using var _ = easel.At(at, scale, 0, mirror);
        // The sail's reflection is narrower but reaches deeper than the hull's, 110 units against
        // 40, and the hull's ripples later go over it.
        Ripples(easel, sail, 70, 110);
        Sail(easel, (6, -250), (6, -44), (-98, -48), sail);
        Sail(easel, (14, -225), (108, -44), (20, -46), Cream.Mix(sail, 0.15));
        // One stroke draws both spars: along the boom to the mast, down to its foot, then back up
        // to the top.
        easel.Line([(-100, -46), (9, -42), (9, -20), (9, -266)], Timber, 3.2);
        easel.Fill(Blade((9, -262), PI, 34, 9, 0.5), hull.Light(0.2));
        Figures.Person(easel, (-58, -8), 44);
        Hull(easel, hull);
    }

    public static void Fishing(Easel easel, Vec at, double scale, Colour hull, bool mirror = false)
    {
        using var _ = easel.At(at, scale, 0, mirror);
        easel.Line([(28, -20), (28, -160)], Timber, 3.5);
        easel.Line([(28, -60), (78, -104), (28, -140)], Timber, 1.4);
        Figures.Bunting(easel, (28, -156), (103, -46), 5, 9);
        Figures.Bunting(easel, (-94, -36), (28, -156), 8, 9);
        easel.Fill(Box(-50, -96, 10, 22), Ink.Horizontal(hull.Light(0.3), hull.Shade(0.5)));
        Figures.Masonry(easel, Box(-62, -76, 62, 56), 6, Cream, 0.08);
        easel.Line(Bow((-66, -76), (5, -78), -3), hull.Shade(0.3), 5);
        // Windows start at -56, -37.5 and -19. Each is 14 wide, so the last ends at -5, inside the
        // cabin wall that ends at 0.
        foreach (var x in Spread(3, -56, -19))
        {
            easel.Fill(Box(x, -67, 14, 18), Ink.Vertical(0xFF9A30, 0xFFF0A8));
            easel.Outline(Box(x, -67, 14, 18), Timber, 1.4);
        }

        Figures.Masonry(easel, Box(38, -46, 30, 24), 6, 0xC88A48);
        Figures.Person(easel, (14, -16), 48);
        easel.Glow((28, -160), 26, Figures.Lamplight, 1);
        Hull(easel, hull);
        // The ring hangs on the cabin wall, above the gunwale, and is outlined so that the wall
        // shows through it.
        easel.Outline(Oval((-30, -36), 6, 6), 0xF05030, 3.5);
    }

    public static void Rowing(Easel easel, Vec at, double scale, Colour hull, bool mirror = false)
    {
        using var _ = easel.At(at, scale, 0, mirror);
        // The far edge shares its ends with the near gunwale but bows up by 9 where that one sags
        // by 13, which opens about 22 units of interior amidships. The hull hides the lower edge
        // at y -10.
        Vec[] farSide = [.. Bow((-96, -32), (104, -44), -9), (80, -10), (-80, -10)];
        easel.Fill(farSide, Ink.Vertical(0xD89858, Timber.Shade(0.6)));
        foreach (var x in Spread(4, -55, 55))
        {
            // The type is spelled out because the literals alone would make this a pick among
            // integers.
            var cargo = easel.Dice.Pick<Colour>(0xFF5A6A, 0xFFC83A, 0xFF9AD0, 0xFFF4E8);
            Plants.Blossom(easel, (x, -40), 22, 13, cargo, 3.6);
        }

        Hull(easel, hull);
    }

    private static void Sail(Easel easel, Vec head, Vec tack, Vec clew, Colour cloth)
    {
        // The negative sag bulges the edge from clew to head by up to 12 units, away from the
        // tack.
        Vec[] shape = [head, tack, .. Bow(clew, head, -12)];
        using var _ = easel.Inside(shape);
        easel.Fill(shape, Ink.Horizontal(cloth.Light(0.35), cloth, cloth.Shade(0.35)));
        // The bands run from x -110 to 110, wider than either sail, and rely on the clip to trim
        // them. Each thin dark seam lies 6 below its light band's middle, on the band's lower
        // edge, because the band is 12 wide.
        foreach (var y in Steps(head.Y, -40, 36))
        {
            easel.Line(Bow((-110, y + 14), (110, y - 8), 6), cloth.Light(0.6).Alpha(0.4), 12);
            easel.Line(Bow((-110, y + 20), (110, y - 2), 6), cloth.Shade(0.5).Alpha(0.6), 0.8);
        }
    }

    private static void Hull(Easel easel, Colour colour)
    {
        Ripples(easel, colour.Shade(0.45), 92, 40);
        var gunwale = Bow((-96, -32), (104, -44), 13);
        // The gunwale runs left to right and the curve returns under the keel to the same starting
        // point, so together they form one closed loop.
        Vec[] hull = [.. gunwale, .. Curve((104, -44), (94, -16), (76, 1), (0, 4), (-80, 1), (-92, -12), (-96, -32))];
        using (easel.Inside(hull))
        {
            easel.Fill(hull, Ink.Vertical(colour.Light(0.3), colour, colour.Shade(0.55)));
            easel.Line(gunwale.Moved((0, 5)), Cream, 6);
            // The planks are copies of the gunwale moved down 9 to 36 units. They keep its full
            // length while the hull narrows, so the clip must still be open.
            foreach (var drop in Spread(5, 9, 36))
            {
                easel.Line(gunwale.Moved((0, drop)), colour.Shade(0.7).Alpha(0.55), 0.9);
            }
        }

        // Drawn after the clip closes, otherwise the half of the stroke above the hull's edge
        // would be lost.
        easel.Line(gunwale, Timber, 3);
        easel.Line(Bow((-90, 1), (88, 1), 4), Cream.Alpha(0.55), 1.2);
        foreach (var t in Spread(3, 0.18, 0.75))
        {
            easel.Line([gunwale.Along(t), gunwale.Along(t) + (0, 12)], Timber, 0.8);
            // The ball's top is 11 below the gunwale and the rope ends at 12, so the two overlap.
            easel.Ball(gunwale.Along(t) + (0, 15), 4, easel.Dice.Pick(Figures.Brights));
        }
    }

    /// <summary>
    /// Stacks thin blades down the water, which shorten and fade with depth. For half width 92 and
    /// depth 40, the row at y 20 would have fade 0.5, reach about 67 before the random factor, and
    /// opacity 0.5. The depth must be above 0 for rows to appear.
    /// </summary>
    private static void Ripples(Easel easel, Colour colour, double halfWidth, double depth)
    {
        foreach (var y in Steps(0, depth, 3.2))
        {
            var fade = 1 - y / depth;
            var reach = halfWidth * (0.45 + fade * 0.55) * easel.Dice.Between(0.8, 1.1);
            // A blade grows from its left tip, so it starts one reach left of the middle, give or
            // take 12.
            easel.Fill(Blade((easel.Dice.Within(12) - reach, y), 0, reach * 2, 4.2), colour.Alpha(0.15 + fade * 0.7));
        }
    }
}
