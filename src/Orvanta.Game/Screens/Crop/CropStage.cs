namespace Orvanta.Game.Screens.Crop;

/// <summary>
/// The picture as large as fits, dimmed outside the crop box, with the box and its four corners on top. It answers
/// where a point of the screen lies in the pixels of the picture as it is seen, and the other way round.
/// </summary>
public sealed class CropStage : Node
{
    private Rect _seen;
    private float _scale = 1;

    public CropStage()
    {
        Name = "CropStage";
        Picture = new Image { Name = "CropPicture", Fit = ImageFit.Stretch, IgnoresPointer = true };
        Shade = new CropShade { Place = Place.Fill, Z = -1 };
        Box = new CropBox(Picture, Shade, Touches) { Z = -2 };
        Anchors = [.. CropCorners.All.Select(corner => new Anchor(corner, Picture, Touches) { Z = -3 })];
        foreach (var anchor in Anchors)
        {
            var corner = anchor.Corner.Direction();
            anchor.CropBox = Box;
            anchor.OppositeAnchor = AnchorAt(-corner);
            anchor.NeighbourAnchorH = AnchorAt(new Vector2(-corner.X, corner.Y));
            anchor.NeighbourAnchorV = AnchorAt(new Vector2(corner.X, -corner.Y));
        }

        Box.Anchors = Anchors;
        Children.Add([Picture, Shade, Box, .. Anchors]);
    }

    public Image Picture { get; }

    public CropShade Shade { get; }

    public CropBox Box { get; }

    public IReadOnlyList<Anchor> Anchors { get; }

    public CropTouches Touches { get; } = new();

    /// <summary>The picture on the stage, as seen, in screen pixels.</summary>
    public Rect PictureOnScreen => new Rect(_seen.Min, _seen.Size).Transformed(LocalToWorld);

    /// <summary>Where the stage lay, in screen pixels, when the picture was last laid out on it.</summary>
    public Rect? ShownOn { get; private set; }

    /// <summary>Lays the picture out as large as fits; false while the stage has no room yet.</summary>
    public bool ShowPicture(Texture picture, CropFrame frame)
    {
        if (LocalRect.Inflated(-Theme.Gap).IsEmpty)
        {
            return false;
        }

        _seen = CropFrame.Fit(frame.Size, LocalRect.Inflated(-Theme.Gap));
        _scale = _seen.Width / frame.Size.X;
        (Picture.Sprite, Picture.Size, Picture.Offset) = (picture, frame.PictureSize * _scale, _seen.Center);
        Picture.Rotation = -90 * frame.QuarterTurns;
        ShownOn = WorldRect;
        return true;
    }

    public void Clear()
    {
        Picture.Sprite = null;
        Shade.Show(Picture, default, default);
        ShownOn = null;
    }

    /// <summary>A point on the screen in the pixels of the picture as it is seen.</summary>
    public Vector2 ToPicture(Vector2 world) => (ToLocal(world) - _seen.Min) / _scale;

    public Rect ToPicture(Rect world) => Rect.Between(ToPicture(world.Min), ToPicture(world.Max));

    /// <summary>The other way round.</summary>
    public Vector2 ToScreen(Vector2 picture) => ToWorld(_seen.Min + (picture * _scale));

    public Rect ToScreen(Rect picture) => Rect.Between(ToScreen(picture.Min), ToScreen(picture.Max));

    private Anchor AnchorAt(Vector2 direction) => Anchors.First(anchor => anchor.Corner.Direction() == direction);
}
