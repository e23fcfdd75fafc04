/*
 * Receives the contact and feedback forms as GET requests and stores them in the mailbox. Answer
 * picks out the two paths and turns the status from Receive into a body of "1" or "0". Receive
 * decodes, checks and stores the fields: the message and e-mail address come as Base64 of UTF-8,
 * the other two as plain text.
 */
using System.Net;
using System.Text;
using System.Text.Unicode;
using Orvanta.Site.Routes;

namespace Orvanta.Site.Forms;

/// <summary>The contact and feedback forms. The answer is "1" only once the message is on the disk.</summary>
internal sealed class FormRoute(Mailbox mailbox) : IRoute
{
    private const string ContactPath = "puzzle/cform/formprocessor.php";
    private const string FeedbackPath = "puzzle/cform/formprocessorimprovements.php";
    private const int MaxMessageBytes = 16 * 1024;
    private const int MaxFieldLength = 320;

    public SiteAnswer? Answer(SiteRequest request)
    {
        if (request.Path is not (ContactPath or FeedbackPath))
        {
            return null;
        }

        var status = request.Method == "GET" ? Receive(request) : HttpStatusCode.MethodNotAllowed;
        return SiteAnswer.Text(status == HttpStatusCode.OK ? "1" : "0") with { Status = status };
    }

    private static string? Decode(string? base64)
    {
        // Base64 yields at most three bytes for four characters, so a buffer as long as the text
        // is enough: "SGk=" fills 2 of 4 bytes.
        var bytes = new byte[base64?.Length ?? 0];
        // The UTF-8 check comes first because GetString would replace bad bytes instead of
        // failing. A missing parameter gives an empty text, which Receive refuses as blank.
        return Convert.TryFromBase64String(base64 ?? "", bytes, out var length) && Utf8.IsValid(bytes.AsSpan(..length))
            ? Encoding.UTF8.GetString(bytes, 0, length)
            : null;
    }

    private HttpStatusCode Receive(SiteRequest request)
    {
        var isContact = request.Path == ContactPath;
        var text = Decode(request.Parameter("message"));
        // An address sent with feedback is ignored; the null makes the letter leave out its "From"
        // line.
        var email = isContact ? Decode(request.Parameter("email")) : null;
        if (string.IsNullOrWhiteSpace(text) || (isContact && string.IsNullOrWhiteSpace(email)))
        {
            return HttpStatusCode.BadRequest;
        }

        var app = request.Parameter("packagename") ?? "";
        var country = request.Parameter("language") ?? "";
        string?[] fields = [email, app, country];
        // The message is measured in UTF-8 bytes, the other fields in characters. A null address
        // compares as false and so passes.
        if (Encoding.UTF8.GetByteCount(text) > MaxMessageBytes || fields.Any(field => field?.Length > MaxFieldLength))
        {
            return HttpStatusCode.RequestEntityTooLarge;
        }

        var message = new Message(isContact ? "contact" : "feedback", email, app, country, text);
        return mailbox.Store(message) ? HttpStatusCode.OK : HttpStatusCode.InsufficientStorage;
    }
}
