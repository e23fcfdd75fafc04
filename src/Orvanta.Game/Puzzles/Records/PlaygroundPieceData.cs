namespace Orvanta.Game.Puzzles.Records;

/// <summary>A piece on the table. X and Y are fractions of the board, from its lower left corner.</summary>
public sealed class PlaygroundPieceData
{
    public int Col { get; set; }

    public int Row { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Z { get; set; }

    public int Rotation { get; set; }

    /// <summary>The place of its group in the game's list, from 1; 0 for a loose piece.</summary>
    public int ParentID { get; set; }

    public bool Placed { get; set; }

    public bool borderLightUp { get; set; }
}
