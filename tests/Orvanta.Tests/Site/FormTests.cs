/*
 * Sends messages through the two form addresses and compares the reply with what is stored in the
 * inbox. A reply of "1" acknowledges a message and "0" refuses it, next to the HTTP status. Most
 * tests use Send, which builds a site in process for a single request; the long message goes
 * through a real server, so its address has to pass the limits of HTTP as well. Stored messages
 * and faults are read back through SmallCatalogue.
 */
using System.Net;
using System.Text;
using Orvanta.Server;
using Orvanta.Site;

namespace Orvanta.Tests.Site;

public sealed class FormTests : IDisposable
{
    private const string Contact = "puzzle/cform/formprocessor.php?packagename=app&language=O1&";
    private const string Feedback = "puzzle/cform/formprocessorimprovements.php?packagename=app&language=O1&";

    private readonly SmallCatalogue _catalogue = new();

    public void Dispose() => _catalogue.Dispose();

    [Fact]
    public async Task ALongMessageInAnyScriptArrivesIntactAndARetryAddsNoCopy()
    {
        // The text comes to 15,500 bytes in UTF-8, just under the size limit, and to more than
        // 20,000 characters in Base64.
        var text = string.Concat(Enumerable.Repeat("مرحبا >>> ありがとう\n", 500));
        var address = $"{Contact}message={Encode(text)}&email={Encode("a@b.example")}";
        // Makes sure that the text really yields a "+", without which the retry below would prove
        // nothing.
        Assert.Contains("%2B", address);
        await using var server = await SiteServer.StartAsync(new Website(_catalogue.Options), "http://127.0.0.1:0");
        using var client = new HttpClient { BaseAddress = server.Addresses[0] };

        Assert.Equal("1", await client.GetStringAsync(address));
        // A bare "+" in a query is commonly read as a space. It must still give the same message,
        // which is then recognised as a repeat and not stored again.
        Assert.Equal("1", await client.GetStringAsync(address.Replace("%2B", "+")));

        Assert.Equal([$"Form: contact\nFrom: a@b.example\nApp: app\nCountry: O1\n\n{text}\n"], _catalogue.Messages);
    }

    [Fact]
    public async Task AMessageCannotForgeAHeaderOrDriveATerminal()
    {
        // The line break in the sender's address becomes a space, so "Form: x" cannot start a line
        // of its own, and the escape character is dropped from the text.
        await Send($"{Contact}message={Encode("Hi\e[2J")}&email={Encode("a@b\nForm: x")}");
        Assert.Equal(["Form: contact\nFrom: a@b Form: x\nApp: app\nCountry: O1\n\nHi [2J\n"], _catalogue.Messages);
    }

    [Theory]
    [InlineData(Feedback)]
    [InlineData(Feedback + "message=not-base64")]
    [InlineData(Feedback + "message=%2F%2F4%3D")]
    [InlineData(Contact + "message=SGk%3D")]
    public async Task AMalformedMessageIsRefused(string address)
    {
        // The last case has a readable message but no email, which the contact form requires and
        // the other form does not.
        Assert.Equal((HttpStatusCode.BadRequest, "0"), await Send(address));
        Assert.Empty(_catalogue.Messages);
    }

    [Theory]
    [InlineData(16_384, HttpStatusCode.OK, "1", 1)]
    [InlineData(16_385, HttpStatusCode.RequestEntityTooLarge, "0", 0)]
    public async Task AMessageHasASizeLimit(int length, HttpStatusCode status, string body, int stored)
    {
        // The limit applies to the decoded text: 16,384 letters pass although their Base64 form is
        // 21,848 characters long.
        Assert.Equal((status, body), await Send($"{Feedback}message={Encode(new string('a', length))}"));
        Assert.Equal(stored, _catalogue.Messages.Length);
    }

    [Fact]
    public async Task AMessageThatCannotBeStoredIsNotAcknowledged()
    {
        // A file at the inbox's path keeps the folder from being created, so storing must fail.
        File.WriteAllText(_catalogue.Options.InboxFolder, "a file where the folder should be");

        Assert.Equal((HttpStatusCode.InsufficientStorage, "0"), await Send($"{Feedback}message={Encode("Hi")}"));
        Assert.Single(_catalogue.Faults);
    }

    private static string Encode(string text) =>
        Uri.EscapeDataString(Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));

    private async Task<(HttpStatusCode, string)> Send(string address)
    {
        using var site = new InProcessSite(_catalogue.Options);
        using var response = await site.Client.GetAsync(address);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
