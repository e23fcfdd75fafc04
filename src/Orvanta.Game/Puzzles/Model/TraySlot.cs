namespace Orvanta.Game.Puzzles.Model;

/// <summary>The place of one piece in the tray. The edge filter switches it off.</summary>
public sealed class TraySlot : Node
{
    private const float WideScreenRatio = 1.6f;

    internal TraySlot(Piece piece)
    {
        Name = $"container {piece.Name}";
        (Size, IgnoresPointer) = (new Vector2(MenuBarView.SlotSize), true);
        piece.EnterScrollRect(this);
    }

    /// <summary>The side of a piece's cell in the tray, in the canvas's units.</summary>
    public static float PieceSize => DeviceInfo.Ratio < WideScreenRatio ? 80 : 88;
}
