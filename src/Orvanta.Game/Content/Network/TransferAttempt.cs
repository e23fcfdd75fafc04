namespace Orvanta.Game.Content.Network;

/// <summary>One try at fetching an address, and the rule for giving it up.</summary>
internal sealed class TransferAttempt(WebRequest request, float timeLimit) : IDisposable
{
    /// <summary>From here on an attempt may run past its time limit.</summary>
    private const float NearlyComplete = 0.7f;

    private const float LongestSilence = 60;
    private const float BytesPerKilobyte = 1024;

    private float _seconds;
    private float _lastHeardAt;
    private int _received;

    public WebRequest Request { get; } = request;

    /// <summary>In KB per second; 0 while no time has been measured.</summary>
    public float Speed => _seconds > 0 ? Request.Received / BytesPerKilobyte / _seconds : 0;

    public bool IsOverdue =>
        (_seconds >= timeLimit && Request.Progress < NearlyComplete) || _seconds - _lastHeardAt >= LongestSilence;

    public void CountFrame(float duration)
    {
        _seconds += duration;
        if (Request.Received != _received)
        {
            (_received, _lastHeardAt) = (Request.Received, _seconds);
        }
    }

    public void Dispose() => Request.Dispose();
}
