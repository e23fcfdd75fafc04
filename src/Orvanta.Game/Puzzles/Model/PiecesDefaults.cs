using System.Collections.Frozen;

namespace Orvanta.Game.Puzzles.Model;

/// <summary>What the model and the play manager agree on about pieces. A smaller depth lies in front.</summary>
public static class PiecesDefaults
{
    public const float Z_VALUE_DRAGGING = -180;
    public const float Z_VALUE_MAX = -97;
    public const float Z_VALUE_PLACED = -5;
    public const float Z_VALUE_SCROLLRECT = -0.2f;

    /// <summary>The step of a finger, in centimetres, up to which a supported move is slowed.</summary>
    public const float OFFSET_SPEED_DIVIDER = 0.03f;

    /// <summary>The least share of the finger's step that a slowed move keeps.</summary>
    public const float OFFSET_SPEED_MINIMUM = 0.03f;

    private const int Steps = 4;

    /// <summary>Quarter turns clockwise. Stored by number in saved games.</summary>
    public enum Rotation
    {
        Normal = 0,
        Right = 1,
        UpsideDown = 2,
        Left = 3,
    }

    /// <summary>The angle of each step about the view axis, in degrees; clockwise is negative.</summary>
    public static readonly FrozenDictionary<Rotation, float> RotationMap = new Dictionary<Rotation, float>
    {
        [Rotation.Normal] = 0,
        [Rotation.Right] = -90,
        [Rotation.UpsideDown] = -180,
        [Rotation.Left] = -270,
    }.ToFrozenDictionary();

    public static float Degrees(this Rotation rotation) => RotationMap[rotation];

    public static Rotation Next(this Rotation rotation) => (Rotation)(((int)rotation + 1) % Steps);

    /// <summary>Turns a vector without the rounding of a sine and a cosine.</summary>
    public static Vector2 Turn(this Rotation rotation, Vector2 vector) => rotation switch
    {
        Rotation.Right => new Vector2(vector.Y, -vector.X),
        Rotation.UpsideDown => -vector,
        Rotation.Left => new Vector2(-vector.Y, vector.X),
        _ => vector,
    };
}
