using System.Net;
using System.Net.Mime;
using System.Text;

namespace Orvanta.Site;

/// <summary>An answer, whichever way it will leave.</summary>
/// <param name="Open">Opens the body as a stream that knows its length; the caller disposes of it.</param>
public sealed record SiteAnswer(HttpStatusCode Status, string ContentType, Func<Stream> Open)
{
    private const string Utf8 = "; charset=utf-8";

    /// <summary>Where a redirection leads, relative to the request.</summary>
    public string? Location { get; init; }

    public static SiteAnswer Bytes(byte[] body, string contentType) => Bytes(new ArraySegment<byte>(body), contentType);

    public static SiteAnswer Bytes(ArraySegment<byte> body, string contentType) => new(
        HttpStatusCode.OK, contentType, () => new MemoryStream(body.Array!, body.Offset, body.Count, writable: false));

    public static SiteAnswer Text(string body, string mediaType = MediaTypeNames.Text.Plain) =>
        Bytes(Encoding.UTF8.GetBytes(body), mediaType + Utf8);

    public static SiteAnswer FromFile(string path, string contentType) =>
        new(HttpStatusCode.OK, contentType, () => File.OpenRead(path));

    /// <summary>An answer that says no more than its status.</summary>
    public static SiteAnswer Of(HttpStatusCode status) => Text($"{(int)status} {status}\n") with { Status = status };

    public void SaveAs(string path)
    {
        using var body = Open();
        SafeFile.Write(path, body);
    }
}
