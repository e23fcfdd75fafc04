namespace Orvanta.Desktop.Windowing;

/// <summary>Sleeps between frames. Input cuts a slow rate's sleep short, so an idle game answers at once.</summary>
internal sealed class FramePacer
{
    private const ulong Second = 1_000_000_000;
    private const ulong Millisecond = Second / 1000;
    private const ulong ResponsivePeriod = Second / 60;

    private ulong _frameStart = SDL_GetTicksNS();

    public unsafe void Wait(int frameRate)
    {
        var period = frameRate > 0 ? Second / (ulong)frameRate : ResponsivePeriod;
        var due = _frameStart + period;
        SDL_DelayNS(TimeUntil(_frameStart + Math.Min(period, ResponsivePeriod)));
        if (TimeUntil(due) / Millisecond is > 0 and var milliseconds)
        {
            SDL_WaitEventTimeout(null, (int)milliseconds);
        }

        // Counting from when the frame was due keeps oversleeping from adding up; a real delay is not caught up on.
        var now = SDL_GetTicksNS();
        _frameStart = now >= due && now - due < period ? due : now;
    }

    private static ulong TimeUntil(ulong moment) => moment - Math.Min(moment, SDL_GetTicksNS());
}
