using System.Globalization;

namespace Orvanta.Game.Popups.PuzzleOptions;

/// <summary>
/// One piece count on offer, named after it. It lives for one opening of the options window, and a newcomer's first
/// counts beckon.
/// </summary>
public sealed class TarvosPieceCountButton : FilledButton
{
    public const float ButtonWidth = 200;
    public const float ButtonHeight = 124;

    /// <summary>The remote presentation of the counts in which a newcomer is pointed to the small ones.</summary>
    public const int TryMeButtonMode = 2;

    private static readonly string[] BeckoningCounts = ["16", "24"];

    private readonly Caption _count = new(TextStyle.Title) { FontSize = 48, Align = Align.Center };
    private readonly Caption _grid = new(TextStyle.Small) { Align = Align.Center };

    public TarvosPieceCountButton(int pieceCount, int columns, int rows)
        : base(ButtonStyle.Glass)
    {
        PieceCount = pieceCount;
        (Name, Size) = (pieceCount.ToString(CultureInfo.InvariantCulture), new Vector2(ButtonWidth, ButtonHeight));
        _count.Text = Name;
        _grid.Text = string.Create(CultureInfo.InvariantCulture, $"{columns} × {rows}");
        Children.Add(new Column
        {
            Place = Place.Fill,
            Justify = Align.Center,
            Children = { _count, _grid },
        });
        OnStyleChanged();
        WindowScreenManager.Instance.OnClosePopup += OnClosePopup;
    }

    public int PieceCount { get; }

    /// <summary>Marks the count chosen in this opening.</summary>
    public bool IsChosen { set => Style = value ? ButtonStyle.Primary : ButtonStyle.Glass; }

    protected override void OnStyleChanged()
    {
        _count?.Color = Style.Content;
        _grid?.Color = Style.Content.WithOpacity(0.75f);
    }

    protected override void OnStart()
    {
        if (!PlayerSettings.TryMeFirstButtonShowed && AppSettings.PieceCountButtonMode == TryMeButtonMode
            && PlayerSettings.CompletedPuzzlesCount <= 0 && BeckoningCounts.Contains(Name))
        {
            Components.Add(new TarvosHeartBeatAnimation());
        }
    }

    protected override void OnDestroy() => WindowScreenManager.Instance?.OnClosePopup -= OnClosePopup;

    private void OnClosePopup(WindowPanel panel)
    {
        if (panel == WindowPanel.PopupPuzzleOptions)
        {
            Destroy();
        }
    }
}
