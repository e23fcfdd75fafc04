namespace Orvanta.Engine.Tweens;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    OutQuart,
    InBack,
    OutBack,
    OutBounce,
}

public static class EaseExtensions
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps time from 0 to 1 onto progress from 0 to 1, which may overshoot on the way.</summary>
    public static float At(this Ease ease, float time) => ease switch
    {
        _ when time >= 1 => 1,
        Ease.InQuad => time * time,
        Ease.OutQuad => time * (2 - time),
        Ease.InOutQuad => time < 0.5f ? 2 * time * time : 1 - (2 * (1 - time) * (1 - time)),
        Ease.OutCubic => 1 - MathF.Pow(1 - time, 3),
        Ease.OutQuart => 1 - MathF.Pow(1 - time, 4),
        Ease.InBack => time * time * (((Overshoot + 1) * time) - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - time),
        Ease.OutBounce => Bounce(time),
        _ => time,
    };

    // A fall and three rebounds, each half as long as the one before: arcs of one parabola about these moments.
    private static float Bounce(float time)
    {
        var beat = 2.75f * time;
        var (peak, halfWidth) = beat switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - (halfWidth * halfWidth) + ((beat - peak) * (beat - peak));
    }
}
