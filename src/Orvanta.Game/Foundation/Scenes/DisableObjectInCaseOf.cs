namespace Orvanta.Game.Foundation.Scenes;

/// <summary>Deactivates its node, each time it is enabled, in any of the chosen cases.</summary>
public sealed class DisableObjectInCaseOf : Component
{
    private const int Android5 = 21;
    private const int Android6 = 23;

    /// <summary>Despite its name, the node is off in beta builds and on in all others.</summary>
    public bool DisableIfNotBeta { get; init; }

    public bool DisableForAndroid4 { get; init; }

    public bool DisableForAndroid5 { get; init; }

    public bool DisableForAndroid6 { get; init; }

    protected override void OnEnable()
    {
        var isOffOnThisSystem = TarvosNativeTools.DeviceInfo.DeviceSDK switch
        {
            < Android5 => DisableForAndroid4,
            < Android6 => DisableForAndroid5,
            Android6 => DisableForAndroid6,
            _ => false,
        };
        if (isOffOnThisSystem || (DisableIfNotBeta && AppSettings.IsBetaVersion))
        {
            Node.Active = false;
        }
    }
}
