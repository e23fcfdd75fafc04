/*
 * Starts the tutorial hand's drag loops directly, stops them in two ways and checks that the
 * fingertip then stays where it is. Tip reads the live position, so a test has to store it to
 * compare later.
 */
namespace Orvanta.Tests.Game.Popups;

public sealed class TutorialHandTests : IDisposable
{
    private static readonly Vector3 Start = new(900, 300, 0);
    private static readonly Vector3 End = new(400, 400, 0);

    private readonly HeadlessGame _game = new();

    private static HandManager Hand => World.Current.Root.FindAll<TutorHandManager>().Single().Hand!;

    private static Vector2 Tip => Hand.Hand.WorldPosition.AsVector2();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AHandDisabledBeforeItsFirstDragNeverMoves()
    {
        Hand.SetDragHorizontalLoop(Start, End, 30, 100, 1.6f);
        _game.Run(0.5);
        Hand.DisableHand();
        // Long enough for a loop that was still running to move the hand.
        _game.Run(4);

        Assert.Equal(Start.AsVector2(), Tip);
        Assert.False(Hand.Hand.Active);
    }

    [Fact]
    public void LiftingTheFingerEndsTheLoopAtItsNextCheckButKeepsTheHand()
    {
        Hand.SetDragVerticalLoop(Start, End, 30, 100, 0.4f);
        _game.Run(1.2);
        Hand.AnimationDoFingerUp(0);
        // The loop ends only at its next check, so the resting place is read after a pause.
        _game.Run(0.5);
        var resting = Tip;
        _game.Run(4);

        Assert.Equal(resting, Tip);
        Assert.True(Hand.Hand.IsActiveInScene);
    }
}
