/*
 * Paints a rounded rectangle through a blur filter. The single instance holds no settings, as
 * radius and deviation arrive with each call, and the filters are kept by deviation and shared by
 * all threads.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>A blurred rectangle in the tint's colour. Its effect is the corner radius and the blur's deviation.</summary>
public sealed class Shadow : Sprite
{
    private const float ReachInDeviations = 3;

    private static readonly ConcurrentDictionary<int, SKMaskFilter> Blurs = new();

    private Shadow() { }

    public static Shadow Instance { get; } = new();

    public override float Overhang(Vector2 effect) => ReachInDeviations * Deviation(effect);

    public override void Paint(in PaintContext context)
    {
        var radius = MathF.Min(context.Effect.X, MathF.Min(context.Size.X, context.Size.Y) / 2);
        context.Paint.MaskFilter = Blurs.GetOrAdd(
            Deviation(context.Effect), deviation => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, deviation));
        context.Canvas.DrawRoundRect(context.Area, radius, radius, context.Paint);
    }

    /// <summary>
    /// Drops the fraction, so 2.9 becomes 2 and few filters are ever made; zero and negative values
    /// become 1.
    /// </summary>
    private static int Deviation(Vector2 effect) => Math.Max(1, (int)effect.Y);
}
