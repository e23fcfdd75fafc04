namespace Orvanta.Game.Screens.Selection;

/// <summary>The first tile of the own photos: it asks where a new photo comes from.</summary>
public sealed class AddPhotoTile : Tile
{
    public AddPhotoTile(Action clicked)
    {
        (Name, Clicked) = ("AddPhoto", clicked);
        Picture.Sprite = Gradient.Downwards(Theme.RaisedSurface, Theme.Surface);
        Face.Children.Add(new Column
        {
            Place = Place.Center,
            Spacing = Theme.SmallGap,
            AlignItems = Align.Center,
            Children =
            {
                new Icon(Icons.ImagePlus, 88) { Color = Theme.Accent },
                new Caption("PuzzleSelection.AddPhoto", TextStyle.Heading) { Align = Align.Center },
            },
        });
    }
}
