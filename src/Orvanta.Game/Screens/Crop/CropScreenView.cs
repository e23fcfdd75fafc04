namespace Orvanta.Game.Screens.Crop;

/// <summary>
/// The picture and its crop box between the top bar, which holds the way back, the turn and the create buttons, and a
/// bar that says what to do.
/// </summary>
public sealed class CropScreenView : Screen
{
    public const float BarHeight = 128;

    public CropScreenView()
    {
        Name = "CropScreen";
        Stage = new CropStage { Place = Place.Inset(0, Theme.TopBarHeight, 0, BarHeight) };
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
                        },
                    },
                },
            },
        ]);
    }

    public CropStage Stage { get; }

    public Spinner Storing { get; }

    /// <summary>While the photo is being stored, nothing can be changed.</summary>
    public void SetStoring(bool isStoring)
    {
        Storing.Active = isStoring;
        PnlTopBar.Instance.SetButtonsInteractable(!isStoring);
        Stage.IgnoresPointer = isStoring;
    }
}
