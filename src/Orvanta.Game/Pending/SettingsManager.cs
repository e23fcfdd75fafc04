namespace Orvanta.Game.Pending;

public sealed class SettingsManager : Singleton<SettingsManager>
{
    /// <summary>Sets the settings screen's check boxes to the stored choices.</summary>
    public void ShowStoredChoices() { }
}
