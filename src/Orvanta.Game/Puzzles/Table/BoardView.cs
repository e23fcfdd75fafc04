namespace Orvanta.Game.Puzzles.Table;

/// <summary>
/// The board: a frame around the mat, on which the picture may show faintly. It is as large as the mat.
/// </summary>
public sealed class BoardView : Node
{
    private const float PictureOpacity = 0.3f;
    private const float LipShare = 0.3f;

    private static readonly Vector2 FrameGrowth = new(0.0174f, 0.026f);
    private static readonly Gradient ShadeDownwards = Gradient.Downwards(Color.Black.WithOpacity(0.4f), Color.Clear);
    private static readonly Gradient ShadeRightwards = Gradient.Rightwards(Color.Black.WithOpacity(0.3f), Color.Clear);

    public BoardView() => Children.Add([OuterFrame, InnerFrame, Mat, Picture, Relief]);

    public TiledImage OuterFrame { get; } = new();

    /// <summary>The lip between the outer frame and the mat.</summary>
    public TiledImage InnerFrame { get; } = new();

    public TiledImage Mat { get; } = new() { Place = Place.Fill };

    public Image Picture { get; } = new() { Place = Place.Fill, Fit = ImageFit.Stretch, Alpha = PictureOpacity };

    /// <summary>The shade that makes the mat lie lower than the frame.</summary>
    public Node Relief { get; } = new()
    {
        Place = Place.Fill,
        Children =
        {
            new Image { Place = Place.Top(), Height = 9, Sprite = ShadeDownwards },
            new Image { Place = Place.Left(), Width = 7, Sprite = ShadeRightwards },
        },
    };

    public void Resize(Vector2 size)
    {
        var rim = size * FrameGrowth;
        Size = size;
        OuterFrame.Size = size + rim;
        OuterFrame.Radius = rim.Y / 2;
        InnerFrame.Size = size + (rim * LipShare);
    }

    protected override void Draw(DrawContext context)
    {
        if (Relief.Active)
        {
            var below = OuterFrame.LocalRect.Moved(new Vector2(2, -5));
            context.Draw(Shadow.Instance, below, Color.Black.WithOpacity(0.4f), new Vector2(OuterFrame.Radius, 9));
        }
    }
}
