namespace Orvanta.Game.Puzzles.Scoring;

/// <summary>Whether the player is signed in to a leaderboard. Only stored values can say so at present.</summary>
public sealed class Authenticator : Singleton<Authenticator>
{
    public static bool IsAuthenticated => PlayerSettings.IsAuthenticated
        && !string.IsNullOrEmpty(PlayerSettings.UserIdNoAndroid)
        && !string.IsNullOrEmpty(PlayerSettings.UserNameNoAndroid);

    public string? AuthenticatedUserId { get; private set; }

    public string? AuthenticatedUserName { get; private set; }

    public bool IsAuthenticating { get; set; }

    public string? GameUserName => AuthenticatedUserName;

    /// <summary>Runs the action for a player who is signed in and online; else shows what is missing.</summary>
    public static void CheckLogin(Action action)
    {
        var windows = WindowScreenManager.Instance;
        windows.CloseAllOpenWindows();
        if (!IsAuthenticated)
        {
            MenuManager.Instance.NextScreen = ScreenType.None;
            windows.OpenWindow(WindowPanel.PopupMyProfile);
        }
        else if (DeviceInfo.HasInternetConnection)
        {
            action();
        }
        else
        {
            windows.OpenWindow(WindowPanel.PopupNoInternet);
        }
    }

    public void SetCredentials(string userId, string userName) =>
        (AuthenticatedUserId, AuthenticatedUserName) = (userId, userName);

    /// <summary>Ends the signed-in state; the stored id and name stay for the next sign-in.</summary>
    public void SignOut()
    {
        (AuthenticatedUserId, AuthenticatedUserName) = (null, null);
        PlayerSettings.IsAuthenticated = false;
    }
}
