/*
 * Paints an undersea scene from back to front: lit water, faint distant corals, a stream of small
 * fish, the reef with its corals, then a turtle, shoals and bubbles. One `reef` curve ties the
 * layers together: it roots the distant corals, bounds the reef's fill and decides where near
 * corals may grow. `Turtle` and `Shoal` draw their animals from shapes and from `Fish`, and the
 * dice vary the details.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Creatures;

internal static class CoralReef
{
    private static readonly Colour Deep = 0x1058A8;

    public static void Paint(Easel easel)
    {
        var dice = easel.Dice;
        easel.Wash(Water);
        easel.Dabs(-20, 1300, 60, Sky.Breeze);
        // Runs from left to right and past both sides of the frame, so the fill below it leaves no
        // gap at the edges.
        var reef = Curve((-20, 620), (300, 860), (700, 1170), (1300, 1290), (1900, 1080), (2420, 680));
        foreach (var at in reef)
        {
            // Rooted 20 units below the ridge, so the reef's fill hides the feet.
            Corals.Branching(easel, at + (0, 20), Up, dice.Between(60, 105), 5, Deep.Mix(0x6858C0, dice.Next()));
        }

        foreach (var at in dice.Scatter(0, 40, easel.Width, 1000, 62))
        {
            // Keeps points within 85 units of a sine wave; at x = 0 that is y from 295 to 465. The
            // cosine in the angle tilts the fish along the wave's slope.
            if (Abs(at.Y - 380 - Sin(at.X / 330) * 270) < 85)
            {
                Fish.Paint(easel, at, 0.25, Cos(at.X / 330) * 0.6, 0xB8ECF0, 0x58A8D8);
            }
        }

        easel.Fill(reef.DownTo(easel.Height), 0x282460);
        // Greater y is lower, so this keeps points under the ridge. It goes on to 1720 to let
        // corals rooted low down reach up into view.
        foreach (var at in dice.Scatter(-40, 620, easel.Width, 1720, 112).Where(p => p.Y > reef.HeightAt(p.X) + 20))
        {
            Land.Rock(easel, at + (0, 20), 100, 0x504088);
            Corals.Any(easel, at);
        }

        Turtle(easel, (1230, 560));
        Shoal(easel, (400, 300), 4, 0xFFD420, 0xFFF4C0, 0.85);
        Shoal(easel, (2030, 250), 4, 0xF860A0, 0xFFC848, 0.8);
        Shoal(easel, (1830, 760), 3, 0xFFE8A0, 0x20203C, 1.1);
        Shoal(easel, (640, 850), 3, 0xFF7018, 0xFFFFFF, 1.15);
        Shoal(easel, (1280, 1060), 3, 0xFFD830, 0x8838D8, 0.95);
        foreach (var at in dice.Scatter(0, 0, easel.Width, 1100, 135))
        {
            var radius = dice.Between(4, 16);
            // Clear from the centre to halfway, then white towards the rim, which reads as a
            // hollow bubble.
            easel.Disc(at, radius, Ink.Radial(at, radius, Deep.Alpha(0), Deep.Alpha(0), Colour.White.Alpha(0.7)));
            easel.Disc(at - (radius * 0.35, radius * 0.35), radius * 0.2, Colour.White);
        }

        easel.Gouache();
    }

    private static Colour Water(Vec p)
    {
        var fromSun = p - (1050, -500);
        // The noise depends on the angle alone, so its value holds along a line from the light and
        // forms beams, which fade out between 400 and 1800 units away.
        var ray = Ease(-0.1, 0.8, Noise.At(fromSun.Angle * 17)) * Ease(1800, 400, fromSun.Length);
        var swell = Noise.Fractal(p.X / 200, p.Y / 60) * 0.1;
        return Colour.Ramp((fromSun.Length - 450) / 1500 + swell, 0x88F0E0, 0x18B0D0, 0x1478C0, 0x203C98)
            .Mix(0xE8FFE8, ray * 0.4);
    }

    private static void Shoal(Easel easel, Vec centre, int count, Colour body, Colour stripe, double scale)
    {
        foreach (var angle in Around(count, easel.Dice.Angle()))
        {
            var at = centre + (Cos(angle) * 230, Sin(angle) * 150);
            var size = scale * easel.Dice.Between(0.8, 1.15);
            // Fish face right unless mirrored, so shoals on the right half turn towards the
            // middle.
            Fish.Paint(easel, at, size, easel.Dice.Within(0.25), body, stripe, mirror: centre.X > easel.Centre.X);
        }
    }

    private static void Turtle(Easel easel, Vec at)
    {
        using var _ = easel.At(at, 1.45, -0.3);
        // Limbs and head go down before the shell, which then covers their roots.
        Skin(easel, Blade((70, -50), -1.2, 210, 70, -1.7));
        Skin(easel, Blade((70, 50), 1.2, 210, 70, 1.7));
        Skin(easel, Blade((-95, -40), -2.3, 115, 52, -0.7));
        Skin(easel, Blade((-95, 40), 2.3, 115, 52, 0.7));
        Skin(easel, Loop((110, -30), (185, -37), (232, 0), (185, 37), (110, 30)));
        foreach (var y in Spread(2, -23, 23))
        {
            easel.Disc((200, y), 8, Figures.Iron);
            easel.Disc((202, y - 2), 2.5, Colour.White);
        }

        var shell = Loop((140, 0), (90, -88), (-40, -98), (-155, 0), (-40, 98), (90, 88));
        easel.Shadow(shell, 6);
        easel.Fill(shell, 0xB87830);
        foreach (var point in shell.Where((_, i) => i % 2 == 0))
        {
            // The plates cover the inner 86 percent afterwards, so these spokes stay visible in
            // the shell's rim.
            easel.Line([point, Vec.Zero], 0xF8DC98, 2.5);
        }

        using var plates = easel.Inside(shell.Scaled(Vec.Zero, 0.86));
        foreach (var cell in Cells.Of(easel.Dice, (-190, -150), (170, 130), 62))
        {
            easel.Fill(cell, Ink.Radial(cell.Middle(), 46, 0xE8A840, 0x985024, 0x482820));
            easel.Outline(cell.Scaled(cell.Middle(), 0.6), Figures.Lamplight.Alpha(0.35), 1.5);
            easel.Outline(cell, 0xF8DC98, 3.5);
        }
    }

    private static void Skin(Easel easel, Vec[] limb)
    {
        using var _ = easel.Inside(limb);
        easel.Fill(limb, 0xD8E098);
        // The cells span 120 units each way from the limb's middle, enough for the longest, 210; a
        // longer limb would show bare skin at its ends.
        foreach (var cell in Cells.Of(easel.Dice, limb.Middle() - (120, 120), limb.Middle() + (120, 120), 19))
        {
            // Shrinking the cells lets the pale fill show between them as seams.
            easel.Fill(cell.Scaled(cell.Middle(), 0.82), easel.Dice.Vary(0x588840, 0.3));
        }

        easel.Outline(limb, 0x305030, 4);
    }
}
