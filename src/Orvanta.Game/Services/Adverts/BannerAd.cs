namespace Orvanta.Game.Services.Adverts;

/// <summary>
/// The banner view: a strip along the bottom of the window that shows the loaded advert and opens its link when it is
/// clicked. It stays hidden until it is shown.
/// </summary>
internal sealed class BannerAd : Canvas
{
    /// <summary>In front of the screens, behind the windows.</summary>
    private const float Depth = -1500;

    private readonly Button _strip;
    private readonly Image _picture = new() { Place = Place.Fill, Fit = ImageFit.Contain };
    private readonly string _unitId;
    private Task<AdvertLoad>? _loading;
    private Advert? _advert;
    private float _heightPixels;

    public BannerAd(string unitId, float heightPixels)
    {
        (Name, Z, _unitId, _heightPixels) = ("Banner", Depth, unitId, heightPixels);
        _strip = new Button
        {
            Name = "BannerAd",
            Place = Place.Bottom(),
            Active = false,
            Children =
            {
                new Panel { Place = Place.Fill, Color = Color.Black },
                _picture,
                new Caption("Advert.Label", TextStyle.Small) { Place = Place.TopLeft(Theme.SmallGap / 2) },
            },
            Clicked = Open,
        };
        Children.Add(_strip);
        World.Current.Root.Children.Add(this);
        FitStrip();
    }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    public float HeightInPixels => _heightPixels;

    public void LoadAd(IReadOnlyDictionary<string, string> extras) =>
        _loading = AdvertClient.Load(AdvertClient.BannerPath, _unitId, extras);

    public void Show() => _strip.Active = _advert is not null;

    public void Hide() => _strip.Active = false;

    /// <summary>Called every frame by the owner, which delivers the notices.</summary>
    public void Poll()
    {
        if (_loading is not { IsCompleted: true } done)
        {
            return;
        }

        _loading = null;
        if (done.Result.Advert is { } advert)
        {
            _advert?.Picture.Dispose();
            (_advert, _picture.Sprite) = (advert, advert.Picture);
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke(done.Result.Error);
        }
    }

    protected override void OnResize() => FitStrip();

    protected override void OnDestroy() => _advert?.Picture.Dispose();

    private void FitStrip() => _strip.Height = _heightPixels / PixelsPerUnit;

    private void Open()
    {
        Opening?.Invoke();
        if (_advert is { Link.Length: > 0 } advert)
        {
            Host.Shell.OpenUrl(advert.Link);
        }

        Closed?.Invoke();
    }
}
