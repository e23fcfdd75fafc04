/*
 * Paints a row of gabled houses above a canal, with a busy quay and boats. Paint works from back
 * to front: sky, houses, quay, then the water through Reflect, and last the boats. Street is the
 * ground line shared by houses, trees and people, and Waterline is where the quay wall ends and
 * the water starts. Reflect must follow all that should be mirrored and precede the boats, which
 * lie on top of the water.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Towns;

internal static class CanalHouses
{
    private const int Street = 1080;
    private const int Waterline = 1150;
    private const double Scale = 1.95;

    private static readonly Colour Trim = 0xFBEBD0;
    private static readonly Colour[] Bricks =
        [0xC8483A, 0xF0B23C, 0x2E8C94, 0xE88A8C, 0x40589C, 0xE87A34, 0x6C9C58, 0x8C4468, 0x78B4D8];

    public static void Paint(Easel easel)
    {
        Sky.Backdrop(easel, 700, 0xFFF0E0, 0x2878D0, 0x68BCE8, 0xFFE0C0);
        Sky.Clouds(easel, 150, 380, 4, 0xFFFAF0, 0xA8A8DC);
        easel.Dabs(-20, 700, 55, Sky.Breeze);
        Sky.Flock(easel, (1200, 130), 1000, 16, 70, 0x38406C);
        var x = -40.0;
        for (var i = 0; x < easel.Width; i++)
        {
            // House widths repeat as 3, 2, 3 bays. As x advances by exactly the width of the
            // front, neighbours touch without a gap.
            var bays = i % 3 == 1 ? 2 : 3;
            House(easel, (x, Street), bays, 5 + easel.Dice.Below(2), Bricks[i % Bricks.Length]);
            x += bays * Facade.Bay * Scale;
        }

        Quay(easel);
        easel.Reflect(Waterline, 0x145A70, stretch: 0.55);
        Boats.Rowing(easel, (1250, 1290), 1.7, 0xF7B32B, mirror: true);
        Boats.Fishing(easel, (1900, 1490), 2.5, 0x1C7C6C, mirror: true);
        Boats.Rowing(easel, (560, 1490), 2.7, 0xD8362F);
        easel.Gouache();
    }

    private static void House(Easel easel, Vec foot, int bays, int storeys, Colour brick)
    {
        using var _ = easel.At(foot, Scale);
        double half = bays * Facade.Bay / 2, eaves = -storeys * Facade.Storey - 4;
        // Right half of the gable in unit coordinates, from the top down to the eaves at (1, 0): x
        // is a share of the half width and y is negative upwards. The first case makes steps,
        // starting (0.25, -1), (0.25, -0.75), (0.5, -0.75).
        Vec[] side = easel.Dice.Below(3) switch
        {
            0 => [.. Spread(4, 0.25, 1).SelectMany(t => new Vec[] { (t, t - 1.25), (t, t - 1) })],
            1 => Curve((0, -1.1), (0.36, -0.95), (0.5, -0.4), (0.75, -0.12), (1, 0)),
            _ => [.. Bow((0, -1.15), (0.48, -0.9), 0), .. Curve((0.4, -0.9), (0.42, -0.45), (0.85, -0.25), (1, 0))],
        };
        var gable = side.Warp(p => (p.X * half, eaves + p.Y * 84));
        // Adding the ground corner turns the gable into a whole front. It is mirrored around x = 0
        // and then moved by half its width, so that the foot is the left corner.
        var front = gable.Append((half, 0)).ToArray().Symmetric().Moved((half, 0));
        Figures.Masonry(easel, front, 5.5, brick, 0.14);
        easel.Line(Enumerable.Reverse(gable).ToArray().Symmetric().Moved((half, 0)), Trim, 5);
        easel.Line([(0, eaves), (0, 0)], Figures.Iron.Alpha(0.7), 2.5);
        Facade.Window(easel, (half, eaves - 16), lit: false, arched: true);
        Facade.Storeys(easel, bays, storeys, 0.35, shutters: easel.Dice.Chance(0.4));
    }

    private static void Quay(Easel easel)
    {
        var dice = easel.Dice;
        Figures.Masonry(easel, Box(0, Street, easel.Width, Waterline - Street), 18, 0x987468);
        // Trees stand at 60, 820, 1580 and 2340, and each lamp 380 further right, midway to the
        // next tree.
        foreach (var x in Spread(4, 60, 2340))
        {
            Plants.Tree(easel, (x, Street), 430, dice.Pick<Colour>(0xF8A0C0, 0x8CC048));
            Figures.StreetLamp(easel, (x + 380, Street), 220);
        }

        foreach (var x in Steps(120, easel.Width, 190))
        {
            Figures.Person(easel, (x + dice.Within(70), Street), dice.Between(85, 108));
        }

        // Drawn after the people, so they stand behind the railing, and before the flowers, which
        // hang over it.
        Facade.Railing(easel, (0, Street + 4), easel.Width, 40);
        foreach (var x in Steps(150, easel.Width, 300))
        {
            Plants.Blossom(easel, (x, Street), 62, 32, dice.Pick<Colour>(0xF03A4A, 0xFF7AB0, 0xFFD040), 7);
        }
    }
}
