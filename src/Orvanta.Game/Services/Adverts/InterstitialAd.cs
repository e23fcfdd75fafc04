namespace Orvanta.Game.Services.Adverts;

/// <summary>A full-screen advert: loaded ahead, and shown as an outside activity that takes the game's focus.</summary>
internal sealed class InterstitialAd(string unitId)
{
    private Task<AdvertLoad>? _loading;
    private Advert? _advert;
    private bool _isShowing;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    public bool IsLoaded => _advert is not null;

    public void LoadAd(IReadOnlyDictionary<string, string> extras) =>
        _loading = AdvertClient.Load(AdvertClient.InterstitialPath, unitId, extras);

    /// <summary>Called every frame by the owner: delivers a finished load's notice on the main thread.</summary>
    public void Poll()
    {
        if (_loading is { IsCompleted: true } done)
        {
            _loading = null;
            Receive(done.Result);
        }
    }

    /// <summary>Shows the loaded advert; the advert is used up by it.</summary>
    public void Show()
    {
        if (_advert is not { } advert || _isShowing)
        {
            return;
        }

        (_advert, _isShowing) = (null, true);
        InterstitialSheet.Open(advert, () => Opening?.Invoke(), () =>
        {
            _isShowing = false;
            advert.Picture.Dispose();
            Closed?.Invoke();
        });
    }

    private void Receive(AdvertLoad load)
    {
        if (load.Advert is { } advert)
        {
            _advert?.Picture.Dispose();
            _advert = advert;
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke(load.Error);
        }
    }
}
