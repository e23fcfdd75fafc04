using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvanta.Game.Services.Analytics;

/// <summary>
/// Holds events until they have reached the site, which takes them in batches. Posting happens off the main thread; a
/// full queue drops its oldest events, and a failed batch is tried again later.
/// </summary>
internal sealed class EventOutbox
{
    public const string Path = "orvanta/events";

    private const int Capacity = 500;
    private const int BatchSize = 50;
    private const double SecondsBetweenBatches = 5;
    private const double SecondsAfterFailure = 60;

    private readonly LinkedList<JsonObject> _waiting = [];
    private Task<bool>? _sending;
    private List<JsonObject> _inFlight = [];
    private double _nextSendAt;

    /// <summary>Main thread only.</summary>
    public void Add(string service, string name, IReadOnlyList<EventParameter> parameters)
    {
        if (_waiting.Count == Capacity)
        {
            _waiting.RemoveFirst();
        }

        _waiting.AddLast(new JsonObject
        {
            ["service"] = service,
            ["name"] = name,
            ["at"] = Host.Clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture),
            ["parameters"] = new JsonArray([.. parameters.Select(Encode)]),
        });
    }

    /// <summary>Called every frame: sends a batch when one is due and none is on its way.</summary>
    public void Pump(bool isUrgent = false)
    {
        if (_sending is { IsCompleted: true } sent)
        {
            if (!sent.Result)
            {
                PutBack(_inFlight);
                _nextSendAt = Time.RealSeconds + SecondsAfterFailure;
            }

            (_sending, _inFlight) = (null, []);
        }

        if (_sending is not null || _waiting.Count == 0 || (!isUrgent && Time.RealSeconds < _nextSendAt))
        {
            return;
        }

        var batch = new List<JsonObject>();
        while (batch.Count < BatchSize && _waiting.First is { } first)
        {
            batch.Add(first.Value);
            _waiting.RemoveFirst();
        }

        var (http, body) = (Host.Http, new JsonArray([.. batch.Select(item => item.DeepClone())]));
        (_inFlight, _sending) = (batch, Jobs.Request(() => Post(http, body)));
        _nextSendAt = Time.RealSeconds + SecondsBetweenBatches;
    }

    private static JsonObject Encode(EventParameter parameter) => new()
    {
        ["name"] = parameter.Name,
        ["value"] = parameter.Value switch
        {
            DateTime moment => moment.ToString("O", CultureInfo.InvariantCulture),
            float number => (double)number,
            var value => JsonValue.Create(value),
        },
    };

    /// <summary>True once the site has the batch, or has refused it for good.</summary>
    private static async Task<bool> Post(HttpClient http, JsonArray batch)
    {
        try
        {
            using var answer = await http.PostAsJsonAsync(Path, batch).ConfigureAwait(false);
            return answer.IsSuccessStatusCode || (int)answer.StatusCode is >= 400 and < 500;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or JsonException)
        {
            return false;
        }
    }

    private void PutBack(List<JsonObject> batch)
    {
        for (var i = batch.Count - 1; i >= 0 && _waiting.Count < Capacity; i--)
        {
            _waiting.AddFirst(batch[i]);
        }
    }
}
