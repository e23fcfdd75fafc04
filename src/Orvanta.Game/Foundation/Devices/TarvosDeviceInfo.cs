/*
 * Classifies the device by screen size and by whether it is a weak one, with thresholds separate
 * from those of DeviceInfo. Lengths are computed afresh from the window at each read, but the size
 * class and the bad-device mark are kept in RunState. A resized window therefore changes Diagonal
 * at once and DeviceScreenSize only after SetScreenSize.
 */
namespace Orvanta.Game.Foundation.Devices;

/// <summary>The toolkit's own view of the screen, which distrusts odd densities and has coarser size classes.</summary>
public static class TarvosDeviceInfo
{
    private const float LowestCredibleDpi = 25;
    private const float HighestCredibleDpi = 1000;
    private const float SubstituteDpi = 160;

    private const int MediumHeight = 1000;
    private const float MediumDiagonal = 5;
    private const int LargeHeight = 1900;

    private const int NarrowestGoodScreen = 1100;
    /// <summary>
    /// SDK 25 still counts as bad and 26 does not. IsBadDevice also asks for at least 1, so an SDK
    /// of 0 does not mark the device.
    /// </summary>
    private const int LastBadSdk = 25;

    public enum ScreenSize
    {
        Small = 0,
        Medium = 1,
        Large = 2,
    }

    /// <summary>Measured at its first use, and again by <see cref="SetScreenSize"/>.</summary>
    public static ScreenSize DeviceScreenSize
    {
        get => Run.Size;
        set => Run.Size = value;
    }

    /// <summary>Once true, it stays true.</summary>
    public static bool IsBadDevice =>
        Run.IsBad |= Display.Width < NarrowestGoodScreen || DeviceSDK is >= 1 and <= LastBadSdk;

    public static int DeviceSDK => Host.Device.DeviceSDK;

    /// <summary>In inches, as are the other lengths.</summary>
    public static float Width => Display.Width / Dpi;

    public static float Height => Display.Height / Dpi;

    public static float Diagonal => float.Hypot(Width, Height);

    public static bool HasInternetConnection => Host.Device.IsNetworkReachable;

    /// <summary>
    /// Both limits are inclusive. A reported 0 or 1200 dpi is replaced by 160, whereas GetDPI
    /// returns the reported number unchanged.
    /// </summary>
    private static float Dpi => GetDPI() is >= LowestCredibleDpi and <= HighestCredibleDpi ? GetDPI() : SubstituteDpi;

    private static RunState Run => PerGame<RunState>.Value;

    public static float GetDPI() => Display.Dpi;

    public static bool IsAppInstalled(string appId) => TarvosAndroidTools.DeviceInfo.IsAppInstalled(appId);

    public static bool IsDeviceSamsungNote() => Host.Device.DeviceModel.Contains("SM-N", StringComparison.Ordinal);

    public static void SetScreenSize() => DeviceScreenSize = Measure();

    /// <summary>
    /// Needs both enough pixels and enough inches to leave Small. At 300 dpi, 720 by 1600 has a
    /// diagonal of about 5.85 inches and gives Medium; at 400 dpi, 1080 by 2400 gives Large. It
    /// must not read Run, because creating a RunState calls it.
    /// </summary>
    private static ScreenSize Measure()
    {
        if (Display.Height < MediumHeight || Diagonal < MediumDiagonal)
        {
            return ScreenSize.Small;
        }

        return Display.Height < LargeHeight ? ScreenSize.Medium : ScreenSize.Large;
    }

    private sealed class RunState
    {
        /// <summary>
        /// The initializer makes the first measurement when the RunState is created, so
        /// DeviceScreenSize has a value without a call to SetScreenSize.
        /// </summary>
        public ScreenSize Size { get; set; } = Measure();

        public bool IsBad { get; set; }
    }
}
