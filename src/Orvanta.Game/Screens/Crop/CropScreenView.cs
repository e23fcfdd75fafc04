namespace Orvanta.Game.Screens.Crop;

/// <summary>The picture and its crop box above a bar with the title and the buttons.</summary>
public sealed class CropScreenView : Screen
{
    public const float BarHeight = 128;

    public CropScreenView(Cropper cropper)
    {
        Name = "CropScreen";
        Stage = new CropStage { Place = Place.Inset(0, 0, 0, BarHeight) };
        Cancel = new TextButton("Crop.Cancel", ButtonStyle.Secondary, Icons.Close)
        {
            Sound = AudioFile.BackButton,
            Clicked = cropper.LeaveWithoutStoring,
        };
        Rotate = new TextButton("Crop.Rotate", ButtonStyle.Secondary, Icons.RotateRight)
        {
            Sound = AudioFile.ButtonClick,
            Clicked = cropper.RotatePlaceHolderImages,
        };
        Create = new TextButton("Crop.Create", ButtonStyle.Primary, Icons.Check) { Clicked = cropper.CreatePuzzle };
        Storing = new Spinner(44) { Active = false };
        Children.Add(
        [
            Stage,
            new Panel
            {
                Name = "CropBar",
                Place = Place.Bottom(),
                Height = BarHeight,
                Color = Theme.Surface,
                Children =
                {
                    new Row
                    {
                        Place = Place.Inset(new Insets(Theme.Margin, 0)),
                        Spacing = Theme.Gap,
                        AlignItems = Align.Center,
                        Children =
                        {
                            new Icon(Icons.ImagePlus, Theme.IconSize) { Color = Theme.Accent },
                            new Caption("Crop.Title", TextStyle.Heading) { Grow = 1, Wrap = true, MaxLines = 2 },
                            Storing,
                            Cancel,
                            Rotate,
                            Create,
                        },
                    },
                },
            },
        ]);
    }

    public CropStage Stage { get; }

    public TextButton Cancel { get; }

    public TextButton Rotate { get; }

    public TextButton Create { get; }

    public Spinner Storing { get; }

    /// <summary>While the photo is being stored, nothing can be changed.</summary>
    public void SetStoring(bool isStoring)
    {
        Storing.Active = isStoring;
        Cancel.Interactable = Rotate.Interactable = Create.Interactable = !isStoring;
        Stage.IgnoresPointer = isStoring;
    }
}
