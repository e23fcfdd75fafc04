namespace Orvanta.Game.Activities;

/// <summary>Shows what is about to be shared, and lets the player copy, save or open it.</summary>
public sealed class ShareSheet : ActivitySheet
{
    private const float PreviewHeight = 420;
    private const int PreviewPixels = 1200;

    private readonly Image _preview = new() { Height = PreviewHeight, Radius = Theme.ControlRadius };
    private Texture? _picture;

    private ShareSheet(ShareOffer offer)
        : base(offer.Title is "" ? LanguageManager.GetTranslatedText("Activity.Share") : offer.Title, width: 960)
    {
        _preview.Active = offer.PicturePath is not null;
        Body.Children.Add(
        [
            _preview,
            new Caption(TextStyle.Muted) { Text = offer.Message, Active = offer.Message != "", Wrap = true },
            new Row
            {
                Spacing = Theme.SmallGap,
                Wraps = true,
                Children =
                {
                    Choice("Activity.Copy", Icons.ContentCopy, ButtonStyle.Primary, offer.Copy),
                    Choice("Activity.SaveAs", Icons.ContentSave, ButtonStyle.Secondary, offer.SaveAs),
                    Choice("Activity.Open", Icons.OpenInNew, ButtonStyle.Secondary, offer.Open),
                },
            },
        ]);
    }

    public static void Open(ShareOffer offer)
    {
        var sheet = new ShareSheet(offer);
        sheet.Show();
        if (offer.PicturePath is { } path)
        {
            Jobs.Run(() =>
            {
                var picture = ReadPreview(path);
                Jobs.Post(() => sheet.ShowPreview(picture));
            });
        }
    }

    protected override void OnDestroy() => _picture?.Dispose();

    private static Texture? ReadPreview(string path)
    {
        try
        {
            return PictureCodec.Decode(Files.ReadAllBytes(path), PreviewPixels);
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return null;
        }
    }

    private void ShowPreview(Texture? picture)
    {
        if (IsOpen)
        {
            _preview.Sprite = _picture = picture;
            _preview.Active = picture is not null;
        }
        else
        {
            picture?.Dispose();
        }
    }

    private TextButton Choice(string key, Sprite icon, ButtonStyle style, Action? act) => new(key, style, icon)
    {
        Grow = 1,
        Active = act is not null,
        Clicked = () =>
        {
            Close();
            act?.Invoke();
        },
    };
}
