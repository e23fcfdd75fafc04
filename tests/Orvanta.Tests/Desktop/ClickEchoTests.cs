using System.Globalization;
using Orvanta.Desktop.Windowing;

namespace Orvanta.Tests.Desktop;

public sealed class ClickEchoTests
{
    /// <summary>Each step is "down" or "up", the time in tenths of a millisecond and the x; 'x' marks a dropped one.</summary>
    [Theory]
    [InlineData("down 0 10, up 1 10, down 3 10 x, up 4 10 x, down 2000 10, up 2001 10")]
    [InlineData("down 0 10, up 1 10, down 240 10 x, up 241 10 x")]
    [InlineData("down 0 10, up 600 10, down 603 10, up 604 10")]
    [InlineData("down 0 10, up 1 10, down 900 10, up 901 10")]
    [InlineData("down 0 10, up 1 10, down 3 30, up 4 30")]
    public void AnInstantClickRepeatedAtOnceOnTheSameSpotIsDroppedWithItsRelease(string steps)
    {
        var echo = new ClickEcho();
        foreach (var step in steps.Split(", "))
        {
            var parts = step.Split(' ');
            var time = ulong.Parse(parts[1], CultureInfo.InvariantCulture) * 100_000;
            var isEcho = echo.IsEcho(1, parts[0] == "down", time, float.Parse(parts[2], CultureInfo.InvariantCulture), 5);

            Assert.True(isEcho == (parts.Length == 4), step);
        }
    }
}
