/*
 * Moves and resizes the preview by pointer, pinch and wheel, then glides it back when too little
 * of it reaches into the viewport. The pointer handlers set IsDraggingWindow on the shared
 * PuzzleManager, which lets OnFrame read a pinch and holds GlideBack off until the drag ends.
 * PreviewPlacement works in screen pixels, so sizes and distances are converted with WorldScale.
 */
namespace Orvanta.Game.Puzzles.Table;

/// <summary>
/// The preview window: the whole picture, to drag around and to resize with two fingers or the wheel.
/// </summary>
public sealed class DragWindow : Control
{
    private const float Depth = -280;
    private const float FrameWidth = 6;
    private const float GlideSeconds = 0.5f;
    private const float PinchDeadPixels = 7;
    private const float GrowthPerPinchPixel = 0.001f;
    private const float GrowthPerNotch = 1.08f;

    private readonly HintPill _hint = new("Play.ResizeHint") { Place = Place.BottomCenter(Theme.Gap) };
    private Tween? _glide;

    public DragWindow()
    {
        (Name, Place, Z, Active, Cursor) = ("PreviewWindow", Place.MiddleLeft(Theme.Gap), Depth, false, Cursor.Hand);
        Components.Add(Slide);
        Children.Add(new Card
        {
            Place = Place.Fill,
            Color = Color.White,
            Radius = Theme.ControlRadius,
            Children = { Picture, _hint },
        });
        Pressed = PointerDown;
        DragStarted = _ => PointerDown();
        Released = PointerUp;
        Dragged = Drag;
        DragEnded = _ => EndDrag();
        // The power makes notches multiply: two give 1.08 * 1.08 = 1.1664, and two back give its
        // inverse.
        Wheeled = notches => ResizeBy(MathF.Pow(GrowthPerNotch, notches));
    }

    public SlideInFromLeft Slide { get; } = new();

    public Image Picture { get; } =
        new() { Place = Place.Inset(FrameWidth), Fit = ImageFit.Stretch, Radius = Theme.ControlRadius - FrameWidth };

    private static PreviewPlacement Limits => new(GameLayoutManager.Instance.Viewport.WorldRect);

    protected override void OnEnable() => _hint.Active = PlayerSettings.TarvosPreviewZoomActive;

    protected override void OnDisable()
    {
        _glide?.Kill();
        // Left set, the flag would hold GlideBack off when the window is next enabled.
        PuzzleManager.Instance.IsDraggingWindow = false;
    }

    protected override void OnResize()
    {
        if (IsLive)
        {
            Invoke(GlideBack, seconds: 0);
        }
    }

    protected override void OnFrame()
    {
        if (PuzzleManager.Instance.IsDraggingWindow && Input.Touches is [var first, var second])
        {
            // Position minus delta is where a finger was before, so fingers now 210 pixels apart
            // and before 200 give 10, a factor of 1.01.
            var spread = Vector2.Distance(first.Position, second.Position)
                - Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            if (MathF.Abs(spread) > PinchDeadPixels)
            {
                ResizeBy(1 + (spread * GrowthPerPinchPixel));
            }
        }
    }

    private void PointerDown()
    {
        _glide?.Kill();
        PuzzleManager.Instance.IsDraggingWindow = true;
    }

    private void Drag(Drag drag) => Offset += drag.Delta / WorldScale;

    private void PointerUp() => PuzzleManager.Instance.IsDraggingWindow = false;

    private void EndDrag()
    {
        // Must come before GlideBack, which does nothing while the flag is set.
        PuzzleManager.Instance.IsDraggingWindow = false;
        GlideBack();
    }

    private void ResizeBy(float factor)
    {
        PlayerSettings.TarvosPreviewZoomActive = _hint.Active = false;
        // The height is clamped in pixels and the width keeps its proportion: in a viewport 1000
        // high, a window 600 high becomes 648 at factor 1.08 and 500 at 0.5.
        PlayerSettings.CurrentPreviewScreenSize = Size = Limits.Resized(Size * WorldScale, factor) / WorldScale;
        GlideBack();
    }

    private void GlideBack()
    {
        var way = Limits.WithinReach(WorldRect) - WorldRect.Center;
        if (way != Vector2.Zero && Slide.IsOpen && !PuzzleManager.Instance.IsDraggingWindow)
        {
            // Two glides must not drive Offset at once.
            _glide?.Kill();
            _glide = this.OffsetTo(Offset + (way / WorldScale), GlideSeconds).Eased(Ease.OutQuad);
        }
    }
}
