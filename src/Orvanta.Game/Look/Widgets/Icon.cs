namespace Orvanta.Game.Look.Widgets;

public sealed class Icon : Image
{
    private const float ShrunkScale = 0.5f;
    private const float ShrinkSeconds = 0.15f;
    private const float GrowSeconds = 0.3f;

    private bool _facesForward;

    public Icon(Sprite? sprite, float size = Theme.IconSize) => (Sprite, Size) = (sprite, new Vector2(size));

    /// <summary>The arrow of a way back, which points to where the language starts reading.</summary>
    public static Sprite BackArrow => LanguageManager.IsRightToLeft ? Icons.ArrowRight : Icons.ArrowLeft;

    /// <summary>Turns an icon of going forward, such as sending, to the way that the language reads.</summary>
    public void FaceForward()
    {
        _facesForward = true;
        Scale = new Vector2(LanguageManager.IsRightToLeft ? -1 : 1, 1);
    }

    /// <summary>Turns a way back or forward round when the language changes its way of reading.</summary>
    public void FollowLanguage()
    {
        if (Sprite == Icons.ArrowLeft || Sprite == Icons.ArrowRight)
        {
            Sprite = BackArrow;
        }

        if (_facesForward)
        {
            FaceForward();
        }
    }

    /// <summary>Shrinks, changes its sprite and colour while it is small, and springs back.</summary>
    public void PunchAndReplace(Sprite? sprite, Color? color = null)
    {
        KillTweens();
        this.Sequence()
            .Then(this.ScaleTo(ShrunkScale, ShrinkSeconds).Eased(Ease.OutBack))
            .Call(() => (Sprite, Color) = (sprite, color ?? Color))
            .Then(this.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack));
    }
}
