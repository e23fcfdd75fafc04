/*
 * Draws one random coral at a given foot, sometimes with a starfish beside it. `Any` picks a
 * colour and a kind, and each kind grows upwards from the foot, towards negative y. `Branching` is
 * the recursive tree behind Staghorn and can also be called directly for a coral of chosen size.
 * Parts are drawn from back to front, so the order of the loops gives the depth.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Creatures;

internal static class Corals
{
    private static readonly Colour[] Colours = [0xFF5878, 0xFF9030, 0xFFD048, 0xB860E0, 0x40D0A8, 0xF888C8, 0xE83848];

    public static void Any(Easel easel, Vec foot)
    {
        var dice = easel.Dice;
        var colour = dice.Vary(dice.Pick(Colours));
        // Staghorn holds two of the six places in the pick.
        dice.Pick<Action<Easel, Vec, Colour>>(Staghorn, Staghorn, Tubes, Anemone, Dome, Kelp)(easel, foot, colour);
        if (dice.Chance(0.14))
        {
            Starfish(easel, foot + (50, -10), dice.Pick(Colours));
        }
    }

    public static void Branching(Easel easel, Vec foot, double angle, double length, int forks, Colour colour)
    {
        var dice = easel.Dice;
        var limb = Sweep(foot, angle, length, dice.Within(0.6), 5);
        // The darker line is wider and shifted, so it shows as a shaded edge: 17 under 14.4 for
        // forks = 4.
        easel.Line(limb.Moved((2, 2)), colour.Shade(0.5), 5 + forks * 3);
        easel.Line(limb, colour, 4 + forks * 2.6);
        // Stops at zero forks. A call with 4 draws 31 limbs and each further fork about doubles
        // that, so raise the number with care.
        if (forks > 0)
        {
            foreach (var turn in Spread(2, -0.45, 0.45))
            {
                var next = length * dice.Between(0.62, 0.88);
                Branching(easel, limb[^1], angle + turn + dice.Within(0.2), next, forks - 1, colour.Light(0.09));
            }
        }
    }

    private static void Staghorn(Easel easel, Vec foot, Colour colour)
    {
        foreach (var lean in Spread(2, -0.4, 0.4))
        {
            Branching(easel, foot, Up + lean, 58, 4, colour.Shade(0.15));
        }
    }

    private static void Tubes(Easel easel, Vec foot, Colour colour)
    {
        var dice = easel.Dice;
        // The longest tube comes first, so shorter ones stand in front of it.
        foreach (var length in Spread(7, 200, 70))
        {
            using var _ = easel.At(foot + (dice.Within(36), 0), 1, dice.Within(0.45));
            // Half of the outline, 21 wide at the mouth and 10 at the foot, which is then mirrored
            // about the upright axis.
            var tube = Curve((21, -length), (22, -length * 0.6), (10, 0)).Symmetric();
            easel.Fill(tube, Ink.Horizontal(colour.Light(0.25), colour, colour.Shade(0.6)));
            foreach (var pore in dice.Scatter(-13, 14 - length, 8, -24, 13))
            {
                easel.Disc(pore, 2.2, colour.Shade(0.6).Alpha(0.6));
            }

            easel.Fill(Oval((0, -length), 22, 11), colour.Light(0.5));
            easel.Fill(Oval((0, -length), 15, 6.5), colour.Shade(0.85));
        }
    }

    private static void Anemone(Easel easel, Vec foot, Colour colour)
    {
        var dice = easel.Dice;
        foreach (var length in Spread(70, 140, 50))
        {
            var lean = dice.Within(1.3);
            // One lean both shifts the root and tilts the arm, so arms fan outwards from the
            // middle.
            var arm = Sweep(foot + (lean * 26, 0), Up + lean, length, dice.Within(0.8) + 0.4);
            easel.Line(arm, Ink.Radial(foot, length + 20, colour.Shade(0.8), colour, colour.Light(0.3)), 10);
            easel.Disc(arm[^1], 6, colour.Light(0.75));
        }
    }

    private static void Dome(Easel easel, Vec foot, Colour colour)
    {
        var centre = foot - (0, 25);
        easel.Fill(Oval(centre, 94, 72), Ink.Ball(centre, 94, colour.Shade(0.3)));
        for (var i = 1; i < 130; i++)
        {
            // Turning 2.4 radians, close to the golden angle, spaces the polyps without visible
            // rows. The sine crowds them towards the rim as on a ball, and staying below a quarter
            // turn keeps the reach growing, to about 0.98.
            var reach = Sin(Sqrt(i / 130.0) * 1.35);
            var polyp = centre + (Cos(i * 2.4) * reach * 92, Sin(i * 2.4) * reach * 70);
            easel.Disc(polyp, 9 - reach * 3.5, colour.Tone((centre.Y - polyp.Y) / 150 + 0.1));
            easel.Disc(polyp, 2.6, colour.Shade(0.6));
        }
    }

    private static void Kelp(Easel easel, Vec foot, Colour colour)
    {
        foreach (var lean in Spread(3, -0.4, 0.4))
        {
            var stem = Sweep(foot, Up + lean, easel.Dice.Between(130, 230), easel.Dice.Within(0.9));
            Plants.Frond(easel, stem, 48, colour.Mix(0x48C858, 0.8));
        }
    }

    private static void Starfish(Easel easel, Vec at, Colour colour)
    {
        var first = easel.Dice.Angle();
        // The spots below reuse this starting angle; with another, their rows would miss the arms.
        var body = Loop(Star(at, 62, 22, 5, first));
        easel.Shadow(body, 6, 0.7);
        easel.Fill(body, Ink.Radial(at, 62, colour.Light(0.4), colour, colour.Shade(0.2)));
        foreach (var spot in Around(5, first).SelectMany(angle => Spread(5, 8, 52).Select(r => at.Step(angle, r))))
        {
            easel.Disc(spot, 3, 0xFFF4D8);
        }
    }
}
