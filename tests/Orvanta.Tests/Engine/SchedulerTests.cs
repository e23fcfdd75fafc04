using Orvanta.Engine.Scene;

namespace Orvanta.Tests.Engine;

/// <summary>The frame's callbacks go to the behaviours that take them, in the order they were enabled.</summary>
public sealed class SchedulerTests
{
    [Fact]
    public void FrameCallbacksFollowTheEnablingOrderWhileBehavioursComeAndGo()
    {
        List<string> heard = [];
        var (first, second, third) = (new Ticker("first", heard), new Ticker("second", heard), new Ticker("third", heard));
        var late = new Ticker("late", heard);
        var quiet = new Node { Children = { new Node() } };
        var stage = new TextStage(first, quiet, second, third);
        heard.Clear();
        stage.Step();
        Assert.Equal(["first", "second", "third", "first.late", "second.late", "third.late"], Frame(heard));

        // The first, in its frame, switches the third off and a newcomer on: the third hears nothing more, and the
        // newcomer starts before the late frame and hears it after the others.
        first.OnItsFrame = () =>
        {
            third.Active = false;
            quiet.Children.Add(late);
        };
        stage.Step();
        Assert.Equal(["first", "second", "first.late", "second.late", "late.late"], Frame(heard));

        first.OnItsFrame = null;
        using (stage.World.Enter())
        {
            third.Active = true;
        }

        stage.Step();
        Assert.Equal(
            ["first", "second", "late", "third", "first.late", "second.late", "late.late", "third.late"],
            Frame(heard));

        // After the list closed its gaps, switching one off still takes that one out, and only that one.
        using (stage.World.Enter())
        {
            late.Active = false;
        }

        stage.Step();
        Assert.Equal(["first", "second", "third", "first.late", "second.late", "third.late"], Frame(heard));
    }

    private static string[] Frame(List<string> heard)
    {
        var frame = heard.ToArray();
        heard.Clear();
        return frame;
    }

    private sealed class Ticker(string name, List<string> heard) : Node
    {
        public Action? OnItsFrame { get; set; }

        protected override void OnFrame()
        {
            heard.Add(name);
            OnItsFrame?.Invoke();
        }

        protected override void OnLateFrame() => heard.Add(name + ".late");
    }
}
