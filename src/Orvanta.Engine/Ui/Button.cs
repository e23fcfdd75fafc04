using Orvanta.Engine.Platform;

namespace Orvanta.Engine.Ui;

/// <summary>A control that invites a click. Its children are its look.</summary>
public class Button : Control
{
    public Button() => Cursor = Cursor.Hand;
}

/// <summary>A button that each click switches on or off.</summary>
public class Toggle : Button
{
    public Toggle() => Clicked += () =>
    {
        IsOn = !IsOn;
        Toggled?.Invoke(IsOn);
    };

    public virtual bool IsOn { get; set; }

    /// <summary>Raised by the player's click only, not by setting <see cref="IsOn"/>.</summary>
    public Action<bool>? Toggled { get; set; }
}
