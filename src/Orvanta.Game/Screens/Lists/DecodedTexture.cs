namespace Orvanta.Game.Screens.Lists;

/// <summary>For pictures decoded on a worker that nobody wants any more by the time they arrive.</summary>
public static class DecodedTexture
{
    /// <summary>Frees the decoded texture on the main thread as soon as it arrives.</summary>
    public static void DisposeOnArrival(Task<Texture?>? decoding)
    {
        var jobs = Jobs;
        decoding?.ContinueWith(
            done => jobs.Post(() => done.Result?.Dispose()),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
