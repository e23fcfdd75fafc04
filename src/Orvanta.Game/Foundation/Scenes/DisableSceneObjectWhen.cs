namespace Orvanta.Game.Foundation.Scenes;

/// <summary>Switches its node off, whenever it is enabled, in builds and on devices where it does not belong.</summary>
public sealed class DisableSceneObjectWhen : Component
{
    /// <summary>The platform that the game sees is always this one, so it overrules everything else.</summary>
    public bool DisableWhenRunningAndroid { get; init; }

    public bool AlwaysEnableWhenRunningAsBeta { get; init; }

    /// <summary>When above 0, it alone decides: none of the conditions below is looked at.</summary>
    public int DisableBelowSdk { get; init; }

    public bool DisableWhenRunningAsBeta { get; init; }

    public bool DisableWhenNotRunningAsBeta { get; init; }

    public bool DisableWhenLeaderboardDisabled { get; init; }

    public bool DisableWhenNoCameraAvailable { get; init; }

    public IReadOnlyList<string> DisableForPackageNames { get; init; } = [];

    /// <summary>Destroys the node instead of deactivating it.</summary>
    public bool DestroyThisObject { get; init; }

    public void DisableBelowSDKVersion(int sdkVersion)
    {
        if (TarvosNativeTools.DeviceInfo.DeviceSDK < sdkVersion)
        {
            SwitchOff();
        }
    }

    protected override void OnEnable()
    {
        if (DisableWhenRunningAndroid || IsOutOfPlace())
        {
            SwitchOff();
        }
    }

    private bool IsOutOfPlace()
    {
        var isBeta = AppSettings.IsBetaVersion;
        if (AlwaysEnableWhenRunningAsBeta && isBeta)
        {
            return false;
        }

        if (DisableBelowSdk > 0)
        {
            return TarvosNativeTools.DeviceInfo.DeviceSDK < DisableBelowSdk;
        }

        return (isBeta ? DisableWhenRunningAsBeta : DisableWhenNotRunningAsBeta)
            || (DisableWhenLeaderboardDisabled && !AppSettingsReader.WsSettings.leaderboardEnabled)
            || (DisableWhenNoCameraAvailable && !TarvosNativeTools.DeviceInfo.HasCamera)
            || DisableForPackageNames.Contains(ThemeSettings.PackageName);
    }

    private void SwitchOff()
    {
        Node.Active = false;
        if (DestroyThisObject)
        {
            Node.Destroy();
        }
    }
}
