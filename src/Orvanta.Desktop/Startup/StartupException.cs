namespace Orvanta.Desktop.Startup;

internal enum ExitCode
{
    Success = 0,
    CannotStart = 1,
    BadUsage = 2,
    Crashed = 3,
}

/// <summary>A reason not to start that the player can act on. Its message is the one line they see.</summary>
internal sealed class StartupException(string message, ExitCode exitCode = ExitCode.CannotStart) : Exception(message)
{
    public ExitCode ExitCode { get; } = exitCode;
}
