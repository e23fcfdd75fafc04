namespace Orvanta.Game.Foundation.Scenes;

/// <summary>The beta build's version label and its tools for starting afresh.</summary>
public sealed class TarvosBetaFunctions : Component
{
    public Label? BetaVersionLabel { get; init; }

    public static void DeleteAllPlayerPrefs()
    {
        Preferences.DeleteAll();
        Application.Quit();
    }

    public static void CleanInstall()
    {
        RemoveAllFiles();
        DeleteAllPlayerPrefs();
    }

    public static void RemoveAllFiles()
    {
        Jobs.FinishWork();
        Array.ForEach(Files.GetDirectories(Host.DataFolder), Files.DeleteDirectory);

        // The host may hold a file of its own open there, such as its lock.
        Array.ForEach(Files.GetFiles(Host.DataFolder), file => Files.TryDelete(file));
    }

    protected override void OnStart()
    {
        var buildTime = BuildSettings.BuildTime is { Length: > 0 } time ? time : "Unknown";
        BetaVersionLabel?.Text = $"BETA VERSION: [{Host.Version}] \nBuildTime: [{buildTime}]";
    }
}
