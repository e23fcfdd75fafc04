namespace Orvanta.Game.Puzzles.Table.Surfaces;

/// <summary>What a surface is covered with: a plain colour, or a repeating picture dyed with it.</summary>
public sealed class Covering(Color color, TilePicture? picture = null)
{
    private readonly Lazy<RepeatingSprite?> _tile = new(() => picture?.Paint(dye: color));

    public Color Color => color;

    /// <summary>Painted when it is first needed, and kept.</summary>
    public RepeatingSprite? Tile => _tile.Value;
}
