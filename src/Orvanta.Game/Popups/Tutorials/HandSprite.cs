/*
 * Draws the tutorials' pointing hand and the ring of its tap as vector sprites, each offered
 * through one shared Instance. HandSprite keeps its outline, cuff, folds and Fingertip in one box
 * of 100 by 130 units and scales the canvas to the size it is given. Silhouette returns the same
 * outline and cuff as polygons. Both Paint methods change the paint they are handed, so the order
 * of their steps matters.
 */
using SkiaSharp;

namespace Orvanta.Game.Popups.Tutorials;

/// <summary>A gloved hand pointing up with its index finger, drawn in a box 100 wide and 130 high.</summary>
public sealed class HandSprite : Sprite
{
    public const float Width = 100;
    public const float Height = 130;

    /// <summary>The fingertip, from the box's top left corner.</summary>
    public static readonly Vector2 Fingertip = new(39, 3);

    /// <summary>
    /// The finger's top curve runs from (30, 14) to (48, 14) with control points at y 2, so it
    /// peaks at y 5 over x 39. The stroke of 4 adds 2 above that, which gives Fingertip (39, 3);
    /// change the two together.
    /// </summary>
    private const string Outline =
        "M30 62 L30 14 C30 2 48 2 48 14 L48 50 C48 41 64 41 64 51 C64 45 78 45 78 55 C78 51 90 51 90 61 "
        + "L90 92 C90 104 82 112 72 112 L42 112 C32 112 24 106 19 97 L6 75 C2 66 12 59 20 65 L30 75 Z";

    private const string Folds = "M48 50 L48 68 M64 51 L64 67 M78 55 L78 68 M33 14 C33 8 45 8 45 14";

    /// <summary>
    /// Points also holds the curves' control points, so the polygon in Silhouette reaches y 2 at
    /// the finger where the curve itself stops at 5.
    /// </summary>
    private static readonly SKPath HandPath = SKPath.ParseSvgPathData(Outline);
    private static readonly SKPath FoldPath = SKPath.ParseSvgPathData(Folds);
    private static readonly SKRect Cuff = new(38, 110, 82, 128);
    private static readonly SKColor Ink = new(0x0E, 0x14, 0x20);

    public static HandSprite Instance { get; } = new();

    /// <summary>The hand's outline and its cuff as polygons, in the box's units from its top left corner.</summary>
    public static Vector2[][] Silhouette =>
    [
        [.. HandPath.Points.Select(point => new Vector2(point.X, point.Y))],
        [new(Cuff.Left, Cuff.Top), new(Cuff.Right, Cuff.Top), new(Cuff.Right, Cuff.Bottom), new(Cuff.Left, Cuff.Bottom)],
    ];

    public override Vector2 NaturalSize => new(Width, Height);

    public override float Overhang(Vector2 effect) => 12;

    public override void Paint(in PaintContext context)
    {
        var canvas = context.Canvas;
        var paint = context.Paint;
        var opacity = context.Tint.Opacity;
        // Scales the colour's own alpha by the tint's opacity: the shadow's 90 at opacity 0.5
        // becomes 45.
        SKColor Faded(SKColor color) => color.WithAlpha((byte)(color.Alpha * opacity));
        canvas.Scale(context.Size.X / Width, context.Size.Y / Height);

        paint.Color = Faded(new SKColor(0, 0, 0, 90));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        canvas.Save();
        canvas.Translate(4, 6);
        canvas.DrawPath(HandPath, paint);
        canvas.Restore();
        // The blur must be gone before the hand is filled, or its edges would come out soft as
        // well.
        paint.MaskFilter = null;

        // Under a shader only the alpha of this colour counts, which lets the gradient fade with
        // the tint.
        paint.Color = Faded(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(90, 120),
            [SKColors.White, new SKColor(0xDC, 0xE2, 0xEC)],
            SKShaderTileMode.Clamp);
        canvas.DrawPath(HandPath, paint);
        paint.Shader = null;
        paint.Color = Faded(new SKColor(0xFF, 0xB5, 0x47));
        canvas.DrawRoundRect(Cuff, 5, 5, paint);

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = Faded(Ink);
        paint.StrokeWidth = 4;
        canvas.DrawPath(HandPath, paint);
        canvas.DrawRoundRect(Cuff, 5, 5, paint);
        paint.StrokeWidth = 2.5f;
        paint.Color = Faded(Ink.WithAlpha(150));
        canvas.DrawPath(FoldPath, paint);
    }
}

/// <summary>A ring that spreads from the fingertip when the hand taps.</summary>
public sealed class RippleSprite : Sprite
{
    public static RippleSprite Instance { get; } = new();

    public override Vector2 NaturalSize => new(100);

    public override void Paint(in PaintContext context)
    {
        var paint = context.Paint;
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, context.Size.X * 0.06f);
        // A stroke straddles its circle: at a width of 100 it is 6 thick, so a radius of 44 puts
        // the outer edge at 47, inside the box.
        var radius = (context.Size.X / 2) - paint.StrokeWidth;
        context.Canvas.DrawCircle(context.Size.X / 2, context.Size.Y / 2, radius, paint);
    }
}
