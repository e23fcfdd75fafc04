using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>An outline filled with the tint's colour, sharp at any size.</summary>
public sealed class Shape : Sprite
{
    private readonly SKPath _path;

    /// <param name="pathData">SVG path data.</param>
    /// <param name="size">The box that the data is drawn in.</param>
    public Shape(string pathData, Vector2 size)
    {
        _path = SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Bad path data: {pathData}");
        NaturalSize = size;
    }

    public override Vector2 NaturalSize { get; }

    public override void Paint(in PaintContext context)
    {
        context.Canvas.Scale(context.Size.X / NaturalSize.X, context.Size.Y / NaturalSize.Y);
        context.Canvas.DrawPath(_path, context.Paint);
    }
}
