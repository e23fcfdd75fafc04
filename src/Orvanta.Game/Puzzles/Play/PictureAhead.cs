namespace Orvanta.Game.Puzzles.Play;

/// <summary>
/// Decodes the picture of the puzzle that the player is about to open while they decide, so that the opening finds
/// it ready. At most one picture is held ahead; an opening of another picture decodes its own.
/// </summary>
internal sealed class PictureAhead
{
    private string? _imageId;
    private Task<Texture?>? _loading;

    public void Expect(string imageId)
    {
        if (imageId != _imageId)
        {
            Forget();
            (_imageId, _loading) = (imageId, SaveAndLoadManager.Instance.LoadPuzzleTextureAsync(imageId));
        }
    }

    /// <summary>The decoding of the picture, begun ahead or now; its texture is the caller's.</summary>
    public Task<Texture?> Take(string imageId)
    {
        // A picture that was missing then may have arrived since.
        if (imageId == _imageId && _loading is { } loading && !(loading.IsCompleted && loading.Result is null))
        {
            (_imageId, _loading) = (null, null);
            return loading;
        }

        Forget();
        return SaveAndLoadManager.Instance.LoadPuzzleTextureAsync(imageId);
    }

    /// <summary>Lets the picture held ahead go; it is disposed on the main thread once it is decoded.</summary>
    public void Forget()
    {
        if (_loading is { } loading)
        {
            var jobs = Jobs;
            loading.ContinueWith(
                done => jobs.Post(() => (done.IsCompletedSuccessfully ? done.Result : null)?.Dispose()),
                TaskScheduler.Default);
        }

        (_imageId, _loading) = (null, null);
    }
}
