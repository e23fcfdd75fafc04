using static Orvanta.Game.Foundation.Diagnostics.PerformanceManager;

namespace Orvanta.Game.Puzzles.Play;

/// <summary>The finished picture loses its seams, and its pieces ripple back in the order they were laid.</summary>
internal sealed class EndAnimation(PuzzleManager manager)
{
    private const float SmoothSeconds = 1;
    private const float FadeSeconds = 0.4f;
    private const float RestSeconds = 3;
    private const float WobbleSeconds = 1;
    private const float WobbleMagnitude = 0.15f;
    private const int MostPiecesInSlowRipple = 40;
    private const float SlowRippleSeconds = 0.1f;
    private const float QuickRippleSeconds = 0.05f;

    /// <summary>The seamless picture lies this far in front of the pieces, and a risen piece twice as far.</summary>
    private const float Layer = -0.1f;

    public bool IsRunning { get; private set; }

    /// <summary>While set, the animation goes on looping; once clear, it comes to rest.</summary>
    public bool IsProcessingAnimation { get; private set; }

    private Puzzle Puzzle => manager.Puzzle;

    private bool MayGoOn => IsProcessingAnimation &=
        ScreenRequests.Current.CurrentScreen() != ScreenType.Victory && !NativeShare.IsTakingScreenshot;

    /// <summary>Lets it come to rest.</summary>
    public void Interrupt() => IsProcessingAnimation = false;

    /// <summary>For when its routine has been stopped.</summary>
    public void Abort() => IsRunning = IsProcessingAnimation = false;

    public Routine Play()
    {
        IsRunning = IsProcessingAnimation = true;
        PerformanceManager.Instance.SetFrameRateMode(FrameRateMode.Maximum);
        AudioManager.Instance.PlayAudio(AudioFile.GameWin);
        var seamless = new Image
        {
            Sprite = Puzzle.ImgTexture,
            Fit = ImageFit.Stretch,
            Size = Puzzle.Board.Size,
            Z = PiecesDefaults.Z_VALUE_PLACED + Layer,
        };
        Puzzle.Table.Children.Add(seamless);
        while (MayGoOn)
        {
            yield return Wait.For(Smooth(seamless));
            yield return Wait.For(AnimateWholeGroup());
            yield return Pause(RestSeconds);
        }

        seamless.Destroy();
        LowerPieces();
        yield return Wait.Seconds(WobbleSeconds);

        PerformanceManager.Instance.SetFrameRateMode(FrameRateMode.Medium);
        IsRunning = IsProcessingAnimation = false;
    }

    private Routine Smooth(Image seamless)
    {
        LowerPieces();
        seamless.Alpha = 0;
        seamless.FadeTo(1, FadeSeconds);
        yield return Pause(SmoothSeconds);
    }

    /// <summary>The pieces ripple in the order they were laid.</summary>
    private Routine AnimateWholeGroup()
    {
        var delay = Puzzle.PieceCount <= MostPiecesInSlowRipple ? SlowRippleSeconds : QuickRippleSeconds;
        foreach (var piece in SnapHelper.SnapOrder.TakeWhile(_ => MayGoOn))
        {
            piece.Face.Z = 2 * Layer;
            piece.AnimationWobbleObjectDirect(WobbleSeconds, ReleaseBatch.WobbleGrowth(WobbleMagnitude))
                .OnComplete(piece.Flash);
            yield return Pause(delay);
        }
    }

    private void LowerPieces() => SnapHelper.SnapOrder.ForEach(piece => piece.Face.Z = 0);

    private Wait Pause(float seconds)
    {
        var end = Time.Seconds + seconds;
        return Wait.Until(() => Time.Seconds >= end || !MayGoOn);
    }
}
