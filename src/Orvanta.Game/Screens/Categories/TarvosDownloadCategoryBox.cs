namespace Orvanta.Game.Screens.Categories;

/// <summary>
/// The tile of a category's list that fetches all its pictures at once. At rest its arrow bobs to invite a click; once
/// the download runs it shows a spinner and the percentage, and it goes away at 100.
/// </summary>
public sealed class TarvosDownloadCategoryBox : Tile
{
    private const float IconRestY = -30;
    private const float IconSize = 72;

    private readonly Caption _txtPercentage;
    private readonly Spinner _downloadSpinner;
    private readonly Icon _imgDownloadIcon;
    private readonly Node _imgTablet;
    private Tween? _bump;

    public TarvosDownloadCategoryBox()
    {
        Picture.Sprite = UiSprites.All["puzzle-box-blue"];
        _imgDownloadIcon = new Icon(Icons.Download, IconSize) { Name = "imgDownloadIcon", Color = Theme.Accent };
        _imgTablet = new Caption("PuzzleSelection.DownloadAll", TextStyle.Heading)
        {
            Name = "imgTablet",
            Align = Align.Center,
            Wrap = true,
            MinFontSize = TextStyle.Small.Size,
        };
        _downloadSpinner = new Spinner(IconSize) { Name = "DownloadSpinner" };
        _txtPercentage = new Caption(TextStyle.Heading) { Name = "txtPercentage" };
        Face.Children.Add(new Column
        {
            Place = Place.Inset(Theme.Gap),
            Spacing = Theme.SmallGap,
            AlignItems = Align.Center,
            Justify = Align.Center,
            Children =
            {
                new Node { Size = new Vector2(IconSize), Children = { _imgDownloadIcon, _downloadSpinner } },
                _imgTablet,
                _txtPercentage,
            },
        });
        SetPercentageMode(false);
    }

    public string Percentage => _txtPercentage.Text;

    public bool IsInPercentageMode => _downloadSpinner.Active;

    public void SetUpdatedDownloadPercentage(int percentage)
    {
        if (percentage >= 100)
        {
            Active = false;
        }

        _txtPercentage.Text = LanguageManager.Percent(percentage);
        SetPercentageMode(true);
    }

    public void SetPercentageMode(bool enable)
    {
        (_imgTablet.Active, _imgDownloadIcon.Active) = (!enable, !enable);
        (_downloadSpinner.Active, _txtPercentage.Active) = (enable, enable);
        if (enable)
        {
            _bump?.Kill();
            _bump = null;
        }
        else
        {
            DownloadButtonAnimation(true);
        }
    }

    /// <summary>Bobs the arrow up and drops it back with a bounce, with a pause after each, without end.</summary>
    public void DownloadButtonAnimation(bool enable)
    {
        if (!enable || _bump is not null)
        {
            return;
        }

        _imgDownloadIcon.Offset = new Vector2(0, IconRestY);
        _bump = this.Sequence()
            .Then(_imgDownloadIcon.OffsetTo(Vector2.Zero, 1).Eased(Ease.InQuad))
            .Pause(3)
            .Then(_imgDownloadIcon.OffsetTo(new Vector2(0, IconRestY), 1.5f).Eased(Ease.OutBounce))
            .Pause(3)
            .Looped();
    }

    protected override void OnEnable()
    {
        PuzzleSelectionManager.Instance.OnDownloadCategoryPercentage += SetUpdatedDownloadPercentage;
        SetPercentageMode(false);
    }

    protected override void OnDisable()
    {
        try
        {
            PuzzleSelectionManager.Instance?.OnDownloadCategoryPercentage -= SetUpdatedDownloadPercentage;
        }
        catch (InvalidOperationException)
        {
            // The lists' manager may be gone already at quit.
        }

        _bump?.Kill();
        _bump = null;
    }
}
