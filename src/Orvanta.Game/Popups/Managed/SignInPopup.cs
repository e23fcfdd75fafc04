/*
 * Runs the sign-in popup through its states: invitation, signing in, and failure or close. SetUp
 * builds the controls and registers ProcessLoginResult as the receiver of login results;
 * Initialize then prepares the invitation for one opening. SignIn shows the busy state,
 * ProcessLoginResult ends it, and Close puts the invitation back for the next time.
 */
namespace Orvanta.Game.Popups.Managed;

/// <summary>
/// Invites the player to sign in to the leaderboards. No sign-in service drives it yet: it reacts to stored
/// credentials and to a result handed to <see cref="ProcessLoginResult"/>.
/// </summary>
public sealed class SignInPopup : Popup
{
    private readonly Panel _spinnerPanel =
        new() { Size = new Vector2(96), Radius = 48, Color = Theme.Ink, Active = false };
    private readonly Caption _title = new(TextStyle.Heading) { Align = Align.Center, Wrap = true };
    private readonly Caption _congratulations = new("GooglePlayGames.Congratulations", TextStyle.Title);
    /// <summary>
    /// Both buttons are null until SetUp creates them, so no method that touches them may run
    /// earlier.
    /// </summary>
    private TextButton _signInButton = null!;
    private TextButton _continueButton = null!;
    private Action? _method;

    private Button CloseButtonX => Panel.CloseButton;

    /// <summary>
    /// Needs SetUp to have run. After the victory screen the long invitation and the
    /// congratulations appear; from any other screen the short text stands alone.
    /// </summary>
    public void Initialize(Action callbackMethod)
    {
        _method = callbackMethod;
        (_signInButton.Active, _continueButton.Active, CloseButtonX.Active) = (true, false, true);
        var afterFinish = MenuManager.Instance.PreviousScreen == ScreenType.Victory;
        SetTitle(afterFinish ? "GooglePlayGames.SignInText" : "GooglePlayGames.SignInTextShort");
        _congratulations.Active = afterFinish;
    }

    /// <summary>
    /// Offline, it opens the notice window instead. Online, the player counts as authenticated only
    /// if both name and id are stored; if either is null or empty, nothing changes.
    /// </summary>
    public void StartSignIn()
    {
        if (!DeviceInfo.HasInternetConnection)
        {
            WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupNoInternet, animated: true, forceAudioOff: false);
        }
        else if (!string.IsNullOrEmpty(PlayerSettings.UserNameNoAndroid)
            && !string.IsNullOrEmpty(PlayerSettings.UserIdNoAndroid))
        {
            PlayerSettings.IsAuthenticated = true;
        }
    }

    public void OpenUserProfilePopup() => PopupManager.Instance.ShowPopup(PopupManager.PopupType.UserProfile);

    /// <summary>
    /// Starts the change to the busy state as a routine of its own and ends a frame later; it does
    /// not wait for a login result.
    /// </summary>
    public Routine SignIn()
    {
        StartRoutine(UpdatePopupForSignInInProgress());
        yield return Wait.Frame;
    }

    /// <summary>
    /// Success closes the popup; failure keeps it open with an error title and the button back for
    /// another try. The sign-out panel in the settings follows the result either way.
    /// </summary>
    public void ProcessLoginResult(bool success)
    {
        ToggleSpinner(false);
        if (success)
        {
            OnContinue();
        }
        else
        {
            SetTitle("GooglePlayGames.SignInError");
            _signInButton.Active = true;
        }

        SettingsManager.Instance.ToggleSignOutPanel(success);
    }

    public void ToggleSpinner(bool isSigningIn) => _spinnerPanel.Active = isSigningIn;

    public void OnContinue() => PopupManager.Instance.ClosePopup(PopupManager.PopupType.SignIn);

    /// <summary>What the caller of <see cref="Initialize"/> asked to run once signed in; kept for the service.</summary>
    public Action? Method => _method;

    /// <summary>
    /// Passes false to the base whatever the argument, so a request to close at once is treated as
    /// an ordinary close. The resets clear a busy or error state left from this opening.
    /// </summary>
    public override void Close(bool doCloseImmediately)
    {
        base.Close(false);
        ToggleSpinner(false);
        _signInButton.Active = true;
        SetTitle("GooglePlayGames.SignInTextShort");
    }

    protected override void SetUp()
    {
        (Type, TriggerName, NeedsInternetConnection) = (PopupManager.PopupType.SignIn, "SignIn", true);
        // Plain assignment replaces an earlier receiver, so only the popup set up last gets the
        // results.
        Delegates.LoggedInResultDelegate = ProcessLoginResult;
        _spinnerPanel.Children.Add(new Spinner());
        _signInButton = new TextButton("GooglePlayGames.SignIn", ButtonStyle.Primary, Icons.AccountCircle)
        {
            Clicked = StartSignIn,
        };
        _continueButton = new TextButton("General.Button.Continue", ButtonStyle.Primary)
        {
            Clicked = OnContinue,
            Active = false,
        };
        Panel.Compose(Icons.Trophy, titleKey: null, message: null, _signInButton, _continueButton);
        Panel.Extra.Children.Add([_congratulations, _title, _spinnerPanel]);
        SetTitle("GooglePlayGames.SignInTextShort");
        _congratulations.Active = false;
    }

    private Routine UpdatePopupForSignInInProgress()
    {
        ToggleSpinner(true);
        SetTitle("GooglePlayGames.SigningIn");
        _signInButton.Active = false;
        yield return Wait.Frame;
    }

    private void SetTitle(string key) => _title.Text = LanguageManager.GetTranslatedText(key);
}
