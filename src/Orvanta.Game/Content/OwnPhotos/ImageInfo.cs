namespace Orvanta.Game.Content.OwnPhotos;

/// <summary>A received picture on the crop screen, and how far it has been turned.</summary>
public sealed class ImageInfo(Texture imageTexture)
{
    /// <summary>Clockwise on the screen.</summary>
    public enum DegreesOfRotation
    {
        DefaultRotation = 0,
        RotateBy90 = 90,
        RotateBy180 = 180,
        RotateBy270 = 270,
    }

    public Texture ImageTexture { get; } = imageTexture;

    public Vector2 OriginalTextureDimensions => new(ImageTexture.Width, ImageTexture.Height);

    public Vector2 OrientatedTextureDimensions => new(ImageTexture.Height, ImageTexture.Width);

    public float OriginalImageTextureAspectRatio => (float)ImageTexture.Width / ImageTexture.Height;

    public float OrientatedImageTextureAspectRatio => (float)ImageTexture.Height / ImageTexture.Width;

    /// <summary>Whether the box is 3:2; set with the box.</summary>
    public bool Landscape { get; set; }

    public DegreesOfRotation Rotation { get; set; } = DegreesOfRotation.DefaultRotation;

    public int QuarterTurns => (int)Rotation / 90;

    public static DegreesOfRotation Next(DegreesOfRotation rotation) => (DegreesOfRotation)(((int)rotation + 90) % 360);
}
