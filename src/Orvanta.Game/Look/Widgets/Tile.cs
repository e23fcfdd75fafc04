namespace Orvanta.Game.Look.Widgets;

/// <summary>A picture card to click. It rises and gains a ring under the pointer. Content goes on its <see cref="Face"/>.</summary>
public class Tile : Button
{
    private const float RaisedScale = 1.025f;
    private const float PressedScale = 0.985f;

    private readonly Panel _body;
    private readonly Panel _ring;

    public Tile()
    {
        Picture = new Image { Place = Place.Fill, Fit = ImageFit.Cover };
        Face = new Node { Place = Place.Fill, Radius = Theme.CardRadius, ClipsChildren = true, Children = { Picture } };
        _ring = new Panel
        {
            Place = Place.Fill,
            Radius = Theme.CardRadius,
            Color = Color.Clear,
            BorderColor = Theme.Accent,
            BorderWidth = 4,
            Alpha = 0,
            IgnoresPointer = true,
        };
        _body = new Card { Place = Place.Fill, Elevation = 8, BlocksPointer = false, Children = { Face, _ring } };
        Children.Add(_body);
        StateChanged += ShowState;
    }

    public Node Face { get; }

    /// <summary>Covers the face, behind whatever is added to it.</summary>
    public Image Picture { get; }

    private void ShowState()
    {
        _body.KillTweens();
        _ring.KillTweens();
        _body.ScaleTo(IsPressed ? PressedScale : IsHovered ? RaisedScale : 1, Theme.FeedbackSeconds);
        _ring.FadeTo(IsHovered ? 1 : 0, Theme.FeedbackSeconds);
    }
}
