namespace Orvanta.Painter.Kit;

/// <summary>A shape is just its points, so any shape can be bent, mirrored or walked along with plain code.</summary>
internal static class Shapes
{
    private const int PointsPerSpan = 8;

    public static Vec[] Box(double x, double y, double width, double height) =>
        [(x, y), (x + width, y), (x + width, y + height), (x, y + height)];

    /// <summary>A box whose top is a half circle.</summary>
    public static Vec[] Arch(double x, double y, double width, double height) =>
        [(x, y + height), .. Arc((x + width / 2, y + width / 2), width / 2, PI, Tau), (x + width, y + height)];

    public static Vec[] Trace(int count, Func<double, Vec> point) => [.. Spread(count).Select(point)];

    public static Vec[] Arc(Vec centre, double radius, double from, double to) =>
        Trace(4 + (int)(Abs(to - from) * 12), t => centre.Step(Lerp(from, to, t), radius));

    public static Vec[] Sector(Vec centre, double inner, double outer, double from, double to) =>
        [.. Arc(centre, outer, from, to), .. Arc(centre, inner, to, from)];

    public static Vec[] Oval(Vec centre, double rx, double ry, int corners = 40) =>
        [.. Around(corners).Select(angle => centre + (Cos(angle) * rx, Sin(angle) * ry))];

    public static Vec[] Star(Vec centre, double outer, double inner, int points, double first = Up) =>
        [.. Around(points * 2, first).Select((angle, i) => centre.Step(angle, i % 2 == 0 ? outer : inner))];

    /// <summary>A line that bows to one side by <paramref name="sag"/> (downwards when it runs to the right).</summary>
    public static Vec[] Bow(Vec from, Vec to, double sag, int count = 12) =>
        Trace(count, t => from.Towards(to, t).Step((to - from).Angle + PI / 2, sag * 4 * t * (1 - t)));

    /// <summary>A line that sets off at <paramref name="angle"/> and turns by <paramref name="bend"/>.</summary>
    public static Vec[] Sweep(Vec from, double angle, double length, double bend, int count = 10)
    {
        var line = new Vec[count];
        line[0] = from;
        for (var i = 1; i < count; i++)
        {
            line[i] = line[i - 1].Step(angle + bend * i / count, length / (count - 1));
        }

        return line;
    }

    /// <summary>The outline round a spine, given its half width from one end (0) to the other (1).</summary>
    public static Vec[] Ribbon(Vec[] spine, Func<double, double> halfWidth)
    {
        var outline = new Vec[spine.Length * 2];
        for (var i = 0; i < spine.Length; i++)
        {
            var side = Vec.Polar(spine.Heading(i) + PI / 2, halfWidth(i / (spine.Length - 1.0)));
            (outline[i], outline[^(i + 1)]) = (spine[i] + side, spine[i] - side);
        }

        return outline;
    }

    public static Vec[] Taper(Vec[] spine, double from, double to) => Ribbon(spine, t => Lerp(from, to, t) / 2);

    /// <summary>A shape pointed at both ends.</summary>
    public static Vec[] Blade(Vec from, double angle, double length, double width, double bend = 0) =>
        Ribbon(Sweep(from, angle, length, bend, length < 40 ? 6 : 14), t => Sin(PI * Pow(t, 0.85)) * width / 2);

    /// <summary>A shape pointed at its foot and round at its tip.</summary>
    public static Vec[] Petal(Vec from, double angle, double length, double width) =>
        Trace(length < 30 ? 12 : 28, t =>
            from + new Vec((1 - Cos(t * Tau)) / 2 * length, Sin(t * Tau) * Sin(t * PI) * width * 0.65).Turned(angle));

    /// <summary>An open Catmull-Rom curve through the points.</summary>
    public static Vec[] Curve(params Vec[] points) =>
        Spline(points.Length - 1, i => points[Clamp(i, 0, points.Length - 1)]);

    /// <summary>A closed Catmull-Rom curve through the points.</summary>
    public static Vec[] Loop(params Vec[] points) =>
        Spline(points.Length, i => points[(i + points.Length) % points.Length]);

    public static Vec[] Blob(Dice dice, Vec centre, double rx, double ry, double roughness = 0.15) =>
        Loop(Oval(centre, rx, ry, 8).Warp(p => p.Towards(centre, dice.Within(roughness))));

    public static Vec[] Warp(this Vec[] shape, Func<Vec, Vec> move) => [.. shape.Select(move)];

    public static Vec[] Moved(this Vec[] shape, Vec offset) => shape.Warp(p => p + offset);

    public static Vec[] Scaled(this Vec[] shape, Vec about, double factor) => shape.Warp(p => about.Towards(p, factor));

    /// <summary>The half outline together with its mirror image in the y axis.</summary>
    public static Vec[] Symmetric(this Vec[] half) => [.. half, .. Enumerable.Reverse(half.Warp(p => (-p.X, p.Y)))];

    /// <summary>The area between a skyline and the level <paramref name="bottom"/>.</summary>
    public static Vec[] DownTo(this Vec[] line, double bottom) => [.. line, (line[^1].X, bottom), (line[0].X, bottom)];

    public static Vec Middle(this Vec[] shape) => (shape.Average(p => p.X), shape.Average(p => p.Y));

    public static double Heading(this Vec[] line, int index) =>
        (line[Min(index + 1, line.Length - 1)] - line[Max(index - 1, 0)]).Angle;

    public static Vec Along(this Vec[] line, double t)
    {
        var place = Clamp(t, 0, 1) * (line.Length - 1);
        var index = Min((int)place, line.Length - 2);
        return line[index].Towards(line[index + 1], place - index);
    }

    /// <summary>The y of a line that runs from left to right.</summary>
    public static double HeightAt(this Vec[] line, double x)
    {
        var next = Array.FindIndex(line, 1, p => p.X >= x);
        return next < 0
            ? line[^1].Y
            : Lerp(line[next - 1].Y, line[next].Y, (x - line[next - 1].X) / (line[next].X - line[next - 1].X));
    }

    private static Vec[] Spline(int spans, Func<int, Vec> point) => Trace(spans * PointsPerSpan + 1, along =>
    {
        var span = Min((int)(along * spans), spans - 1);
        var t = along * spans - span;
        Vec a = point(span - 1), b = point(span), c = point(span + 1), d = point(span + 2);
        return b + (c - a + (a * 2 - b * 5 + c * 4 - d + ((b - c) * 3 + d - a) * t) * t) * (t / 2);
    });
}
