/*
 * Paints shapes on a bitmap through one canvas, one paint and one path builder, which all drawing
 * calls share. Shapes pass through Draw and discs through Disc; both have Load set the paint from
 * the ink before they draw. Glow and Soft alter the paint around such a call and must put it back,
 * or later shapes would inherit the change. At and Inside save the canvas state and return a scope
 * that restores it, so nested scopes must be disposed innermost first.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvanta.Painter.Kit;

/// <summary>A picture in progress, with the dice that decide its accidents.</summary>
internal sealed class Easel : IDisposable
{
    private static readonly Colour ShadowColour = 0x100828;

    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;
    private readonly SKPathBuilder _builder = new();
    private readonly SKPaint _paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public Easel(int width, int height, Dice dice)
    {
        (Width, Height, Dice) = (width, height, dice);
        _bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        _canvas = new SKCanvas(_bitmap);
        // Unpainted areas stay see-through, so an easel can be pasted over another as a layer.
        _canvas.Clear(SKColors.Transparent);
    }

    public int Width { get; }

    public int Height { get; }

    public Dice Dice { get; }

    public Vec Centre => (Width / 2.0, Height / 2.0);

    /// <summary>
    /// Matches the whole picture only while no At scope is open, because its corners go through the
    /// current transform like any other points.
    /// </summary>
    public Vec[] Frame => Box(0, 0, Width, Height);

    /// <summary>
    /// A live view of the bitmap's memory, row by row, so writes change the picture. The colours
    /// are premultiplied by their opacity, and the span must not outlive the easel.
    /// </summary>
    public Span<SKColor> Pixels => MemoryMarshal.Cast<byte, SKColor>(_bitmap.GetPixelSpan());

    public void Fill(Vec[] shape, Ink ink) => Draw(shape, ink, close: true, stroke: 0);

    public void Outline(Vec[] shape, Ink ink, double width) => Draw(shape, ink, close: true, width);

    public void Line(Vec[] line, Ink ink, double width) => Draw(line, ink, close: false, width);

    public void Disc(Vec centre, double radius, Ink ink)
    {
        // An empty box at the centre grows by the radius on every side: centre (10, 10) and radius
        // 4 give 6 to 14 both ways.
        var box = SKRect.Inflate(SKRect.Create(centre, SKSize.Empty), (float)radius, (float)radius);
        using var shader = Load(ink, box, stroke: 0);
        _canvas.DrawOval(box, _paint);
    }

    public void Ball(Vec centre, double radius, Colour colour) =>
        Disc(centre, radius, Ink.Ball(centre, radius, colour));

    /// <summary>Light that fades from the centre and brightens whatever is under it.</summary>
    public void Glow(Vec centre, double radius, Colour colour, double strength = 0.7)
    {
        // Screen blending can lighten what is beneath but not darken it. The paint is shared, so
        // the normal mode must return afterwards.
        _paint.BlendMode = SKBlendMode.Screen;
        Haze(centre, radius, colour, strength);
        _paint.BlendMode = SKBlendMode.SrcOver;
    }

    public void Haze(Vec centre, double radius, Colour colour, double strength)
    {
        // Squaring t makes the light drop quickly and then trail off: strength 0.7 gives about
        // 0.7, 0.39, 0.18, 0.04 and 0. Ending at 0 leaves no visible rim.
        Colour[] falloff = [.. Spread(5, 1, 0).Select(t => colour.Alpha(strength * t * t))];
        Disc(centre, radius, Ink.Radial(centre, radius, falloff));
    }

    public void Soft(Vec[] shape, Ink ink, double blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, (float)blur);
        _paint.MaskFilter = filter;
        Fill(shape, ink);
        // Detached before the filter is disposed, and so that the next shape has sharp edges
        // again.
        _paint.MaskFilter = null;
    }

    /// <summary>The shadow of a shape that floats <paramref name="lift"/> above the picture.</summary>
    public void Shadow(Vec[] shape, double lift, double opacity = 0.45) =>
        Soft(shape.Moved((lift * 0.5, lift * 0.8)), ShadowColour.Alpha(opacity), lift * 0.7);

    /// <summary>Lays another easel's picture over this one, stretched to fill a box.</summary>
    public void Paste(Easel other, double x, double y, double width, double height)
    {
        // The image borrows the other easel's pixels instead of copying them, so that easel must
        // still be undisposed. It stays the caller's to dispose.
        using var pixels = other._bitmap.PeekPixels();
        using var image = SKImage.FromPixels(pixels);
        var box = SKRect.Create((float)x, (float)y, (float)width, (float)height);
        _canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>Moves the origin until the result is disposed, so a motif can be drawn in its own units.</summary>
    public IDisposable At(Vec origin, double scale = 1, double angle = 0, bool mirror = false)
    {
        var scope = new SKAutoCanvasRestore(_canvas, doSave: true);
        // Points are scaled first, then turned, then moved, the reverse of the order of these
        // calls. With origin (100, 50), scale 2 and mirror, the point (10, 0) becomes (-20, 0) and
        // lands at (80, 50).
        _canvas.Translate(origin);
        _canvas.RotateRadians((float)angle);
        _canvas.Scale((float)(mirror ? -scale : scale), (float)scale);
        return scope;
    }

    /// <summary>Keeps paint inside the shape until the result is disposed.</summary>
    public IDisposable Inside(Vec[] shape)
    {
        // The state is saved before clipping so that disposal lifts the clip. Nested clips
        // intersect, and the shape is read in the units of the current At scope.
        var scope = new SKAutoCanvasRestore(_canvas, doSave: true);
        using var path = PathOf(shape, close: true);
        _canvas.ClipPath(path, antialias: true);
        return scope;
    }

    public void WriteJpeg(Stream stream, int quality)
    {
        using var pixels = _bitmap.PeekPixels();
        // Full-resolution colour keeps thin, bright lines from smearing. JPEG stores no opacity.
        var options = new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample444, default);
        if (!pixels.Encode(stream, options))
        {
            throw new IOException("The picture could not be written.");
        }
    }

    public void Dispose()
    {
        _paint.Dispose();
        _builder.Dispose();
        // The canvas goes before the bitmap it draws on.
        _canvas.Dispose();
        _bitmap.Dispose();
    }

    private void Draw(Vec[] points, Ink ink, bool close, double stroke)
    {
        using var path = PathOf(points, close);
        using var shader = Load(ink, path.Bounds, stroke);
        _canvas.DrawPath(path, _paint);
    }

    /// <summary>
    /// Sets every paint property that depends on the ink or the stroke, so nothing lingers from the
    /// last shape; a plain colour clears the old shader. The caller owns the returned shader and
    /// disposes it after drawing.
    /// </summary>
    private SKShader? Load(Ink ink, SKRect bounds, double stroke)
    {
        var shader = ink.Shader?.Invoke(bounds);
        _paint.Shader = shader;
        _paint.Color = ink.Colour;
        // A width of 0 means fill, so an outline or line needs a width above 0.
        _paint.IsStroke = stroke > 0;
        _paint.StrokeWidth = (float)stroke;
        return shader;
    }

    private SKPath PathOf(Vec[] points, bool close)
    {
        _builder.AddPoly(Array.ConvertAll(points, point => (SKPoint)point), close);
        // Detaching hands the path to the caller, who disposes it, and leaves the builder empty
        // for the next shape.
        return _builder.Detach();
    }
}
