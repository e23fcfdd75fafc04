/*
 * Paints people, street lamps, strings of bulbs, bunting and coursed masonry onto an easel. Person
 * and StreetLamp work in a local frame where 100 units make the height asked for, while the others
 * draw straight in the caller's coordinates. Later strokes cover earlier ones, so the order of
 * calls inside a method is the order from back to front. The random choices come from the easel's
 * dice, so an added or moved draw changes what is painted after it.
 */
namespace Orvanta.Painter.Motifs;

/// <summary>The small things that make a place look lived in.</summary>
internal static class Figures
{
    public static readonly Colour[] Brights = [0xE2403A, 0xF7B32B, 0x1FA6A0, 0x2F6FD0, 0xF26B9C, 0xF47A2A, 0x7BB844];
    public static readonly Colour Iron = 0x261C38;
    public static readonly Colour Lamplight = 0xFFBE55;

    public static void Person(Easel easel, Vec feet, double height)
    {
        var dice = easel.Dice;
        // The origin sits between the feet and y grows downwards, so body parts have negative y. A
        // height of 54 scales by 0.54, and the hair, radius 9 around y -90, reaches about -99.
        using var _ = easel.At(feet, height / 100, mirror: dice.Chance(0.5));
        Colour coat = dice.Pick(Brights), skin = dice.Pick<Colour>(0xF4C49C, 0xD99A6C, 0x9A6040);
        var stride = dice.Between(5, 13);
        easel.Fill(Oval((3, 0), 22, 4), Iron.Alpha(0.3));
        easel.Line([(-stride, -3), (-3, -42), (4, -42), (stride * 0.8, -22), (stride, -3)], Iron.Mix(coat, 0.2), 7);
        var hem = dice.Between(11, 18);
        var body = Loop((-9, -78), (8, -78), (11, -58), (hem, -33), (-hem, -33), (-11, -58));
        easel.Fill(body, Ink.Horizontal(coat.Light(0.15), coat.Shade(0.4)));
        Vec hand = (dice.Between(4, 22), -48);
        easel.Line([(0, -73), (2, -57), hand], coat.Shade(0.3), 6);
        easel.Disc(hand, 3.2, skin);
        easel.Disc((1, -89), 8, skin);
        easel.Fill(Arc((0, -90), 9, 1.9, 5.9), dice.Pick<Colour>(0x3A2220, 0x8A4A22, 0xE0B060, Iron));
        easel.Line([(7, -79), (-6, -79), (-12, -68)], dice.Pick(Brights).Light(0.4), 4);
    }

    public static void StreetLamp(Easel easel, Vec foot, double height)
    {
        using var _ = easel.At(foot, height / 100);
        easel.Fill(Taper([(0, 0), (0, -82)], 4.5, 2), Iron);
        easel.Glow((0, -89), 48, Lamplight, 0.9);
        Vec[] glass = [(-4, -82), (4, -82), (7, -96), (-7, -96)];
        easel.Fill(glass, 0xFFF2B8);
        easel.Outline(glass, Iron, 1.1);
        easel.Fill([(-9, -96), (0, -103), (9, -96)], Iron);
    }

    public static void Bulbs(Easel easel, Vec from, Vec to, double sag, double size)
    {
        // A span of 235 with bulbs of size 4 gives 2 + 9 = 11. The 2 keeps a short span from
        // dropping below two, and size must be above zero as it divides.
        var wire = Bow(from, to, sag, 2 + (int)((to - from).Length / size / 6));
        easel.Line(wire, Iron.Alpha(0.8), size * 0.35);
        foreach (var at in wire.Moved((0, size)))
        {
            easel.Glow(at, size * 5, Lamplight, 0.8);
            easel.Disc(at, size, easel.Dice.Pick(Brights).Mix(0xFFF4C0, 0.75));
        }
    }

    public static void Bunting(Easel easel, Vec from, Vec to, double sag, double size)
    {
        var cord = Bow(from, to, sag, 2 + (int)((to - from).Length / size));
        easel.Line(cord, Iron.Alpha(0.8), size * 0.07);
        // Pairs each point with the next, so n points on the cord carry n - 1 flags.
        foreach (var (left, right) in cord.Zip(cord.Skip(1)))
        {
            var tip = left.Towards(right, 0.5) + (easel.Dice.Within(size * 0.2), size * 1.15);
            easel.Fill([left, right, tip], easel.Dice.Pick(Brights).Light(0.1));
        }
    }

    /// <summary>Fills a shape with courses of stones, bricks or tiles.</summary>
    public static void Masonry(Easel easel, Vec[] shape, double course, Colour colour, double variety = 0.2)
    {
        var dice = easel.Dice;
        using var _ = easel.Inside(shape);
        // This dark coat shows through as mortar: with a course of 10, stones are 19.8 by 8.6 on a
        // grid of 21 by 10.
        easel.Fill(shape, colour.Shade(0.3));
        double left = shape.Min(p => p.X), right = shape.Max(p => p.X);
        foreach (var y in Steps(shape.Min(p => p.Y), shape.Max(p => p.Y), course))
        {
            // A fresh random start left of the shape for each row keeps the upright joints from
            // lining up; the clip trims what sticks out.
            foreach (var x in Steps(left - dice.Next() * course * 2, right, course * 2.1))
            {
                easel.Fill(Box(x, y, course * 1.98, course * 0.86), dice.Vary(colour, variety));
            }
        }
    }
}
