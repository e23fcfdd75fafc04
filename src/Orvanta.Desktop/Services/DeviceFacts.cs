using System.Globalization;
using System.Runtime.InteropServices;
using Orvanta.Desktop.Startup;
using Orvanta.Game.Activities;

namespace Orvanta.Desktop.Services;

/// <summary>The computer, described as a recent and roomy phone. Nothing here identifies it or its owner.</summary>
internal sealed class DeviceFacts(string dataFolder, SiteConnection site) : IDeviceFacts
{
    private const long Megabyte = 1 << 20;

    public int DeviceSDK => 34;

    public string DeviceModel => RuntimeInformation.OSDescription;

    public string DeviceBrand =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public string DeviceManufacturer => $"Desktop {RuntimeInformation.OSArchitecture}";

    public string DeviceLanguageISO =>
        PlayerLocale.Read() is { Name: not "" } locale ? locale.TwoLetterISOLanguageName : "en";

    public int GraphicsMemoryMegabytes => 4096;

    public bool IsNetworkReachable => site.IsReachable;

    public bool HasCamera => CameraFeed.IsAvailable;

    public bool IsAppInstalled(string packageName) => false;

    public bool FreeDiskSpaceAvailable(int megabytes)
    {
        try
        {
            return new DriveInfo(dataFolder).AvailableFreeSpace >= megabytes * Megabyte;
        }
        catch (Exception failure) when (failure.IsFileError() || failure is ArgumentException)
        {
            // A network share may not say. If it is full after all, the write reports that.
            return true;
        }
    }

    /// <summary>With no telephone network, the country of the player's locale; empty when it names none.</summary>
    public string GetTelephoneNetworkProviderCountry() =>
        CultureInfo.CurrentCulture.Name.Split('-') is [_, .., { Length: 2 } country] ? country.ToLowerInvariant() : "";

    public void ShowToast(string message) => Toast.Show(message);
}
