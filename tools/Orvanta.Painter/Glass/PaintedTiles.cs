/*
 * Paints a five by five wall of patterned tiles. Paint gives each tile its own scaled origin, and
 * Tile builds the pattern in layers, from corner ornaments to central medallion, through Wreath
 * and Glaze. Colours are shuffled for each tile with its ground left out, so ornaments taken from
 * the shuffle stand out from it. Gouache then reworks the whole wall.
 */
namespace Orvanta.Painter.Glass;

/// <summary>A wall of glazed tiles, no two alike. Each is drawn 200 units wide round its own middle.</summary>
internal static class PaintedTiles
{
    private const int Across = 5;

    private static readonly Colour Ivory = 0xFCF2DC;
    private static readonly Colour Cobalt = 0x183C98;
    /// <summary>
    /// Tile uses up to five of these after leaving out its ground, so at least six are needed.
    /// Wreath also takes Glazes[3] by position.
    /// </summary>
    private static readonly Colour[] Glazes = [Cobalt, 0x18A0B0, 0xF8B820, 0xD84428, 0x2C8848, 0x88306C, 0x58A8E8];

    public static void Paint(Easel easel)
    {
        easel.Fill(easel.Frame, 0x988878);
        var size = easel.Width / (double)Across;
        for (var i = 0; i < Across * Across; i++)
        {
            // A tile is 200 units wide on a pitch of 204, so the background shows between tiles as
            // grout.
            using var _ = easel.At(new Vec(i % Across + 0.5, i / Across + 0.5) * size, size / 204);
            // Alternating by i makes a chequerboard only because Across is odd; an even number
            // would give columns. Coloured grounds go through Glazes in turn, so i = 14 returns to
            // the first.
            Tile(easel, i % 2 == 0 ? Glazes[i / 2 % Glazes.Length] : Ivory);
        }

        easel.Gouache();
    }

    private static void Tile(Easel easel, Colour ground)
    {
        var dice = easel.Dice;
        var square = Box(-100, -100, 200, 200);
        var glazes = dice.Shuffle(Glazes.Where(glaze => glaze != ground));
        using var _ = easel.Inside(square);
        easel.Fill(square, ground);
        // Corner ornaments are drawn whole, and the clip leaves a quarter of each on the tile.
        foreach (var corner in square)
        {
            Glaze(easel, Oval(corner, 48, 48), glazes[0]);
            Wreath(easel, corner, 0, 42, 12, ground == Ivory ? glazes[1] : Ivory);
            foreach (var angle in Around(28))
            {
                easel.Disc(corner.Step(angle, 54), 2.4, ground == Ivory ? Cobalt : Ivory);
            }
        }

        var points = dice.Pick(4, 8, 8, 12);
        var field = ground == Ivory ? glazes[2] : Ivory;
        var star = Star(Vec.Zero, 94, points == 4 ? 66 : dice.Between(56, 72), points);
        var medallion = dice.Chance(0.5) ? Loop(star) : star;
        Glaze(easel, medallion, glazes[1]);
        Glaze(easel, medallion.Scaled(Vec.Zero, 0.88), field);
        Wreath(easel, Vec.Zero, 34, 42, points, ground == Ivory ? Ivory : glazes[2]);
        Wreath(easel, Vec.Zero, 0, 50, points == 4 ? 8 : points, glazes[3]);
        Wreath(easel, Vec.Zero, 0, 28, dice.Pick(6, 8), Ivory);
        Glaze(easel, Oval(Vec.Zero, 8, 8), glazes[4]);
        easel.Fill(square, Ink.Linear((-100, -100), (100, 100), Ivory.Alpha(0.2), Ivory.Alpha(0), Cobalt.Alpha(0.1)));
        // The light line follows the two edges that meet at square[0] and the dark line the other
        // two, which makes the tile look raised.
        easel.Line([square[3], square[0], square[1]], Colour.White.Alpha(0.55), 4);
        easel.Line(square[1..], Cobalt.Shade(0.8).Alpha(0.4), 4);
    }

    private static void Wreath(Easel easel, Vec centre, double from, double length, int leaves, Colour colour)
    {
        // Tossed once for the wreath, so that its leaves match.
        var round = easel.Dice.Chance(0.5);
        // Few leaves are limited by their length, many by the room round the circle. Twelve leaves
        // 42 long get min(23.1, 12.6) = 12.6.
        var width = Min(length * 0.55, (from + length) * 3.6 / leaves);
        foreach (var angle in Around(leaves, Up))
        {
            var foot = centre.Step(angle, from);
            Glaze(easel, round ? Petal(foot, angle, length, width) : Blade(foot, angle, length, width), colour);
            var vein = colour == Ivory ? Glazes[3] : Ivory;
            easel.Fill(Petal(foot.Step(angle, length * 0.35), angle, length * 0.45, width * 0.3), vein);
        }
    }

    private static void Glaze(Easel easel, Vec[] shape, Colour colour)
    {
        easel.Fill(shape, Ink.Vertical(colour.Light(0.12), easel.Dice.Vary(colour, 0.08)));
        easel.Outline(shape, Cobalt.Shade(0.5), 1.2);
    }
}
