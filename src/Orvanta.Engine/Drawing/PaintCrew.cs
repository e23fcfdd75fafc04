using System.Runtime.ExceptionServices;

namespace Orvanta.Engine.Drawing;

/// <summary>
/// Threads of a renderer's own that paint beside the calling thread. They are woken all at once: the shared pool
/// wakes its threads one after another, which on a busy machine leaves most of a large repaint to the first.
/// </summary>
internal sealed class PaintCrew : IDisposable
{
    private readonly List<(Thread Thread, SemaphoreSlim Start)> _helpers = [];
    private readonly CountdownEvent _finished = new(0);
    private Action<int>? _work;
    private Exception? _failure;
    private volatile bool _isEnding;

    /// <summary>Runs the work for the shares 0 to count - 1, the first on this thread, until all are done.</summary>
    public void Run(int count, Action<int> work)
    {
        while (_helpers.Count < count - 1)
        {
            Hire(_helpers.Count + 1);
        }

        (_work, _failure) = (work, null);
        _finished.Reset(count - 1);
        for (var helper = 0; helper < count - 1; helper++)
        {
            _helpers[helper].Start.Release();
        }

        try
        {
            work(0);
        }
        finally
        {
            _finished.Wait();
        }

        if (_failure is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
        }
    }

    public void Dispose()
    {
        _isEnding = true;
        foreach (var (thread, start) in _helpers)
        {
            start.Release();
            thread.Join();
            start.Dispose();
        }

        _finished.Dispose();
    }

    private void Hire(int index)
    {
        var start = new SemaphoreSlim(0);
        var thread = new Thread(() => Serve(index, start)) { IsBackground = true, Name = "Painter" };
        _helpers.Add((thread, start));
        thread.Start();
    }

    private void Serve(int index, SemaphoreSlim start)
    {
        while (true)
        {
            start.Wait();
            if (_isEnding)
            {
                return;
            }

            try
            {
                _work!(index);
            }
            catch (Exception failure)
            {
                Interlocked.CompareExchange(ref _failure, failure, null);
            }
            finally
            {
                _finished.Signal();
            }
        }
    }
}
