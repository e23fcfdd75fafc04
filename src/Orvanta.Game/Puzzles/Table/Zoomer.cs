namespace Orvanta.Game.Puzzles.Table;

/// <summary>
/// Zooms and moves the table with two fingers. At 1 the board fills the free area; at the minimum the whole table does.
/// The wheel stands for a pinch about the pointer.
/// </summary>
public sealed class Zoomer : Component
{
    public const float MinScale = 0.5f;
    public const float MaxScale = 4;

    private const float SnapToMinimumBelow = 0.501f;
    private const float SmallestFingerDistance = 1;

    private readonly WheelPinch _wheel = new();
    private float _previousDistance;
    private Vector2 _previousCentre;

    public delegate void Zooming(float scale);

    public delegate void ZoomingStatus(ZoomStatus activeZoomStatus);

    public enum ZoomStatus
    {
        Unknown,
        ZoomedOut,
        ZoomedIn,
        ZoomBlocked,
    }

    /// <summary>Only the table's resets set it, to the middle, since the table moves with two fingers only.</summary>
    public enum PanningPosition
    {
        Middle,
        Left,
        Right,
        Top,
        Bottom,
        UpperLeft,
        UpperRight,
        BottomLeft,
        BottomRight,
    }

    /// <summary>Raised after every step of a pinch but the first.</summary>
    public static event Zooming? OnChangingZoomScale
    {
        add => Shared.ScaleChanged += value;
        remove => Shared.ScaleChanged -= value;
    }

    public event ZoomingStatus? OnChangingZoomingStatus;

    public static float ScaleZoomContainer => Shared.Scale;

    public static bool IsZooming { get => Shared.IsZooming; set => Shared.IsZooming = value; }

    public static bool IsPanning { get => Shared.IsPanning; set => Shared.IsPanning = value; }

    public static bool IsZoomingOrPanning => IsZooming || IsPanning;

    public static bool IsZoomActive => ScaleZoomContainer > MinScale;

    public ZoomStatus ActiveZoomStatus { get; private set; } = ZoomStatus.ZoomedOut;

    public PanningPosition ActivePanningPosition { get; private set; }

    /// <summary>The panel that tells the player how to zoom.</summary>
    public Node? Hint { get; set; }

    private static State Shared => PerGame<State>.Value;

    private static GameLayoutManager Layout => GameLayoutManager.Instance;

    public void ZoomToFullBoard() => Reset(1);

    public void ZoomToMinimum() => Reset(MinScale);

    /// <summary>One step of a pinch. The first only notes where the fingers are.</summary>
    public void Zoom(Vector2 finger1, Vector2 finger2)
    {
        if (!PuzzleManager.Instance.IsAcceptingUserInput)
        {
            return;
        }

        var (centre, distance) = ((finger1 + finger2) / 2, Vector2.Distance(finger1, finger2));
        if (IsZooming)
        {
            var hasSpan = MathF.Min(distance, _previousDistance) >= SmallestFingerDistance;
            Pinch(centre, hasSpan ? distance / _previousDistance : 1);
        }

        IsZooming = true;
        (_previousCentre, _previousDistance) = (centre, distance);
    }

    /// <summary>The lens takes the place of the zoom, and so of its hint.</summary>
    public void SetTooltipVisibility(bool visible) => Hint?.Active = visible && !PlayerSettings.EnableMagnifyingGlass;

    public void SetTooltipZoomActive(bool active)
    {
        PlayerSettings.TarvosPlaygroundZoomActive = active;
        SetTooltipVisibility(active);
    }

    /// <summary>Pushes the table back where its edge would come into view.</summary>
    internal void CoverViewport()
    {
        var slack = Vector2.Max(Vector2.Zero, ((Node.Size * Node.Scale) - Layout.Viewport.Size) / 2);
        Node.Offset = Vector2.Clamp(Node.Offset, -slack, slack);
    }

    /// <summary>Only the smallest scale counts as zoomed out, so the full board counts as zoomed in.</summary>
    public void SetActiveZoomStatus(float scale)
    {
        var status = scale == MinScale ? ZoomStatus.ZoomedOut : ZoomStatus.ZoomedIn;
        if (status == ActiveZoomStatus)
        {
            return;
        }

        if (scale != MinScale && !TutorHandManager.IsATutorialActive && PuzzleManager.Instance.IsTimerActive)
        {
            SetTooltipZoomActive(false);
        }

        ActiveZoomStatus = status;
        OnChangingZoomingStatus?.Invoke(status);
    }

    protected override void OnEnable() => Shared.Scale = Node.Scale.X;

    protected override void OnDisable() => EndPinch();

    protected override void OnFrame()
    {
        var touches = Input.Touches;
        if (touches.Count == 2 && IsOverTable(touches[0].Position) && IsOverTable(touches[1].Position))
        {
            if (_wheel.IsTurning)
            {
                EndPinch();
            }

            Zoom(touches[0].Position, touches[1].Position);
        }
        else if (touches.Count == 0)
        {
            FollowWheel();
        }
    }

    private static bool IsOverTable(Vector2 point) =>
        point.X < Layout.TableHolderBoundRight && Pointer.HitTest(point) is null;

    private void FollowWheel()
    {
        if (Input.Wheel != 0 && IsOverTable(Input.PointerPosition))
        {
            _wheel.Turn(Input.Wheel);
        }

        if (!_wheel.IsTurning || Input.IsPointerHeld)
        {
            EndPinch();
            return;
        }

        // Each frame is a pinch of its own, so that moving the mouse meanwhile does not drag the table.
        var (pointer, reach) = (Input.PointerPosition, new Vector2(WheelPinch.FingerReach, 0));
        var spread = reach * _wheel.TakeFactor(Time.Delta);
        IsZooming = false;
        Zoom(pointer - reach, pointer + reach);
        Zoom(pointer - spread, pointer + spread);
    }

    private void Pinch(Vector2 centre, float factor)
    {
        var scale = Math.Clamp(Node.Scale.X * factor, MinScale, MaxScale);
        scale = scale <= SnapToMinimumBelow && factor <= 1 ? MinScale : scale;
        var held = _previousCentre - Layout.Viewport.Offset;
        Apply(scale, held + ((Node.Offset - held) * (scale / Node.Scale.X)) + (centre - _previousCentre));
        Shared.ScaleChanged?.Invoke(scale);
    }

    private void Reset(float scale)
    {
        EndPinch();
        ActivePanningPosition = PanningPosition.Middle;
        Apply(scale, Vector2.Zero);
    }

    private void Apply(float scale, Vector2 offset)
    {
        (Shared.Scale, Node.Scale, Node.Offset) = (scale, new Vector2(scale), offset);
        CoverViewport();
        Layout.SetGameLayoutBoundaries();
        SetActiveZoomStatus(scale);
    }

    private void EndPinch()
    {
        IsZooming = false;
        _wheel.Stop();
    }

    private sealed class State
    {
        public float Scale { get; set; } = 1;

        public bool IsZooming { get; set; }

        public bool IsPanning { get; set; }

        public Zooming? ScaleChanged { get; set; }
    }
}
