/*
 * Lays out a grid of square blocks, sews a different pattern into neighbouring ones and then gives
 * the whole cloth a weave. `Paint` moves the easel to a block's middle, sews a dark border and a
 * calico ground, and calls a pattern through the `Pattern` delegate. The patterns work in
 * coordinates round that middle and mostly describe one quarter, which `Quarters` repeats. Later
 * patches cover earlier ones, so the sewing order matters.
 */
namespace Orvanta.Painter.Crafts;

/// <summary>A sampler of traditional blocks, each drawn round its own middle.</summary>
internal static class PatchworkQuilt
{
    private const int Block = 400;
    /// <summary>
    /// Half the width of a block's inner square; against 200 for the full block it leaves a border
    /// of 22.
    /// </summary>
    private const double Half = 178;

    private static readonly Colour[] Dyes =
        [0xD03040, 0xF07830, 0xF0B428, 0x68A840, 0x109890, 0x2870C0, 0x303C88, 0x8848A8, 0xE86898];

    private delegate void Pattern(Easel easel, Fabric main, Fabric accent, Fabric ground);

    public static void Paint(Easel easel)
    {
        var dice = easel.Dice;
        Pattern[] patterns = [EightPointStar, LogCabin, Heart, Pinwheel, Plate, NestedSquares, NinePatch];
        var columns = easel.Width / Block;
        // Whole-number division leaves out partial blocks. An easel narrower than a block gives no
        // columns, so the loop ends before `i % columns` could divide by zero.
        for (var i = 0; i < columns * (easel.Height / Block); i++)
        {
            int column = i % columns, row = i / columns;
            Fabric Dyed(int shift) => Fabric.Any(dice, dice.Vary(Dyes[(column + row + shift) % Dyes.Length]));
            using var _ = easel.At(new Vec(column + 0.5, row + 0.5) * Block);
            Fabric.Any(dice, Dyes[(column + row) % Dyes.Length].Shade(0.5)).Sew(easel, Square(Block / 2));
            var ground = Fabric.Any(dice, Fabric.Calico);
            ground.Sew(easel, Square(Half));
            // A step across moves the pattern by 1 and a step down by 3, out of seven, so touching
            // blocks differ. The accent's shift of 3 to 6 among nine dyes keeps it off the main
            // dye's index.
            patterns[(column + row * 3) % patterns.Length](easel, Dyed(0), Dyed(3 + dice.Below(4)), ground);
        }

        // Runs last because it multiplies colours already painted. The grain is stretched one way
        // and then the other, giving crossed threads.
        easel.Rework(0, easel.Height, (x, y, cloth) =>
        {
            var weave = Noise.Grain(x / 2, y / 9) + Noise.Grain(x / 9, y / 2);
            return cloth.Times(1.02 + weave * 0.025 + Noise.At(x / 60.0, y / 45.0) * 0.05);
        });
    }

    private static Vec[] Square(double half) => Box(-half, -half, half * 2, half * 2);

    /// <summary>Sews a patch four times, turned a quarter each time.</summary>
    private static void Quarters(Easel easel, Fabric fabric, Vec[] patch)
    {
        foreach (var angle in Around(4))
        {
            // The outline turns but the print does not, since `Sew` lays its lattice afresh over
            // the turned patch.
            fabric.Sew(easel, patch.Warp(p => p.Turned(angle)));
        }
    }

    private static void EightPointStar(Easel easel, Fabric main, Fabric accent, Fabric ground)
    {
        // Close to the square root of 2 less 1, which makes the four sides of each diamond equal,
        // about 104 units.
        const double side = Half * 0.414;
        Quarters(easel, main, [Vec.Zero, (0, side - Half), (side, -Half), (side, -side)]);
        Quarters(easel, accent, [Vec.Zero, (0, side - Half), (-side, -Half), (-side, -side)]);
        Quarters(easel, main, [(Half, Half), (side, Half), (Half, side)]);
        Button.Paint(easel, Vec.Zero, 24, 0xF8D048);
    }

    private static void LogCabin(Easel easel, Fabric main, Fabric accent, Fabric ground)
    {
        const double log = Half / 3.5;
        foreach (var (ring, reach) in Spread(3, Half, Half - 2 * log).Index())
        {
            var fabric = ring == 1 ? ground : Fabric.Any(easel.Dice, main.Dye.Light(ring * 0.12));
            // A log stops one width short of the corner, where its turned neighbour begins, so the
            // four meet without overlapping.
            Quarters(easel, fabric, Box(-reach, -reach, reach * 2 - log, log));
        }

        accent.Sew(easel, Square(log * 0.7));
    }

    private static void Heart(Easel easel, Fabric main, Fabric accent, Fabric ground)
    {
        var heart = Trace(44, t => new Vec(
            16 * Pow(Sin(t * Tau), 3), 5 * Cos(2 * t * Tau) + 2 * Cos(3 * t * Tau) - 13 * Cos(t * Tau) - 2) * 9.5);
        Quarters(easel, accent, [(Half, Half), (Half - 90, Half), (Half, Half - 90)]);
        easel.Shadow(heart, 5);
        main.Sew(easel, heart);
        accent.Sew(easel, heart.Scaled(Vec.Zero, 0.52));
    }

    private static void Pinwheel(Easel easel, Fabric main, Fabric accent, Fabric ground)
    {
        Quarters(easel, main, [Vec.Zero, (0, -Half), (Half, -Half)]);
        Quarters(easel, accent, [Vec.Zero, (Half / 2, -Half / 2), (Half, 0)]);
    }

    private static void Plate(Easel easel, Fabric main, Fabric accent, Fabric ground)
    {
        const int blades = 12;
        main.Sew(easel, Square(Half));
        foreach (var (i, angle) in Around(blades).Index())
        {
            // The shoulders lie 15 degrees either side of the axis, so twelve blades just touch.
            Vec[] blade = [Vec.Zero, (138, -37), (170, 0), (138, 37)];
            var fabric = i % 2 == 0 ? ground : Fabric.Any(easel.Dice, easel.Dice.Pick(Dyes).Light(0.15));
            fabric.Sew(easel, blade.Warp(p => p.Turned(angle)));
        }

        Button.Paint(easel, Vec.Zero, 44, accent.Dye);
    }

    private static void NestedSquares(Easel easel, Fabric main, Fabric accent, Fabric ground)
    {
        var square = Square(Half);
        foreach (var fabric in new[] { main, accent, ground, main, accent })
        {
            fabric.Sew(easel, square);
            // Turning by an eighth and shrinking by the root of a half puts the new corners on the
            // middles of the old sides.
            square = square.Warp(p => p.Turned(PI / 4) * Sqrt(0.5));
        }
    }

    private static void NinePatch(Easel easel, Fabric main, Fabric accent, Fabric ground)
    {
        const double third = Half / 3;
        Quarters(easel, main, Box(third, third, third * 2, third * 2));
        Quarters(easel, accent, [(third, -third), (Half, 0), (third, third)]);
        main.Sew(easel, Square(third));
    }
}
