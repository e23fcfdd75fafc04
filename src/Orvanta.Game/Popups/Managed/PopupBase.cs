using System.Globalization;

namespace Orvanta.Game.Popups.Managed;

/// <summary>
/// A popup that <see cref="PopupManager"/> shows one at a time, on its own panel. Subclasses fill the panel and
/// set their traits in <see cref="SetUp"/>.
/// </summary>
public abstract class PopupBase : Component
{
    public PopupManager.PopupType Type { get; protected set; } = PopupManager.PopupType.Review;

    public bool IsPromo { get; protected set; }

    public bool NeedsInternetConnection { get; protected set; }

    /// <summary>What shows the popup; also the name of its panel.</summary>
    public string TriggerName { get; protected set; } = "";

    public bool IsBeingDisplayed { get; private set; }

    protected ManagedPopupPanel Panel => (ManagedPopupPanel)Node;

    public virtual void Show()
    {
        Panel.Reveal();
        IsBeingDisplayed = true;
    }

    public virtual void Close(bool doCloseImmediately)
    {
        Panel.Conceal(doCloseImmediately);
        IsBeingDisplayed = false;
        MenuManager.Instance.LeavePopupScreen();
    }

    /// <summary>Runs when the popup is created: its traits, and then its content.</summary>
    protected virtual void SetUp() { }

    protected override void OnCreate()
    {
        SetUp();
        Node.Name = TriggerName;
    }
}

/// <summary>A popup that is shown only when asked for.</summary>
public abstract class Popup : PopupBase;

/// <summary>A popup offered at the promotional moments, until the player asks not to see it again.</summary>
public abstract class PopupPromo : PopupBase
{
    public const string DONT_ASK_AGAIN_KEY = "PopupDontAsk{0}";

    public bool DontAskAgain
    {
        get;
        set
        {
            field = value;
            Preferences.SetBool(DontAskAgainKey, value);
        }
    }

    private string DontAskAgainKey => string.Format(CultureInfo.InvariantCulture, DONT_ASK_AGAIN_KEY, Type);

    public override void Show()
    {
        if (!DontAskAgain)
        {
            base.Show();
        }
    }

    // The key is built from the final type, so subclasses set it before this runs.
    protected override void SetUp()
    {
        base.SetUp();
        IsPromo = true;
        DontAskAgain = Preferences.GetInt(DontAskAgainKey) == 1;
    }
}
