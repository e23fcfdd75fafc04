namespace Orvanta.Game.Content.OwnPhotos;

/// <summary>The corners of the crop box, numbered as interface rectangles number theirs.</summary>
public enum CropCorner
{
    BottomLeft = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomRight = 3,
}

public static class CropCorners
{
    public static IReadOnlyList<CropCorner> All { get; } =
        [CropCorner.BottomLeft, CropCorner.TopLeft, CropCorner.TopRight, CropCorner.BottomRight];

    /// <summary>Which way the corner lies from the box's centre: −1 or +1 on each axis.</summary>
    public static Vector2 Direction(this CropCorner corner) => corner switch
    {
        CropCorner.BottomLeft => new(-1, -1),
        CropCorner.TopLeft => new(-1, 1),
        CropCorner.TopRight => new(1, 1),
        _ => new(1, -1),
    };

    public static Vector2 Of(this CropCorner corner, Rect box) => box.Center + (corner.Direction() * box.Size / 2);
}
