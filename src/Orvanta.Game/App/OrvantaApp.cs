namespace Orvanta.Game.App;

public static class OrvantaApp
{
    /// <summary>Opens the game in a new world. The host then runs its frames.</summary>
    public static void Launch(World world) => world.LoadScene(LoadingApp.SceneName, () =>
    {
        world.ReadsRightToLeft = LanguageManager.IsRightToLeft;
        return new LoadingApp();
    });

    /// <summary>True once the loading scene has handed over to the main one.</summary>
    public static bool IsReady(World world) =>
        world.IsSceneLoaded(Playground.SceneName) && !world.IsSceneLoaded(LoadingApp.SceneName);
}
