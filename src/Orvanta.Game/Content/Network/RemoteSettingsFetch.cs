using System.Text.Json;

namespace Orvanta.Game.Content.Network;

/// <summary>Fetches the remote settings once a run. When it gives up, those of this start stay in force.</summary>
public sealed class RemoteSettingsFetch : Singleton<RemoteSettingsFetch>
{
    private const string Address = ThemeSettings.ThemeExtensionUriDownloadServer + "settings.json";
    private const float LongestWaitForAnalytics = 30;
    private const float SecondsAfterAnalytics = 1;
    private const float LongestFetch = 15;
    private const int LongestAnswer = 1 << 20;

    /// <summary>Analytics start once the player has accepted the privacy policy; nothing is fetched before.</summary>
    public Func<bool> HaveAnalyticsStarted { get; set; } = () => false;

    protected override void OnStart() => StartRoutine(GetSettingsFromRemote());

    /// <summary>Null unless the answer is a JSON object. Only its texts and numbers are taken.</summary>
    private static List<(string Key, string Value)>? Parse(byte[]? answer)
    {
        try
        {
            using var json = JsonDocument.Parse(answer);
            return
            [
                .. json.RootElement.EnumerateObject()
                    .Where(setting => setting.Value.ValueKind is JsonValueKind.String or JsonValueKind.Number)
                    .Select(setting => (setting.Name, setting.Value.ToString())),
            ];
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private Routine GetSettingsFromRemote()
    {
        var deadline = Time.RealSeconds + LongestWaitForAnalytics;
        yield return Wait.Until(() => HaveAnalyticsStarted() || Time.RealSeconds > deadline);
        List<(string Key, string Value)>? delivered = null;
        if (HaveAnalyticsStarted())
        {
            yield return Wait.RealSeconds(SecondsAfterAnalytics);
            using var request = WebRequest.Get(Address, LongestAnswer);
            yield return request.Finished(LongestFetch);
            delivered = Parse(request.Body);
        }

        if (delivered is not null)
        {
            RemoteSettings.Store(delivered);
        }
        else
        {
            AppSettingsReader.AnnounceSettingsReceived();
        }
    }
}
