using Orvanta.Engine.Scene;

namespace Orvanta.Tests.Engine;

public sealed class RowTests
{
    // Three buttons 120 wide in a row 300 wide: the third goes on a second line, and each line keeps to the end.
    [Theory]
    [InlineData(400, new float[] { 20, 150, 280 }, new[] { 0, 0, 0 }, 40)]
    [InlineData(300, new float[] { 50, 180, 180 }, new[] { 0, 0, 50 }, 90)]
    public void AWrappingRowPutsWhatDoesNotFitOnTheNextLine(float width, float[] lefts, int[] tops, float height)
    {
        var row = new Row { Width = width, Spacing = 10, Justify = Align.End, Wraps = true };
        row.Children.Add(Enumerable.Range(0, 3).Select(_ => new Node { Width = 120, Height = 40 }));
        new TextStage(row).Step();

        Assert.Equal(height, row.Size.Y);
        Assert.Equal(lefts, row.Children.Select(child => child.WorldRect.Min.X - row.WorldRect.Min.X));
        Assert.Equal(tops, row.Children.Select(child => (int)(row.WorldRect.Max.Y - child.WorldRect.Max.Y)));
    }
}
