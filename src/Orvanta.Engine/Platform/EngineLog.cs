namespace Orvanta.Engine.Platform;

/// <summary>The platform's log. It stays silent until it is switched on.</summary>
public sealed class EngineLog(IShell shell)
{
    public bool IsEnabled { get; set; }

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    /// <summary>What the player may have to look for later, such as where kept files went: written in any build.</summary>
    public void Notice(string message) => shell.WriteLog($"[notice] {message}");

    private void Write(string severity, string message)
    {
        if (IsEnabled)
        {
            shell.WriteLog($"[{severity}] {message}");
        }
    }
}
