using SkiaSharp;

namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>
/// One cell's share of the picture, cut out and bevelled. Its effect's x is the number of counter-clockwise quarter
/// turns. Up to the board's scale it is a ready-made bitmap; magnified, it is drawn from its outline and stays sharp.
/// </summary>
public sealed class PieceArt : Sprite
{
    // In a bitmap the overlap has to survive being shown at half the size.
    private const float BitmapOverlapPixels = 1.6f;

    // Outlines cost several times as much as bitmaps, and a little magnification does not show.
    private const float LargestBitmapStretch = 1.3f;

    private readonly Lock _gate = new();
    private readonly Texture?[] _bitmaps = new Texture?[Die.QuarterTurns];
    private readonly SKShader?[] _surfaces = new SKShader?[Die.QuarterTurns];
    private readonly PicturePrint _print;
    private readonly SKMatrix _toCell;
    private bool _isReleased;

    internal PieceArt(PieceShape shape, Die die, PicturePrint print, int column, int row)
    {
        (Shape, Die, _print) = (shape, die, print);
        _toCell = SKMatrix.CreateTranslation(1 - column, 1 - row);
    }

    public PieceShape Shape { get; }

    public override bool IsAlive => !_isReleased;

    internal Die Die { get; }

    public override void Paint(in PaintContext context)
    {
        var turns = (int)context.Effect.X;
        if (context.PixelsPerUnit <= LargestBitmapStretch * _print.CellPixels)
        {
            Bitmap(turns).Paint(context);
            return;
        }

        context.Canvas.Translate(-Die.Bounds.Left, -Die.Bounds.Top);
        lock (_gate)
        {
            context.Paint.Shader = _surfaces[turns] ??= Surface(_print.Full, turns);
        }

        Stamp(context.Canvas, context.Paint);
    }

    /// <summary>Makes the bitmap of the piece as it is cut, ahead of its first drawing. Any thread may call it.</summary>
    internal void Bake()
    {
        lock (_gate)
        {
            if (!_isReleased)
            {
                _bitmaps[0] ??= Bake(0);
            }
        }
    }

    internal void Release()
    {
        lock (_gate)
        {
            _isReleased = true;
            Array.ForEach(_bitmaps, bitmap => bitmap?.Dispose());
            Array.ForEach(_surfaces, surface => surface?.Dispose());
        }
    }

    private Texture Bitmap(int turns)
    {
        lock (_gate)
        {
            return _bitmaps[turns] ??= Bake(turns);
        }
    }

    private Texture Bake(int turns) => Die.Paint(Die.Bounds, _print.CellPixels, canvas =>
    {
        using var surface = Surface(_print.Reduced, turns);
        using var paint = new SKPaint { IsAntialias = true, Shader = surface };
        paint.StrokeWidth = BitmapOverlapPixels / _print.CellPixels;
        Stamp(canvas, paint);
    });

    private SKShader Surface(SKShader picture, int turns)
    {
        using var share = picture.WithLocalMatrix(_toCell);
        return SKShader.CreateCompose(share, Die.Bevel(turns));
    }

    // Two smooth edges that merely meet let the table through; a line along the outline makes neighbours overlap.
    private void Stamp(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawPath(Die.Outline, paint);
        paint.Style = SKPaintStyle.Stroke;
        canvas.DrawPath(Die.Outline, paint);
    }
}
