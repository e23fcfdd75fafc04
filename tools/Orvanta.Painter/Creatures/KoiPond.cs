/*
 * Paints a pond from the bottom up: stones tinted as if under water, koi, ripples, fallen petals,
 * lily pads and lilies. `Bed` has to run first because it recolours whatever is already on the
 * easel, and the koi are meant to stay bright. `Koi` builds a fish along a curved spine using fins
 * from `Fish`, while `LilyPad` and `Lily` share the same list of packed circles.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Creatures;

internal static class KoiPond
{
    private static readonly Colour Pearl = 0xFFF4E4;

    public static void Paint(Easel easel)
    {
        var dice = easel.Dice;
        Bed(easel);
        // The point given is the tail; where the head ends up follows from the angle, length and
        // bend.
        Koi(easel, (1250, 330), 2.75, 640, -1.2, Pearl, 0xE83420);
        Koi(easel, (900, 1150), -0.2, 680, -1.3, 0xFF8818, Pearl);
        Koi(easel, (1800, 480), 1.3, 560, 1.1, 0xFFC430, 0xF08018);
        Koi(easel, (680, 260), 2.5, 540, -0.9, 0xE83C24, 0x282038);
        Koi(easel, (1380, 1290), -0.5, 520, 0.7, Pearl, 0xF86820);
        Koi(easel, (1400, 330), -0.6, 400, 0.8, 0xF86820, 0x282038);
        Koi(easel, (760, 1330), -2.2, 400, 0.9, Pearl, 0x303050);
        foreach (var at in dice.Scatter(0, 0, easel.Width, easel.Height, 520))
        {
            foreach (var radius in Spread(4, 30, 150))
            {
                // Rings fade as they widen, from an alpha of 0.36 at radius 30 to 0.12 at 150.
                easel.Outline(Oval(at, radius, radius, 70), Pearl.Alpha(0.42 - radius * 0.002), 3);
            }
        }

        foreach (var at in dice.Scatter(0, 0, easel.Width, easel.Height, 170))
        {
            var petal = Petal(at, dice.Angle(), dice.Between(26, 42), 24);
            easel.Shadow(petal, 8);
            easel.Fill(petal, Ink.Vertical(Pearl, 0xFF88B8));
        }

        // Keeps pads outside an oval round (1200, 800), leaving the koi in view; at y = 800 that
        // means x below about 182 or above 2218. The list is built once so that the lilies land on
        // these same pads.
        var pads = Cells.Packed(easel, 135, 36)
            .Where(pad => Pow(pad.Centre.X / 1200 - 1, 2) + Pow(pad.Centre.Y / 800 - 1, 2) > 0.72).ToList();
        pads.ForEach(pad => LilyPad(easel, pad.Centre, pad.Radius * 1.05));
        // A second pass, so no pad covers a lily. The index counts the kept pads, not the packed
        // ones.
        foreach (var (centre, radius) in pads.Where((pad, i) => pad.Radius > 75 && i % 2 == 0))
        {
            Lily(easel, centre + (30, -20), radius * 0.85, dice.Pick(0xFF70A8, 0xFF98C0, Pearl, 0xC890F0, 0xFFD860));
        }

        easel.Gouache();
    }

    private static void Bed(Easel easel)
    {
        var dice = easel.Dice;
        easel.Fill(easel.Frame, 0x183848);
        foreach (var at in dice.Shuffle(dice.Scatter(-30, -30, easel.Width, easel.Height, 50)))
        {
            Land.Rock(easel, at, dice.Between(28, 52), dice.Pick<Colour>(0xA8A088, 0x607888, 0xB88860, 0x486868));
        }

        easel.Rework(0, easel.Height, (x, y, stone) =>
        {
            var depth = Noise.At(x / 520.0 + 3, y / 460.0);
            // Noise near zero traces thin winding lines, so taking its distance from zero gives a
            // net of light.
            var caustic = Ease(0.09, 0, Abs(Noise.Fractal(x / 150.0, y / 120.0, 2)));
            var water = Colour.Ramp(depth * 0.6 + 0.5, 0x18B0A8, 0x0C7098, 0x142C78);
            return stone.Mix(water, 0.66 + depth * 0.15).Mix(0xB0FFF0, caustic * 0.22);
        });
    }

    private static void Koi(Easel easel, Vec tail, double angle, double length, double bend, Colour skin, Colour patch)
    {
        const int joints = 48;
        var dice = easel.Dice;
        // The fish is modelled 400 units long and scaled, so the numbers below do not depend on
        // `length`.
        using var _ = easel.At(tail, length / 400, angle);
        var spine = Sweep(Vec.Zero, 0, 400, bend, joints);
        // Finds a point beside the spine, with t = 0 at the tail and 1 at the head. `bend * t` is
        // the spine's heading there, and a quarter turn from it points sideways.
        Vec Flank(double t, double side) => spine.Along(t).Step(bend * t + PI / 2, side);
        // Starts at 7 by the tail, swells to about 52 near t = 0.67 and closes at the head. `Max`
        // guards against a sine rounded just below zero, whose fractional power would be NaN.
        var body = Ribbon(spine, t => 7 * (1 - t) + 50 * Pow(Max(0, Sin(PI * Pow(t, 1.7))), 0.58));
        easel.Shadow(body, 20, 0.6);
        foreach (var side in Spread(2, -1, 1))
        {
            var fin = skin.Mix(Pearl, 0.4);
            Fish.Fin(easel, (14, 0), PI + side * 0.42, 110, 0.32, fin);
            Fish.Fin(easel, Flank(0.74, side * 38), bend * 0.74 + side * 2.1, 78, 0.42, fin);
            Fish.Fin(easel, Flank(0.42, side * 26), bend * 0.42 + side * 2.5, 50, 0.3, fin);
        }

        using (easel.Inside(body))
        {
            easel.Fill(body, skin);
            foreach (var t in Spread(5, 0.18, 0.9))
            {
                easel.Fill(Blob(dice, Flank(t, dice.Within(26)), 34, 28, 0.4), patch);
            }

            foreach (var (row, t) in Spread(28, 0.05, 0.8).Index())
            {
                // Odd rows start at -47 instead of -54, half a scale along, so the scales
                // interlock.
                foreach (var side in Steps(-54 + row % 2 * 7, 54, 14))
                {
                    easel.Line(Arc(Flank(t, side), 8, bend * t + 2, bend * t + 4.3), skin.Shade(0.6).Alpha(0.35), 1);
                }
            }

            foreach (var width in Spread(5, 6, 34))
            {
                easel.Outline(body, skin.Shade(0.8).Alpha(0.09), width);
            }
        }

        // The slice needs a spine of at least 32 points, so `joints` cannot be cut freely.
        easel.Fill(Ribbon(spine[14..32], t => Sin(t * PI) * 4), Pearl.Alpha(0.7));
        foreach (var side in Spread(2, -1, 1))
        {
            easel.Ball(Flank(0.92, side * 25), 5.5, Figures.Iron);
            easel.Line(Sweep(Flank(0.985, side * 10), bend + side, 26, side * 1.5), Pearl, 1.5);
        }
    }

    private static void LilyPad(Easel easel, Vec at, double radius)
    {
        var dice = easel.Dice;
        var green = dice.Vary(dice.Pick<Colour>(0x58A840, 0x88BC40, 0x309060), 0.15);
        var notch = dice.Angle();
        // Leaves a gap of 0.28 radians; adding the centre to the outline turns that gap into the
        // pad's notch.
        var rim = Arc(at, radius, notch + 0.14, notch + Tau - 0.14)
            .Warp(p => p.Towards(at, Noise.At(p.X / 45, p.Y / 45) * 0.035));
        easel.Shadow(rim, 16, 0.6);
        easel.Fill([at, .. rim], Ink.Radial(at, radius, green.Light(0.35), green, green.Shade(0.25)));
        easel.Outline([at, .. rim], green.Mix(0xF0D070, 0.55), 4);
        foreach (var t in Spread(13, 0.04, 0.96))
        {
            easel.Fill(Taper(Bow(at, rim.Along(t), dice.Within(7)), 4.5, 1), green.Light(0.55).Alpha(0.7));
        }

        easel.Ball(dice.InOval(at, radius * 0.6, radius * 0.6), 7, green.Light(0.5));
    }

    private static void Lily(Easel easel, Vec at, double radius, Colour colour)
    {
        // The longest petals go down first, so the shorter inner rings lie on top.
        foreach (var length in Spread(3, radius, radius * 0.55))
        {
            var first = easel.Dice.Angle();
            // Uses the same starting angle as the petals, so the shadow's points fall under them.
            easel.Shadow(Star(at, length, length * 0.6, 10, first), 7, 0.35);
            foreach (var petal in Around(10, first).Select(angle => Blade(at, angle, length, length * 0.42)))
            {
                easel.Fill(petal, Ink.Radial(at, length, Pearl, Pearl.Mix(colour, 0.5), colour));
                easel.Outline(petal, colour.Shade(0.3), 1.3);
            }
        }

        Flowers.Whorl(easel, at, radius * 0.26, 18, 0xFFC020);
    }
}
