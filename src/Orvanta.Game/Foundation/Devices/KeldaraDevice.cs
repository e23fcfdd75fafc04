namespace Orvanta.Game.Foundation.Devices;

public static class KeldaraDevice
{
    private const int NarrowestModernScreen = 1024;
    private const int FirstModernSdk = 24;

    /// <summary>An old device gets lighter visuals and less content.</summary>
    public static bool OldDevice =>
        Display.Width < NarrowestModernScreen || TarvosAndroidTools.DeviceInfo.DeviceSDK < FirstModernSdk;
}
