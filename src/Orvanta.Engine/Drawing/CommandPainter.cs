/*
 * Paints one tile by listing the commands that show in it from the front, then painting that list
 * from the back. Kept pixels can stand in for the lowest commands, and new ones are stored midway,
 * before the first changed command goes on top. The paint, the rounded rectangle and the list are
 * reused between calls, so one instance cannot serve two threads at once.
 */
using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>Paints commands on a canvas. Each thread has its own.</summary>
internal sealed class CommandPainter : IDisposable
{
    private readonly SKPaint _paint = new();
    private readonly SKRoundRect _rounded = new();
    /// <summary>
    /// Indices into the commands, front first, refilled for each tile.
    /// </summary>
    private readonly List<int> _visible = [];

    /// <summary>Paints a tile, starting from its kept pixels where they fit, and keeps what stayed still.</summary>
    public void Paint(
        SKCanvas canvas,
        ReadOnlySpan<DrawCommand> commands,
        SKRectI area,
        Color background,
        KeptTile? kept = null)
    {
        var isCovered = Collect(commands, area);
        var count = _visible.Count;
        var painted = kept is { } tile ? tile.Holder.Match(tile.Index, commands, _visible, background) : 0;
        // How many of the lowest visible commands stayed still. With 5 visible and 2 changed it is
        // 3. A changed command that hides the still ones can push the difference below zero, hence
        // the limit.
        var still = kept is { } changes ? Math.Max(0, count - changes.Changed) : 0;
        if (painted > 0)
        {
            kept!.Value.Holder.CopyTo(kept.Value.Target, area);
        }
        else
        {
            kept?.Holder.Forget(kept.Value.Index);
        }

        // Neither kept pixels nor a covering command will fill the tile, so old pixels would show
        // through without this.
        if (painted == 0 && !isCovered)
        {
            canvas.Save();
            canvas.ClipRect(area);
            canvas.Clear(background);
            canvas.Restore();
        }

        // Counts from the back, and runs one step past the last command so that a tile in which
        // nothing changed can still be kept.
        for (var i = painted; i <= count; i++)
        {
            if (i == still && still > painted)
            {
                kept!.Value.Holder.Keep(kept.Value, area, commands, _visible, still, background);
            }

            if (i < count)
            {
                Paint(canvas, commands[_visible[count - 1 - i]], area);
            }
        }
    }

    /// <summary>Paints one command within the area.</summary>
    public void Paint(SKCanvas canvas, in DrawCommand command, SKRectI area)
    {
        var saved = canvas.Save();
        // Both clips are in the target's pixels, so they are set before the matrix changes.
        area.Intersect(command.Bounds);
        canvas.ClipRect(area);
        if (command.Clip.RoundsOff(area))
        {
            _rounded.SetRect(command.Clip.Rounded.ToSkia(), command.Clip.Radius, command.Clip.Radius);
            canvas.ClipRoundRect(_rounded, antialias: true);
        }

        var m = command.ToPixels;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        // Sprites may alter the shared paint, as Box does for outlines; resetting stops that
        // reaching the next command.
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = command.Tint;
        // The determinant is negative when the y axis is flipped, hence the absolute value.
        // Doubling both axes gives 4, so a scale of 2.
        var scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        command.Sprite.Paint(new PaintContext(canvas, _paint, command.Size, command.Tint, command.Effect, scale));
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        _paint.Dispose();
        _rounded.Dispose();
    }

    /// <summary>Lists the commands that show in the area, from the front; true when the last one covers it.</summary>
    private bool Collect(ReadOnlySpan<DrawCommand> commands, SKRectI area)
    {
        var isCovered = false;
        _visible.Clear();
        // Stops at the first command that hides the whole area, as nothing behind it can show.
        for (var i = commands.Length - 1; i >= 0 && !isCovered; i--)
        {
            if (commands[i].Bounds.IntersectsWith(area))
            {
                _visible.Add(i);
                isCovered = commands[i].Hides(area);
            }
        }

        return isCovered;
    }
}
