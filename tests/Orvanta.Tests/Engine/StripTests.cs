using Orvanta.Engine.Scene;
using Orvanta.Engine.Ui;

namespace Orvanta.Tests.Engine;

public sealed class StripTests
{
    // Children of 100, 200 and 400, with 10 between them; the one of 50 has a width of its own and never yields.
    [Theory]
    [InlineData(780, 100, 200, 400)]
    [InlineData(680, 100, 200, 300)]
    [InlineData(380, 100, 100, 100)]
    [InlineData(80, 0, 0, 0)]
    public void TooNarrowARowCutsItsWidestChildrenDownFirst(float width, float first, float second, float third)
    {
        Node[] children = [new Block(100), new Block(200), new Block(400), new Block(0) { Width = 50 }];
        var row = new Row { Size = new(width, 100), Spacing = 10, Children = { children } };

        row.LayOutNow();

        Assert.Equal([first, second, third, 50], children.Select(child => child.Size.X));
    }

    // Two buttons that share a row of 400 equally unless one needs more; a row too small for both shrinks the wider.
    [Theory]
    [InlineData(100, 150, 195, 195)]
    [InlineData(100, 250, 140, 250)]
    [InlineData(250, 300, 195, 195)]
    [InlineData(100, 500, 100, 290)]
    public void ChildrenThatGrowGiveWayToOneThatNeedsMore(float first, float second, float firstWidth, float secondWidth)
    {
        Node[] children = [new Block(first) { Grow = 1 }, new Block(second) { Grow = 1 }];
        var row = new Row { Size = new(400, 100), Spacing = 10, Children = { children } };

        row.LayOutNow();

        Assert.Equal([firstWidth, secondWidth], children.Select(child => child.Size.X));
    }

    private sealed class Block(float width) : Node
    {
        protected override Vector2 MeasureContent(float availableWidth) => new(width, 20);
    }
}
