namespace Orvanta.Game.Screens.Crop;

/// <summary>
/// The picture as large as fits, dimmed outside the crop box, with the box and its four corners on top. It shows
/// the box that it is given, in the pixels of the picture as it is seen, and answers where the pointer is in them.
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
        Box = new CropBox { Z = -2 };
        Anchors = [.. CropCorners.All.Select(corner => new Anchor(corner) { Z = -3 })];
        Children.Add([Picture, Shade, Box, .. Anchors]);
    }

    public Image Picture { get; }

    public CropShade Shade { get; }

    public CropBox Box { get; }

    public IReadOnlyList<Anchor> Anchors { get; }

    /// <summary>The picture on the stage, as seen, in screen pixels.</summary>
    public Rect PictureOnScreen => new Rect(_seen.Min, _seen.Size).Transformed(LocalToWorld);

    public void Show(Texture picture, CropFrame frame, Rect box)
    {
        if (LocalRect.Inflated(-Theme.Gap).IsEmpty)
        {
            return;
        }

        _seen = CropFrame.Fit(frame.Size, LocalRect.Inflated(-Theme.Gap));
        _scale = _seen.Width / frame.Size.X;
        (Picture.Sprite, Picture.Size, Picture.Offset) = (picture, frame.PictureSize * _scale, _seen.Center);
        Picture.Rotation = -90 * frame.QuarterTurns;
        var cut = new Rect(_seen.Min + (box.Min * _scale), box.Size * _scale);
        Shade.Show(Picture, _seen, cut);
        (Box.Offset, Box.Size) = (cut.Center, cut.Size);
        var handle = MathF.Min(Anchor.HitSize, MathF.Min(cut.Width, cut.Height) / 2);
        foreach (var anchor in Anchors)
        {
            (anchor.Offset, anchor.Size) = (anchor.Corner.Of(cut), new Vector2(handle));
        }
    }

    public void Clear()
    {
        Picture.Sprite = null;
        Shade.Show(Picture, default, default);
    }

    /// <summary>A point on the screen in the pixels of the picture as it is seen.</summary>
    public Vector2 ToPicture(Vector2 world) => (ToLocal(world) - _seen.Min) / _scale;

    /// <summary>The other way round, for those who test the screen.</summary>
    public Vector2 ToScreen(Vector2 picture) => ToWorld(_seen.Min + (picture * _scale));
}
