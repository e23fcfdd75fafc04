using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>
/// The tiles of the target that need painting. A tile is always painted whole and on its own, so its pixels do not
/// depend on which others are damaged.
/// </summary>
internal sealed class DamageMap(SKSizeI target)
{
    private const int TileWidth = 128;
    private const int TileHeight = 64;

    private readonly bool[,] _damaged = new bool[Tiles(target.Height, TileHeight), Tiles(target.Width, TileWidth)];
    private readonly Dictionary<DrawCommand, int> _earlier = [];

    public SKSizeI Target => target;

    public int Rows => _damaged.GetLength(0);

    public int Columns => _damaged.GetLength(1);

    public int Count { get; private set; }

    public bool IsDamaged(int row, int column) => _damaged[row, column];

    public SKRectI Tile(int row, int column) => SKRectI.Intersect(
        SKRectI.Create(column * TileWidth, row * TileHeight, TileWidth, TileHeight), SKRectI.Create(target));

    public void Clear()
    {
        Array.Clear(_damaged);
        Count = 0;
    }

    public void Add(SKRectI area)
    {
        for (var row = area.Top / TileHeight; row * TileHeight < area.Bottom; row++)
        {
            for (var column = area.Left / TileWidth; column * TileWidth < area.Right; column++)
            {
                Count += _damaged[row, column] ? 0 : 1;
                _damaged[row, column] = true;
            }
        }
    }

    /// <summary>How many times the commands are painted into a damaged tile: a measure of the work.</summary>
    public int CountPaints(ReadOnlySpan<DrawCommand> commands)
    {
        var paints = 0;
        foreach (ref readonly var command in commands)
        {
            var area = SKRectI.Intersect(command.Bounds, SKRectI.Create(target));
            for (var row = area.Top / TileHeight; row * TileHeight < area.Bottom; row++)
            {
                for (var column = area.Left / TileWidth; column * TileWidth < area.Right; column++)
                {
                    paints += _damaged[row, column] ? 1 : 0;
                }
            }
        }

        return paints;
    }

    /// <summary>Damages the bounds of every command outside a subsequence that the two frames have in common.</summary>
    public void AddDifference(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> after)
    {
        while (!before.IsEmpty && !after.IsEmpty && before[0].Equals(after[0]))
        {
            before = before[1..];
            after = after[1..];
        }

        while (!before.IsEmpty && !after.IsEmpty && before[^1].Equals(after[^1]))
        {
            before = before[..^1];
            after = after[..^1];
        }

        for (var i = 0; i < before.Length; i++)
        {
            _earlier.TryAdd(before[i], i);
        }

        var unmatched = 0;
        foreach (ref readonly var command in after)
        {
            if (_earlier.TryGetValue(command, out var match) && match >= unmatched)
            {
                AddAll(before[unmatched..match]);
                unmatched = match + 1;
            }
            else
            {
                Add(command.Bounds);
            }
        }

        AddAll(before[unmatched..]);
        _earlier.Clear();
    }

    /// <summary>Lists the damage as one rectangle for each run of tiles in a row.</summary>
    public void ListAreas(List<SKRectI> areas)
    {
        areas.Clear();
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                if (_damaged[row, column] && column > 0 && _damaged[row, column - 1])
                {
                    areas[^1] = SKRectI.Union(areas[^1], Tile(row, column));
                }
                else if (_damaged[row, column])
                {
                    areas.Add(Tile(row, column));
                }
            }
        }
    }

    private static int Tiles(int pixels, int tileSize) => (pixels + tileSize - 1) / tileSize;

    private void AddAll(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            Add(command.Bounds);
        }
    }
}
