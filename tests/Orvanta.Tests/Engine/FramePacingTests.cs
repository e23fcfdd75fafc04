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
        Frames(2, hasPainted: false);
        Assert.Equal(45, Time.PacedFrameRate);

        Frames(1, hasPainted: false);
        Assert.Equal(15, Time.PacedFrameRate);
        Frames(1, hasPainted: false);
        Assert.True(Time.FollowsRest);

        Frames(1, hasPainted: true);
        Assert.Equal(45, Time.PacedFrameRate);
        Frames(1, hasPainted: false);
        Assert.False(Time.FollowsRest);
    }

    public static TheoryData<string> Activities => ["input", "tween", "next frame", "timer due soon", "worker"];

    [Theory]
    [MemberData(nameof(Activities))]
    public void NoRestWhileSomethingIsUnderWayThatPaintsNothingYet(string activity)
    {
        using var release = new ManualResetEventSlim();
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
                _node.Invoke(() => { }, 0.05f);
                break;
        }

        _game.Step();

        // The harness lets the workers finish before each frame, so this one starts within it.
        if (activity == "worker")
        {
            _game.World.Jobs.Run(release.Wait);
        }

        _game.World.FinishFrame(hasPainted: false);
        Assert.Equal(45, Time.PacedFrameRate);
        release.Set();
        _game.World.Jobs.FinishWork();
    }

    [Fact]
    public void ATimerFarAheadLetsTheGameRest()
    {
        _node.Invoke(() => { }, 10);
        Frames(3, hasPainted: false);
        Assert.Equal(15, Time.PacedFrameRate);
    }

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
