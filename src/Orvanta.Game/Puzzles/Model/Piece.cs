namespace Orvanta.Game.Puzzles.Model;

/// <summary>One piece: in a tray slot, loose on the table, or in a group.</summary>
public sealed class Piece : Movable
{
    private const float GrowSeconds = 0.3f;
    private const float FlashSeconds = 0.6f;
    private const float FlashRise = 0.5f;
    private const float Half = 0.5f;

    /// <summary>No knob reaches further from a piece's centre, in cells.</summary>
    private const float Reach = 1;

    private Tween? _flash;

    internal Piece(int column, int row, PieceArt art)
    {
        (Column, Row, Name) = (column, row, art.Shape.Name);
        MyType = art.Shape.Flat == FlatSides.None ? Type.MIDDLE : Type.EDGE;
        PieceList = [this];
        Size = Vector2.One;
        Children.Add(Face = new PieceFace(art));
    }

    public enum Type
    {
        EDGE = 0,
        MIDDLE = 1,
    }

    /// <summary>From 1 at the picture's left.</summary>
    public int Column { get; }

    /// <summary>From 1 at the picture's top.</summary>
    public int Row { get; }

    public Type MyType { get; }

    public PieceFace Face { get; }

    public override IReadOnlyList<Piece> PieceList { get; }

    public Parent? GroupParent => Parent as Parent;

    public bool HasParent => GroupParent is not null;

    /// <summary>Its group, or the piece itself when it has none.</summary>
    public Movable Unit => GroupParent ?? (Movable)this;

    public TraySlot? Slot => Parent as TraySlot;

    public bool InScrollRect => Slot is not null;

    /// <summary>On its way to or from the tray, where neither the hand nor a neighbour can reach it.</summary>
    public bool IsFlying { get; internal set; }

    /// <summary>Fixed in its own cell of the children's grid.</summary>
    public bool Placed
    {
        get;
        internal set
        {
            field = value;
            Face.HasShadow = !value;
        }
    }

    /// <summary>Where its last release brings it to rest, in table space.</summary>
    public Vector2 PieceDstPosition { get; internal set; }

    /// <summary>Its last release left it off the table, or under the control in the table's corner.</summary>
    public bool IsOutOfBounds { get; internal set; }

    public bool IsBorderLightUp { get => Face.IsHighlighted; internal set => Face.IsHighlighted = value; }

    /// <summary>Its centre in table space. It means nothing in the tray.</summary>
    public Vector2 TablePosition => GroupParent is { } group ? group.Offset + MyRotation.Turn(Offset) : Offset;

    /// <summary>Its cell as a point with y upwards; only differences between two pieces mean anything.</summary>
    internal Vector2 PicturePosition => new(Column, -Row);

    internal bool IsOnTable => !InScrollRect && !IsFlying;

    /// <summary>Half a cell towards its own left side, in table space, following its turn.</summary>
    public Vector2 LeftSide => MyRotation.Turn(new Vector2(-Half, 0));

    public Vector2 RightSide => MyRotation.Turn(new Vector2(Half, 0));

    public Vector2 TopSide => MyRotation.Turn(new Vector2(0, Half));

    public Vector2 BottomSide => MyRotation.Turn(new Vector2(0, -Half));

    private protected override float TurnSeconds => 0.08f;

    private protected override float RestingScale => InScrollRect ? TraySlot.PieceSize : 1;

    public int GroupSize() => Unit.PieceList.Count;

    /// <summary>Where another piece lies, from this one, once the two are joined.</summary>
    public Vector2 OffsetTo(Piece other) => MyRotation.Turn(other.PicturePosition - PicturePosition);

    /// <summary>A piece in a group turns with the whole group.</summary>
    public override Tween Rotate() => GroupParent?.Rotate() ?? base.Rotate();

    /// <summary>
    /// The front-most piece at the centre of each of its group's pieces, where that is not the piece itself. A piece
    /// may be listed more than once.
    /// </summary>
    public List<Piece> GetPiecesOnTopOfMe()
    {
        var puzzle = PuzzleManager.Instance.Puzzle;
        return
        [
            .. from piece in Unit.PieceList
               let front = LocatePieceHelper.GetAllPiecesAtLocation(puzzle, piece.LocalToWorld.Translation)
                   .MinBy(other => other.Unit.Z)
               where front is not null && front != piece
               select front,
        ];
    }

    /// <summary>Whether the screen point lies on the card itself.</summary>
    public override bool Contains(Vector2 world) =>
        Vector2.Distance(world, LocalToWorld.Translation) <= Reach * WorldScale.X && Face.Contains(world);

    /// <summary>Rises for a quarter of the way and falls for the rest, and is over in half the time.</summary>
    public override void Flash() => Shine(
        FlashSeconds / 2, time => FlashRise * MathF.Min(4 * time, 4 * (1 - time) / 3));

    /// <summary>Adds brightness, as a function of the time from 0 to 1, and then returns to rest.</summary>
    internal void Shine(float seconds, Func<float, float> extra)
    {
        _flash?.Kill();
        _flash = this.Animate(seconds, time => Face.Brightness = PieceFace.RestingBrightness + extra(time))
            .Eased(Ease.Linear)
            .OnKill(() => Face.Brightness = PieceFace.RestingBrightness);
    }

    /// <summary>Takes over its group's step, while the group's node does the turning.</summary>
    internal void FollowRotation(PiecesDefaults.Rotation step) => (MyRotation, Rotation) = (step, 0);

    internal void EnterScrollRect(TraySlot slot)
    {
        slot.Children.Add(this);
        LocalPosition = new Vector3(0, 0, PiecesDefaults.Z_VALUE_SCROLLRECT);
        IsBorderLightUp = false;
        ForceSize();
    }

    /// <summary>Stays where it is on the screen, and grows or shrinks to the table's size.</summary>
    internal void ExitScrollRect(Node table)
    {
        var slot = Slot!;
        SetParent(table);
        slot.Active = false;
        slot.Destroy();
        Resize(RestingScale, GrowSeconds);
    }
}
