/*
 * Steps a headless engine by hand and checks Time.Rest, the time the game may idle before its next
 * frame. Frames pairs each Step with FinishFrame, which is told whether that frame painted and
 * after which Rest is read. One node under the root carries the timers, tweens and routines. Only
 * the timer test moves the clock on by the rest, as a real wait would.
 */
namespace Orvanta.Tests.Engine;

public sealed class FramePacingTests : IDisposable
{
    private readonly HeadlessGame _game = new(new GameOptions { IsEngineOnly = true });
    private readonly Node _node = new();

    public FramePacingTests()
    {
        _game.World.Root.Children.Add(_node);
        _game.World.Time.TargetFrameRate = 45;
    }

    private FrameClock Time => _game.World.Time;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFewStillFramesRestAndAnyFrameThatPaintsEndsTheRest()
    {
        // Two still frames are not enough; the third brings a rest, and the fourth is the first to
        // follow one.
        Frames(2, hasPainted: false);
        Assert.Equal(TimeSpan.Zero, Time.Rest);

        Frames(1, hasPainted: false);
        Assert.True(Time.Rest > TimeSpan.Zero);
        Frames(1, hasPainted: false);
        Assert.True(Time.FollowsRest);

        Frames(1, hasPainted: true);
        Assert.Equal(TimeSpan.Zero, Time.Rest);
        // The painted frame before left no rest, so this still frame does not follow one.
        Frames(1, hasPainted: false);
        Assert.False(Time.FollowsRest);
    }

    public static TheoryData<string> Activities => ["input", "tween", "next frame", "timer due soon", "worker"];

    [Theory]
    [MemberData(nameof(Activities))]
    public void NoRestWhileSomethingIsUnderWayThatPaintsNothingYet(string activity)
    {
        using var release = new ManualResetEventSlim();
        // Three still frames bring a rest, so the zero checked below must come from the activity.
        Frames(3, hasPainted: false);
        switch (activity)
        {
            case "input":
                _game.World.Input.Push(new InputEvent(InputEventKind.PointerMoved, new Vector2(5, 5)));
                break;
            case "tween":
                _node.OffsetTo(new Vector2(100, 0), 10);
                break;
            case "next frame":
                _node.StartRoutine(EveryFrame());
                break;
            case "timer due soon":
                // At 45 frames a second a frame lasts about 0.022 s, so this timer is due in less
                // than one frame.
                _node.Invoke(() => { }, 0.02f);
                break;
        }

        _game.Step();

        // The harness lets the workers finish before each frame, so this one starts within it.
        if (activity == "worker")
        {
            // The job blocks on release, so it is still under way when FinishFrame decides the
            // rest. Release must be set before FinishWork, which would otherwise wait for a job
            // that cannot end.
            _game.World.Jobs.Run(release.Wait);
        }

        _game.World.FinishFrame(hasPainted: false);
        Assert.Equal(TimeSpan.Zero, Time.Rest);
        release.Set();
        _game.World.Jobs.FinishWork();
    }

    [Fact]
    public void ARestLastsUntilTheNextTimerOrTheClocksNextWholeSecond()
    {
        Frames(3, hasPainted: false);
        // At 3.25 s the rest is 0.75 s. With less than 1/240 s left, as at 3.998 s, the following
        // second counts instead: 0.002 + 1 = 1.002 s.
        var toWholeSecond = Math.Ceiling(Time.RealSeconds) - Time.RealSeconds;
        AssertRest(toWholeSecond < 1.0 / 240 ? toWholeSecond + 1 : toWholeSecond);

        _node.Invoke(() => { }, (float)Time.Rest.TotalSeconds / 2);
        // The due time is fixed before the next frame moves the clock, so the expected rest is
        // what that frame leaves of it.
        var due = Time.Seconds + (Time.Rest.TotalSeconds / 2);
        Frames(1, hasPainted: false);
        AssertRest(due - Time.Seconds);

        // A routine that waits for a condition lets the game rest; after a rest, game time has not lost the rest.
        var ended = false;
        _node.StartRoutine(Until(() => ended));
        Frames(1, hasPainted: false);
        (due, var woke, var rests) = (Time.Seconds + 0.7, 0.0, 0);
        _node.Invoke(() => woke = Time.Seconds, 0.7f);
        // Each round advances the clock by exactly the rest granted and then runs one frame, until
        // the timer has fired.
        while (woke == 0)
        {
            Assert.True(Time.Rest > TimeSpan.Zero);
            _game.Clock.Advance(Time.Rest);
            Frames(1, hasPainted: false);
            rests++;
        }

        // The timer may not fire early, and at most one and a half sixtieths of a second, 0.025 s,
        // late.
        Assert.InRange(woke, due, due + (1.5 / 60));
        // A whole second may fall within the 0.7 s and split the wait into two rests.
        Assert.InRange(rests, 1, 2);
        ended = true;
    }

    private static Routine Until(Func<bool> condition)
    {
        yield return Wait.Until(condition);
    }

    /// <summary>
    /// Compares to three decimals, that is, to the millisecond.
    /// </summary>
    private void AssertRest(double seconds) => Assert.Equal(seconds, Time.Rest.TotalSeconds, 3);

    private static Routine EveryFrame()
    {
        while (true)
        {
            yield return Wait.Frame;
        }
    }

    private void Frames(int count, bool hasPainted)
    {
        for (var frame = 0; frame < count; frame++)
        {
            _game.Step();
            _game.World.FinishFrame(hasPainted);
        }
    }
}
