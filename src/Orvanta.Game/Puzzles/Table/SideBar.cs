namespace Orvanta.Game.Puzzles.Table;

/// <summary>A strip along the right of the play screen, which casts a shadow on the table.</summary>
public class SideBar : Panel
{
    private const float ShadowWidth = 22;

    private static readonly Gradient EdgeShadow =
        Gradient.Rightwards(Color.Clear, Color.Black.WithOpacity(0.1f), Color.Black.WithOpacity(0.38f));

    public SideBar()
    {
        Place = new Place(new Vector2(1 - GameLayoutManager.IN_GAME_MENU_BAR_WIDTH_PERC, 0), Vector2.One);
        Color = Theme.RaisedSurface;
        Z = -130;
    }

    protected override void Draw(DrawContext context)
    {
        var area = LocalRect;
        context.Draw(EdgeShadow, new Rect(area.Min.X - ShadowWidth, area.Min.Y, ShadowWidth, area.Height), Color.White);
        base.Draw(context);
    }
}
