namespace Orvanta.Game.Look.Widgets;

/// <summary>
/// A picture that drifts slowly up and down behind a popup, without end. It fills its frame and owns the picture it
/// is given until <see cref="Release"/>.
/// </summary>
public sealed class PanningPicture : Node
{
    public const float PictureWidth = 1200;
    public const float LegSeconds = 10;
    public const float PauseSeconds = 1;

    private readonly Image _image = new() { Fit = ImageFit.Stretch };
    private Tween? _pan;

    /// <summary>0 shows the top of the picture, 1 its foot.</summary>
    private float _phase;

    public PanningPicture()
    {
        (Place, ClipsChildren) = (Place.Fill, true);
        Children.Add(_image);
    }

    public Texture? Picture { get; private set; }

    /// <summary>The distance between the ends of the pan, in units; zero while nothing pans.</summary>
    public float Travel => MathF.Max(0, (_image.Height ?? 0) - Size.Y);

    /// <summary>Takes the picture and starts the pan from its top. Without a picture, all stays as it was.</summary>
    public void Show(Texture? picture)
    {
        if (picture is null)
        {
            return;
        }

        Release();
        _image.Sprite = Picture = picture;
        _phase = 0;
        _pan = this.Sequence()
            .Then(this.Animate(LegSeconds, t => _phase = t).Eased(Ease.InOutQuad))
            .Pause(PauseSeconds)
            .Then(this.Animate(LegSeconds, t => _phase = 1 - t).Eased(Ease.InOutQuad))
            .Looped();
        Follow();
    }

    /// <summary>Puts a better copy of the picture in place of the one shown, and lets the pan run on.</summary>
    public void Replace(Texture? picture)
    {
        if (_pan is null || picture is null)
        {
            Show(picture);
            return;
        }

        var old = Picture;
        _image.Sprite = Picture = picture;
        old?.Dispose();
        Follow();
    }

    /// <summary>Stops the pan and frees the picture.</summary>
    public void Release()
    {
        _pan?.Kill();
        _pan = null;
        _image.Sprite = null;
        Picture?.Dispose();
        Picture = null;
    }

    protected override void OnLateFrame() => Follow();

    protected override void OnDestroy() => Release();

    // Sized and placed every frame, so that a frame that changes size never shows an edge of the picture.
    private void Follow()
    {
        if (Picture is not { Width: > 0, Height: > 0 } picture)
        {
            return;
        }

        var width = MathF.Max(PictureWidth, Size.X);
        var height = MathF.Max(width * picture.Height / picture.Width, Size.Y);
        (_image.Width, _image.Height) = (MathF.Max(width, height * picture.Width / picture.Height), height);
        _image.Offset = new Vector2(0, float.Lerp(-Travel / 2, Travel / 2, _phase));
    }
}
