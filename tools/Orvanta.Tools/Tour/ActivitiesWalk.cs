/*
 * Opens the share sheet, the camera sheet and the cover of the file dialog in turn, and pictures
 * each before dismissing it, so that no two overlap.
 */
namespace Orvanta.Tools.Tour;

/// <summary>What the desktop's services show inside the window. A painting stands in for the webcam.</summary>
public sealed class ActivitiesWalk : Walk
{
    protected override void Go()
    {
        var painting = Path.Combine(Host.ResourceFolder, "menu-background.jpg");
        ShareSheet.Open(new ShareOffer("", "", painting) { Copy = Nothing, SaveAs = Nothing, Open = Nothing });
        Picture("share-sheet");
        Player.Back();

        CameraSheet.Open(new StillCamera(painting), photo => photo?.Dispose());
        Picture("camera");
        Player.Click("Shutter");

        DialogCover.Open(_ => Toast.Show(Notice.NoFileDialog));
        Picture("file-dialog");
        Player.Back();
        Picture("toast");
    }

    private static void Nothing() { }

    private sealed class StillCamera(string path) : ICameraFeed
    {
        private Texture? _frame = PictureCodec.Decode(File.ReadAllBytes(path));

        public bool IsDenied => false;

        /// <summary>
        /// The exchange gives the frame out once and leaves null behind, so the taker owns the
        /// texture and Dispose frees only a frame that was never taken.
        /// </summary>
        public Texture? TakeFrame() => Interlocked.Exchange(ref _frame, null);

        public void Dispose() => _frame?.Dispose();
    }
}
