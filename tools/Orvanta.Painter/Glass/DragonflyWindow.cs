/*
 * Paints a stained-glass window of two dragonflies over a lake at sunrise. Paint works from the
 * far distance forwards: sky and hills, water, lilies, irises, wisteria, dragonflies and then the
 * border, each layer covering what lies beneath. The glass is made by Leadlight's Pane, for a
 * single piece, and Shards, for a shape broken into many, and both add the lead. Backlight has to
 * follow everything else, since it recolours the pixels already there.
 */
using static Orvanta.Painter.Glass.Leadlight;

namespace Orvanta.Painter.Glass;

internal static class DragonflyWindow
{
    private const int Horizon = 900;
    /// <summary>
    /// Length of a border pane along the edge; its depth is half of this.
    /// </summary>
    private const int BorderPane = 100;

    /// <summary>
    /// Centre of the rays in Sunrise. Lake also reads its X to place the brightest water beneath
    /// it.
    /// </summary>
    private static readonly Vec Sun = (1500, Horizon - 60);

    public static void Paint(Easel easel)
    {
        var dice = easel.Dice;
        Sunrise(easel);
        Lake(easel);
        foreach (var at in dice.Scatter(820, 1200, 1900, 1480, 270))
        {
            Pane(easel, Oval(at + (0, 14), 150, 48), 0x48B048);
            // Sorted by size of lean, so the upright petal is painted first and the outer ones
            // overlap it. Iris sorts the other way to bring its middle petal to the front.
            foreach (var lean in Spread(7, -1.3, 1.3).OrderBy(Abs))
            {
                Pane(easel, Blade(at, Up + lean, 135, 58), Colour.Ramp(Abs(lean), 0xFFF0E8, 0xFF68A8));
            }
        }

        foreach (var x in Steps(40, 640, 85).Concat(Steps(2020, 2400, 85)))
        {
            Iris(easel, (x, 1600), dice.Between(380, 820));
        }

        foreach (var x in Steps(90, easel.Width, 150))
        {
            // The square of the distance from x = 1200 makes the clusters hang like an arch: about
            // 70 long at x = 1140, but 325 to 498 at x = 90.
            Wisteria(easel, (x, 70), 70 + Pow(Abs(x - 1200) / 1100, 2) * dice.Between(250, 420));
        }

        Dragonfly(easel, (880, 560), 1.35, 0.5, 0x10B8B0);
        Dragonfly(easel, (1750, 480), 0.8, -0.6, 0xE83048);
        Border(easel);
        Backlight(easel);
    }

    private static void Sunrise(Easel easel)
    {
        const int rays = 36;
        foreach (var (i, angle) in Around(rays).Index())
        {
            // The step moves inner to the old outer edge before outer grows, so rings meet without
            // gaps. Even rays break at 260, 430, 600 and odd ones at 330, 500, 670, which staggers
            // the joints like brickwork.
            for (double inner = 150, outer = 260 + i % 2 * 70; inner < 1800; inner = outer, outer += 170)
            {
                var glow = Colour.Ramp(inner / 1500, 0xFFD840, 0xFF9038, 0xF06888, 0x8868D0, 0x3090E0, 0x2058C0);
                Pane(easel, Sector(Sun, inner, outer, angle, angle + Tau / rays), glow.Light(i % 2 * 0.25));
            }
        }

        // A radius of 170 covers the inner ends of the rays, which start at 150.
        Shards(easel, Oval(Sun, 170, 170), 80, _ => 0xFFEC80);
        var hills = Curve((0, 660), (450, 740), (900, 810), (1450, 890), (1950, 760), (2400, 700));
        // The hills run 60 below the horizon so that the first row of water, starting about 20
        // below it, overlaps them.
        Shards(easel, hills.DownTo(Horizon + 60), 95, p => Colour.Ramp((p.Y - 700) / 220, 0x6848B8, 0x209078));
    }

    private static void Lake(Easel easel)
    {
        foreach (var (row, y) in Steps(Horizon + 20, easel.Height, 58).Index())
        {
            // The minus binds before the remainder, so odd rows give -1 and start at -190, while
            // even rows start at -60. This shifts alternate rows by half a pane.
            foreach (var x in Steps(-row % 2 * 130 - 60, easel.Width, 260))
            {
                // The wave depends on the absolute x, so the crest carries on unbroken from one
                // pane to the next. Panes reach 100 down while rows are 58 apart, leaving enough
                // overlap for a crest that dips by 17.
                var crest = Trace(14, t => (x + t * 260, y + Sin((x + t * 260) / 110 + row * 2) * 17));
                var water = Colour.Ramp(Abs(x + 130 - Sun.X) / 900, 0xFFD868, 0x48C8D0, 0x1880D0, 0x2050B8);
                Pane(easel, crest.DownTo(y + 100), water.Tone(easel.Dice.Within(0.2)));
            }
        }
    }

    private static void Iris(Easel easel, Vec foot, double height)
    {
        var dice = easel.Dice;
        var stem = Sweep(foot, Up, height, dice.Within(0.3));
        Pane(easel, Taper(stem, 22, 16), 0x58A838);
        foreach (var lean in Spread(3, -0.2, 0.2))
        {
            var leaf = Blade(foot, Up + lean, height * dice.Between(0.55, 0.85), 56, lean * 2);
            Pane(easel, leaf, dice.Pick<Colour>(0x209850, 0x78C038, 0x107860));
        }

        var colour = dice.Pick<Colour>(0x7038D8, 0x4050E8, 0xB048D0);
        // The flower sits on stem[^1], the tip of the stem, with the outer petals painted before
        // the middle ones.
        foreach (var lean in Spread(3, -0.55, 0.55).OrderByDescending(Abs))
        {
            Pane(easel, Blade(stem[^1], Up + lean, 120, 62, -lean), colour.Light(0.45));
            Pane(easel, Petal(stem[^1], Down + lean * 2.1, 115, 76), colour);
            Pane(easel, Blade(stem[^1], Down + lean * 2.1, 62, 22), 0xFFD030, 3);
        }
    }

    private static void Wisteria(Easel easel, Vec top, double length)
    {
        var dice = easel.Dice;
        // Runs from the tip up to the top, so higher florets overlap lower ones.
        foreach (var t in Spread((int)(length / 32), 1, 0))
        {
            // The spread narrows from 1.1 either side at the top to 0.7 at t = 0.8, and beyond
            // that a single floret forms the tip.
            foreach (var lean in Spread(t > 0.8 ? 1 : 3, -1.1 + t * 0.5, 1.1 - t * 0.5))
            {
                var floret = Petal(top + (0, t * length), Down + lean + dice.Within(0.2), 78 - t * 28, 48 - t * 12);
                Pane(easel, floret, Colour.Ramp(t, 0xF8D8F8, 0xC080F0, 0x8048D8), 5);
            }
        }

        foreach (var angle in Spread(4, 0.1, 3))
        {
            Pane(easel, Blade(top, angle + dice.Within(0.3), 115, 48, dice.Within(0.6)), 0x58B840);
        }
    }

    private static void Dragonfly(Easel easel, Vec at, double scale, double angle, Colour body)
    {
        using var _ = easel.At(at, scale, angle);
        // Two pairs of wings, mirrored left and right. They are painted before the body, which
        // covers the point where they meet.
        foreach (var heading in new[] { 0.28, PI - 0.28, -0.2, PI + 0.2 })
        {
            var wing = Petal(Vec.Zero, heading, 320, 96);
            Shards(easel, wing, 36, p => Colour.Ramp(p.Length / 320, body, 0xC8F8E8, 0xFFF8E0, 0x98D8FF));
        }

        foreach (var y in Spread(8, 310, 65))
        {
            Pane(easel, Oval((0, y), 22 - y * 0.03, 27), body.Mix(0x2048D0, y / 500));
        }

        Pane(easel, Oval((0, 4), 31, 52), body);
        Pane(easel, Oval((-18, -58), 22, 22), 0xA8E040);
        Pane(easel, Oval((18, -58), 22, 22), 0xA8E040);
    }

    private static void Border(Easel easel)
    {
        const int width = BorderPane / 2;
        Colour Jewel() => easel.Dice.Pick<Colour>(0xD82838, 0xF8A820, 0xF8D860, 0x108878);
        // One walk along the width serves all four sides, so the side columns reach the bottom
        // only if the picture is not much taller than it is wide. They start one pane's depth
        // down, beneath the top row.
        foreach (var along in Steps(0, easel.Width, BorderPane))
        {
            Pane(easel, Box(along, 0, BorderPane, width), Jewel(), 9);
            Pane(easel, Box(along, easel.Height - width, BorderPane, width), Jewel(), 9);
            Pane(easel, Box(0, along + width, width, BorderPane), Jewel(), 9);
            Pane(easel, Box(easel.Width - width, along + width, width, BorderPane), Jewel(), 9);
        }
    }
}
