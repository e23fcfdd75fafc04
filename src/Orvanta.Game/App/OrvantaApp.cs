namespace Orvanta.Game.App;

public static class OrvantaApp
{
    /// <summary>Opens the game in a new world. The host then runs its frames.</summary>
    public static void Launch(World world) => world.LoadScene(Playground.SceneName, () => new Playground());
}
