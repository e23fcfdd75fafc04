namespace Orvanta.Game.Content.Network;

/// <summary>
/// Tells whether the site can be reached, by probing it or from any transfer that succeeds, and how well, from the
/// transfers.
/// </summary>
public sealed class InternetConnectionStatusManager : Singleton<InternetConnectionStatusManager>
{
    /// <summary>The game's own site answers here too; a server of plain content files may not.</summary>
    private const string ProbeAddress = "probe";
    private const float ProbeTimeout = 8;
    private const float SecondsBetweenProbes = 2;
    private const float SecondsAProbeHolds = 60;

    private TransferFigures _figures = new();
    private bool _wasStable = true;
    private RoutineHandle? _internetCheck;
    private double _lastCheckedAt;

    public delegate void InternetStatusConnectionChange(bool internetAvailable);

    public delegate void InternetStabilityChange(bool stableInternet);

    /// <summary>Gives whether the site can now be reached.</summary>
    public event InternetStatusConnectionChange? OnInternetStatusConnectionChange;

    /// <summary>Gives the new <see cref="HasStableInternetConnection"/>.</summary>
    public event InternetStabilityChange? OnInternetStabilityChange;

    public enum DownloadResult
    {
        Unknown = 0,
        Success = 1,
        Failed = 2,
    }

    /// <summary>True until a probe says otherwise.</summary>
    public static bool HasInternetConnection => DeviceInfo.LastProbeSucceeded;

    public static bool HasStableInternetConnection => HasInternetConnection && Instance._figures.IsStable;

    /// <inheritdoc cref="TransferFigures.SuccessPercentage"/>
    public static float DownloadSuccessPercentage => Instance._figures.SuccessPercentage;

    /// <inheritdoc cref="TransferFigures.AverageSpeed"/>
    public static float AverageFileTransferSpeed => Instance._figures.AverageSpeed;

    /// <summary>A success also shows the site to be reachable, whatever the last probe said.</summary>
    public void AddDownloadResult(DownloadResult downloadResult)
    {
        if (downloadResult == DownloadResult.Success && !HasInternetConnection)
        {
            _internetCheck?.Stop();
            TakeProbeResult(true);
        }

        if (downloadResult != DownloadResult.Unknown)
        {
            _figures.AddOutcome(downloadResult == DownloadResult.Success);
            AnnounceStability();
        }
    }

    public void AddDownloadSpeedSample(float downloadSpeed, int fileSize)
    {
        _figures.AddSpeed(downloadSpeed, fileSize);
        AnnounceStability();
    }

    /// <summary>Probes again when the last probe is too old to trust. Meant for every change of screen.</summary>
    public void CheckWhenStale()
    {
        if (Time.RealSeconds - _lastCheckedAt > SecondsAProbeHolds)
        {
            StartInternetReachabilityCheck();
        }
    }

    protected override void OnStart() => StartInternetReachabilityCheck();

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
        {
            StopAllRoutines();
        }
        else
        {
            StartInternetReachabilityCheck();
        }
    }

    private void StartInternetReachabilityCheck()
    {
        _internetCheck?.Stop();
        _lastCheckedAt = Time.RealSeconds;
        _internetCheck = StartRoutine(CheckInternetConnection());
    }

    /// <summary>
    /// Probes until one succeeds. A single failure may be chance, so only every second one counts. A probe asks for
    /// the package list, which every content server has, and for the probe address at once; either answer will do.
    /// </summary>
    private Routine CheckInternetConnection()
    {
        var endpoint = DownloadPackageManager.ContentRoot + DownloadPackageManager.PackagelistFile;
        for (var probes = 1; ; probes++)
        {
            bool isReachable;
            using (var list = WebRequest.Head(endpoint))
            using (var probe = WebRequest.Head(ProbeAddress))
            {
                var deadline = Time.RealSeconds + ProbeTimeout;
                yield return Wait.Until(() => Answered(list) || Answered(probe)
                    || (list.IsDone && probe.IsDone) || Time.RealSeconds > deadline);
                isReachable = Answered(list) || Answered(probe);
            }

            Logger.Info($"Internet Available ({endpoint}, {ProbeAddress}) : {isReachable}");
            if (isReachable || int.IsEvenInteger(probes))
            {
                TakeProbeResult(isReachable);
            }

            if (isReachable)
            {
                yield break;
            }

            yield return Wait.Seconds(SecondsBetweenProbes);
        }
    }

    private static bool Answered(WebRequest request) => request.Body is not null;

    private void TakeProbeResult(bool isReachable)
    {
        if (isReachable != HasInternetConnection)
        {
            DeviceInfo.LastProbeSucceeded = _wasStable = isReachable;
            _figures = new TransferFigures();
            OnInternetStatusConnectionChange?.Invoke(isReachable);
            OnInternetStabilityChange?.Invoke(isReachable);
        }
    }

    private void AnnounceStability()
    {
        if (HasStableInternetConnection != _wasStable)
        {
            _wasStable = !_wasStable;
            OnInternetStabilityChange?.Invoke(_wasStable);
        }
    }
}
