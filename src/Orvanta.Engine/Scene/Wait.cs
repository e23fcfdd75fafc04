namespace Orvanta.Engine.Scene;

/// <summary>What a routine yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, seconds, subject);

    public static Wait Frame => default;

    /// <summary>After this frame's callbacks and layout, before it is drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Goes on at once when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs the other routine as a part of this one.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Nested, subject: routine);

    public static Wait For(RoutineHandle routine) => Until(() => !routine.IsRunning);

    /// <summary>Waits at least a frame, so that the order of events does not depend on how fast a worker is.</summary>
    public static Wait For(Task job) => new(WaitKind.Job, subject: job);
}

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Condition,
    Job,
    Nested,
}
