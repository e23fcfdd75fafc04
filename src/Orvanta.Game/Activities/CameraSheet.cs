namespace Orvanta.Game.Activities;

/// <summary>The camera's live view and its shutter button.</summary>
public sealed class CameraSheet : ActivitySheet
{
    private const float ViewHeight = 560;
    private const float ShutterSize = 96;

    private readonly ICameraFeed _feed;
    private readonly Action<Texture?> _onAnswer;
    private readonly Image _view = new() { Place = Place.Fill, Radius = Theme.ControlRadius };
    private readonly Spinner _starting = new();
    private readonly IconButton _shutter;
    private Texture? _frame;
    private bool _isTaken;

    private CameraSheet(ICameraFeed feed, Action<Texture?> onAnswer)
        : base(LanguageManager.GetTranslatedText("Activity.Camera"), width: 1080)
    {
        (_feed, _onAnswer) = (feed, onAnswer);
        _shutter = new IconButton(Icons.Camera, ButtonStyle.Primary, ShutterSize)
        {
            Name = "Shutter",
            Interactable = false,
            Clicked = TakePhoto,
        };
        Body.Children.Add(
        [
            new Panel
            {
                Height = ViewHeight,
                Radius = Theme.ControlRadius,
                Color = Theme.Ink,
                Children = { _starting, _view },
            },
            new Row { Justify = Align.Center, Children = { _shutter } },
        ]);
    }

    /// <summary>Takes over the feed, and answers once: with a photo that the caller then owns, or with null.</summary>
    public static void Open(ICameraFeed feed, Action<Texture?> onAnswer) => new CameraSheet(feed, onAnswer).Show();

    protected override void OnFrame()
    {
        if (!IsOpen)
        {
            return;
        }

        if (_feed.IsDenied)
        {
            Toast.Show(Notice.NoCamera);
            Close();
        }
        else if (_feed.TakeFrame() is { } frame)
        {
            _frame?.Dispose();
            _view.Sprite = _frame = frame;
            (_starting.Active, _shutter.Interactable) = (false, true);
        }
    }

    protected override void OnClosed()
    {
        _feed.Dispose();
        _view.Sprite = null;
        if (!_isTaken)
        {
            _frame?.Dispose();
        }

        _onAnswer(_isTaken ? _frame : null);
    }

    private void TakePhoto()
    {
        _isTaken = true;
        Close();
    }
}
