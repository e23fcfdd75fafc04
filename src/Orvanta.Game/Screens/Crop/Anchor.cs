namespace Orvanta.Game.Screens.Crop;

/// <summary>A corner handle of the crop box: a bracket that resizes the box along its diagonal.</summary>
public sealed class Anchor : Control
{
    public const float HitSize = 88;

    private const float ArmLength = 34;
    private const float Thickness = 7;
    private const float Shadow = 2;

    public Anchor(CropCorner corner)
    {
        (Corner, Name, Cursor, Size) = (corner, $"Anchor{corner}", Cursor.Hand, new Vector2(HitSize));
        StateChanged = () => Scale = new Vector2(IsPressed ? 1.12f : IsHovered ? 1.06f : 1);
    }

    public CropCorner Corner { get; }

    /// <summary>A round hit area, so that the handles of a small box do not take each other's clicks.</summary>
    public override bool Contains(Vector2 world) =>
        Vector2.Distance(ToLocal(world), Vector2.Zero) <= MathF.Min(Size.X, Size.Y) / 2;

    protected override void Draw(DrawContext context)
    {
        // An L that hugs the corner from outside, so that it never hides the picture inside the box.
        var outward = Corner.Direction();
        var horizontal = Between(new Vector2(outward.X * Thickness, 0), outward * new Vector2(-ArmLength, Thickness));
        var vertical = Between(new Vector2(0, outward.Y * Thickness), outward * new Vector2(Thickness, -ArmLength));
        var color = IsPressed || IsHovered ? Theme.Accent : Color.White;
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
}
