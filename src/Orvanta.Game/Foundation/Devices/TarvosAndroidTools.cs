/*
 * Forwards calls to the Host services, grouped by subject in nested classes, and adds the few
 * checks that belong before the host is asked. It clears the target file of a picture request,
 * refuses printing on an SDK that is too old, and answers for a missing package name itself.
 * Picture requests return no result here: the answer arrives later through TarvosNativeTools. The
 * class keeps no state of its own.
 */
namespace Orvanta.Game.Foundation.Devices;

/// <summary>Turns each request for one of the phone's services into one call to the host.</summary>
public static class TarvosAndroidTools
{
    /// <summary>Switches the platform's log on in beta builds.</summary>
    public static void Initialize() => Logger.IsEnabled = AppSettings.IsBetaVersion;

    /// <summary>Answered through <see cref="TarvosNativeTools.OnImageReceivedCallback"/>.</summary>
    public static class Images
    {
        public static void GetImageFromGallery(string imagePath, int maxImageSize)
        {
            // Removes a picture left from an earlier request. Without this, a player who chooses
            // nothing would leave the old file at the path, and listeners would take it for the
            // new answer.
            Files.TryDelete(imagePath);
            Host.Pictures.GetImageFromGallery(imagePath, maxImageSize);
        }

        public static void GetImageFromCamera(string imagePath, int maxImageSize)
        {
            // Cleared for the same reason as in GetImageFromGallery, and before the host is called
            // so that the new picture is not the one deleted.
            Files.TryDelete(imagePath);
            Host.Pictures.GetImageFromCamera(imagePath, maxImageSize);
        }
    }

    public static class Sharing
    {
        public static void ShareToEmail(
            string emailTo, string subject, string message, string imagePath, string chooseHeaderText) =>
            Host.Sharing.ShareToEmail(emailTo, subject, message, imagePath, chooseHeaderText);

        /// <summary>
        /// Shares one host call with ShareImageToPackageName: this one passes a chooser header and
        /// no package, the other a package and no header.
        /// </summary>
        public static void ShareImage(string imagePath, string message, string chooseHeaderText) =>
            Host.Sharing.ShareImage(imagePath, message, chooseHeaderText, packageName: "");

        public static void ShareImageToPackageName(string imagePath, string message, string packageName) =>
            Host.Sharing.ShareImage(imagePath, message, chooseHeaderText: "", packageName);

        public static void ShareText(string message, string chooseHeaderText) =>
            Host.Sharing.ShareText(message, chooseHeaderText, packageName: "");
    }

    public static class Printing
    {
        private const int FirstPrintingSdk = 23;

        public static bool IsPrintFunctionAvailable => DeviceInfo.DeviceSDK >= FirstPrintingSdk;

        /// <summary>
        /// Returns without an exception or a result when printing is unavailable, so a caller that
        /// must tell the player checks IsPrintFunctionAvailable first. SDK 22 stops at the check
        /// and SDK 23 goes on.
        /// </summary>
        public static void PrintImage(string fullPathFilename, string? jobName, string forcePaperSize)
        {
            if (!IsPrintFunctionAvailable)
            {
                Logger.Warning("TarvosPrintingPlugin: Device not capable of printing. Can not print below SDK 23");
                return;
            }

            // A null or empty job name is replaced by the translated default, so the host receives
            // a name in either case.
            Host.Printing.PrintImage(
                fullPathFilename, string.IsNullOrEmpty(jobName) ? LanguageManager.GetTranslatedText("Printing.JobName") : jobName, forcePaperSize);
        }
    }

    /// <summary>
    /// Inside TarvosAndroidTools the plain name DeviceInfo means this class, not the DeviceInfo of
    /// the namespace that measures the screen.
    /// </summary>
    public static class DeviceInfo
    {
        public static int DeviceSDK => Host.Device.DeviceSDK;

        public static string DeviceModel => Host.Device.DeviceModel;

        public static string DeviceBrand => Host.Device.DeviceBrand;

        public static string DeviceManufacturer => Host.Device.DeviceManufacturer;

        public static string DeviceLanguage => Host.Device.DeviceLanguageISO;

        public static bool HasCamera => Host.Device.HasCamera;

        /// <summary>
        /// A null or empty name gives false without a call to the host.
        /// </summary>
        public static bool IsAppInstalled(string? packageName) =>
            !string.IsNullOrEmpty(packageName) && Host.Device.IsAppInstalled(packageName);

        public static bool FreeDiskSpaceAvailable(int megabytes) => Host.Device.FreeDiskSpaceAvailable(megabytes);

        public static string GetTelecomNetworkProviderCountry() => Host.Device.GetTelephoneNetworkProviderCountry();

        public static void ShowToast(string message) => Host.Device.ShowToast(message);
    }
}
