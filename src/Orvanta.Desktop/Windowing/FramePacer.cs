namespace Orvanta.Desktop.Windowing;

/// <summary>
/// Sleeps between frames. Any event cuts a long wait short, so a game at rest answers at once; a worker or a signal
/// wakes it with an event of its own.
/// </summary>
internal sealed class FramePacer
{
    private const ulong Second = 1_000_000_000;
    private const ulong Millisecond = Second / 1000;
    private const ulong ResponsivePeriod = Second / 60;

    private static readonly uint WakeEvent = SDL_RegisterEvents(1);

    private ulong _frameStart = SDL_GetTicksNS();

    /// <summary>From any thread: ends the wait before the next frame.</summary>
    public static unsafe void WakeUp()
    {
        var wake = new SDL_Event { type = WakeEvent };
        SDL_PushEvent(&wake);
    }

    /// <summary>Waits for the next frame at the rate, or, at rest, for an event or the end of the rest.</summary>
    public unsafe void Wait(int frameRate, TimeSpan rest)
    {
        var period = rest > TimeSpan.Zero ? (ulong)rest.Ticks * (Second / TimeSpan.TicksPerSecond)
            : frameRate > 0 ? Second / (ulong)frameRate : ResponsivePeriod;
        var due = _frameStart + period;
        SDL_DelayNS(TimeUntil(_frameStart + Math.Min(period, ResponsivePeriod)));
        if (TimeUntil(due) / Millisecond is > 0 and var milliseconds)
        {
            SDL_WaitEventTimeout(null, (int)Math.Min(milliseconds, int.MaxValue));
        }

        // Counting from when the frame was due keeps oversleeping from adding up; a real delay is not caught up on.
        var now = SDL_GetTicksNS();
        _frameStart = now >= due && now - due < period ? due : now;
    }

    private static ulong TimeUntil(ulong moment) => moment - Math.Min(moment, SDL_GetTicksNS());
}
