namespace Orvanta.Game.Foundation.Diagnostics;

/// <summary>Counts frames over windows of a fifth of a second.</summary>
public sealed class FrameRateMeter(float initialRate)
{
    /// <summary>Measurements a second: a window closes once it is longer than a fifth of a second.</summary>
    public const float UpdateFPSRateSeconds = 5;

    private const float WindowSeconds = 1 / UpdateFPSRateSeconds;

    private int _frameCount;
    private float _dt;

    /// <summary>The frames a second of the last window that closed.</summary>
    public float Rate { get; private set; } = initialRate;

    public void Count(float frameSeconds)
    {
        _frameCount++;
        _dt += frameSeconds;
        if (_dt > WindowSeconds)
        {
            // A long stall is not carried over: it would hold the rate down for as long again.
            (Rate, _frameCount, _dt) = (_frameCount / _dt, 0, _dt % WindowSeconds);
        }
    }
}
