using System.Collections.Concurrent;
using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Platform;

/// <summary>Work that leaves the main thread, and the way back to it.</summary>
public sealed class JobQueue(World world)
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly ConcurrentDictionary<Task, bool> _running = new();
    private int _workUnderWay;

    /// <summary>Computations and file operations under way. They always end by themselves.</summary>
    public IEnumerable<Task> Work => _running.Where(job => !job.Value).Select(job => job.Key);

    /// <summary>Operations under way that wait for the outside world, which may never answer.</summary>
    public IEnumerable<Task> Requests => _running.Where(job => job.Value).Select(job => job.Key);

    /// <summary>Whether no computation is under way and nothing waits to be run on the main thread.</summary>
    public bool IsIdle => Volatile.Read(ref _workUnderWay) == 0 && _posted.IsEmpty;

    /// <summary>Runs on a worker, which may use the host's files but not the scene. It ends before the game does.</summary>
    public Task<T> Run<T>(Func<T> work) => Watch(isRequest: false, Task.Run(() =>
    {
        using var scope = world.Enter();
        return work();
    }));

    public Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <summary>Starts an exchange with the outside world on a worker. The running game is out of its reach.</summary>
    public Task<T> Request<T>(Func<Task<T>> exchange) => Watch(isRequest: true, Task.Run(exchange));

    /// <summary>
    /// Set by the frame loop, and called from any thread when a job ends or an action is posted, so that a loop at
    /// rest runs the next frame at once.
    /// </summary>
    public Action? WakeUp { get; set; }

    /// <summary>From any thread: runs the action on the main thread before the next frame.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        WakeUp?.Invoke();
    }

    /// <summary>Blocks until <see cref="Work"/> is done. A job's failure is left to whoever reads its result.</summary>
    public void FinishWork()
    {
        while (Work.FirstOrDefault(job => !job.IsCompleted) is { } job)
        {
            Task.WaitAny(job);
        }
    }

    internal void RunPosted()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
        {
            action();
        }
    }

    private Task<T> Watch<T>(bool isRequest, Task<T> job)
    {
        _running[job] = isRequest;
        if (!isRequest)
        {
            Interlocked.Increment(ref _workUnderWay);
        }

        job.ContinueWith(
            done =>
            {
                _running.TryRemove(done, out _);
                if (!isRequest)
                {
                    Interlocked.Decrement(ref _workUnderWay);
                }

                WakeUp?.Invoke();
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return job;
    }
}
