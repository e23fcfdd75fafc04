/*
 * Carries out share requests, as a mailto link handed to the mail program or as a share sheet
 * whose buttons copy, save or open the content. Text is copied at once, while a picture is read
 * and encoded in a job that then posts the clipboard step. Saving first asks for a path through
 * the file dialogs. Copying and saving both end in a toast that tells success from failure.
 */
using System.Text;
using Orvanta.Game.Activities;

namespace Orvanta.Desktop.Services;

/// <summary>What the share sheet's buttons do. With no apps to pick by package name, it always opens.</summary>
internal sealed class Sharing(FileDialogs dialogs) : ISharing
{
    public void ShareToEmail(string emailTo, string subject, string message, string imagePath, string chooseHeaderText)
    {
        // A mail address cannot carry an attachment, so the picture waits on the clipboard to be pasted.
        if (!string.IsNullOrEmpty(imagePath))
        {
            CopyPicture(imagePath);
        }

        OutsidePrograms.Open(MailAddress(emailTo, subject, message), Notice.NoMail);
    }

    public void ShareImage(string imagePath, string message, string chooseHeaderText, string packageName) =>
        ShareSheet.Open(new ShareOffer(chooseHeaderText, message, imagePath)
        {
            Copy = () => CopyPicture(imagePath),
            SaveAs = () => SaveAs(Path.GetFileName(imagePath), PictureFiles.TryRead(imagePath)),
            Open = () => OutsidePrograms.Open(new Uri(imagePath), Notice.NoViewer),
        });

    public void ShareText(string message, string chooseHeaderText, string packageName) =>
        ShareSheet.Open(new ShareOffer(chooseHeaderText, message)
        {
            Copy = () => CopyText(message),
            SaveAs = () => SaveAs($"{Product.Name}.txt", Encoding.UTF8.GetBytes(message)),
            Open = FindLink(message) is { } link ? () => Runtime.Host.Shell.OpenUrl(link) : null,
        });

    /// <summary>
    /// Only the first @ stays bare and the rest is escaped, so "a+b@c" becomes "a%2Bb@c". Line
    /// breaks turn into spaces in the subject, which is a single header line, and into CRLF in the
    /// body, the form mailto links use.
    /// </summary>
    internal static Uri MailAddress(string recipient, string subject, string body) => new(
        $"mailto:{string.Join('@', recipient.Split('@', 2).Select(Uri.EscapeDataString))}"
        + $"?subject={Uri.EscapeDataString(subject.ReplaceLineEndings(" "))}"
        + $"&body={Uri.EscapeDataString(body.ReplaceLineEndings("\r\n"))}");

    /// <summary>
    /// Splits at white space and takes the first word that is an absolute http or https address.
    /// Without one the result is null, and so is the sheet's Open action.
    /// </summary>
    private static string? FindLink(string message) => message.Split().FirstOrDefault(word =>
        Uri.TryCreate(word, UriKind.Absolute, out var link) && link.Scheme is "http" or "https");

    private static void CopyText(string text) =>
        Toast.Show(SDL_SetClipboardText(text) ? Notice.Copied : Notice.NotCopied);

    private static void CopyPicture(string path) => Runtime.Jobs.Run(() =>
    {
        // The picture is disposed when the job ends, so the posted step holds only the PNG bytes.
        // An unreadable picture leaves them null and ends in the failure toast.
        using var picture = PictureFiles.Read(path);
        var png = picture?.EncodePng();
        Runtime.Jobs.Post(() =>
            Toast.Show(png is not null && PictureClipboard.TryCopy(png) ? Notice.Copied : Notice.NotCopied));
    });

    private void SaveAs(string fileName, byte[]? content) => dialogs.SaveAs(fileName, path =>
    {
        // Without a path nothing is written and no toast appears.
        if (path is not null)
        {
            Toast.Show(content is not null && PictureFiles.TryWrite(path, content) ? Notice.Saved : Notice.NotSaved);
        }
    });
}
