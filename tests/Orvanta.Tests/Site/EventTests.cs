/*
 * Posts batches of events to the site and inspects the log files they leave in the inbox. Post
 * hands a request straight to Website.Answer, with no server in between, and creates a new Website
 * unless it is given one. What carries over between such calls is therefore only what lies on disk
 * in the test's temporary folder. The tests cover the format of a line, the refusal of a whole
 * batch and the limit on the log's size.
 */
using System.Net;
using System.Text;
using Orvanta.Site;

namespace Orvanta.Tests.Site;

public sealed class EventTests : IDisposable
{
    private const string Sound = """
        [{ "service": "firebase", "name": "FinishedPuzzle", "at": "2026-01-01T10:00:00Z",
           "parameters": [{ "name": "PuzzleID", "value": "heron" }, { "name": "TimeSpent", "value": 61 }] }]
        """;

    private readonly SmallCatalogue _catalogue = new();

    public void Dispose() => _catalogue.Dispose();

    private string Log => _catalogue.Beside("inbox/events/events.jsonl");

    [Fact]
    public void ASoundBatchIsKeptAsOneLineAnEvent()
    {
        Assert.Equal(HttpStatusCode.OK, Post(Sound));
        // The second post goes to a new Website, so the log must be appended to, not begun again.
        Assert.Equal(HttpStatusCode.OK, Post(Sound));

        // The list of name and value pairs is folded into one object, and the spaces and line
        // breaks of the request are gone.
        Assert.Equal(
            Enumerable.Repeat(
                """{"service":"firebase","name":"FinishedPuzzle","at":"2026-01-01T10:00:00Z","parameters":{"Puzz"""
                    + """leID":"heron","TimeSpent":61}}""",
                2),
            File.ReadAllLines(Log));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("[]")]
    [InlineData("not json")]
    [InlineData("""[{ "service": "other", "name": "A", "at": "", "parameters": [] }]""")]
    [InlineData("""[{ "service": "firebase", "name": "../x", "at": "", "parameters": [] }]""")]
    [InlineData("""[{ "service": "firebase", "name": "A", "at": "", "parameters": [{ "name": "B", "value": {} }] }]""")]
    [InlineData("""
        [{ "service": "firebase", "name": "A", "at": "",
           "parameters": [{ "name": "B", "value": 1 }, { "name": "B", "value": 2 }] }]
        """)]
    public void AnUnsoundBatchIsRefusedWhole(string batch)
    {
        // Joins the sound event and the bad batch into one array, as in "[{sound},{bad}]". The
        // sound event comes first, so it would show up in the log if events were written before
        // the whole batch was checked.
        Assert.Equal(HttpStatusCode.BadRequest, Post(Sound.TrimEnd(']') + "," + batch.TrimStart('[')));
        Assert.Equal(HttpStatusCode.BadRequest, Post(batch));
        Assert.False(File.Exists(Log));
    }

    [Fact]
    public void TheLogKeepsOneOlderFileAndNoMore()
    {
        // A stored event takes a little over 120 bytes, so two fit into 300 and a third does not.
        var site = new Website(_catalogue.Options with { EventLogBytes = 300 });
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(HttpStatusCode.OK, Post(Sound, site));
        }

        // Two lines fit: the third, and later the fifth, start a new file.
        Assert.Equal(2, File.ReadAllLines(Log).Length);
        // After six events the current file holds the last two and the older file the third and
        // fourth; the first two are gone.
        Assert.Equal(2, File.ReadAllLines(_catalogue.Beside("inbox/events/events.1.jsonl")).Length);
        Assert.Single(Directory.GetFiles(_catalogue.Beside("inbox/events"), "*.1.jsonl"));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, site.Answer(new SiteRequest("GET", "orvanta/events")).Status);
    }

    private HttpStatusCode Post(string body, Website? site = null) =>
        (site ?? new Website(_catalogue.Options))
            .Answer(new SiteRequest("POST", "orvanta/events") { Body = Encoding.UTF8.GetBytes(body) }).Status;
}
