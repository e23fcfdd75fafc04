using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Orvanta.Game.Content.Downloads;

/// <summary>
/// The package list's document: the stored copy while that is fresh, else the site's, and when the site's cannot be
/// had, the stored copy however old.
/// </summary>
internal static class PackageListSource
{
    private static readonly TimeSpan CopyLifetime = TimeSpan.FromHours(4);

    private static string CopyPath =>
        DownloadPackageManager.GetPacksFolderFullPath() + DownloadPackageManager.PackagelistFile;

    public static XDocument? ReadFreshCopy()
    {
        var age = Time.Now - PlayerSettings.LastPackageListDownload;
        return !AppSettings.IsBetaVersion && age >= TimeSpan.Zero && age <= CopyLifetime && Files.FileExists(CopyPath)
            ? XmlHelper.LoadXDocument(CopyPath, showNotification: true)
            : null;
    }

    /// <summary>The last list that was fetched, whatever its age; null when there is none that reads.</summary>
    public static XDocument? ReadLastCopy() =>
        Files.FileExists(CopyPath) ? XmlHelper.LoadXDocument(CopyPath, showNotification: false) : null;

    /// <summary>The callback gets null after a failure, which is written to the log with its reason.</summary>
    public static Routine Fetch(Action<XDocument?> whenDone)
    {
        var failure = "";
        return FileTransfer.DownloadFileReturnDataAsString(
            DownloadPackageManager.ContentRoot + DownloadPackageManager.PackagelistFile,
            FileTransferTimeout.Long,
            FileTransferWaitForInternetConnection.Yes,
            text => whenDone(Keep(text, failure)),
            why => failure = why);
    }

    private static XDocument? Keep(string? text, string failure)
    {
        if (string.IsNullOrEmpty(text))
        {
            // In any build: a list refused by the server's answer leaves the catalogue as it was, and only the log says
            // why.
            Logger.Notice($"PACKAGELIST DOWNLOAD ERROR: {failure}");
            return null;
        }

        try
        {
            var document = SafeXml.Parse(text);
            if (ContentFiles.TryWrite(CopyPath, Encoding.UTF8.GetBytes(text)))
            {
                PlayerSettings.LastPackageListDownload = Time.Now;
            }
            else
            {
                StorageNotices.SavingFailed();
            }

            return document;
        }
        catch (XmlException)
        {
            return null;
        }
    }
}
