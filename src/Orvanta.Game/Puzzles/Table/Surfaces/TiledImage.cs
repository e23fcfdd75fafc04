namespace Orvanta.Game.Puzzles.Table.Surfaces;

/// <summary>Shows a <see cref="Covering"/>.</summary>
public sealed class TiledImage : Graphic
{
    private float _magnification = 1;

    public RepeatingSprite? Tile { get; private set; }

    /// <param name="magnification">How many local units a pixel of the picture covers.</param>
    public void Show(Covering covering, float magnification = 1) =>
        (Tile, Color, _magnification) = (covering.Tile, covering.Color, magnification);

    protected override void Draw(DrawContext context) => context.Draw(
        (Sprite?)Tile ?? Box.Instance, LocalRect, Color, new Vector2(Radius, Tile is null ? 0 : _magnification));
}
