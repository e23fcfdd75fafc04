namespace Orvanta.Engine.Platform;

public interface IDeviceFacts
{
    int DeviceSDK { get; }

    string DeviceModel { get; }

    string DeviceBrand { get; }

    string DeviceManufacturer { get; }

    string DeviceLanguageISO { get; }

    int GraphicsMemoryMegabytes { get; }

    bool IsNetworkReachable { get; }

    bool HasCamera { get; }

    bool IsAppInstalled(string packageName);

    bool FreeDiskSpaceAvailable(int megabytes);

    string GetTelephoneNetworkProviderCountry();

    void ShowToast(string message);
}

public enum PictureOutcome
{
    Received,
    Cancelled,

    /// <summary>The chosen file is not a picture that can be used.</summary>
    Unreadable,
}

/// <summary>The player's own pictures. Every request is answered, on the main thread between frames.</summary>
public interface IPictureSource
{
    /// <summary>Answers a request; a received picture lies at the path, upright and within the size asked for.</summary>
    event Action<PictureOutcome, string>? Answered;

    /// <summary>Raised with the path of a file handed to the app from outside. It is the player's own: read only.</summary>
    event Action<string>? Shared;

    void GetImageFromGallery(string imagePath, int maxImageSize);

    void GetImageFromCamera(string imagePath, int maxImageSize);
}

public interface ISharing
{
    void ShareToEmail(string emailTo, string subject, string message, string imagePath, string chooseHeaderText);

    void ShareImage(string imagePath, string message, string chooseHeaderText, string packageName);

    void ShareText(string message, string chooseHeaderText, string packageName);
}

public interface IPrinting
{
    void PrintImage(string fullPathFilename, string jobName, string forcePaperSize);
}
