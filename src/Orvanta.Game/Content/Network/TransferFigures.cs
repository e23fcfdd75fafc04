namespace Orvanta.Game.Content.Network;

/// <summary>What the transfers so far say about the connection.</summary>
internal sealed class TransferFigures
{
    private const int FewestOutcomes = 4;
    private const float LowestStablePercentage = 95;
    private const int FewestSamples = 3;
    private const float LowestStableSpeed = 10;

    /// <summary>The time for a smaller file is mostly latency.</summary>
    private const int SmallestSampledFile = 10_000;

    private int _successes;
    private int _outcomes;
    private int _samples;
    private float _speedSum;

    /// <summary>-1 when nothing was counted.</summary>
    public float SuccessPercentage => _outcomes == 0 ? -1 : 100f * _successes / _outcomes;

    /// <summary>In KB per second; -1 without a sample.</summary>
    public float AverageSpeed => _samples == 0 ? -1 : _speedSum / _samples;

    public bool IsStable => !(_outcomes >= FewestOutcomes && SuccessPercentage is > 0 and < LowestStablePercentage)
        && !(_samples >= FewestSamples && AverageSpeed is > 0 and < LowestStableSpeed);

    public void AddOutcome(bool isSuccess)
    {
        _outcomes++;
        _successes += isSuccess ? 1 : 0;
    }

    public void AddSpeed(float speed, int fileSize)
    {
        if (fileSize >= SmallestSampledFile)
        {
            _samples++;
            _speedSum += speed;
        }
    }
}
