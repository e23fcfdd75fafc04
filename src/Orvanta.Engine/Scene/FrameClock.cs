namespace Orvanta.Engine.Scene;

/// <summary>The running game's time. Game time skips over long stalls; real time does not.</summary>
public sealed class FrameClock(TimeProvider clock)
{
    public const float PhysicsStep = 1f / 60;

    private const float LongestGameFrame = 0.1f;

    // Steps may come a little early, so that frames which jitter around the step's length take exactly one each.
    private const float EarlyStepAllowance = PhysicsStep / 4;

    // A few frames, so that a change between two still frames is never mistaken for rest.
    private const int StillFramesBeforeRest = 3;

    private readonly long _started = clock.GetTimestamp();
    private float _owedToPhysics;
    private int _stillFrames;

    /// <summary>Frames begun so far; 1 during the first.</summary>
    public int FrameCount { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// The real time that the frame loop may wait for an event before the next frame: zero while anything moves, and
    /// while the game is at rest the time until its next timer is due. The target rate is a ceiling; at rest the game
    /// draws nothing until input, a window's change, a worker or a timer wakes it.
    /// </summary>
    public TimeSpan Rest { get; private set; }

    /// <summary>Whether the wait before this frame was a rest's: its length tells nothing of the speed.</summary>
    public bool FollowsRest { get; private set; }

    /// <summary>Seconds of game time since the last frame.</summary>
    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    /// <summary>Seconds of game time from the start to this frame.</summary>
    public double Seconds { get; private set; }

    public double RealSeconds { get; private set; }

    /// <summary>The local date and time.</summary>
    public DateTime Now => clock.GetLocalNow().DateTime;

    public DateTime UtcNow => clock.GetUtcNow().UtcDateTime;

    private bool IsResting => _stillFrames >= StillFramesBeforeRest;

    /// <summary>The real seconds until the clock's next whole second, which a shown time may be waiting for.</summary>
    internal double UntilWholeSecond => Math.Ceiling(RealSeconds + (PhysicsStep / 4)) - RealSeconds;

    internal void BeginFrame()
    {
        FollowsRest = IsResting;
        var now = clock.GetElapsedTime(_started).TotalSeconds;
        RealDelta = (float)(now - RealSeconds);
        RealSeconds = now;

        // A rest is no stall, so its timers keep their game time; nothing moved in it, so no physics is owed for it.
        Delta = FollowsRest ? RealDelta : MathF.Min(RealDelta, LongestGameFrame);
        Seconds += Delta;
        _owedToPhysics = FollowsRest ? MathF.Min(_owedToPhysics + Delta, PhysicsStep) : _owedToPhysics + Delta;
        FrameCount++;
    }

    /// <summary>Counts still frames; <paramref name="untilDue"/> is the real time until the next timer is due.</summary>
    internal void EndFrame(bool isStill, double untilDue)
    {
        _stillFrames = isStill ? _stillFrames + 1 : 0;
        Rest = IsResting ? TimeSpan.FromSeconds(Math.Max(0, untilDue)) : TimeSpan.Zero;
    }

    internal bool TakePhysicsStep()
    {
        if (_owedToPhysics < PhysicsStep - EarlyStepAllowance)
        {
            return false;
        }

        _owedToPhysics -= PhysicsStep;
        return true;
    }
}
