namespace Orvanta.Game.Puzzles.Table;

/// <summary>Spreads the wheel's notches over a few frames, so that the zoom glides.</summary>
internal sealed class WheelPinch
{
    /// <summary>How far from the pointer the imagined fingers start, in pixels.</summary>
    public const float FingerReach = 128;

    private const float DoublingsPerNotch = 0.25f;
    private const float Response = 26;
    private const float NegligibleDoublings = 0.004f;

    private float _owedDoublings;

    public bool IsTurning => _owedDoublings != 0;

    public void Turn(float notches) => _owedDoublings += notches * DoublingsPerNotch;

    public void Stop() => _owedDoublings = 0;

    /// <summary>By how much the zoom changes in a frame of that length.</summary>
    public float TakeFactor(float seconds)
    {
        var left = _owedDoublings * MathF.Exp(-Response * seconds);
        left = MathF.Abs(left) < NegligibleDoublings ? 0 : left;
        var factor = float.Exp2(_owedDoublings - left);
        _owedDoublings = left;
        return factor;
    }
}
