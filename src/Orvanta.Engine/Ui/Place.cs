namespace Orvanta.Engine.Ui;

/// <summary>
/// How a node hangs in its parent: between two anchors, given as fractions of the parent from its lower left corner,
/// less margins. Along an axis on which the anchors differ it stretches; on the other it keeps its own size.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Insets Margins = default)
{
    public static Place Center => At(0.5f, 0.5f);

    public static Place Fill => Inset(0);

    internal bool StretchesWidth => AnchorMin.X != AnchorMax.X;

    internal bool IsFilling => StretchesWidth && StretchesHeight;

    private bool StretchesHeight => AnchorMin.Y != AnchorMax.Y;

    public static Place Inset(Insets margins) => new(Vector2.Zero, Vector2.One, margins);

    public static Place Inset(float left, float top, float right, float bottom) =>
        Inset(new Insets(left, top, right, bottom));

    /// <summary>A bar along the whole of the top edge.</summary>
    public static Place Top(Insets margins = default) => new(Vector2.UnitY, Vector2.One, margins);

    public static Place Bottom(Insets margins = default) => new(Vector2.Zero, Vector2.UnitX, margins);

    public static Place Left(Insets margins = default) => new(Vector2.Zero, Vector2.UnitY, margins);

    public static Place Right(Insets margins = default) => new(Vector2.UnitX, Vector2.One, margins);

    public static Place TopLeft(float x = 0, float y = 0) => At(0, 1, new Insets(x, y));

    public static Place TopCenter(float y = 0) => At(0.5f, 1, y);

    public static Place TopRight(float x = 0, float y = 0) => At(1, 1, new Insets(x, y));

    public static Place MiddleLeft(float x = 0) => At(0, 0.5f, x);

    public static Place MiddleRight(float x = 0) => At(1, 0.5f, x);

    public static Place BottomLeft(float x = 0, float y = 0) => At(0, 0, new Insets(x, y));

    public static Place BottomCenter(float y = 0) => At(0.5f, 0, y);

    public static Place BottomRight(float x = 0, float y = 0) => At(1, 0, new Insets(x, y));

    /// <summary>Lays that point of the node on the same point of what the margins leave of the parent.</summary>
    public static Place At(float x, float y, Insets margins = default) => new(new(x, y), new(x, y), margins);

    /// <summary>The same place seen in a mirror: left and right change sides.</summary>
    public Place Mirrored() => new(
        new Vector2(1 - AnchorMax.X, AnchorMin.Y),
        new Vector2(1 - AnchorMin.X, AnchorMax.Y),
        Margins with { Left = Margins.Right, Right = Margins.Left });

    internal Vector2 SizeIn(Vector2 parent, Vector2 own)
    {
        var stretched = Vector2.Max(Vector2.Zero, ((AnchorMax - AnchorMin) * parent) - Margins.Total);
        return new Vector2(StretchesWidth ? stretched.X : own.X, StretchesHeight ? stretched.Y : own.Y);
    }

    internal Vector2 CornerIn(Vector2 parent, Vector2 size)
    {
        var spare = parent - Margins.Total - size;
        var room = new Vector2(StretchesWidth ? parent.X : spare.X, StretchesHeight ? parent.Y : spare.Y);
        return new Vector2(Margins.Left, Margins.Bottom) + (AnchorMin * room);
    }
}
