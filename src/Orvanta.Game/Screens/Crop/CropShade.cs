namespace Orvanta.Game.Screens.Crop;

/// <summary>
/// Dims the whole picture, and shows it undimmed again through a window the size of the crop box: so the two never
/// meet at a seam.
/// </summary>
public sealed class CropShade : Node
{
    private const float Dimming = 0.6f;

    private readonly Image _copy = new() { Fit = ImageFit.Stretch, IgnoresPointer = true };
    private readonly Node _window;
    private Rect _seen;

    public CropShade()
    {
        IgnoresPointer = true;
        _window = new Node { ClipsChildren = true, Z = -0.5f, Children = { _copy } };
        Children.Add(_window);
    }

    /// <summary>Both in the local space of the parent, as this node is.</summary>
    public void Show(Image picture, Rect seen, Rect cut)
    {
        (_seen, _window.Offset, _window.Size) = (seen, cut.Center, cut.Size);
        (_copy.Sprite, _copy.Size, _copy.Rotation) = (picture.Sprite, picture.Size, picture.Rotation);
        _copy.Offset = seen.Center - cut.Center;
    }

    protected override void Draw(DrawContext context) =>
        context.Draw(Box.Instance, _seen, Color.Black.WithOpacity(Dimming));
}
