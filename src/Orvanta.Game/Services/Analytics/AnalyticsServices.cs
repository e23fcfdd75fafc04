namespace Orvanta.Game.Services.Analytics;

/// <summary>One named value of an event: a text, a whole number, a floating-point number or a moment.</summary>
public readonly record struct EventParameter(string Name, object Value);

/// <summary>The service that takes an event's name and a list of typed parameters.</summary>
public interface IParameterListService
{
    /// <summary>Completes on a worker thread; true when the service can be used.</summary>
    Task<bool> CheckDependencies();

    void SetCollectionEnabled(bool enabled);

    void LogEvent(string name, params EventParameter[] parameters);
}

/// <summary>The service that takes an event's name and a map of named values, in order.</summary>
public interface IEventMapService
{
    void LogEvent(string name, IReadOnlyList<EventParameter> values);
}

/// <summary>Our own clients of both services: each hands its events to the game's site through one outbox.</summary>
internal sealed class SiteAnalytics(EventOutbox outbox) : IParameterListService, IEventMapService
{
    private const string ParameterListName = "firebase";
    private const string EventMapName = "eventmap";

    private volatile bool _isCollecting;

    public Task<bool> CheckDependencies() => Jobs.Run(() => Host.Http.BaseAddress is not null);

    public void SetCollectionEnabled(bool enabled) => _isCollecting = enabled;

    public void LogEvent(string name, params EventParameter[] parameters)
    {
        if (_isCollecting)
        {
            outbox.Add(ParameterListName, name, parameters);
        }
    }

    void IEventMapService.LogEvent(string name, IReadOnlyList<EventParameter> values) =>
        outbox.Add(EventMapName, name, values);
}
