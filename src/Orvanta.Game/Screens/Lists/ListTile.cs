namespace Orvanta.Game.Screens.Lists;

/// <summary>
/// A tile of a <see cref="TileList"/>. Its thumbnail is decoded off the main thread and fades in when it arrives;
/// the tile owns that texture and frees it when it is destroyed or shows another. While its screen's pulse beats, a
/// tile outside the list's band hides its pictures and its captions, and shows them again as it comes back.
/// A subclass attaches <see cref="SetVisibility"/> to its screen's list event in <see cref="Listen"/>, and names
/// its own pictures and captions in <see cref="ShowPictures"/> and <see cref="ShowCaptions"/>.
/// </summary>
public abstract class ListTile : Tile
{
    private const float FadeInSeconds = 0.2f;

    private Task<Texture?>? _decoding;
    private Texture? _thumbnail;
    private TileList? _list;

    public bool ArePicturesShown { get; private set; } = true;

    public bool AreCaptionsShown { get; private set; } = true;

    /// <summary>Never hidden by the band.</summary>
    public bool IsAlwaysShown { get; set; }

    /// <summary>Shows what the decoding gives once it ends; a null result leaves the tile as it is.</summary>
    public void ShowThumbnail(Task<Texture?> decoding)
    {
        DecodedTexture.DisposeOnArrival(_decoding);
        _decoding = decoding;
        Adopt();
    }

    /// <summary>Shows a picture that belongs to someone else: the tile never frees it.</summary>
    public void ShowSharedPicture(Sprite? picture)
    {
        DecodedTexture.DisposeOnArrival(_decoding);
        _decoding = null;
        Replace(picture, owned: null);
    }

    /// <summary>The listener of the screen's list event.</summary>
    public void SetVisibility()
    {
        _list ??= Parent?.FindAbove<TileList>();
        if (_list is null || IsAlwaysShown)
        {
            return;
        }

        var area = WorldRect;
        var band = _list.BandFor(area.Size.Y);
        var y = area.Center.Y;
        if (band.ShowsPictures(y) != ArePicturesShown)
        {
            ArePicturesShown = !ArePicturesShown;
            ShowPictures(ArePicturesShown);
        }

        if (band.ShowsCaptions(y) != AreCaptionsShown)
        {
            AreCaptionsShown = !AreCaptionsShown;
            ShowCaptions(AreCaptionsShown);
        }
    }

    /// <summary>Attaches <see cref="SetVisibility"/> to the screen's list event, or detaches it.</summary>
    protected abstract void Listen(bool isListening);

    protected virtual void ShowPictures(bool isShown) => Picture.Active = isShown;

    protected virtual void ShowCaptions(bool isShown) { }

    /// <summary>Called when a decoded thumbnail has arrived and is on the tile.</summary>
    protected virtual void OnThumbnailShown() { }

    protected override void OnEnable()
    {
        Listen(false);
        Listen(true);
    }

    protected override void OnFrame() => Adopt();

    protected override void OnDisable()
    {
        Listen(false);
        _list = null;
    }

    protected override void OnDestroy()
    {
        DecodedTexture.DisposeOnArrival(_decoding);
        _decoding = null;
        Replace(null, owned: null);
    }

    private void Adopt()
    {
        if (_decoding is not { IsCompleted: true } done)
        {
            return;
        }

        _decoding = null;
        if (done.IsCompletedSuccessfully && done.Result is { } texture)
        {
            Replace(texture, owned: texture);
            Picture.Alpha = 0;
            Picture.FadeTo(1, FadeInSeconds);
            OnThumbnailShown();
        }
    }

    private void Replace(Sprite? picture, Texture? owned)
    {
        var old = _thumbnail;
        (Picture.Sprite, _thumbnail) = (picture, owned);
        if (old != owned)
        {
            old?.Dispose();
        }
    }
}
