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
    private readonly int[] _still = new int[Tiles(target.Height, TileHeight) * Tiles(target.Width, TileWidth)];
    private bool[] _isAsBefore = [];
    private TileLists _earlier = new();
    private TileLists _later = new();

    public SKSizeI Target => target;

    public int Rows => _damaged.GetLength(0);

    public int Columns => _damaged.GetLength(1);

    public int Count { get; private set; }

    public bool IsDamaged(int row, int column) => _damaged[row, column];

    public SKRectI Tile(int row, int column) => SKRectI.Intersect(
        SKRectI.Create(column * TileWidth, row * TileHeight, TileWidth, TileHeight), SKRectI.Create(target));

    /// <summary>
    /// How many of the commands that touch the tile, from the top, come after the first that differs from the last
    /// frame's: all of them when there was no comparison.
    /// </summary>
    public int Changed(int row, int column)
    {
        var tile = (row * Columns) + column;
        return _later.Count(tile) - _still[tile];
    }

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

    /// <summary>How often the frame's commands are painted into a damaged tile: a measure of the work.</summary>
    /// <param name="onlyChanged">
    /// Counts, of each tile, only what changed since the last frame and what lies above it, as kept pixels will
    /// spare the rest.
    /// </param>
    public int CountPaints(bool onlyChanged = false)
    {
        var paints = 0;
        for (var tile = 0; tile < Rows * Columns; tile++)
        {
            if (_damaged[tile / Columns, tile % Columns])
            {
                paints += onlyChanged ? _later.Count(tile) - _still[tile] : _later.Count(tile);
            }
        }

        return paints;
    }

    /// <summary>
    /// Damages each tile whose commands, in order, differ from the last frame's; a tile's pixels depend on nothing
    /// else.
    /// A command that only moves in the order damages only the tiles where it changes what lies on what.
    /// </summary>
    public void AddDifference(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> after)
    {
        (_earlier, _later) = (_later, _earlier);
        _later.Sort(after, this);
        if (!_earlier.IsFor(before))
        {
            Array.Clear(_still);
            Add(SKRectI.Create(target));
            return;
        }

        // Most commands stay where they were in the list; each is compared once, not once for every tile it touches.
        if (_isAsBefore.Length < after.Length)
        {
            _isAsBefore = new bool[2 * after.Length];
        }

        var common = Math.Min(before.Length, after.Length);
        for (var i = 0; i < common; i++)
        {
            _isAsBefore[i] = before[i].Equals(after[i]);
        }

        Array.Clear(_isAsBefore, common, _isAsBefore.Length - common);

        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var tile = (row * Columns) + column;
                var still = _still[tile] = _earlier.CountSame(tile, before, _later, after, _isAsBefore);
                if (!_damaged[row, column] && (still != _later.Count(tile) || still != _earlier.Count(tile)))
                {
                    _damaged[row, column] = true;
                    Count++;
                }
            }
        }
    }

    /// <summary>Remembers a frame's commands tile by tile, for the comparison with the next.</summary>
    public void Track(ReadOnlySpan<DrawCommand> commands)
    {
        Array.Clear(_still);
        _later.Sort(commands, this);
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

    private (int First, int Last, int FirstRow, int LastRow) TilesOf(SKRectI bounds)
    {
        var area = SKRectI.Intersect(bounds, SKRectI.Create(target));
        return area.IsEmpty
            ? (0, -1, 0, -1)
            : (area.Left / TileWidth, (area.Right - 1) / TileWidth,
                area.Top / TileHeight, (area.Bottom - 1) / TileHeight);
    }

    /// <summary>For each tile, the indices of the commands that touch it, in their order.</summary>
    private sealed class TileLists
    {
        private int[] _starts = [];
        private int[] _next = [];
        private int[] _indices = [];
        private int _commandCount = -1;

        public bool IsFor(ReadOnlySpan<DrawCommand> commands) => _commandCount == commands.Length;

        public int Count(int tile) => _starts[tile + 1] - _starts[tile];

        public void Sort(ReadOnlySpan<DrawCommand> commands, DamageMap map)
        {
            var tiles = map.Rows * map.Columns;
            if (_starts.Length != tiles + 1)
            {
                (_starts, _next) = (new int[tiles + 1], new int[tiles]);
            }

            Array.Clear(_starts);
            foreach (ref readonly var command in commands)
            {
                var (first, last, firstRow, lastRow) = map.TilesOf(command.Bounds);
                for (var row = firstRow; row <= lastRow; row++)
                {
                    for (var column = first; column <= last; column++)
                    {
                        _starts[(row * map.Columns) + column + 1]++;
                    }
                }
            }

            for (var tile = 0; tile < tiles; tile++)
            {
                _starts[tile + 1] += _starts[tile];
            }

            Array.Copy(_starts, _next, tiles);
            if (_indices.Length < _starts[tiles])
            {
                _indices = new int[2 * _starts[tiles]];
            }

            for (var index = 0; index < commands.Length; index++)
            {
                var (first, last, firstRow, lastRow) = map.TilesOf(commands[index].Bounds);
                for (var row = firstRow; row <= lastRow; row++)
                {
                    for (var column = first; column <= last; column++)
                    {
                        _indices[_next[(row * map.Columns) + column]++] = index;
                    }
                }
            }

            _commandCount = commands.Length;
        }

        /// <summary>
        /// How many commands, from the first, the tile's list has in common with the other's. A command at the same
        /// index in both lists is the same when it was found so for the whole list.
        /// </summary>
        public int CountSame(
            int tile,
            ReadOnlySpan<DrawCommand> commands,
            TileLists other,
            ReadOnlySpan<DrawCommand> others,
            ReadOnlySpan<bool> isAsBefore)
        {
            var (start, otherStart) = (_starts[tile], other._starts[tile]);
            var length = Math.Min(Count(tile), other.Count(tile));
            var same = 0;
            while (same < length)
            {
                var (index, otherIndex) = (_indices[start + same], other._indices[otherStart + same]);
                if (index == otherIndex ? !isAsBefore[index] : !commands[index].Equals(others[otherIndex]))
                {
                    break;
                }

                same++;
            }

            return same;
        }
    }
}
