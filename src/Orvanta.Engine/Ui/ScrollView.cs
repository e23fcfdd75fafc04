using Orvanta.Engine.Drawing;
using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Ui;

/// <summary>A window on content that is longer than itself, moved by dragging, the wheel or its scrollbar.</summary>
public class ScrollView : Control
{
    private const float Friction = 4;
    private const float RestingSpeed = 8;
    private const float VelocityResponse = 20;
    private const float GlideResponse = 18;

    private readonly int _along;
    private float _contentLength;
    private float _position;
    private float _draggedThisFrame;
    private float? _glideTarget;

    public ScrollView(Node content, Axis axis = Axis.Vertical)
    {
        (Content, Axis, _along) = (content, axis, (int)axis);
        ClipsChildren = true;
        Scrollbar = new Scrollbar(this);
        Children.Add([content, Scrollbar]);
        DragStarted += _ => BeginDrag();
        Dragged += drag => DragBy(drag.Delta / WorldScale);
        DragEnded += _ => IsDragging = false;
        Wheeled += notches => GlideTo((_glideTarget ?? Position) - (notches * WheelStep));
    }

    /// <summary>As broad as the view, and as long as it measures or as the view, whichever is more.</summary>
    public Node Content { get; }

    public Scrollbar Scrollbar { get; }

    public Axis Axis { get; }

    public float WheelStep { get; set; } = 160;

    public bool IsDragging { get; private set; }

    /// <summary>Local units a second, positive towards the end.</summary>
    public float Velocity { get; private set; }

    public float ViewLength => Size[_along];

    public float MaxPosition => MathF.Max(0, _contentLength - ViewLength);

    /// <summary>How much of the content has left the view at the top or the left, in local units.</summary>
    public float Position
    {
        get => _position;
        set
        {
            StopMovement();
            MoveTo(value);
        }
    }

    /// <summary>0 at the top or the left, 1 at the end.</summary>
    public float Progress
    {
        get => MaxPosition > 0 ? Position / MaxPosition : 0;
        set => Position = value * MaxPosition;
    }

    public Action? Scrolled { get; set; }

    public void StopMovement() => (Velocity, _glideTarget) = (0, null);

    public void GlideTo(float position) => (Velocity, _glideTarget) = (0, Math.Clamp(position, 0, MaxPosition));

    /// <summary>Scrolls no further than it takes to bring a descendant into view.</summary>
    public void Reveal(Node descendant)
    {
        LayOutNow();
        var (item, view) = (descendant.WorldRect, WorldRect);
        var shift = Vector2.Max(view.Min - item.Min, Vector2.Zero) + Vector2.Min(view.Max - item.Max, Vector2.Zero);
        Position += Forwards(shift / WorldScale);
    }

    protected override Vector2 MeasureContent(float availableWidth) =>
        Content.Measure(Axis == Axis.Vertical ? availableWidth : float.PositiveInfinity);

    protected override void Arrange()
    {
        _contentLength = MathF.Max(ViewLength, MeasureContent(Size.X)[_along]);
        MoveTo(_position);
    }

    protected override void OnFrame()
    {
        var seconds = Runtime.Time.Delta;
        if (IsDragging && seconds > 0)
        {
            Velocity = float.Lerp(Velocity, _draggedThisFrame / seconds, MathF.Min(1, VelocityResponse * seconds));
            _draggedThisFrame = 0;
        }
        else if (_glideTarget is { } target)
        {
            var next = float.Lerp(target, Position, MathF.Exp(-GlideResponse * seconds));
            _glideTarget = MathF.Abs(target - next) < 0.5f ? null : target;
            MoveTo(_glideTarget is null ? target : next);
        }
        else if (Velocity != 0)
        {
            var wanted = Position + (Velocity * seconds);
            MoveTo(wanted);
            var isStopped = wanted != Position || MathF.Abs(Velocity) < RestingSpeed
                || (Runtime.Input.PointerWentDown && Contains(Runtime.Input.PointerPosition));
            Velocity = isStopped ? 0 : Velocity * MathF.Exp(-Friction * seconds);
        }
    }

    protected override void OnDisable() => StopMovement();

    /// <summary>How far a movement of the content, in local space, scrolls towards the end.</summary>
    private float Forwards(Vector2 movement) => Axis == Axis.Vertical ? movement.Y : -movement.X;

    private void BeginDrag()
    {
        StopMovement();
        IsDragging = true;
    }

    private void DragBy(Vector2 movement)
    {
        _draggedThisFrame += Forwards(movement);
        MoveTo(Position + Forwards(movement));
    }

    private void MoveTo(float position)
    {
        var before = _position;
        _position = Math.Clamp(position, 0, MaxPosition);
        var (corner, size) = (Vector2.Zero, Size);
        (corner[_along], size[_along]) = (-_position, _contentLength);
        Put(Content, new Rect(corner, size));
        if (_position != before)
        {
            Scrolled?.Invoke();
        }
    }
}
