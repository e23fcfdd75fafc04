namespace Orvanta.Tools.Tour;

/// <summary>The loading scene, caught before it hands over to the main one.</summary>
public sealed class LoadingWalk : Walk
{
    private const int FramesIntoTheLoad = 3;

    protected override GameOptions Prepare(GameOptions options) => options with { IsEngineOnly = true };

    protected override void Go()
    {
        OrvantaApp.Launch(Game.World);
        Game.Step(FramesIntoTheLoad);
        Snapshot("loading");
    }
}
