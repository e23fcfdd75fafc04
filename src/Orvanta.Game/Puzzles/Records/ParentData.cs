namespace Orvanta.Game.Puzzles.Records;

/// <summary>A group of joined pieces. X and Y are fractions of the board, from its lower left corner.</summary>
public sealed class ParentData
{
    public string Name { get; set; } = "";

    public int RefPieceColumn { get; set; }

    public int RefPieceRow { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Z { get; set; }

    public int Rotation { get; set; }
}
