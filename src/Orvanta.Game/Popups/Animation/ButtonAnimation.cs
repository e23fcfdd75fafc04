namespace Orvanta.Game.Popups.Animation;

/// <summary>Pops its node once, when it first appears.</summary>
public sealed class ButtonAnimation : Component
{
    public void AnimateImage() => Node.PunchScale(-Vector2.One, seconds: 0.3f, vibrato: 5);

    protected override void OnStart()
    {
        AnimateImage();
        Remove();
    }
}
