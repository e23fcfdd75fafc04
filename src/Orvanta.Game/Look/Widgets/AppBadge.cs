namespace Orvanta.Game.Look.Widgets;

/// <summary>The piece that stands for the game outside its window: in the task bar, and beside its reminders.</summary>
public static class AppBadge
{
    /// <summary>A new square picture of the badge, with a clear background; the caller owns it.</summary>
    public static Texture Paint(int side)
    {
        var badge = new Panel
        {
            Size = new Vector2(side),
            Radius = side * 0.22f,
            Color = Theme.Surface,
            Children = { new Icon(Icons.Puzzle, side * 0.72f) { Color = Theme.Accent } },
        };
        var stage = new Node { Active = false, Children = { badge } };
        World.Current.Root.Children.Add(stage);
        badge.LayOutNow();
        var camera = new Camera
        {
            Subject = badge,
            Position = badge.WorldRect.Center,
            OrthographicSize = side / 2f,
            Background = Color.Clear,
        };
        var picture = camera.Capture(side, side);
        stage.Destroy();
        return picture;
    }
}
