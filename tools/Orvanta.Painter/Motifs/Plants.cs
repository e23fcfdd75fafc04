/*
 * Paints foliage from two building blocks: Leaf, a single detailed leaf, and Bush, a mass of plain
 * blades. Tree heaps several bushes on three limbs, Blossom scatters blooms over one, and Frond
 * sets pairs of leaves along a stem. Cypress and Grass shape their own blades and tufts. Bush and
 * Blossom derive their number of strokes from the area, so cost rises steeply as the leaf or bloom
 * size shrinks.
 */
namespace Orvanta.Painter.Motifs;

internal static class Plants
{
    /// <summary>A veined leaf, folded along its rib so that one half is in shade.</summary>
    public static void Leaf(Easel easel, Vec foot, double angle, double length, Colour colour, double breadth = 0.45)
    {
        var bend = easel.Dice.Within(0.7);
        var blade = Blade(foot, angle, length, length * breadth, bend);
        // The rib uses the same angle, length and bend as the blade and half as many points, so
        // that index i on the rib matches index i on the first side of the outline.
        var rib = Sweep(foot, angle, length, bend, blade.Length / 2);
        easel.Fill(blade.Moved((length * 0.03, length * 0.05)), colour.Shade(0.95).Alpha(0.3));
        easel.Fill(blade, Ink.Linear(foot, rib[^1], colour.Shade(0.3), colour, colour.Light(0.25)));
        // The first side of the outline, closed by the rib run backwards, makes the half in shade.
        easel.Fill([.. blade[..rib.Length], .. Enumerable.Reverse(rib)], colour.Shade(0.7).Alpha(0.3));
        if (length > 60)
        {
            var vein = colour.Light(0.45).Alpha(0.55);
            easel.Fill(Taper(rib, length * 0.025, 0), vein);
            for (var i = 1; i < rib.Length - 3; i += 2)
            {
                // blade[i + 2] and blade[^(i + 3)] are the same distance from the two ends of the
                // outline, so they face each other across the rib. Taking them two points further
                // on slants the veins to the tip, and the loop's limit keeps i + 2 inside the
                // first half.
                easel.Line([blade[i + 2], rib[i], blade[^(i + 3)]], vein.Alpha(0.3), length * 0.01);
            }
        }
    }

    /// <summary>A rounded mass of small leaves, lit from the top left.</summary>
    public static void Bush(Easel easel, Vec centre, double rx, double ry, Colour colour, double leaf)
    {
        var dice = easel.Dice;
        easel.Fill(Blob(dice, centre, rx * 0.9, ry * 0.9), Ink.Vertical(colour.Shade(0.2), colour.Shade(0.7)));
        // With radii 60 and 50 and a leaf of 16 this makes 153 blades. Leaf must not be zero, or
        // the limit becomes infinite.
        for (var i = 0; i < rx * ry * 13 / (leaf * leaf); i++)
        {
            var at = dice.InOval(centre, rx, ry);
            // The tone is 0.30 at the top edge, 0.12 at the left one, -0.08 in the centre and
            // -0.46 at the bottom.
            var light = (centre.X - at.X) / rx * 0.2 + (centre.Y - at.Y) / ry * 0.38 - 0.08;
            easel.Fill(Blade(at, dice.Angle(), leaf, leaf * 0.55), dice.Vary(colour.Tone(light), 0.16));
        }
    }

    public static void Tree(Easel easel, Vec foot, double height, Colour colour)
    {
        var dice = easel.Dice;
        var crown = foot - (0, height * 0.64);
        foreach (var lean in Spread(3, -0.2, 0.2))
        {
            Vec[] limb = Curve(foot, foot - (0, height * 0.25), crown + (lean * height, 0));
            easel.Fill(Taper(limb, height * 0.07, height * 0.015), Ink.Horizontal(0x7A5238, 0x36222C));
        }

        var boughs = Around(7, dice.Angle()).Select(a => crown.Step(a, height * 0.2));
        // The lowest bough comes first and the crown last, so higher foliage overlaps lower.
        foreach (var at in boughs.OrderBy(p => -p.Y).Append(crown))
        {
            var tone = colour.Tone((crown.Y - at.Y) / height * 0.8);
            Bush(easel, at, height * 0.19, height * 0.14, tone, 7 + height * 0.03);
        }
    }

    public static void Cypress(Easel easel, Vec foot, double height, Colour colour)
    {
        var dice = easel.Dice;
        easel.Fill(Blade(foot, Up, height, height * 0.24), Ink.Horizontal(colour, colour.Shade(0.7)));
        for (var i = 0; i < height * 0.7; i++)
        {
            double t = dice.Between(0.03, 0.9), side = dice.Within(1);
            // The sine narrows the tree at foot and tip. The power moves the widest point down
            // from half to about 0.44 of the height.
            var at = foot + (side * Sin(PI * Pow(t, 0.85)) * height * 0.11, -t * height);
            var spray = Blade(at, Up + side * 0.3, height * 0.1, height * 0.025);
            easel.Fill(spray, dice.Vary(colour.Tone(-side * 0.3 - 0.1)));
        }
    }

    /// <summary>A bush in flower, as seen from too far away to tell one bloom from another.</summary>
    public static void Blossom(Easel easel, Vec centre, double rx, double ry, Colour colour, double size)
    {
        var dice = easel.Dice;
        Bush(easel, centre, rx, ry, 0x3C8048, size * 2.6);
        // Radii 62 and 32 with size 7 give 25 blooms. Size must not be zero.
        for (var i = 0; i < rx * ry * 0.6 / (size * size); i++)
        {
            var at = dice.InOval(centre - (0, ry * 0.15), rx, ry);
            var petal = dice.Vary(colour.Tone((centre.Y - at.Y) / ry * 0.25), 0.25);
            easel.Fill(Loop(Star(at, size * 1.1, size * 0.6, 5, dice.Angle())), petal);
            easel.Disc(at, size * 0.22, 0xFFE9A0);
        }
    }

    /// <summary>A stem with pairs of leaves that shrink towards its tip.</summary>
    public static void Frond(Easel easel, Vec[] stem, double leaf, Colour colour, double breadth = 0.35)
    {
        easel.Line(stem, colour.Shade(0.3), 1 + leaf * 0.05);
        for (var i = 1; i < stem.Length; i++)
        {
            // The first point of the stem carries no leaves. On a stem of 10 points the factor
            // falls from 1.03 at index 1 to 0.47 at index 9.
            var length = leaf * (1.1 - 0.7 * i / stem.Length);
            foreach (var side in Spread(2, -0.9, 0.9))
            {
                Leaf(easel, stem[i], stem.Heading(i) + side, length, easel.Dice.Vary(colour), breadth);
            }
        }
    }

    public static void Grass(Easel easel, Vec foot, double height, Colour colour, int blades = 7)
    {
        var dice = easel.Dice;
        foreach (var lean in Spread(blades, -0.4, 0.4))
        {
            var length = height * dice.Between(0.6, 1.1);
            var spine = Sweep(foot + (lean * height * 0.3, 0), Up + lean, length, lean + dice.Within(0.5), 7);
            easel.Fill(Taper(spine, 2 + height * 0.04, 0), dice.Vary(colour, 0.3));
        }
    }
}
