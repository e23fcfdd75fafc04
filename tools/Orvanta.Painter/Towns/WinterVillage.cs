/*
 * Paints a snowy village under an aurora, from the far slopes to the falling snow in front. Paint
 * lays three ranks of hillside, each with its firs and chalets, and every nearer rank covers the
 * foot of the one behind. Slope returns the ridge it has filled, and that line then places the
 * trees and houses. The rink, the two large trees and the snowflakes follow, and Gouache finishes
 * the whole picture.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Towns;

internal static class WinterVillage
{
    private static readonly Colour Snow = 0xF4F4FF;
    private static readonly Colour SnowShade = 0x8C98DC;
    private static readonly Colour Needles = 0x1C5C58;

    public static void Paint(Easel easel)
    {
        var dice = easel.Dice;
        easel.Wash(Aurora);
        easel.Dabs(-20, 760, 60, at => Up + 0.15, 0.06);
        Sky.Stars(easel, 520, 70);
        Sky.Mountains(easel, 760, 380, 0xF8DCF0, 0x5860B4, 0x7888D0);
        // Far to near, the scales are 0.8, 1.15 and 1.5, which put the slopes at levels 734, 972
        // and 1210. Each is filled to 480 below its level, so the next always overlaps it.
        foreach (var scale in Spread(3, 0.8, 1.5))
        {
            var ridge = Slope(easel, 190 + scale * 680);
            foreach (var x in Steps(0, easel.Width, 75 * scale))
            {
                Land.Fir(easel, (x, ridge.HeightAt(x) + 20), dice.Between(90, 170) * scale, Needles, 0xC8D8F8);
            }

            foreach (var x in Steps(dice.Between(-60, 60), easel.Width, 270 * scale))
            {
                // The height is read 60 to the right of x because the foot is the chalet's left
                // corner; its middle lies 69 times the scale further on.
                Chalet(easel, (x + dice.Within(30), ridge.HeightAt(x + 60) + 55 * scale), scale);
            }

            // Only the farthest rank passes, so the tower stands behind the two nearer slopes.
            if (scale < 1)
            {
                Houses.BellTower(easel, (1500, 860), 1.15, 0xF8CC98, 0xD84048);
                easel.Fill(Blob(dice, (1500, 862), 75, 16), Ink.Vertical(Snow, Snow.Mix(SnowShade, 0.5)));
            }
        }

        Rink(easel);
        FestiveTree(easel, (330, 1590), 640);
        Land.Fir(easel, (2290, 1680), 620, Needles, 0x78A8B8);
        foreach (var at in dice.Scatter(0, 0, easel.Width, easel.Height, 70))
        {
            easel.Disc(at, dice.Between(1.5, 4.5), Snow.Alpha(0.8));
        }

        easel.Gouache();
    }

    private static Colour Aurora(Vec p)
    {
        var colour = Colour.Ramp(p.Y / 700 + p.X / 9000, 0x101C58, 0x283890, 0x7048A8, 0xE878A0);
        foreach (var hem in Spread(2, 170, 350))
        {
            // Positive above the wavy hem and negative below it, since y grows downwards. Adding
            // hem to the sine and the noise gives the two curtains different waves.
            var above = hem + Sin(p.X / 300 + hem) * 90 + Noise.At(p.X / 130, hem) * 30 - p.Y;
            // The first factor cuts the light off sharply just below the hem; the second lets it
            // fade upwards over about 240, a reach the finer noise varies into streaks.
            var glow = Ease(-30, 10, above) * Ease(240 + Noise.At(p.X / 22, hem) * 90, 0, above);
            colour = colour.Mix(Colour.Ramp(above / 200, 0x78FFB8, 0x20C8C0, 0xD058E0), glow * 0.85);
        }

        return colour;
    }

    private static Vec[] Slope(Easel easel, double level)
    {
        var ridge = Land.Ridge(easel, level, 55);
        easel.Fill(ridge.DownTo(level + 480), Ink.Vertical(SnowShade, Snow, SnowShade));
        foreach (var at in easel.Dice.Scatter(-60, level + 60, easel.Width, level + 440, 34))
        {
            var tint = easel.Dice.Pick(Snow, SnowShade, 0xF8C8D8);
            easel.Fill(Blade(at, Sky.Breeze(at), 90, 10, 0.4), tint.Alpha(0.45));
        }

        return ridge;
    }

    private static void Chalet(Easel easel, Vec foot, double scale)
    {
        var dice = easel.Dice;
        using var _ = easel.At(foot, scale);
        var storeys = 1 + dice.Below(2);
        var eaves = -storeys * Facade.Storey - 4;
        // The walls run from 0 to 138, so the roof overhangs by 14 on both sides and peaks over
        // the middle at 69.
        Vec[] roof = [(-14, eaves + 8), (69, eaves - 76), (152, eaves + 8)];
        easel.Haze((69, 0), 120, Figures.Lamplight, 0.9);
        // Painted before the wall, whose gable hides the chimney's lower end: at x 120 the gable's
        // edge is near eaves - 20, and the chimney reaches down to eaves - 18.
        Figures.Masonry(easel, Box(102, eaves - 78, 18, 60), 6, 0xA85848);
        easel.Fill(Oval((111, eaves - 79), 13, 6), Snow);
        Vec[] wall = [(0, 0), (0, eaves), roof[1], (138, eaves), (138, 0)];
        Figures.Masonry(easel, wall, 8, dice.Pick(Figures.Brights).Shade(0.15), 0.1);
        Facade.Storeys(easel, 3, storeys, 0.9, shutters: true);
        Facade.Window(easel, (69, eaves - 8), lit: true, arched: true);
        easel.Line(roof, 0x4A2834, 11);
        easel.Line(roof.Moved((0, -10)), Ink.Vertical(Snow, Snow, SnowShade), 17);
        Figures.Bulbs(easel, roof[0], roof[1], 5, 2.4);
        Figures.Bulbs(easel, roof[1], roof[2], 5, 2.4);
        easel.Fill(Blob(dice, (69, 4), 88, 9), Snow.Mix(Figures.Lamplight, 0.25));
    }

    private static void Rink(Easel easel)
    {
        var dice = easel.Dice;
        Vec centre = (1300, 1500);
        var ice = Oval(centre, 850, 140, 90);
        easel.Fill(ice, Ink.Horizontal(0x4878C8, 0x88E0E8, 0xF0C8C0, 0x6870C8));
        for (var i = 0; i < 50; i++)
        {
            // Taking 26 points leaves an open arc, like a skate's track, and needs an Oval of at
            // least that many. Centre and radius together reach at most 800 sideways, within the
            // ice's 850.
            easel.Line(Oval(dice.InOval(centre, 640, 90), dice.Between(50, 160), 24)[..26], Snow.Alpha(0.5), 2);
        }

        foreach (var at in ice)
        {
            Land.Rock(easel, at, dice.Between(26, 42), 0xDCE0FA);
        }

        // Sorting by y paints nearer skaters over farther ones. It also draws all thirteen heights
        // from the dice before the first size.
        foreach (var at in Spread(13, 620, 2000).Select(x => new Vec(x, dice.Between(1430, 1585))).OrderBy(p => p.Y))
        {
            Figures.Person(easel, at, (at.Y - 1050) * dice.Between(0.26, 0.34));
        }

        Figures.StreetLamp(easel, (720, 1390), 230);
        Figures.StreetLamp(easel, (1900, 1390), 230);
        Figures.Bunting(easel, (720, 1205), (1900, 1205), 80, 26);
    }

    private static void FestiveTree(Easel easel, Vec foot, double height)
    {
        var dice = easel.Dice;
        Land.Fir(easel, foot, height, Needles, 0x58A078);
        foreach (var t in Spread(7, 0.14, 0.84))
        {
            // The 1.02 keeps the reach above zero up to the tip. For a height of 640 it shrinks
            // from about 141 at the lowest string to 29 at the highest.
            var reach = height * 0.25 * (1.02 - t);
            Figures.Bulbs(easel, foot - (reach, t * height + 14), foot + (reach, -t * height), 18, 4.5);
            foreach (var x in Steps(-reach, reach, 52))
            {
                easel.Ball(foot + (x + 18, -t * height - dice.Between(10, 36)), 12, dice.Pick(Figures.Brights));
            }
        }

        easel.Glow(foot - (0, height), 130, Figures.Lamplight, 1);
        easel.Fill(Star(foot - (0, height), 40, 17, 5), 0xFFE880);
    }
}
