namespace Orvanta.Game.Puzzles.Play;

/// <summary>The one finger, or the left button, in one physics step.</summary>
/// <param name="Touches">How many fingers are down; only one plays.</param>
internal readonly record struct PointerSample(int Touches, Vector2 Position, bool IsFinger = false)
{
    public static PointerSample Read() => Input.Touches switch
    {
        [] => new PointerSample(Input.IsPointerHeld ? 1 : 0, Input.PointerPosition),
        var touches => new PointerSample(touches.Count, touches[0].Position, IsFinger: true),
    };
}

/// <summary>One press from down to up. It is recorded as it happens, so that it can be played late.</summary>
internal sealed class Press(PointerSample first)
{
    private const float PIECE_TOUCH_TIME_FOR_ROTATION = 0.5f;
    private const float TapMillimeters = 4;
    private const float PullMillimeters = 7;
    private const float PullLeewayMillimeters = 50;

    private readonly double _startedAt = Time.RealSeconds;
    private double? _endedAt;

    public Vector2 Start { get; } = first.Position;

    public Vector2 Position { get; private set; } = first.Position;

    public bool IsFinger { get; } = first.IsFinger;

    /// <summary>The piece that it began on, if it began in the tray.</summary>
    public Piece? TrayPiece { get; init; }

    /// <summary>It has gone far enough to the left to take a piece out of the tray.</summary>
    public bool HasPulled { get; private set; }

    public bool HasEnded => _endedAt is not null;

    /// <summary>It ended by a second finger or a pause, not by the player letting go.</summary>
    public bool WasInterrupted { get; private set; }

    public float Seconds => (float)((_endedAt ?? Time.RealSeconds) - _startedAt);

    public float Travel => Vector2.Distance(Start, Position);

    public bool IsTap => HasEnded
        && !WasInterrupted
        && Seconds < PIECE_TOUCH_TIME_FOR_ROTATION
        && DeviceInfo.PixelsToMillimeters(Travel) < TapMillimeters;

    public void MoveTo(Vector2 position)
    {
        Position = position;
        HasPulled |= DeviceInfo.PixelsToMillimeters(Start.X - position.X) > PullMillimeters
            && DeviceInfo.PixelsToMillimeters(MathF.Abs(Start.Y - position.Y)) < PullLeewayMillimeters;
    }

    public void End(bool isInterrupted)
    {
        if (!HasEnded)
        {
            (_endedAt, WasInterrupted) = (Time.RealSeconds, isInterrupted);
        }
    }
}
