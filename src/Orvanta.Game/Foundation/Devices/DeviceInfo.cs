/*
 * Converts the window's pixels into inches and sorts the diagonal into a DeviceSize, and keeps the
 * online state beside it. The lengths, the size class and the conversions all rest on DPI, so its
 * substitute value affects every one of them except the reference resolution, which uses the
 * window's height alone. The only state is the result of the last connectivity probe, held through
 * PerGame.
 */
namespace Orvanta.Game.Foundation.Devices;

/// <summary>The screen and the network. The screen is the window, which can change, so nothing is cached.</summary>
public static class DeviceInfo
{
    /// <summary>The preference with the megabytes of graphics memory that the larger size classes need.</summary>
    internal const string GraphicsMemoryNeedKey = "minGPUsizeMaxPieces";

    public const float DEVICE_XSMALL_START = 0;
    public const float DEVICE_SMALL_START = 4.5f;
    public const float DEVICE_MEDIUM_START = 5.2f;
    public const float DEVICE_LARGE_START = 9;
    private const float LargestCredibleDiagonal = 100;

    private const float SubstituteDpi = 280;
    private const float MillimetersPerInch = 25.4f;
    private const float CentimetersPerInch = 2.54f;

    /// <summary>
    /// A density below 1 is treated as unknown, which also keeps the divisions by DPI away from
    /// zero.
    /// </summary>
    public static float DPI => Display.Dpi < 1 ? SubstituteDpi : Display.Dpi;

    /// <summary>In inches, as are the other lengths.</summary>
    public static float Width => Display.Width / DPI;

    public static float Height => Display.Height / DPI;

    public static float Diagonal => float.Hypot(Width, Height);

    public static float CurrentResolutionWidth => Width;

    public static float CurrentResolutionHeight => Height;

    public static float CurrentResolutionDiagonal => Diagonal;

    public static float Ratio => (float)Display.Width / Display.Height;

    /// <summary>
    /// Reads the memory need from the preferences each time, so a changed setting counts at the
    /// next read. Memory equal to the need is enough.
    /// </summary>
    public static DeviceSize Size =>
        SizeOf(Diagonal, Host.Device.GraphicsMemoryMegabytes >= Preferences.GetInt(GraphicsMemoryNeedKey));

    public static bool Has4GorWifiEnabled => Host.Device.IsNetworkReachable;

    /// <summary>
    /// Needs both signals: a reachable network with a failed probe counts as offline, and so does
    /// an unreachable one whatever the last probe said.
    /// </summary>
    public static bool HasInternetConnection => Has4GorWifiEnabled && LastProbeSucceeded;

    /// <summary>Set by the connectivity monitor; true until a probe fails.</summary>
    public static bool LastProbeSucceeded
    {
        get => PerGame<Probe>.Value.Succeeded;
        set => PerGame<Probe>.Value.Succeeded = value;
    }

    /// <summary>
    /// Lower bounds are inclusive, and scarce memory costs the two larger classes one step. A
    /// window of 1080 by 2400 at 400 dpi measures 2.7 by 6 inches, a diagonal of about 6.58, so it
    /// is Medium with ample memory and Small without. A diagonal of 100 or more is not believed and
    /// falls to XSmall, together with those below 4.5.
    /// </summary>
    public static DeviceSize SizeOf(float diagonal, bool hasAmpleGraphicsMemory) => diagonal switch
    {
        >= DEVICE_SMALL_START and < DEVICE_MEDIUM_START => DeviceSize.Small,
        >= DEVICE_MEDIUM_START and < DEVICE_LARGE_START => hasAmpleGraphicsMemory ? DeviceSize.Medium : DeviceSize.Small,
        >= DEVICE_LARGE_START and < LargestCredibleDiagonal => hasAmpleGraphicsMemory ? DeviceSize.Large : DeviceSize.Medium,
        _ => DeviceSize.XSmall,
    };

    /// <summary>
    /// At 254 dpi one centimeter gives 100 pixels; PixelsToCentimeters is the inverse.
    /// </summary>
    public static float CentimetersToPixels(float centimeters) => DPI / CentimetersPerInch * centimeters;

    public static float MillimetersToPixels(float millimeters) => DPI / MillimetersPerInch * millimeters;

    public static float PixelsToCentimeters(float pixels) => pixels * CentimetersPerInch / DPI;

    public static float PixelsToMillimeters(float pixels) => pixels * MillimetersPerInch / DPI;

    /// <summary>
    /// Scales by height only: a length of half the window's height becomes half of
    /// Canvas.ReferenceHeight, whatever the width.
    /// </summary>
    public static float ConvertToReferenceResolution(float pixels) => pixels / Display.Height * Canvas.ReferenceHeight;

    public static bool IsAppInstalled(string appId) => TarvosAndroidTools.DeviceInfo.IsAppInstalled(appId);

    private sealed class Probe
    {
        public bool Succeeded { get; set; } = true;
    }
}
