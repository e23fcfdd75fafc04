/*
 * Paints a villa and a bell tower, each in its own scaled frame with the ground at y 0 and heights
 * negative. Walls come first, then windows and trim, and roofs or ledges cover the joins, so the
 * order of the fills matters. Facade supplies the windows, and Figures.Masonry lays the villa's
 * tiles and the tower's stones.
 */
namespace Orvanta.Painter.Motifs;

internal static class Houses
{
    private const double Depth = 30;

    /// <summary>A plastered house with a tiled roof and its right side in shade; the foot is its left corner.</summary>
    public static void Villa(Easel easel, Vec foot, double scale, int bays, int storeys, Colour wall, double lit)
    {
        var dice = easel.Dice;
        using var _ = easel.At(foot, scale);
        // The ridge lies 26 to 38 units above the eaves, so its y is the smaller of the two.
        double width = bays * Facade.Bay, eaves = -storeys * Facade.Storey - 6, ridge = eaves - dice.Between(26, 38);
        easel.Shadow(Box(-6, eaves - 14, width + Depth + 6, -eaves), 10, 0.5);
        easel.Fill(Box(width - 1, eaves, Depth, -eaves), Ink.Vertical(wall.Shade(0.45), wall.Shade(0.7)));
        easel.Fill(Box(0, eaves, width, -eaves), Ink.Vertical(wall.Light(0.18), wall, wall.Shade(0.35)));
        // Five stains for each window bay and storey, so 3 bays by 2 storeys get 30. They must
        // precede the windows, which would otherwise be stained too; the ranges keep a 12 by 5
        // patch within the wall.
        for (var i = 0; i < bays * storeys * 5; i++)
        {
            var stain = Box(dice.Between(0, width - 12), dice.Between(eaves, -6), 12, 5);
            easel.Fill(stain, dice.Vary(wall, 0.35).Alpha(0.5));
        }

        for (var storey = 1; storey <= storeys; storey++)
        {
            var pane = Box(width + 10, 14 - storey * Facade.Storey, 9, 28);
            easel.Fill(pane, dice.Chance(lit) ? Figures.Lamplight : wall.Shade(0.95));
        }

        Facade.Storeys(easel, bays, storeys, lit, shutters: true);
        easel.Fill(Box(0, eaves, width, 14), Ink.Vertical(Figures.Iron.Alpha(0.6), Figures.Iron.Alpha(0)));
        var tile = dice.Vary(0xD0603A, 0.2);
        var chimney = dice.Between(20, width - 20);
        // The stack reaches 16 units below the ridge, and the roof painted afterwards hides its
        // foot.
        easel.Fill(Box(chimney, ridge - 14, 12, 30), Ink.Horizontal(wall.Light(0.2), wall.Shade(0.5)));
        easel.Fill(Box(chimney - 2, ridge - 17, 16, 4), tile.Shade(0.3));
        easel.Fill([(width, eaves + 2), (width - 14, ridge), (width + Depth + 6, eaves)], tile.Shade(0.55));
        Figures.Masonry(easel, [(-7, eaves + 2), (20, ridge), (width - 14, ridge), (width + 6, eaves + 2)], 5.5, tile);
    }

    public static void BellTower(Easel easel, Vec foot, double scale, Colour wall, Colour dome)
    {
        using var _ = easel.At(foot, scale);
        Figures.Masonry(easel, Box(-38, -320, 76, 320), 11, wall, 0.1);
        easel.Fill(Box(22, -320, 16, 320), wall.Shade(0.8).Alpha(0.55));
        // Only the right half is given, from the tip down to the wall top; Symmetric supplies the
        // left.
        var cupola = Curve((0, -420), (9, -392), (37, -362), (34, -320)).Symmetric();
        easel.Fill(cupola, Ink.Horizontal(dome, dome.Light(0.4), dome, dome.Shade(0.6)));
        easel.Line([(0, -415), (0, -445)], Figures.Lamplight, 3);
        easel.Ball((0, -428), 6, Figures.Lamplight);
        foreach (var y in Spread(3, -324, -164))
        {
            easel.Fill(Box(-44, y, 88, 10), Ink.Vertical(wall.Light(0.6), wall, wall.Shade(0.6)));
        }

        // The opening, bell, clock and window share the centre line x = -6, left of the middle,
        // because the strip from 22 to 38 is in shade.
        easel.Fill(Arch(-24, -305, 36, 58), Ink.Vertical(0xE07828, 0xFFE090));
        easel.Fill(Curve((0, -294), (7, -288), (9, -272), (13, -264)).Symmetric().Moved((-6, 0)), 0x5A3420);
        easel.Disc((-6, -200), 24, Figures.Iron);
        easel.Disc((-6, -200), 21, 0xFFF4CC);
        easel.Line([(-6, -216), (-6, -200), (-16, -194)], Figures.Iron, 2.6);
        Facade.Window(easel, (-6, -100), lit: true, arched: true);
    }
}
