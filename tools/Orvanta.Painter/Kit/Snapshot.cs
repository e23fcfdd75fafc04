using SkiaSharp;

namespace Orvanta.Painter.Kit;

/// <summary>A copy of an easel's pixels, to read from while painting over them. Its edges extend for ever.</summary>
internal sealed class Snapshot(Easel easel)
{
    private readonly SKColor[] _pixels = easel.Pixels.ToArray();
    private readonly int _width = easel.Width;
    private readonly int _height = easel.Height;

    public Colour this[Vec at] => this[(int)at.X, (int)at.Y];

    public Colour this[int x, int y] => _pixels[Clamp(y, 0, _height - 1) * _width + Clamp(x, 0, _width - 1)];

    public Colour Smooth(double x, double y)
    {
        int i = (int)Floor(x), j = (int)Floor(y);
        return this[i, j].Mix(this[i + 1, j], x - i).Mix(this[i, j + 1].Mix(this[i + 1, j + 1], x - i), y - j);
    }
}
