namespace Orvanta.Game.Screens.Crop;

/// <summary>
/// A corner handle of the crop box: a bracket that a finger, or the left button, takes and drags along the box's
/// diagonal. Its neighbours follow it, so that the four stay the corners of one box; positions are in screen pixels.
/// </summary>
public sealed class Anchor : Control
{
    private const float ArmLength = 34;
    private const float Thickness = 7;
    private const float Shadow = 2;

    private readonly Image _imagePlaceHolder;
    private readonly CropTouches _touches;
    private Vector2 _imgHalfSizeDelta;
    private Vector2 _parallelOffset;

    public Anchor(CropCorner corner, Image imagePlaceHolder, CropTouches touches)
    {
        (Corner, Name, Cursor, InitialLocPos) = (corner, $"Anchor{corner}", Cursor.Hand, corner.Direction());
        (_imagePlaceHolder, _touches) = (imagePlaceHolder, touches);
        StateChanged = Swell;
    }

    public CropCorner Corner { get; }

    public CropBox CropBox { get; set; } = null!;

    public Anchor OppositeAnchor { get; set; } = null!;

    /// <summary>The other handle on the same horizontal edge.</summary>
    public Anchor NeighbourAnchorH { get; set; } = null!;

    /// <summary>The other handle on the same vertical edge.</summary>
    public Anchor NeighbourAnchorV { get; set; } = null!;

    /// <summary>The smallest box, in screen pixels; its proportions are the box's.</summary>
    public Vector2 MinBoxSize { get; set; }

    /// <summary>Its signs tell which corner the handle is.</summary>
    public Vector2 InitialLocPos { get; set; }

    /// <summary>How close to the picture's edge, in screen pixels, the handle snaps onto it.</summary>
    public float SnappingDistance { get; set; }

    /// <summary>The picture is turned a quarter, so its width stands upright on the screen.</summary>
    public bool MyOrientationFlag { get; set; }

    public bool IsTouched { get; private set; }

    public long FingerID { get; private set; }

    public bool IsActive { get; private set; } = true;

    public float HitRadius { get; private set; }

    /// <summary>In screen pixels.</summary>
    public Vector2 Position
    {
        get => WorldPosition.AsVector2();
        set => WorldPosition = new Vector3(value, WorldPosition.Z);
    }

    public void UpdateImageData() => _imgHalfSizeDelta = _imagePlaceHolder.Size * _imagePlaceHolder.WorldScale / 2;

    public void AdjustColliderSize()
    {
        HitRadius = CropDrag.HitRadius(Position, NeighbourAnchorH.Position, NeighbourAnchorV.Position);
        Size = new Vector2(2 * HitRadius) / (Parent?.WorldScale ?? Vector2.One);
    }

    public void Activate() => SetActive(true);

    public void Deactivate() => SetActive(false);

    public void ReleaseAnchor()
    {
        (IsTouched, FingerID) = (false, 0);
        Activate();
    }

    public void MoveAnchor(Vector2 vec) => Position += vec;

    public override bool Contains(Vector2 world) => Vector2.Distance(world, Position) <= HitRadius;

    protected override void OnFrame()
    {
        if (IsActive)
        {
            Take();
            Move();
            Release();
        }
    }

    protected override void Draw(DrawContext context)
    {
        if (!IsActive)
        {
            return;
        }

        // An L that hugs the corner from outside, so that it never hides the picture inside the box.
        var outward = Corner.Direction();
        var horizontal = Between(new Vector2(outward.X * Thickness, 0), outward * new Vector2(-ArmLength, Thickness));
        var vertical = Between(new Vector2(0, outward.Y * Thickness), outward * new Vector2(Thickness, -ArmLength));
        var color = IsTouched || IsHovered ? Theme.Accent : Color.White;
        foreach (var arm in (ReadOnlySpan<Rect>)[horizontal, vertical])
        {
            context.Draw(Box.Instance, arm.Inflated(Shadow), Theme.Ink.WithOpacity(0.45f), new Vector2(Shadow, 0));
        }

        foreach (var arm in (ReadOnlySpan<Rect>)[horizontal, vertical])
        {
            context.Draw(Box.Instance, arm, color, new Vector2(Thickness / 3, 0));
        }
    }

    private static Rect Between(Vector2 one, Vector2 other) =>
        Rect.Between(Vector2.Min(one, other), Vector2.Max(one, other));

    private Anchor[] Others => [OppositeAnchor, NeighbourAnchorH, NeighbourAnchorV];

    private void Take()
    {
        if (IsTouched)
        {
            return;
        }

        foreach (var touch in _touches.Current)
        {
            if (touch.Phase == TouchPhase.Began && CropTouches.Hits(this, touch.Position))
            {
                (IsTouched, FingerID) = (true, touch.FingerId);
                _parallelOffset = CropDrag.ParallelOffset(touch.Position, Position, OppositeAnchor.Position);
                CropBox.Deactivate();
                foreach (var other in Others)
                {
                    other.Deactivate();
                }

                Swell();
                return;
            }
        }
    }

    private void Move()
    {
        if (!IsTouched)
        {
            return;
        }

        var picture = CropDrag.PictureBounds(
            _imagePlaceHolder.WorldPosition.AsVector2(), _imgHalfSizeDelta, MyOrientationFlag);
        foreach (var touch in _touches.Current)
        {
            if (touch.FingerId != FingerID || touch.Phase != TouchPhase.Held)
            {
                continue;
            }

            var move = CropDrag.HandleMove(
                Position,
                OppositeAnchor.Position,
                touch.Position,
                _parallelOffset,
                picture,
                MinBoxSize,
                SnappingDistance);
            if (move is not { } step)
            {
                return;
            }

            if (step == Vector2.Zero)
            {
                continue;
            }

            MoveAnchor(step);
            NeighbourAnchorH.MoveAnchor(new Vector2(0, step.Y));
            NeighbourAnchorV.MoveAnchor(new Vector2(step.X, 0));
            CropBox.AdjustBox();
            CropBox.Moved?.Invoke();
        }
    }

    private void Release()
    {
        if (!IsTouched || !_touches.Current.Any(touch => touch.FingerId == FingerID && touch.Phase == TouchPhase.Ended))
        {
            return;
        }

        (IsTouched, FingerID) = (false, 0);
        AdjustColliderSize();
        CropBox.Activate();
        CropBox.AdjustColliderSize();
        foreach (var other in Others)
        {
            other.Activate();
            other.AdjustColliderSize();
        }

        Swell();
    }

    private void SetActive(bool isActive)
    {
        (IsActive, IgnoresPointer) = (isActive, !isActive);
        Swell();
    }

    private void Swell() => Scale = new Vector2(IsTouched ? 1.12f : IsHovered ? 1.06f : 1);
}
