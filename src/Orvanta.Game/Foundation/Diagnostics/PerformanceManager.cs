namespace Orvanta.Game.Foundation.Diagnostics;

/// <summary>Sets the target frame rate from the mode that screens ask for, and measures the real one.</summary>
public sealed class PerformanceManager : Singleton<PerformanceManager>
{
    private const int MinimumFrameRate = 20;
    private const int MediumFrameRate = 45;
    private const int MaximumFrameRate = 60;
    private const int StartedAtFrame = 7;

    private FrameRateMeter _meter = new(MediumFrameRate);
    private OnFrameRateChangeEventHandler? _frameRateChanged;

    public delegate void OnFrameRateChangeEventHandler(FrameRateMode framerate);

    /// <summary>While it is raised, <see cref="CurrentFrameRateMode"/> is still the previous mode.</summary>
    public static event OnFrameRateChangeEventHandler OnFrameRateChange
    {
        add => Instance._frameRateChanged += value;
        remove => Instance._frameRateChanged -= value;
    }

    public enum FrameRateMode
    {
        Auto,
        Minimum,
        Medium,
        Maximum,
        NoCap,
    }

    public FrameRateMode CurrentFrameRateMode { get; private set; }

    public float CurrentFPS => _meter.Rate;

    public bool AppStarted => Time.FrameCount >= StartedAtFrame;

    public bool FPSmeasuringEnabled
    {
        get;
        set
        {
            field = value;
            ResetMeter();
        }
    } = true;

    /// <summary>A full collection that runs beside the game instead of stalling a frame.</summary>
    public static void CollectGarbage() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    public void SetFrameRateMode(FrameRateMode mode)
    {
        (Time.TargetFrameRate, var announced) = mode switch
        {
            FrameRateMode.Minimum => (MinimumFrameRate, mode),
            FrameRateMode.Medium => (MediumFrameRate, mode),
            FrameRateMode.NoCap => (MaximumFrameRate, mode),
            _ => (MaximumFrameRate, FrameRateMode.Maximum),
        };
        _frameRateChanged?.Invoke(announced);
        CurrentFrameRateMode = mode;
    }

    protected override void OnStart() => SetFrameRateMode(FrameRateMode.Maximum);

    protected override void OnFrame()
    {
        if (Input.PointerWentDown)
        {
            SetFrameRateMode(CurrentFrameRateMode);
        }

        // A frame after a rest was slow on purpose.
        if (FPSmeasuringEnabled && !Time.FollowsRest)
        {
            _meter.Count(Time.RealDelta);
        }
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            ResetMeter();
        }
    }

    private void ResetMeter() => _meter = new FrameRateMeter(MediumFrameRate);
}
