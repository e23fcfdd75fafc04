/*
 * Leads back to the main menu through MenuManager; updating the puzzle count does nothing.
 */
namespace Orvanta.Game.Pending;

public sealed class CategoryManager : Singleton<CategoryManager>
{
    public void SetTxtNumberOfPuzzles() { }
    public void GoBackToMainMenu() => MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
}
