namespace Orvanta.Game.Puzzles.Model;

/// <summary>
/// What the hand moves as one: a piece or a group. On the table its <see cref="Node.Offset"/> is its centre in table
/// space, where a unit is one cell and the origin is the middle of the board.
/// </summary>
public abstract class Movable : Node
{
    private const float FullTurn = 360;

    private Tween? _resizing;

    public PiecesDefaults.Rotation MyRotation { get; private protected set; }

    /// <summary>The pieces that move with it.</summary>
    public abstract IReadOnlyList<Piece> PieceList { get; }

    private protected abstract float TurnSeconds { get; }

    private protected virtual float RestingScale => 1;

    public virtual void SetRotation(PiecesDefaults.Rotation target) =>
        (MyRotation, Rotation) = (target, target.Degrees());

    /// <summary>Starts a quarter turn clockwise. <see cref="MyRotation"/> changes at once.</summary>
    public virtual Tween Rotate()
    {
        var from = MyRotation.Degrees();
        SetRotation(MyRotation.Next());
        var to = from + float.Ieee754Remainder(Rotation - from, FullTurn);
        Rotation = from;
        return this.RotateTo(to, TurnSeconds).Eased(Ease.Linear).OnComplete(() => SetRotation(MyRotation));
    }

    /// <summary>Swells by a share of its size and settles again.</summary>
    public Tween AnimationWobbleObjectDirect(float seconds, float growth)
    {
        CentreOnPieces();
        ForceSize();
        return _resizing = this.PunchScale(Scale * growth, seconds, vibrato: 0);
    }

    /// <summary>Ends any change of size at the exact size for where it lies.</summary>
    public void ForceSize()
    {
        _resizing?.Kill();
        Scale = new Vector2(RestingScale);
    }

    /// <summary>Moves its origin, about which it turns and swells, to the middle of its pieces.</summary>
    private protected virtual void CentreOnPieces()
    {
    }

    /// <summary>Lights up for a moment.</summary>
    public abstract void Flash();

    public void SetBorderLightUp(bool isLit)
    {
        foreach (var piece in PieceList)
        {
            piece.IsBorderLightUp = isLit;
        }
    }

    internal void Resize(float scale, float seconds)
    {
        _resizing?.Kill();
        _resizing = this.ScaleTo(scale, seconds);
    }
}
