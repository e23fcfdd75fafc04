/*
 * Pictures the window for an own photo, then drops a painting to reach the crop screen, where it
 * drags a corner and turns the picture, and finally drops a picture that is too small to crop.
 */
namespace Orvanta.Tools.Tour;

/// <summary>The window that asks for an own photo, and the crop screen with a painting dropped on the window.</summary>
public sealed class CropWalk : Walk
{
    protected override void Go()
    {
        Game.Desktop.HasCamera = true;
        WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupGalleryCamera);
        Picture("own-photo-window");
        Player.Click("Close");

        Game.Desktop.DropPicture(Path.Combine(Host.ResourceFolder, "menu-background.jpg"));
        Game.RunUntil(() => Cropper.Instance.Image is not null);
        Picture("crop");

        var stage = Cropper.Instance.View.Stage;
        var corner = CropCorner.TopRight.Of(Cropper.Instance.Box);
        Player.Press(stage.ToScreen(corner));
        // The offset is taken before the conversion, so 240 and 160 are lengths on the stage. The
        // button stays down until the picture shows the drag under way.
        Player.Glide(stage.ToScreen(corner - new Vector2(240, 160)));
        Picture("crop-resizing");
        Player.Release();

        Player.Click("Crop.Rotate");
        Picture("crop-turned");

        var small = Path.Combine(Game.DataFolder, "small.png");
        using (var picture = Texture.Create(300, 200, canvas => canvas.Clear(SkiaSharp.SKColors.Teal), isOpaque: true))
        {
            File.WriteAllBytes(small, picture.EncodePng());
        }

        Game.Desktop.DropPicture(small);
        // Leaving the crop screen is the sign that the small picture was refused.
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen != ScreenType.CropScreen);
        Picture("crop-too-small");
    }
}
