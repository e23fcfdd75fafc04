using Orvanta.Game.Activities;

namespace Orvanta.Desktop.Services;

/// <summary>The open dialog as the gallery, a webcam as the camera, and dropped files as shared pictures.</summary>
internal sealed class PictureSource(FileDialogs dialogs) : IPictureSource
{
    private string? _waitingPicture;

    public event Action<PictureOutcome, string>? Answered;

    public event Action<string>? Shared;

    /// <summary>Hands a file to the game; it waits while the game is starting or an outside activity is open.</summary>
    public void Share(string path) => _waitingPicture = path;

    public void DeliverShared()
    {
        if (Shared is not null && _waitingPicture is { } path && !Runtime.Application.IsOutsideActivityOpen)
        {
            _waitingPicture = null;
            Shared(path);
        }
    }

    public void GetImageFromGallery(string imagePath, int maxImageSize) => dialogs.OpenPicture(chosen =>
        Answer(imagePath, chosen is null ? null : () => PictureFiles.Read(chosen, maxImageSize)));

    public void GetImageFromCamera(string imagePath, int maxImageSize)
    {
        if (CameraFeed.TryOpen() is not { } feed)
        {
            Toast.Show(Notice.NoCamera);
            Answer(imagePath, null);
            return;
        }

        CameraSheet.Open(feed, photo =>
            Answer(imagePath, photo is null ? null : () => PictureFiles.Reduce(photo, maxImageSize)));
    }

    /// <summary>Obtains and stores the picture on a worker. Without a way to obtain one, it was cancelled.</summary>
    private void Answer(string imagePath, Func<Texture?>? obtain)
    {
        var jobs = Runtime.Jobs;
        jobs.Run(() =>
        {
            var outcome = obtain is null ? PictureOutcome.Cancelled : Store(obtain, imagePath);
            jobs.Post(() => Answered?.Invoke(outcome, imagePath));
        });
    }

    private static PictureOutcome Store(Func<Texture?> obtain, string imagePath)
    {
        using var picture = obtain();
        if (picture is null)
        {
            return PictureOutcome.Unreadable;
        }

        if (PictureFiles.TryWrite(imagePath, PictureFiles.Encode(picture)))
        {
            return PictureOutcome.Received;
        }

        Runtime.Jobs.Post(() => Toast.Show(Notice.NotSaved));
        return PictureOutcome.Cancelled;
    }
}
