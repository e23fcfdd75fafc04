using SkiaSharp;

namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>
/// Draws a piece whose cell is the unit square around the origin; its parent gives it size and rotation. Shadow and
/// highlight lie just behind it, so pieces at one depth share one shadow and one outline.
/// </summary>
public sealed class PieceFace : Node
{
    /// <summary>The brightness at which the picture has its own colours.</summary>
    public const float RestingBrightness = 1.1f;

    /// <summary>How far behind the face its shadow lies. Pieces that overlap must differ in depth by more.</summary>
    public const float ShadowDepth = 0.0005f;

    private const float FlashPerBrightness = 0.8f;
    private const float HighlightPixels = 5;
    private const float ShadowOpacity = 0.55f;
    private const float RestingDrop = 1.1f;
    private const float LiftedDrop = 4.4f;
    private const float LiftSeconds = 0.1f;

    private static readonly Vector2 ShadowDirection = new(0.55f, -0.85f);
    private static readonly Color HighlightColor = Color.Hex(0xFFD37A);

    private float _lift;

    // While the piece is in the hand it moves in every frame: its face and shadow are laid down from copies made at
    // the size it is shown at, on whole pixels, instead of being scaled afresh. A big piece on a big screen would
    // otherwise cost a core's fifth to carry.
    private PreparedStretch? _carried;
    private PreparedStretch? _carriedShadow;

    public PieceFace(PieceArt art)
    {
        Art = art;
        Size = Vector2.One;
        Children.Add(new Underside(this) { Size = Vector2.One, Z = ShadowDepth });
    }

    public PieceArt Art { get; }

    /// <summary>Above <see cref="RestingBrightness"/> the piece flashes.</summary>
    public float Brightness { get; set; } = RestingBrightness;

    public bool IsHighlighted { get; set; }

    /// <summary>Off for a piece that has sunk into its place on the board.</summary>
    public bool HasShadow { get; set; } = true;

    /// <summary>On while the piece is in the hand: its shadow falls further.</summary>
    public bool IsLifted { get; set; }

    /// <summary>Whether the point lies on the card itself, knobs included.</summary>
    public override bool Contains(Vector2 world)
    {
        var local = ToLocal(world);
        return Art.IsAlive && Art.Die.Outline.Contains(local.X + 0.5f, 0.5f - local.Y);
    }

    protected override void OnLateFrame()
    {
        if (IsLifted || _lift > 0)
        {
            _lift = Math.Clamp(_lift + ((IsLifted ? 1 : -1) * Time.Delta / LiftSeconds), 0, 1);
        }
        else if (_carried is not null)
        {
            LetGoOfCopies();
        }
    }

    protected override void OnDestroy() => LetGoOfCopies();

    protected override void Draw(DrawContext context)
    {
        var area = ToLocal(Art.Die.Bounds);
        var angle = MathF.Atan2(LocalToWorld.M12, LocalToWorld.M11);
        var turns = (int)MathF.Round(angle / (MathF.PI / 2)) & (Die.QuarterTurns - 1);
        var art = IsLifted ? _carried ??= new PreparedStretch(Art) : (Sprite)Art;
        context.Draw(art, area, Color.White, new Vector2(turns, 0));
        if (Brightness > RestingBrightness)
        {
            var flash = (Brightness - RestingBrightness) * FlashPerBrightness;
            context.Draw(Art.Die.Silhouette, area, Color.White.WithOpacity(flash));
        }
    }

    private void LetGoOfCopies()
    {
        _carried?.Dispose();
        _carriedShadow?.Dispose();
        (_carried, _carriedShadow) = (null, null);
    }

    private static Rect ToLocal(SKRect cells) => new(cells.Left - 0.5f, 0.5f - cells.Bottom, cells.Width, cells.Height);

    private sealed class Underside(PieceFace face) : Node
    {
        protected override void Draw(DrawContext context)
        {
            var die = face.Art.Die;
            if (face.HasShadow)
            {
                // The light stays where it is when the piece turns.
                var right = Vector2.Normalize(new Vector2(LocalToWorld.M11, LocalToWorld.M12));
                var direction = new Vector2(Vector2.Dot(ShadowDirection, right), Vector2.Cross(right, ShadowDirection));
                var drop = direction * die.Thickness * float.Lerp(RestingDrop, LiftedDrop, face._lift);
                var area = PieceFace.ToLocal(die.ShadowBounds).Moved(drop);
                var shadow = face.IsLifted ? face._carriedShadow ??= new PreparedStretch(die.Shadow) : (Sprite)die.Shadow;
                context.Draw(shadow, area, Color.White.Faded(ShadowOpacity));
            }

            if (face.IsHighlighted)
            {
                var line = new Vector2(HighlightPixels / context.PixelsPerUnit, 0);
                context.Draw(die.Silhouette, PieceFace.ToLocal(die.Bounds), HighlightColor, line);
            }
        }
    }
}
