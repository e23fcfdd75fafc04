using Orvanta.Engine.Scene;
using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>Keeps one target up to date with the scene: <c>Prepare</c> a frame, then paint it if it has damage.</summary>
public sealed class Renderer : IDisposable
{
    // A command painted into a tile costs a few microseconds; waking a worker costs about as much as a hundred.
    private const int PaintsWorthAWorker = 100;

    private readonly DrawContext _context = new();
    private readonly Worker[] _workers = [.. Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Worker())];
    private readonly List<SKRectI> _paintedAreas = [];
    private readonly KeptTiles _kept = new();
    private readonly PaintCrew _crew = new();
    private readonly Action<int> _paintTiles;
    private DrawList _current = new();
    private DrawList _previous = new();
    private DamageMap _damage = new(SKSizeI.Empty);
    private Color _background;
    private SKPixmap? _target;
    private int _nextTile;

    public Renderer() => _paintTiles = PaintTiles;

    /// <summary>Off to compare with painting every tile afresh.</summary>
    internal bool KeepsTiles { get; init; } = true;

    /// <summary>Finds what changed since the last frame; false when there is nothing to paint.</summary>
    public bool Prepare(World world)
    {
        using var scope = world.Enter();
        return Prepare(world.Root, world.MainCamera, new SKSizeI(world.Display.Width, world.Display.Height));
    }

    /// <summary>For when the target has lost its pixels.</summary>
    public void DamageAll() => _damage.Add(SKRectI.Create(_damage.Target));

    /// <summary>Paints the damage into pixels that hold the last frame, and lists the areas it changed.</summary>
    public IReadOnlyList<SKRectI> PaintDamage(SKPixmap target)
    {
        (_target, _nextTile) = (target, 0);
        if (KeepsTiles)
        {
            _kept.Fit(target.Info, _damage.Rows * _damage.Columns);
        }

        var paints = _damage.CountPaints(onlyChanged: KeepsTiles);
        var workers = Math.Min(Math.Min(_workers.Length, _damage.Count), paints / PaintsWorthAWorker);
        if (workers > 1)
        {
            _crew.Run(workers, _paintTiles);
        }
        else
        {
            PaintTiles(0);
        }

        _damage.ListAreas(_paintedAreas);
        _damage.Clear();
        return _paintedAreas;
    }

    /// <summary>Paints the whole frame on a canvas, such as a graphics card's.</summary>
    public void PaintAll(SKCanvas canvas)
    {
        _workers[0].Painter.Paint(canvas, _current.Commands, SKRectI.Create(_damage.Target), _background);
        _damage.Clear();
    }

    public void Dispose()
    {
        _crew.Dispose();
        Array.ForEach(_workers, worker => worker.Dispose());
        _kept.Dispose();
    }

    internal bool Prepare(Node root, Camera camera, SKSizeI size)
    {
        (_current, _previous) = (_previous, _current);
        _context.Collect(root, camera, size, _current);
        if (size == _damage.Target && camera.Background == _background)
        {
            _damage.AddDifference(_previous.Commands, _current.Commands);
        }
        else
        {
            (_damage, _background) = (new DamageMap(size), camera.Background);
            _damage.Track(_current.Commands);
            DamageAll();
        }

        _previous.Clear();
        return _damage.Count > 0;
    }

    private void PaintTiles(int workerIndex)
    {
        var worker = _workers[workerIndex];
        var canvas = worker.Target.On(_target!);
        for (int tile; (tile = Interlocked.Increment(ref _nextTile) - 1) < _damage.Rows * _damage.Columns;)
        {
            var (row, column) = Math.DivRem(tile, _damage.Columns);
            if (_damage.IsDamaged(row, column))
            {
                KeptTile? kept = KeepsTiles ? new(_kept, _target!, tile, _damage.Changed(row, column)) : null;
                worker.Painter.Paint(canvas, _current.Commands, _damage.Tile(row, column), _background, kept);
            }
        }
    }

    private sealed class Worker : IDisposable
    {
        public CommandPainter Painter { get; } = new();

        public CanvasCache Target { get; } = new();

        public void Dispose()
        {
            Target.Dispose();
            Painter.Dispose();
        }
    }
}
