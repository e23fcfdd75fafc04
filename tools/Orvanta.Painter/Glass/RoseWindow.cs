/*
 * Paints a round church window with twelve lancets about a central rosette and a roundel in each
 * corner. Paint fills the background and the wheel with shards, then sets borders, lancets and
 * roundels over them, so the order decides what shows. Hue turns a direction into a colour for
 * glass throughout the window, and Tracery draws the stone ribs round the openings. Backlight must
 * come last, as it recolours the finished glass.
 */
using static Orvanta.Painter.Glass.Leadlight;

namespace Orvanta.Painter.Glass;

internal static class RoseWindow
{
    private const int Lights = 12;

    private static readonly Colour Stone = 0xB89C80;
    /// <summary>
    /// Starts and ends on the same red, so the wheel closes without a seam. Hue adds two turns
    /// before taking the remainder, because % keeps a minus sign: a quarter turn back gives 1.75 %
    /// 1 = 0.75.
    /// </summary>
    private static readonly Colour[] Spectrum =
        [0xE82838, 0xFF8820, 0xF8D030, 0x40B848, 0x10B0C0, 0x2858E0, 0x9040D0, 0xE84098, 0xE82838];

    public static void Paint(Easel easel)
    {
        var centre = easel.Centre;
        Shards(easel, easel.Frame, 58, p => Hue((p - centre).Angle + PI).Shade(0.2));
        foreach (var angle in Around(4, PI / 4))
        {
            Roundel(easel, centre.Step(angle, 945), 128, angle);
        }

        Shards(easel, Oval(centre, 770, 770, 120), 42, p => Hue((p - centre).Angle).Mix(0x1830A8, 0.75));
        Border(easel, 728, 778, 72);
        foreach (var angle in Around(Lights, Up))
        {
            Lancet(easel, angle);
            // Half a step round from the lancet, so the small roundels fill the spaces between the
            // tips.
            Roundel(easel, centre.Step(angle + PI / Lights, 632), 82, angle + PI / Lights);
        }

        Border(easel, 176, 214, 24);
        Roundel(easel, centre, 172, 4);
        Tracery(easel, Oval(centre, 784, 784, 120));
        Backlight(easel);
    }

    /// <summary>The colours turn with the wheel, so that no two of its spokes are alike.</summary>
    private static Colour Hue(double angle) => Colour.Ramp((angle / Tau + 2) % 1, Spectrum);

    private static void Lancet(Easel easel, double angle)
    {
        // The lancet is drawn pointing up, so a quarter turn is added: the first, at Up, is not
        // turned at all.
        using var _ = easel.At(easel.Centre, 1, angle + PI / 2);
        var light = Curve((0, -706), (62, -620), (108, -520), (92, -380), (50, -208)).Symmetric();
        Shards(easel, light, 44, _ => Hue(angle));
        foreach (var y in Spread(4, -400, -235))
        {
            foreach (var side in Spread(2, -0.65, 0.65))
            {
                // Since y is negative here, -y is the distance from the centre, and the blades
                // shrink from 104 long at -400 to 61 at -235.
                Pane(easel, Blade((0, y), Up + side, -y * 0.26, -y * 0.1), Hue(angle + 1.2).Light(0.3), 4);
            }
        }

        easel.Line([(0, -215), (0, -470)], Lead, 7);
        Rosette(easel, (0, -525), 84, 6, 0xFFF0D0, Hue(angle + PI));
        Pane(easel, Star((0, -645), 32, 18, 2), 0xFFD840, 4);
        Tracery(easel, light);
    }

    /// <summary>
    /// The angle chooses colours only; the rosette itself is not turned.
    /// </summary>
    private static void Roundel(Easel easel, Vec at, double radius, double angle)
    {
        Pane(easel, Oval(at, radius, radius), Hue(angle + PI).Shade(0.2));
        Rosette(easel, at, radius * 0.92, radius > 100 ? 12 : 8, Hue(angle).Light(0.25), Hue(angle + 1.5));
        Tracery(easel, Oval(at, radius, radius));
    }

    private static void Border(Easel easel, double inner, double outer, int panes)
    {
        foreach (var (i, angle) in Around(panes).Index())
        {
            var pane = Sector(easel.Centre, inner, outer, angle, angle + Tau / panes);
            // Gold falls on even panes, so the number of panes must be even to keep two golds from
            // meeting where the ring closes.
            Pane(easel, pane, i % 2 == 0 ? 0xFFD860 : Hue(angle));
        }
    }

    private static void Tracery(Easel easel, Vec[] opening)
    {
        // Three strokes from wide to narrow leave bands on either side: 4.5 of lead, then 4 of
        // dark stone, round a light rib of 5.
        easel.Outline(opening, Lead, 22);
        easel.Outline(opening, Stone.Shade(0.5), 13);
        easel.Outline(opening, Stone, 5);
    }
}
