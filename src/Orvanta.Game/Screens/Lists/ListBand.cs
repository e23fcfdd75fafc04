namespace Orvanta.Game.Screens.Lists;

/// <summary>
/// The part of a list in which a tile shows its parts, by the world y of its centre. It reaches beyond the visible
/// part, so that pictures are shown before they scroll in; a caption, which sits at the tile's foot, is needed only
/// above the bottom edge.
/// </summary>
public readonly record struct ListBand(float PicturesFrom, float CaptionsFrom, float Until)
{
    /// <summary>How far below the bottom edge, in tile heights, a tile's pictures are kept.</summary>
    public const float BelowBottom = 1 / 1.8f;

    /// <summary>How far above the top edge, in tile heights.</summary>
    public const float AboveTop = 0.8f;

    public static ListBand Around(Rect visible, float tileHeight) => new(
        visible.Min.Y - (tileHeight * BelowBottom), visible.Min.Y, visible.Max.Y + (tileHeight * AboveTop));

    public bool ShowsPictures(float y) => PicturesFrom < y && y < Until;

    public bool ShowsCaptions(float y) => CaptionsFrom < y && y < Until;
}
