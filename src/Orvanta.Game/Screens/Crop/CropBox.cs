/*
 * Lets one finger drag the crop rectangle over the picture and keeps it in step with its handles.
 * Changes run both ways: a dragged handle calls AdjustBox, which rebuilds the box from the handle
 * positions, while Move shifts the handles by the step the box made. Taking the box deactivates
 * the handles until release, and a taken handle does the same to the box. After a new layout,
 * UpdateImageData has to run before the picture's bounds are used, and AdjustColliderSize once the
 * box has its size.
 */
namespace Orvanta.Game.Screens.Crop;

/// <summary>
/// The crop box: its inside drags it over the picture, and its corners are the four handles, which it always follows.
/// It draws the outline and the thirds; positions are in screen pixels.
/// </summary>
public sealed class CropBox : Control
{
    private const float Outline = 2;
    private const float Guide = 1;

    private readonly Image _imagePlaceHolder;
    private readonly CropShade _maskedImagePlaceHolder;
    private readonly CropTouches _touches;
    /// <summary>
    /// Half the picture's size in screen pixels, before any quarter turn. It is a snapshot, so a
    /// change of the picture's size or scale needs UpdateImageData again.
    /// </summary>
    private Vector2 _imgHalfSizeDelta;
    /// <summary>
    /// From the box's centre to the finger at the moment of taking; without it the centre would
    /// jump to the finger.
    /// </summary>
    private Vector2 _touchOffset;
    /// <summary>
    /// The size that Contains tests. It stays as it was while a handle resizes the box, until
    /// AdjustColliderSize is called on the handle's release.
    /// </summary>
    private Vector2 _hitSize;

    public CropBox(Image imagePlaceHolder, CropShade maskedImagePlaceHolder, CropTouches touches)
    {
        (Name, Cursor) = ("CropBox", Cursor.Move);
        (_imagePlaceHolder, _maskedImagePlaceHolder, _touches) = (imagePlaceHolder, maskedImagePlaceHolder, touches);
    }

    public IReadOnlyList<Anchor> Anchors { get; set; } = [];

    /// <summary>The picture is turned a quarter, so its width stands upright on the screen.</summary>
    public bool MyOrientationBool { get; set; }

    public bool IsTouched { get; private set; }

    public long FingerID { get; private set; }

    public bool IsActive { get; private set; } = true;

    /// <summary>Follows every move that a finger makes of the box or of a handle, after the box has followed.</summary>
    public Action? Moved { get; set; }

    /// <summary>In screen pixels.</summary>
    public Vector2 Position
    {
        get => WorldPosition.AsVector2();
        private set => WorldPosition = new Vector3(value, WorldPosition.Z);
    }

    /// <summary>In screen pixels.</summary>
    public Rect OnScreen => Rect.Around(Position, Size * (Parent?.WorldScale ?? Vector2.One));

    private Rect PictureOnScreen =>
        CropDrag.PictureBounds(_imagePlaceHolder.WorldPosition.AsVector2(), _imgHalfSizeDelta, MyOrientationBool);

    public void UpdateImageData() => _imgHalfSizeDelta = _imagePlaceHolder.Size * _imagePlaceHolder.WorldScale / 2;

    public void AdjustBox()
    {
        Span<Vector2> corners = stackalloc Vector2[Anchors.Count];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Anchors[i].Position;
        }

        var box = CropDrag.BoxAround(corners);
        // The handles are measured in screen pixels but Size is in the parent's units: a box 300
        // pixels wide under a scale of 2 gets a Size of 150, which OnScreen multiplies back to
        // 300.
        Size = box.Size / (Parent?.WorldScale ?? Vector2.One);
        Position = box.Center;
        // Comes last because it reads OnScreen, which needs both the new size and the new
        // position.
        UpdateMaskedImagePosition();
    }

    public void AdjustColliderSize() => _hitSize = OnScreen.Size;

    public void Activate() => SetActive(true);

    public void Deactivate() => SetActive(false);

    /// <summary>
    /// Drops a drag without waiting for the finger to lift. It reactivates the box only; each
    /// handle has its own ReleaseAnchor.
    /// </summary>
    public void ReleaseAnchor()
    {
        (IsTouched, FingerID) = (false, 0);
        Activate();
    }

    /// <summary>The undimmed copy of the picture lies where the picture lies, and shows through the box.</summary>
    public void UpdateMaskedImagePosition()
    {
        if (Parent is { } stage)
        {
            var (picture, box) = (ToLocalOf(stage, PictureOnScreen), ToLocalOf(stage, OnScreen));
            _maskedImagePlaceHolder.Show(_imagePlaceHolder, picture, box);
        }
    }

    public override bool Contains(Vector2 world) => Rect.Around(Position, _hitSize).Contains(world);

    protected override void OnFrame()
    {
        if (IsActive)
        {
            Move();
            Release();
        }
    }

    protected override void OnLateFrame()
    {
        if (IsActive)
        {
            // Handles take touches in OnFrame, so where a handle overlaps the box the handle wins:
            // it has deactivated the box before this late step.
            Take();
        }
    }

    protected override void Draw(DrawContext context)
    {
        var area = LocalRect;
        var isLit = IsTouched || IsHovered;
        if (IsActive)
        {
            var lines = Color.White.WithOpacity(IsTouched ? 0.55f : IsHovered ? 0.4f : 0.25f);
            for (var third = 1; third <= 2; third++)
            {
                // For an area 300 wide the upright lines fall at 100 and 200 from its left edge,
                // each shifted back by half its width to centre it there.
                var x = area.Min.X + (area.Width * third / 3);
                var y = area.Min.Y + (area.Height * third / 3);
                context.Draw(Box.Instance, new Rect(x - (Guide / 2), area.Min.Y, Guide, area.Height), lines);
                context.Draw(Box.Instance, new Rect(area.Min.X, y - (Guide / 2), area.Width, Guide), lines);
            }
        }

        context.Draw(Box.Instance, area, isLit ? Theme.Accent : Color.White, new Vector2(0, Outline));
    }

    private static Rect ToLocalOf(Node node, Rect world) =>
        Rect.Between(node.ToLocal(world.Min), node.ToLocal(world.Max));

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
                Take(touch.FingerId, touch.Position);
                return;
            }
        }

        // A finger that went down beside the box and slides onto it takes it too.
        var pointer = Input.PointerPosition;
        if (Input.IsPointerHeld && _touches.PointerFinger is { } finger && CropTouches.Hits(this, pointer))
        {
            Take(finger, pointer);
        }
    }

    private void Take(long finger, Vector2 position)
    {
        (IsTouched, FingerID, _touchOffset) = (true, finger, position - Position);
        foreach (var anchor in Anchors)
        {
            anchor.Deactivate();
        }
    }

    private void Move()
    {
        if (!IsTouched)
        {
            return;
        }

        foreach (var touch in _touches.Current)
        {
            // Only the finger that took the box moves it, and only while held, so the frames in
            // which it goes down or lifts add no step.
            if (touch.FingerId != FingerID || touch.Phase != TouchPhase.Held)
            {
                continue;
            }

            var before = Position;
            Position = CropDrag.BoxPosition(before, OnScreen.Size / 2, touch.Position, _touchOffset, PictureOnScreen);
            // No step was made, for instance because the finger rested, so the handles, the shade
            // and the listeners are left alone.
            if (Position == before)
            {
                continue;
            }

            foreach (var anchor in Anchors)
            {
                // Uses the step the box really made rather than the finger's, so the handles stay
                // on its corners when the picture's edge holds it back.
                anchor.MoveAnchor(Position - before);
            }

            UpdateMaskedImagePosition();
            // Raised after the handles and the shade have followed, so a listener reads matching
            // positions.
            Moved?.Invoke();
        }
    }

    private void Release()
    {
        if (IsTouched && _touches.Current.Any(touch => touch.FingerId == FingerID && touch.Phase == TouchPhase.Ended))
        {
            (IsTouched, FingerID) = (false, 0);
            foreach (var anchor in Anchors)
            {
                anchor.Activate();
            }
        }
    }

    /// <summary>
    /// An inactive box skips its frame steps and ignores the pointer; Draw then leaves out the
    /// thirds but keeps the outline.
    /// </summary>
    private void SetActive(bool isActive) => (IsActive, IgnoresPointer) = (isActive, !isActive);
}
