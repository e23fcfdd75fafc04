/*
 * Takes a POST to the events path, has EventBatch turn the body into lines and appends them to the
 * log; other paths get null. Nothing is appended until the whole batch has passed, so a 400 means
 * that none of it was kept.
 */
using System.Net;
using System.Text.Json;
using Orvanta.Site.Routes;

namespace Orvanta.Site.Events;

/// <summary>Takes the game's analytics events in batches, and keeps those of a sound batch in the event log.</summary>
internal sealed class EventRoute(EventLog log) : IRoute
{
    public const string Path = "orvanta/events";

    public SiteAnswer? Answer(SiteRequest request)
    {
        if (request.Path != Path)
        {
            return null;
        }

        if (request.Method != "POST")
        {
            return SiteAnswer.Of(HttpStatusCode.MethodNotAllowed);
        }

        // Declared outside the try because the document is disposed there; the lines are strings
        // of their own and outlive it.
        IReadOnlyList<string> lines;
        try
        {
            using var batch = JsonDocument.Parse(request.Body);
            lines = EventBatch.Read(batch.RootElement);
        }
        catch (JsonException)
        {
            return SiteAnswer.Of(HttpStatusCode.BadRequest);
        }
        catch (InvalidDataException)
        {
            return SiteAnswer.Of(HttpStatusCode.BadRequest);
        }

        // Append returns false on a disk fault, so a sound batch that could not be stored gets
        // 507, not 400.
        return SiteAnswer.Of(log.Append(lines) ? HttpStatusCode.OK : HttpStatusCode.InsufficientStorage);
    }
}
