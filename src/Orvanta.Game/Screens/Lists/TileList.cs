namespace Orvanta.Game.Screens.Lists;

/// <summary>
/// A scrolling grid of tiles, used by every list of pictures. It is the one place that decides how such a list
/// scrolls, how many columns it has and what shows while it is empty.
/// <list type="bullet">
/// <item>Add tiles to <see cref="Tiles"/>; their order there is the order on screen, row by row. Columns follow the
/// width: as many cells of about <c>cellSize</c> as fit, so a resize lays the list out again by itself.</item>
/// <item>The wheel, a drag anywhere on the list and its bar scroll it (<see cref="View"/>).</item>
/// <item><see cref="Empty"/> stands in the middle while no tile is active: it says what to do. A
/// <see cref="Footer"/> scrolls under the tiles, for a list that has a few fixed tiles and is empty otherwise.</item>
/// <item>Tiles derived from <see cref="ListTile"/> hide their pictures outside <see cref="BandFor"/> whenever the
/// screen's <see cref="ListPulse"/> beats; the band follows the list's current place and size.</item>
/// </list>
/// </summary>
public class TileList : Node
{
    private readonly Row _footerSlot = new() { Name = "Footer", Justify = Align.Center };

    public TileList(Vector2 cellSize, float captionHeight = 0)
    {
        Place = Place.Fill;
        Tiles = new Grid
        {
            Name = "Tiles",
            CellSize = cellSize,
            CaptionHeight = captionHeight,
            Spacing = Theme.Gap,

            // Room for a raised tile's ring and shadow, which the view would otherwise clip.
            Padding = new Insets(Theme.Margin, Theme.Gap, Theme.Margin, Theme.Margin),
        };
        View = new ScrollView(new Column { Children = { Tiles, _footerSlot } }) { Name = "List", Place = Place.Fill };
        Children.Add(View);
    }

    public Grid Tiles { get; }

    public ScrollView View { get; }

    /// <summary>Shown in place of the tiles while none is active; usually an <see cref="EmptyState"/>.</summary>
    public Node? Empty
    {
        get;
        set
        {
            field?.Destroy();
            field = value;
            if (value is not null)
            {
                value.Active = IsEmpty;
                Children.Add(value);
            }
        }
    }

    /// <summary>Under the tiles, centred; null for none.</summary>
    public Node? Footer
    {
        get;
        set
        {
            if (value != field)
            {
                field?.Destroy();
                field = value;
                if (value is not null)
                {
                    _footerSlot.Children.Add(value);
                }
            }
        }
    }

    public bool IsEmpty => !Tiles.Children.Any(tile => tile.Active);

    public void ScrollToTop() => View.Position = 0;

    /// <summary>Where the tiles of that height are to show their parts now, in world units.</summary>
    public ListBand BandFor(float tileHeight) => ListBand.Around(View.WorldRect, tileHeight);

    protected override void OnLateFrame() => Empty?.Active = IsEmpty;
}
