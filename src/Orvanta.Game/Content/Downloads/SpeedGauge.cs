namespace Orvanta.Game.Content.Downloads;

/// <summary>Turns the newest download speeds, in KB per second, into a number of concurrent transfers.</summary>
public sealed class SpeedGauge
{
    private const int TransfersWhileUnmeasured = 3;
    private const int MostSamples = 5;

    /// <summary>So many of a session's samples may come from transfers that are still gathering speed.</summary>
    private const int EarlySamples = 3;

    private readonly Queue<float> _samples = [];
    private int _transfers = DownloadPackageManager.MAX_CONCURRENT_DOWNLOADS;
    private bool _isMeasured;

    public int MaxNumberConcurrentDownloadsCurrentSession => _isMeasured ? _transfers : TransfersWhileUnmeasured;

    public bool MinimumNumberOfSpeedSamplesAvailable => _samples.Count >= EarlySamples;

    public void AddSpeedTest(float result)
    {
        _samples.Enqueue(result);
        _isMeasured |= _samples.Count > EarlySamples && result >= 1;
        if (_samples.Count > MostSamples)
        {
            _samples.Dequeue();
        }

        CalculateMaxConcurrentDownloadsAccordingToSpeed();
    }

    public void Reset()
    {
        _samples.Clear();
        _transfers = DownloadPackageManager.MAX_CONCURRENT_DOWNLOADS;
        CalculateMaxConcurrentDownloadsAccordingToSpeed();
    }

    /// <summary>The number only falls, until the connection proves fast.</summary>
    private void CalculateMaxConcurrentDownloadsAccordingToSpeed() =>
        _transfers = _samples.DefaultIfEmpty().Average() switch
        {
            _ when !_isMeasured => _transfers,
            > 100 => DownloadPackageManager.MAX_CONCURRENT_DOWNLOADS,
            < 15 => 2,
            < 50 => Math.Min(_transfers, 3),
            < 100 => Math.Min(_transfers, 4),
            _ => _transfers,
        };
}
