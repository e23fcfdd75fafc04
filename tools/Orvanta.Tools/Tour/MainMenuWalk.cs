/*
 * Pictures the bare main menu, then a notification and a question over it, dismissing each with a
 * button of its own.
 */
namespace Orvanta.Tools.Tour;

/// <summary>The main menu, and the notification and question windows over it.</summary>
public sealed class MainMenuWalk : Walk
{
    protected override void Go()
    {
        Picture("main-menu");
        var windows = WindowScreenManager.Instance;
        windows.ShowNotification(
            LanguageManager.GetTranslatedText("General.Error"),
            LanguageManager.GetTranslatedText("General.Error.LoadingFile"),
            true);
        Picture("notification");
        Player.Click("Close");
        // The texts of the sign-in question merely fill the window here. The notification is
        // closed beforehand to keep it out of this picture.
        windows.ShowQuestion(
            LanguageManager.GetTranslatedText("GooglePlayGames.txtHeader"),
            LanguageManager.GetTranslatedText("GooglePlayGames.SignInText"),
            LanguageManager.GetTranslatedText("General.Button.Cancel"),
            null,
            LanguageManager.GetTranslatedText("General.Button.Continue"),
            null);
        Picture("question");
        Player.Click("Confirm");
    }
}
