namespace Orvanta.Game.Popups.Information;

/// <summary>
/// Puts a puzzle's picture behind the information popup: the picture itself when it is on the device, or else its
/// thumbnail at once and the picture when a background download brings it. One routine loads at a time. One
/// subscription to the downloads is kept until every picture asked for has arrived, so that a download ending after
/// the popup has closed still marks its puzzle as downloaded.
/// </summary>
internal sealed class PictureFetch(TarvosPuzzleInfoDeletePopup popup)
{
    /// <summary>Enough for the panning picture at any window size.</summary>
    private const int LongestSide = 2048;

    private readonly HashSet<PuzzleInfo> _awaited = [];
    private RoutineHandle? _loading;
    private Task<Texture?>? _decoding;
    private PuzzleInfo? _shown;

    public bool IsSubscribed { get; private set; }

    private static SaveAndLoadManager Store => SaveAndLoadManager.Instance;

    public void Show(PuzzleInfo? puzzle)
    {
        Stop();
        _shown = puzzle;
        if (puzzle is not null)
        {
            _loading = popup.StartRoutine(Load(puzzle));
        }
    }

    public void Stop()
    {
        _loading?.Stop();
        (_loading, _shown) = (null, null);
        DecodedTexture.DisposeOnArrival(_decoding);
        _decoding = null;
    }

    private Routine Load(PuzzleInfo puzzle)
    {
        yield return Decode(Store.LoadPuzzleTextureAsync(puzzle.ID, LongestSide));
        if (TakeDecoded() is { } picture)
        {
            popup.Picture.Show(picture);
            yield break;
        }

        yield return Decode(Store.LoadPuzzleThumbnailAsync(puzzle.CategoryId, puzzle.ID));
        if (TakeDecoded() is not { } thumbnail)
        {
            yield break;
        }

        popup.Picture.Show(thumbnail);
        _awaited.Add(puzzle);
        Subscribe(true);
        DownloadPackageManager.Instance.DownloadPuzzleInBackground(puzzle);
    }

    /// <summary>The arrived picture replaces the thumbnail, and the pan runs on.</summary>
    private Routine Replace(PuzzleInfo puzzle)
    {
        yield return Decode(Store.LoadPuzzleTextureAsync(puzzle.ID, LongestSide));
        popup.Picture.Replace(TakeDecoded());
    }

    private void OnDownloadedPuzzleInBackground(PuzzleInfo puzzle)
    {
        if (!_awaited.Remove(puzzle))
        {
            return;
        }

        Subscribe(_awaited.Count > 0);
        CategoryXmlHelper.SetDownloadTag(puzzle.CategoryId, puzzle.ID, true);
        PuzzleSelectionManager.Instance.SetDownloadTagAtIcon(puzzle.ID, false);
        if (puzzle == _shown && popup.IsShown)
        {
            Stop();
            _shown = puzzle;
            _loading = popup.StartRoutine(Replace(puzzle));
        }
    }

    private void Subscribe(bool isWanted)
    {
        if (isWanted != IsSubscribed && DownloadPackageManager.Instance is { } downloads)
        {
            IsSubscribed = isWanted;
            if (isWanted)
            {
                downloads.OnPuzzleDownloadedInBackground += OnDownloadedPuzzleInBackground;
            }
            else
            {
                downloads.OnPuzzleDownloadedInBackground -= OnDownloadedPuzzleInBackground;
            }
        }
    }

    private Wait Decode(Task<Texture?> decoding) => Wait.For(_decoding = decoding);

    private Texture? TakeDecoded()
    {
        var decoding = _decoding;
        _decoding = null;
        return decoding is { IsCompletedSuccessfully: true } ? decoding.Result : null;
    }
}
