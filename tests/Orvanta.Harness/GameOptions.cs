namespace Orvanta.Harness;

public sealed record GameOptions
{
    public DisplayInfo Display { get; init; } = new(1280, 800);

    public string Locale { get; init; } = "en-GB";

    public string Version { get; init; } = "1.6.2";

    public int Seed { get; init; } = 1;

    /// <summary>True leaves the privacy policy unaccepted, as on a player's very first start.</summary>
    public bool IsNewcomer { get; init; }

    /// <summary>Fills the preferences before the first start.</summary>
    public Action<PreferenceStore>? Preferences { get; init; }

    /// <summary>Writes into the data folder before the first start.</summary>
    public Action<string>? Files { get; init; }

    /// <summary>Armed on the disk once the folder is seeded, so that the first start is counted too.</summary>
    public Fault? Fault { get; init; }

    /// <summary>Given the disk as it is armed, before the first start: to watch what the game does with it.</summary>
    public Action<FaultyFiles>? Disk { get; init; }

    /// <summary>Makes a client of some other site than the in-process one.</summary>
    public Func<HttpClient>? Server { get; init; }

    /// <summary>Starts the engine with an empty scene instead of the game.</summary>
    public bool IsEngineOnly { get; init; }
}
