/*
 * Draws a scroll view's thumb and lets the pointer move it. The scroll position is held by the
 * view alone: thumb length and start are worked out afresh from it on each use. A press records in
 * _grip where along the thumb it was taken, drags turn the pointer's place back into the view's
 * Progress, and OnFrame drops the grip once the pointer is up.
 */
using Orvanta.Engine.Drawing;
using Orvanta.Engine.Platform;
using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Ui;

/// <summary>The slim bar along a scroll view's edge. It is there only while there is something to scroll.</summary>
public sealed class Scrollbar : Control
{
    private const float Breadth = 22;
    private const float EndMargin = 8;
    private const float RestingThumbBreadth = 6;
    private const float ActiveThumbBreadth = 11;
    private const float ShortestThumb = 56;

    private readonly ScrollView _view;
    private float? _grip;

    internal Scrollbar(ScrollView view)
    {
        _view = view;
        Cursor = Cursor.Hand;
        Place = IsVertical ? Place.Right(new Insets(0, EndMargin)) : Place.Bottom(new Insets(EndMargin, 0));
        Size = new Vector2(Breadth);
        Pressed += Grab;
        Dragged += drag => Follow(drag.Position);
    }

    public Color Color { get; set; } = Color.White;

    private bool IsVertical => _view.Axis == Axis.Vertical;

    private float Length => IsVertical ? Size.Y : Size.X;

    /// <summary>
    /// The divisor equals the content's length. With a bar of 384, a view of 400 and 1200 left to
    /// scroll, the thumb is 384 * 400 / 1600 = 96.
    /// </summary>
    private float ThumbLength => MathF.Min(
        Length, MathF.Max(ShortestThumb, Length * _view.ViewLength / (_view.ViewLength + _view.MaxPosition)));

    private float ThumbStart => _view.Progress * (Length - ThumbLength);

    private bool IsNeeded => _view.MaxPosition >= 1;

    public override bool Contains(Vector2 world) => IsNeeded && base.Contains(world);

    protected internal override void Draw(DrawContext context)
    {
        if (!IsNeeded)
        {
            return;
        }

        var isActive = IsHovered || _grip is not null;
        var breadth = isActive ? ActiveThumbBreadth : RestingThumbBreadth;
        // Local space has its origin at the bar's centre, so this is the thumb's offset from
        // there: 144 + (96 - 384) / 2 = 0 at half progress.
        var middle = ThumbStart + ((ThumbLength - Length) / 2);
        var thumb = IsVertical
            ? Rect.Around(new Vector2(0, -middle), new Vector2(breadth, ThumbLength))
            : Rect.Around(new Vector2(middle, 0), new Vector2(ThumbLength, breadth));
        context.Draw(Box.Instance, thumb, Color.Faded(isActive ? 0.6f : 0.28f), new Vector2(breadth, 0));
    }

    protected override void OnFrame() => _grip = Runtime.Input.IsPointerHeld ? _grip : null;

    private float Along(Vector2 world) => (Length / 2) + (IsVertical ? -ToLocal(world).Y : ToLocal(world).X);

    private void Grab()
    {
        var pointer = Runtime.Input.PointerPosition;
        var onThumb = Along(pointer) - ThumbStart;
        // A press beside the thumb grips its middle, so Follow brings the thumb's centre to the
        // pointer at once.
        _grip = onThumb >= 0 && onThumb <= ThumbLength ? onThumb : ThumbLength / 2;
        Follow(pointer);
    }

    private void Follow(Vector2 pointer)
    {
        // A thumb that fills the bar has no travel, and dividing by it would fail.
        if (_grip is { } grip && Length > ThumbLength)
        {
            _view.Progress = (Along(pointer) - grip) / (Length - ThumbLength);
        }
    }
}
