/*
 * Fills the frame with two layers of buttons and lays a tape measure and four reels on them. The
 * lower layer is small and dark and shows through the gaps of the packed upper one. Both take
 * their colour from Dye, which depends on position, so the rainbow runs through the whole heap.
 * Tape goes before the reels because they may lie on it.
 */
namespace Orvanta.Painter.Crafts;

/// <summary>A heap of buttons sorted into a rainbow, with reels of thread and a tape measure on top.</summary>
internal static class ButtonBox
{
    private static readonly Colour Wood = 0xD8A060;
    private static readonly Colour[] Rainbow =
        [0xF070A8, 0xE02838, 0xF87820, 0xF8C828, 0x68B838, 0x10A8A0, 0x2868D8, 0x8848C8, 0xD058B0];

    public static void Paint(Easel easel)
    {
        var dice = easel.Dice;
        // Position becomes a place on the ramp, and the sine makes its bands wavy: (1000, 500)
        // gives about 1441 / 3360, or 0.43. The random 0.06 mixes neighbouring colours at the
        // borders.
        Colour Dye(Vec at) => dice.Vary(
            Colour.Ramp((at.X + at.Y * 0.6 + Sin(at.Y / 260) * 150) / 3360 + dice.Within(0.06), Rainbow), 0.25);
        easel.Fill(easel.Frame, 0x281828);
        foreach (var at in dice.Shuffle(dice.Scatter(-40, -40, easel.Width, easel.Height, 80)))
        {
            Button.Paint(easel, at, dice.Between(48, 70), Dye(at).Shade(0.35));
        }

        // Radii are enlarged by 4 percent so that neighbours overlap a little, and the shuffle
        // varies which one is on top. One in ten is cream instead of its rainbow colour.
        foreach (var (centre, radius) in dice.Shuffle(Cells.Packed(easel, 118, 32)))
        {
            Button.Paint(easel, centre, radius * 1.04, dice.Chance(0.1) ? 0xF4E8D4 : Dye(centre));
        }

        // Starts and ends beyond the sides, from X -100 to X 2500, so no cut end of the tape is
        // seen.
        Tape(easel, Trace(260, t => (t * 2600 - 100, 1150 - t * 650 + Sin(t * 9) * 210)));
        Reel(easel, (420, 420), 0.6, 0x18A8B8);
        Reel(easel, (1330, 300), -0.9, 0xD82858);
        Reel(easel, (1950, 1230), 1.1, 0xF8A820);
        Reel(easel, (930, 1350), -1.2, 0x7048C8);
    }

    private static void Tape(Easel easel, Vec[] spine)
    {
        var tape = Taper(spine, 84, 84);
        easel.Shadow(tape, 14, 0.7);
        easel.Fill(tape, Ink.Horizontal(0xFFF4D8, 0xF0DCA8, 0xFFF8E0, 0xF0DCA8, 0xFFF4D8));
        for (var i = 0; i < spine.Length; i++)
        {
            var length = i % 10 == 0 ? 0.7 : i % 5 == 0 ? 0.45 : 0.25;
            // The outline runs along one side and back along the other, so point i and point i
            // from the end face each other. Marks start at one side and cross 70 percent of the
            // width at every tenth point, 45 at every fifth and 25 elsewhere.
            easel.Line([tape[i], tape[i].Towards(tape[^(i + 1)], length)], i % 10 == 0 ? 0xD02830 : 0x383040, 2.6);
        }
    }

    private static void Reel(Easel easel, Vec at, double angle, Colour thread)
    {
        using var _ = easel.At(at, 1, angle);
        easel.Shadow(Box(-105, -165, 210, 330), 22, 0.8);
        easel.Fill(Box(-86, -140, 172, 280), thread.Shade(0.6));
        // Each turn of thread is slanted by 3 and varied in colour, so the winding shows as
        // separate strands.
        foreach (var y in Steps(-136, 136, 6))
        {
            var strand = easel.Dice.Vary(thread, 0.1);
            var sheen = Ink.Horizontal(strand.Shade(0.3), strand.Light(0.5), strand, strand.Shade(0.6));
            easel.Line(Bow((-86, y), (86, y + 3), 6), sheen, 4.5);
        }

        // The signs -1 and 1 mirror one flange shape to both ends, over the edges of the wound
        // thread.
        foreach (var end in Spread(2, -1, 1))
        {
            Vec[] flange = [(86, end * 128), (108, end * 150), (108, end * 170)];
            easel.Fill(flange.Symmetric(), Ink.Horizontal(Wood.Shade(0.2), Wood.Light(0.5), Wood, Wood.Shade(0.6)));
            easel.Line([(-107, end * 150), (107, end * 150)], Wood.Shade(0.5), 1.5);
        }

        easel.Line(Curve((86, 40), (170, 90), (240, 20), (200, -30), (190, 50), (320, 130)), thread.Light(0.3), 5);
    }
}
