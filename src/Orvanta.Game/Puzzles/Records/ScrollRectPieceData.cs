namespace Orvanta.Game.Puzzles.Records;

/// <summary>A piece in the tray.</summary>
public sealed class ScrollRectPieceData
{
    public int Col { get; set; }

    public int Row { get; set; }

    public int Rotation { get; set; }
}
