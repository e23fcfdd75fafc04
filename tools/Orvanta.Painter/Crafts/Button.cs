/*
 * Draws one button as a stack of layers, with random shape, pattern, holes and thread. Paint
 * scales the easel so that all measures are relative to a radius of 100, then builds the body,
 * calls Decorate, and adds gloss and holes over the pattern. The look rests on light from the
 * upper left, which the gradients and offsets share.
 */
namespace Orvanta.Painter.Crafts;

/// <summary>A shirt or coat button of any make, drawn with a radius of 100 units.</summary>
internal static class Button
{
    private static readonly Colour Ivory = 0xFFF6E4;

    public static void Paint(Easel easel, Vec at, double radius, Colour colour)
    {
        var dice = easel.Dice;
        using var _ = easel.At(at, radius / 100);
        // About one button in five has a scalloped edge; the rest are round.
        var outline = dice.Chance(0.22)
            ? Loop(Star(Vec.Zero, 104, 86, dice.Pick(6, 8, 12), dice.Angle()))
            : Oval(Vec.Zero, 100, 100, 60);
        easel.Shadow(outline, 11, 0.7);
        // A darker copy, shifted down and right, shows as the thickness of the button.
        easel.Fill(outline.Moved((2, 5)), colour.Shade(0.6));
        easel.Fill(outline, Ink.Linear((-70, -70), (70, 70), colour.Light(0.45), colour, colour.Shade(0.3)));
        // The gradient runs from dark to light, against that of the rim, so the middle looks
        // sunken.
        easel.Disc(Vec.Zero, 76, Ink.Linear((-55, -55), (55, 55), colour.Shade(0.6), colour, colour.Light(0.6)));
        easel.Disc(Vec.Zero, 69, Ink.Linear((-55, -55), (55, 55), colour.Shade(0.1), colour.Light(0.15)));
        Decorate(easel, colour);
        easel.Fill(Ribbon(Arc(Vec.Zero, 85, 3.3, 4.6), t => Sin(t * PI) * 4), Colour.White.Alpha(0.75));
        Vec[] holes = [.. Around(dice.Pick(2, 4, 4), dice.Angle()).Select(angle => Vec.Polar(angle, 23))];
        foreach (var hole in holes)
        {
            // A light disc set off by (1.5, 2) leaves a bright sliver on the far edge of the hole.
            easel.Disc(hole + (1.5, 2), 11, colour.Light(0.6));
            easel.Disc(hole, 10, colour.Shade(1));
        }

        if (dice.Chance(0.35))
        {
            foreach (var hole in holes)
            {
                // Both possible hole counts are even, so the point opposite a hole is also a hole
                // and the thread ends in it.
                easel.Line([hole, hole * -1], Ivory, 6);
            }
        }
    }

    private static void Decorate(Easel easel, Colour colour)
    {
        // Drawn once before the loop, so all twelve marks match. Styles 4 and 5 have no case and
        // leave the button plain.
        var style = easel.Dice.Below(6);
        foreach (var angle in Around(12, easel.Dice.Angle()))
        {
            switch (style)
            {
                case 0:
                    easel.Disc(Vec.Polar(angle, 54), 7, Ivory);
                    break;
                case 1:
                    easel.Fill(Petal(Vec.Zero, angle, 64, 24), Ivory.Alpha(0.8));
                    break;
                case 2:
                    // Each wedge fills half of its twelfth of the circle, which makes marks and
                    // gaps equal.
                    easel.Fill(Sector(Vec.Zero, 40, 68, angle, angle + PI / 12), colour.Shade(0.45));
                    break;
                case 3:
                    easel.Line(Sweep(Vec.Polar(angle, 36), angle + 0.6, 42, 1), colour.Light(0.7), 4);
                    break;
            }
        }
    }
}
