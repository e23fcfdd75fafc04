namespace Orvanta.Game.Content.Network;

/// <summary>The time limit of one attempt, in seconds.</summary>
public enum FileTransferTimeout
{
    Short = 8,
    Medium = 15,
    Long = 30,
}

/// <summary>Whether a transfer that finds the device without a network waits until it is back.</summary>
public enum FileTransferWaitForInternetConnection
{
    No = 0,
    Yes = 1,
}

public sealed class FileTransferResult
{
    /// <summary>It gave way to a stream of higher priority.</summary>
    public bool Aborted { get; internal set; }

    /// <summary>The body; null after a failure.</summary>
    public byte[]? Bytes { get; internal set; }

    /// <summary>In KB per second; 0 after a failure, or when it took no measurable time.</summary>
    public float DownloadSpeed { get; internal set; }

    /// <summary>It arrived, and could not be stored: the fault lies with the disk and not with the connection.</summary>
    public bool IsUnwritten { get; internal set; }

    /// <summary>Why the last attempt failed, for the log; null after a success.</summary>
    public string? Failure { get; internal set; }

    public bool Result => Bytes is not null;
}
