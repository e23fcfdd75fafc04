/*
 * Passes requests for the phone's services on to TarvosAndroidTools, here called Android, and
 * brings the answers to picture requests back to the game. A request goes through Images to
 * Host.Pictures, whose Answered event reaches Receive, which raises the static events. The
 * handlers of those events are kept in Listeners through PerGame, apart from the component. A
 * component must have been created for answers to arrive, since OnCreate makes the subscription.
 */
using Android = Orvanta.Game.Foundation.Devices.TarvosAndroidTools;

namespace Orvanta.Game.Foundation.Devices;

/// <summary>The game's way to the phone's services. The component receives the answers to picture requests.</summary>
public sealed class TarvosNativeTools : Component
{
    /// <summary>
    /// The path alone does not tell success from a cancelled choice; a listener has to check
    /// whether a file is there.
    /// </summary>
    public delegate void ImageReceivedCallback(string filePath);

    /// <summary>Answers every picture request. When the player chose nothing there is no file at the path.</summary>
    public static event ImageReceivedCallback OnImageReceivedCallback
    {
        add => PerGame<Listeners>.Value.ImageReceived += value;
        remove => PerGame<Listeners>.Value.ImageReceived -= value;
    }

    /// <summary>Follows the answer when the player did choose a file, but it is no usable picture.</summary>
    public static event Action OnImageUnreadable
    {
        add => PerGame<Listeners>.Value.ImageUnreadable += value;
        remove => PerGame<Listeners>.Value.ImageUnreadable -= value;
    }

    /// <summary>
    /// Raises only the first event, without an outcome, so a direct call never reports an
    /// unreadable picture. With no listener the answer is dropped.
    /// </summary>
    public void OnImageReceived(string imagePath) => PerGame<Listeners>.Value.ImageReceived?.Invoke(imagePath);

    protected override void OnCreate()
    {
        Android.Initialize();
        // Each living component subscribes once, so two at the same time would call the listeners
        // twice for one answer.
        Host.Pictures.Answered += Receive;
    }

    /// <summary>
    /// Undoes the subscription of OnCreate. Without it the host would go on calling a destroyed
    /// component, and its successor would double each answer.
    /// </summary>
    protected override void OnDestroy() => Host.Pictures.Answered -= Receive;

    private void Receive(PictureOutcome outcome, string imagePath)
    {
        // Comes first for every outcome, so a listener can finish its wait before it hears that
        // the picture is unreadable.
        OnImageReceived(imagePath);
        if (outcome == PictureOutcome.Unreadable)
        {
            // The handlers are looked up after the first event has returned, so one added or
            // removed during that event is already taken into account. An exception from a
            // listener of the first event would keep this one from being raised.
            PerGame<Listeners>.Value.ImageUnreadable?.Invoke();
        }
    }

    /// <summary>
    /// Both requests return before there is a picture; subscribe to OnImageReceivedCallback before
    /// calling them, or a quick answer can be missed.
    /// </summary>
    public static class Images
    {
        public static void GetImageFromGallery(string imagePath, int maxImageSize) =>
            Android.Images.GetImageFromGallery(imagePath, maxImageSize);

        public static void GetImageFromCamera(string imagePath, int maxImageSize) =>
            Android.Images.GetImageFromCamera(imagePath, maxImageSize);
    }

    public static class Sharing
    {
        public static void ShareToEmail(
            string emailTo, string subject, string message, string imagePath, string chooseHeaderText) =>
            Android.Sharing.ShareToEmail(emailTo, subject, message, imagePath, chooseHeaderText);

        /// <summary>
        /// The second argument is the chooser header here but the message in the longer overload.
        /// Adding a third argument to a call therefore means moving the header to the end.
        /// </summary>
        public static void ShareImage(string imagePath, string chooseHeaderText) =>
            ShareImage(imagePath, "", chooseHeaderText);

        public static void ShareImage(string imagePath, string message, string chooseHeaderText) =>
            Android.Sharing.ShareImage(imagePath, message, chooseHeaderText);

        /// <summary>
        /// Here the second argument is the package name; in the longer overload it is the message
        /// and the package comes last.
        /// </summary>
        public static void ShareImageToPackageName(string imagePath, string packageName) =>
            ShareImageToPackageName(imagePath, "", packageName);

        public static void ShareImageToPackageName(string imagePath, string message, string packageName) =>
            Android.Sharing.ShareImageToPackageName(imagePath, message, packageName);

        public static void ShareText(string message, string chooseHeaderText) =>
            Android.Sharing.ShareText(message, chooseHeaderText);
    }

    public static class Printing
    {
        public static bool IsPrintFunctionAvailable => Android.Printing.IsPrintFunctionAvailable;

        /// <summary>
        /// Does nothing but log a warning where printing is unavailable, and accepts a null job
        /// name, for which a translated default is used.
        /// </summary>
        public static void PrintImage(string fullPathFilename, string? jobName, string forcePaperSize) =>
            Android.Printing.PrintImage(fullPathFilename, jobName, forcePaperSize);
    }

    /// <summary>
    /// Within this class the plain name DeviceInfo means these forwards, so the screen measurements
    /// of the namespace's DeviceInfo need a qualified name.
    /// </summary>
    public static class DeviceInfo
    {
        public static int DeviceSDK => Android.DeviceInfo.DeviceSDK;

        public static string DeviceModel => Android.DeviceInfo.DeviceModel;

        public static string DeviceBrand => Android.DeviceInfo.DeviceBrand;

        public static string DeviceManufacturer => Android.DeviceInfo.DeviceManufacturer;

        public static string DeviceLanguage => Android.DeviceInfo.DeviceLanguage;

        public static bool HasCamera => Android.DeviceInfo.HasCamera;

        public static bool IsAppInstalled(string? packageName) => Android.DeviceInfo.IsAppInstalled(packageName);

        public static bool FreeDiskSpaceAvailable(int megabytes) =>
            Android.DeviceInfo.FreeDiskSpaceAvailable(megabytes);

        public static string GetTelecomNetworkProviderCountry() =>
            Android.DeviceInfo.GetTelecomNetworkProviderCountry();

        public static void ShowToast(string message) => Android.DeviceInfo.ShowToast(message);
    }

    /// <summary>
    /// Holds the handlers behind the static events. A null property means that nobody is
    /// subscribed, which is why both are raised with a null check.
    /// </summary>
    private sealed class Listeners
    {
        public ImageReceivedCallback? ImageReceived { get; set; }

        public Action? ImageUnreadable { get; set; }
    }
}
