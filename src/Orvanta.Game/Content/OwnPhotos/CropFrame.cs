namespace Orvanta.Game.Content.OwnPhotos;

/// <summary>
/// The crop box over a picture that may be turned. Everything here is in the pixels of the picture as it is seen,
/// turned, with the origin at its lower left and y upwards: its shape, the smallest and the first box, and the pixels
/// that a box takes.
/// </summary>
public sealed class CropFrame
{
    /// <summary>The share of the screen's height that a crop should have at least, for a sharp puzzle.</summary>
    public const float SharpImageResPercentage = 0.4f;

    /// <summary>A picture wider than this counts as wide, and gets a 3:2 box; any other a square one.</summary>
    public const float PortraitToLandscapeThreshold = 1.25f;

    /// <summary>Where the first box lies between the smallest and the largest.</summary>
    public const float StartBoxSizeMod = 0.5f;

    private static readonly Vector2 StandardImageSizeLS = new(2048, 1365);
    private static readonly Vector2 CropBoxAspectLS = new(3, 2);

    /// <param name="pictureSize">The received picture's own width and height.</param>
    /// <param name="rotation">How far it is turned on the screen.</param>
    /// <param name="screenHeight">In pixels; the smallest box follows from it.</param>
    public CropFrame(Vector2 pictureSize, ImageInfo.DegreesOfRotation rotation, float screenHeight)
    {
        (PictureSize, QuarterTurns) = (pictureSize, (int)rotation / 90);
        Size = QuarterTurns % 2 == 0 ? pictureSize : new Vector2(pictureSize.Y, pictureSize.X);
        IsLandscape = Size.X / Size.Y > PortraitToLandscapeThreshold;
        Aspect = IsLandscape ? CropBoxAspectLS : new Vector2(CropBoxAspectLS.Y);
        MinimumBox = FitInside(SmallestSharpBox(IsLandscape, screenHeight));
        var largest = FitInside(Aspect * Size.Y);
        var first = MinimumBox + (StartBoxSizeMod * (largest - MinimumBox));
        FirstBox = Rect.Around(Size / 2, first);
    }

    public Vector2 PictureSize { get; }

    public int QuarterTurns { get; }

    /// <summary>The picture as it is seen: its width and height swap at a quarter turn.</summary>
    public Vector2 Size { get; }

    public bool IsLandscape { get; }

    /// <summary>3:2 or 1:1.</summary>
    public Vector2 Aspect { get; }

    public Vector2 MinimumBox { get; }

    /// <summary>Halfway between the smallest and the largest box, in the middle of the picture.</summary>
    public Rect FirstBox { get; }

    /// <summary>The side that a received picture must exceed both ways to be cropped.</summary>
    public static float SmallestSide(float screenHeight) => SharpImageResPercentage * screenHeight;

    /// <summary>Answers whether both sides are longer than <see cref="SmallestSide"/>.</summary>
    public static bool HasGoodResolution(float width, float height, float screenHeight) =>
        width > SmallestSide(screenHeight) && height > SmallestSide(screenHeight);

    /// <summary>The largest rectangle of the same proportions that fits into a box of the given size.</summary>
    public static Rect Fit(Vector2 size, Rect into)
    {
        var scale = MathF.Min(into.Width / size.X, into.Height / size.Y);
        return Rect.Around(into.Center, size * scale);
    }

    /// <summary>The pixels of the received picture that lie in the box, whole pixels within the picture.</summary>
    public PixelBlock ToPixels(Rect box)
    {
        var (seenWidth, seenHeight) = ((int)Size.X, (int)Size.Y);
        int left = Round(box.Min.X, seenWidth), right = Round(box.Max.X, seenWidth);
        int top = seenHeight - Round(box.Max.Y, seenHeight), bottom = seenHeight - Round(box.Min.Y, seenHeight);
        var (width, height) = (right - left, bottom - top);
        if (!IsLandscape)
        {
            width = height = Math.Min(width, height);
        }

        var (pictureWidth, pictureHeight) = ((int)PictureSize.X, (int)PictureSize.Y);

        // From the block as seen back to the received picture, which the block's turn brings upright again.
        return QuarterTurns switch
        {
            1 => new PixelBlock(top, pictureHeight - left - width, height, width, 1),
            2 => new PixelBlock(pictureWidth - left - width, pictureHeight - top - height, width, height, 2),
            3 => new PixelBlock(pictureWidth - top - height, left, height, width, 3),
            _ => new PixelBlock(left, top, width, height, 0),
        };
    }

    private static int Round(float value, int limit) => Math.Clamp((int)MathF.Round(value), 0, limit);

    /// <summary>As large as the screen demands, but never larger than a standard photo's size.</summary>
    private static Vector2 SmallestSharpBox(bool isLandscape, float screenHeight)
    {
        var side = SmallestSide(screenHeight);
        if (!isLandscape)
        {
            return new Vector2(MathF.Min(side, StandardImageSizeLS.Y));
        }

        var ratio = CropBoxAspectLS.X / CropBoxAspectLS.Y;
        var height = ratio * side > StandardImageSizeLS.X && side > StandardImageSizeLS.Y
            ? MathF.Min(StandardImageSizeLS.X, StandardImageSizeLS.Y)
            : side;
        return new Vector2(ratio * height, height);
    }

    /// <summary>Made smaller, keeping its proportions, when it does not fit into the picture.</summary>
    private Vector2 FitInside(Vector2 box) => box * MathF.Min(1, MathF.Min(Size.X / box.X, Size.Y / box.Y));
}
