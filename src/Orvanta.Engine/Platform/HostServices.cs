using System.Globalization;

namespace Orvanta.Engine.Platform;

/// <summary>Everything a running game needs from the machine it runs on.</summary>
public sealed record HostServices
{
    /// <summary>The app's version text, such as "1.6.2".</summary>
    public required string Version { get; init; }

    public required CultureInfo Locale { get; init; }

    public required TimeProvider Clock { get; init; }

    /// <summary>For the main thread only, and never for secrets.</summary>
    public required Random Random { get; init; }

    public required IFileSystem Files { get; init; }

    /// <summary>The folder that holds everything the game stores.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder of the read-only files that ship with the game.</summary>
    public string ResourceFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>Its base address is the root of the game's site.</summary>
    public required HttpClient Http { get; init; }

    /// <summary>True when the site answers in this process, so that nothing sent to it leaves the machine.</summary>
    public required bool IsSiteLocal { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required IShell Shell { get; init; }

    public required IDeviceFacts Device { get; init; }

    public required IPictureSource Pictures { get; init; }

    public required ISharing Sharing { get; init; }

    public required IPrinting Printing { get; init; }

    public IReminders Reminders { get; init; } = NoReminders.Instance;
}
