/*
 * Builds house fronts from windows, railings, a door or a shop, in units where y is negative above
 * the street. Storeys fills the upper floors bay by bay, then rolls for the street floor: either
 * Shop with its awning, or a door with windows beside it. Window opens its own At scope at the
 * sill, while the other parts use the caller's origin. Everything shares the easel's dice, so a
 * branch that rolls more or fewer times changes the details that follow.
 */
namespace Orvanta.Painter.Motifs;

/// <summary>The parts of a house front, sized for storeys of <see cref="Storey"/> units.</summary>
internal static class Facade
{
    public const double Storey = 62;
    public const double Bay = 46;

    private static readonly Colour Trim = 0xFBEBD0;
    private static readonly Colour[] ShutterPaints = [0x1E7A68, 0x2A5FA8, 0x8E3038, 0x3C6B38, 0x1E8FA8];

    /// <summary>Rows of windows over a street floor. The origin is the bottom left corner of the wall.</summary>
    public static void Storeys(Easel easel, int bays, int storeys, double lit, bool shutters)
    {
        var dice = easel.Dice;
        // One paint serves the whole house, and null tells Window to leave the shutters out.
        Colour? shutter = shutters ? dice.Pick(ShutterPaints) : default(Colour?);
        var arched = dice.Chance(0.3);
        for (var storey = 1; storey < storeys; storey++)
        {
            // Sills sit 12 above their floor: storey 1 starts at -62, so its sill is at -74 and
            // its 36-unit panes end at -110, below the next floor at -124.
            var sill = -storey * Storey - 12;
            for (var bay = 0; bay < bays; bay++)
            {
                Window(easel, ((bay + 0.5) * Bay, sill), dice.Chance(lit), shutter, arched);
            }

            // Without shutters the roll is skipped, not merely ignored.
            if (shutters && dice.Chance(0.3))
            {
                Railing(easel, (4, sill + 4), bays * Bay - 8, 16);
            }
        }

        if (dice.Chance(0.55))
        {
            Shop(easel, bays * Bay);
            return;
        }

        easel.Fill(Arch(9, -49, 28, 49), Trim);
        easel.Fill(Arch(12, -46, 22, 46), dice.Pick(Figures.Brights).Shade(0.4));
        // This half circle shares its centre (23, -35) with the curve of the door's arch, so it
        // sits concentrically inside as a fanlight.
        easel.Fill(Arc((23, -35), 8, PI, Tau), Figures.Lamplight);
        // Starts at 1 because the door fills bay 0, whose middle is x 23.
        for (var bay = 1; bay < bays; bay++)
        {
            Window(easel, ((bay + 0.5) * Bay, -12), dice.Chance(lit), shutter, arched);
        }
    }

    public static void Window(Easel easel, Vec sill, bool lit, Colour? shutter = null, bool arched = false)
    {
        var dice = easel.Dice;
        using var _ = easel.At(sill);
        // The shutters form one panel 38 wide, painted first, with the pane over its middle. A
        // half width of 9 leaves 10 units showing on each side.
        var half = shutter is null ? 13 : 9;
        var pane = arched ? Arch(-half, -36, half * 2, 36) : Box(-half, -36, half * 2, 36);
        if (shutter is { } paint)
        {
            easel.Fill(Box(-18, -33, 39, 35), Figures.Iron.Alpha(0.25));
            easel.Fill(Box(-19, -35, 38, 35), paint);
            foreach (var y in Spread(6, -31, -4))
            {
                easel.Line([(-17, y), (17, y)], paint.Shade(0.5), 1.3);
            }
        }

        // An unlit pane varies its lower colour, which costs four draws that a lit one does not
        // take.
        easel.Fill(pane, lit ? Ink.Vertical(0xFFA238, 0xFFF0A8) : Ink.Vertical(0x1E2448, dice.Vary(0x5A82B4, 0.3)));
        easel.Outline(pane, Trim, 2.4);
        // One stroke makes the cross: up the middle, back to -22, then out to the left and across
        // to the right.
        easel.Line([(0, 0), (0, -36), (0, -22), (-half, -22), (half, -22)], lit ? 0x9A5028 : Trim, 1.4);
        easel.Fill(Box(-half - 3, 0, half * 2 + 6, 6), Ink.Vertical(Trim, Trim, Figures.Iron.Alpha(0.4)));
        if (lit)
        {
            easel.Glow((0, -16), 40, Figures.Lamplight, 0.45);
        }

        if (dice.Chance(0.3))
        {
            Plants.Blossom(easel, (0, 2), 14, 6, dice.Pick<Colour>(0xF03A4A, 0xFF7AB0, 0xFFD040), 2.6);
        }
    }

    public static void Railing(Easel easel, Vec start, double length, double height)
    {
        // The frame closes the right end, which the bars may miss because their spacing follows
        // the height and not the length.
        easel.Outline(Box(start.X, start.Y - height, length, height), Figures.Iron, height * 0.1);
        foreach (var x in Steps(start.X, start.X + length, height * 0.35))
        {
            easel.Line([(x, start.Y), (x, start.Y - height)], Figures.Iron, height * 0.06);
        }
    }

    /// <summary>A striped, scalloped awning that hangs from <paramref name="corner"/>.</summary>
    public static void Awning(Easel easel, Vec corner, double width, double drop, Colour colour)
    {
        // The count is odd so that both outer stripes get the main colour. Width 132 and drop 17
        // give 8 * 2 + 1 = 17 stripes.
        var stripes = (int)(width / drop * 1.1) * 2 + 1;
        var stripe = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var cloth = i % 2 == 0 ? colour : Trim;
            var x = corner.X + i * stripe;
            // Hems shift outwards by 8% of a stripe for each stripe from the middle, so the awning
            // flares.
            Vec hem = (x + stripe / 2 + (i - stripes / 2) * stripe * 0.08, corner.Y + drop);
            // The half circle runs from right to left through its lowest point, continuing from
            // the top right corner. Its diameter of 1.1 stripes exceeds the hem spacing of 1.08,
            // so neighbours overlap without gaps.
            Vec[] strip = [(x, corner.Y), (x + stripe, corner.Y), .. Arc(hem, stripe * 0.55, 0, PI)];
            easel.Fill(strip, Ink.Vertical(cloth.Shade(0.3), cloth, cloth.Light(0.15), cloth.Shade(0.15)));
        }
    }

    private static void Shop(Easel easel, double width)
    {
        var dice = easel.Dice;
        var paint = dice.Pick(Figures.Brights);
        easel.Fill(Box(3, -56, width - 6, 56), paint.Shade(0.6));
        // The spacing is fitted to the front: width 138 gives 128 / 5 = 25.6, enough for five
        // windows 23 wide.
        foreach (var x in Steps(7, width - 12, (width - 10) / Round(width / 30)))
        {
            easel.Fill(Box(x, -46, 23, 38), Ink.Vertical(0xF08A30, 0xFFEBA0));
            // Two columns and two rows make four goods in each window, with the lower ones painted
            // over the upper.
            foreach (var at in dice.Scatter(x + 3, -24, x + 17, -12, 7))
            {
                easel.Disc(at, 2.8, dice.Pick(Figures.Brights));
            }
        }

        // Comes last because it hangs from -58 to below -41 and must cover the window tops at -46.
        Awning(easel, (3, -58), width - 6, 17, paint);
    }
}
