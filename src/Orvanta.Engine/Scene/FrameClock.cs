namespace Orvanta.Engine.Scene;

/// <summary>The running game's time. Game time skips over long stalls; real time does not.</summary>
public sealed class FrameClock(TimeProvider clock)
{
    public const float PhysicsStep = 1f / 60;

    private const float LongestGameFrame = 0.1f;

    // Steps may come a little early, so that frames which jitter around the step's length take exactly one each.
    private const float EarlyStepAllowance = PhysicsStep / 4;

    /// <summary>Enough to notice a worker's answer or a change of state within a few hundredths of a second.</summary>
    internal const int RestingFrameRate = 15;

    // A few frames, so that a change between two still frames is never mistaken for rest.
    private const int StillFramesBeforeRest = 3;

    private readonly long _started = clock.GetTimestamp();
    private float _owedToPhysics;
    private int _stillFrames;

    /// <summary>Frames begun so far; 1 during the first.</summary>
    public int FrameCount { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// The rate that the frame loop paces at: the target, or a slow one while the game is at rest. Input cuts a slow
    /// rate's wait short, so the player never waits for a frame.
    /// </summary>
    public int PacedFrameRate => IsResting ? Math.Min(TargetFrameRate, RestingFrameRate) : TargetFrameRate;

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

    internal void BeginFrame()
    {
        FollowsRest = IsResting;
        var now = clock.GetElapsedTime(_started).TotalSeconds;
        RealDelta = (float)(now - RealSeconds);
        RealSeconds = now;
        Delta = MathF.Min(RealDelta, LongestGameFrame);
        Seconds += Delta;
        _owedToPhysics += Delta;
        FrameCount++;
    }

    internal void EndFrame(bool isStill) => _stillFrames = isStill ? _stillFrames + 1 : 0;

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
