namespace Orvanta.Game.Popups.Widgets;

/// <summary>Keeps the player's choice of adverts that are not personalised, and shows it on its switch.</summary>
public sealed class NonPersonalizedAds(Node toggleOn) : Component
{
    public void SetToggle(bool enable)
    {
        toggleOn.Active = enable;
        PlayerSettings.NonPersonalizedAds = enable;
    }

    public void Toggle() => SetToggle(!PlayerSettings.NonPersonalizedAds);

    protected override void OnEnable() => SetToggle(PlayerSettings.NonPersonalizedAds);
}

/// <summary>A click on its control shows the second object in place of the first; a return shows the first.</summary>
public sealed class ButtonClickObjectSwap(Node objectToSwap, Node objectToSwapTo) : Component
{
    public void SwapObject() => (objectToSwap.Active, objectToSwapTo.Active) = (false, true);

    protected override void OnCreate()
    {
        if (Node is Toggle toggle)
        {
            toggle.Toggled += _ => SwapObject();
        }
        else if (Node is Control button)
        {
            button.Clicked += SwapObject;
        }
    }

    protected override void OnEnable() => Reset();

    protected override void OnDisable() => Reset();

    private void Reset() => (objectToSwap.Active, objectToSwapTo.Active) = (true, false);
}

/// <summary>Each time the download spinner shows, it spins and says it is loading, not that it failed.</summary>
public sealed class pnlSpinnerPuzzleDownload(Node spinner, Node text, Node failedText) : Component
{
    protected override void OnEnable() => (spinner.Active, text.Active, failedText.Active) = (true, true, false);
}

/// <summary>Keyboard shortcuts of the phone builds; on the desktop the keys are handled by each screen.</summary>
public sealed class ShortcutKeys : Component
{
    protected override void OnCreate() => Node.Active = false;
}

/// <summary>Keeps its object only in the maker's own builds.</summary>
public sealed class ActivateForPublisher(bool activatedForTarvos) : Component
{
    protected override void OnStart() => Node.Active = activatedForTarvos;
}

/// <summary>Removes its object from public builds, and from beta builds made for filming.</summary>
public sealed class RemoveObjectWhenPublicRelease : Component
{
    protected override void OnCreate()
    {
        if (!AppSettings.IsBetaVersion || AppSettings.VideoRecordingAppVersion)
        {
            Node.Destroy();
        }
    }
}
